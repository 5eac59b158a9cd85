using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// View and projection matrices (row vectors) for an OpenGL-style clip space, built for the engine's
/// left-handed axes: the camera looks along +Z with +X to the right of the screen, so no mirroring is needed.
/// Because the axes are left-handed, a face wound as the engine's front faces appears clockwise in the window.
/// </summary>
public static class CameraMatrices
{
    public const float MinFieldOfView = 1f;
    public const float MaxFieldOfView = 179f;
    public const float MinNearClip = 0.001f;

    /// <summary>World to camera space: the camera at the origin looking along +Z, Y up.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return Matrix4x4.CreateLookAtLeftHanded(position, position + forward, up);
    }

    /// <summary>Camera space to clip space with depth from -1 (near) to 1 (far), as OpenGL expects.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var lens = Sanitize(fieldOfViewDegrees, aspect, near, far);
        float f = 1f / MathF.Tan(lens.FieldOfView * MathF.PI / 360f);
        float range = lens.Far - lens.Near;
        return new Matrix4x4(
            f / lens.Aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (lens.Far + lens.Near) / range, 1f,
            0f, 0f, -2f * lens.Far * lens.Near / range, 0f);
    }

    /// <summary>Lens values clamped to what a projection can use.</summary>
    public static Lens Sanitize(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float fov = float.IsFinite(fieldOfViewDegrees) ? Math.Clamp(fieldOfViewDegrees, MinFieldOfView, MaxFieldOfView) : 60f;
        float a = float.IsFinite(aspect) && aspect > 0f ? aspect : 1f;
        float n = float.IsFinite(near) && near >= MinNearClip ? near : MinNearClip;
        float f = float.IsFinite(far) && far > n * 1.001f ? far : n * 1000f;
        return new Lens(fov, a, n, f);
    }
}

/// <summary>A perspective lens: vertical field of view in degrees, width over height, and clip distances.</summary>
public readonly record struct Lens(float FieldOfView, float Aspect, float Near, float Far);
