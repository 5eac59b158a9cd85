using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Where a camera is, where it looks and its lens: what a virtual camera offers and the brain blends.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView, float NearClip, float FarClip)
{
    /// <summary>The view a fraction <paramref name="t"/> of the way between two views.</summary>
    public static CameraState Lerp(in CameraState from, in CameraState to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        from.FieldOfView + (to.FieldOfView - from.FieldOfView) * t,
        from.NearClip + (to.NearClip - from.NearClip) * t,
        from.FarClip + (to.FarClip - from.FarClip) * t);
}
