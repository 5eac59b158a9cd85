using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>A sphere by centre and radius.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius)
{
    /// <summary>A sphere holding the box after it is placed by a local-to-world matrix (row vectors), scale and rotation included.</summary>
    public static BoundingSphere FromBounds(Bounds local, Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(local.Center, localToWorld);
        float scale = MathF.Sqrt(MathF.Max(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared(),
            MathF.Max(
                new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared(),
                new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared())));
        return new BoundingSphere(center, local.Extents.Length() * scale);
    }
}
