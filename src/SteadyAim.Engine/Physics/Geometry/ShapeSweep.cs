using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Earliest time of impact of a shape moving in a straight line against a still one.
/// Spheres are swept exactly (a cast against the inflated target), so small fast bodies cannot tunnel;
/// other shapes advance by their distance, which never steps past a surface.
/// </summary>
internal static class ShapeSweep
{
    private const int MaxAdvanceSteps = 32;
    private const int RefineSteps = 12;
    private const float SeparatingSpeed = -1e-3f;

    /// <summary>
    /// Sweeps <paramref name="moving"/> by <paramref name="offset"/>. On a hit, <paramref name="fraction"/> (0..1) of the
    /// offset can be travelled and still leave <paramref name="skin"/> between the shapes; the normal points toward the mover.
    /// Shapes that already touch only stop a move that goes further in.
    /// </summary>
    public static bool Sweep(in WorldShape moving, Vector3 offset, in WorldShape target, float skin, out float fraction, out Vector3 normal)
    {
        fraction = 0f;
        float length = offset.Length();
        var direction = length > 1e-9f ? offset / length : Vector3.Zero;
        var start = ShapeDistance.Compute(moving, target);
        normal = start.Normal;
        if (start.Distance < skin) return Vector3.Dot(direction, start.Normal) < SeparatingSpeed;
        if (length <= 1e-9f) return false;

        if (moving.IsSphere)
        {
            if (!ShapeCast.Cast(moving.A, direction, moving.Radius + skin, length, target, out float distance, out normal)) return false;
            fraction = distance / length;
            return true;
        }
        return Advance(moving, offset, length, target, skin, out fraction, out normal);
    }

    private static bool Advance(in WorldShape moving, Vector3 offset, float length, in WorldShape target, float skin, out float fraction, out Vector3 normal)
    {
        float t = 0f;
        for (int i = 0; i < MaxAdvanceSteps; i++)
        {
            var contact = ShapeDistance.Compute(moving.Translated(offset * t), target);
            normal = contact.Normal;
            if (contact.Distance < skin) { fraction = t; return true; }
            // The gap cannot close faster than the mover travels.
            t += (contact.Distance - skin * 0.5f) / length;
            if (t >= 1f) { fraction = 1f; return false; }
        }

        // A long graze: look at where the move ends, and search back for the first touching point if it ends inside.
        var end = ShapeDistance.Compute(moving.Translated(offset), target);
        normal = end.Normal;
        fraction = 1f;
        if (end.Distance >= skin) return false;
        float lo = t, hi = 1f;
        for (int i = 0; i < RefineSteps; i++)
        {
            float mid = (lo + hi) * 0.5f;
            var contact = ShapeDistance.Compute(moving.Translated(offset * mid), target);
            if (contact.Distance < skin) { hi = mid; normal = contact.Normal; }
            else lo = mid;
        }
        fraction = lo;
        return true;
    }
}
