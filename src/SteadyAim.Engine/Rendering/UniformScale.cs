using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Whether a placement only rotates, moves and scales alike on every axis, so it turns normals as it turns points.</summary>
public static class UniformScale
{
    private const float Tolerance = 1e-4f;

    /// <summary>True when the three axes of the matrix are at right angles and of one length (within a small tolerance).</summary>
    public static bool Holds(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        float xx = x.LengthSquared(), yy = y.LengthSquared(), zz = z.LengthSquared();
        float scale = MathF.Max(xx, MathF.Max(yy, zz));
        if (!(scale > 0f) || !float.IsFinite(scale)) return false;
        float limit = Tolerance * scale;
        return MathF.Abs(xx - yy) <= limit && MathF.Abs(xx - zz) <= limit
            && MathF.Abs(Vector3.Dot(x, y)) <= limit && MathF.Abs(Vector3.Dot(x, z)) <= limit && MathF.Abs(Vector3.Dot(y, z)) <= limit;
    }
}
