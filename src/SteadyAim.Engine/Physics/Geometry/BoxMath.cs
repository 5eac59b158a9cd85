/*
 * Measures points against an oriented box by taking them into the box's own frame, where it spans
 * -Half to Half on each axis, and turning any points or normals back to world space.
 */
using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Distances from points to an oriented box.</summary>
internal static class BoxMath
{
    /// <summary>Distance from the box surface, negative inside.</summary>
    public static float SignedDistance(in WorldShape box, Vector3 point)
    {
        var q = Vector3.Abs(box.BoxToLocal(point)) - box.Half;
        float outside = Vector3.Max(q, Vector3.Zero).Length();
        // Inside, the largest q belongs to the nearest face: half (1, 2, 3) and local point (0.5,
        // 0, 0) give q (-0.5, -2, -3), so the result is -0.5.
        float inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    public static Vector3 ClosestPoint(in WorldShape box, Vector3 point) =>
        box.BoxToWorld(Vector3.Clamp(box.BoxToLocal(point), -box.Half, box.Half));

    /// <summary>Signed distance of a point, the outward normal toward it and the nearest surface point.</summary>
    public static float PointContact(in WorldShape box, Vector3 point, out Vector3 normal, out Vector3 surface)
    {
        var local = box.BoxToLocal(point);
        var clamped = Vector3.Clamp(local, -box.Half, box.Half);
        var offset = local - clamped;
        float distance = offset.Length();
        // Clamping leaves an inside point unchanged, so the offset has no direction to normalise
        // and a face must be chosen instead.
        if (distance > 1e-7f)
        {
            normal = box.BoxDirectionToWorld(offset / distance);
            surface = box.BoxToWorld(clamped);
            return distance;
        }

        // Inside: leave through the nearest face.
        int axis = 0;
        float depth = box.Half.X - MathF.Abs(local.X);
        float depthY = box.Half.Y - MathF.Abs(local.Y);
        float depthZ = box.Half.Z - MathF.Abs(local.Z);
        if (depthY < depth) { axis = 1; depth = depthY; }
        if (depthZ < depth) { axis = 2; depth = depthZ; }
        // Zero counts as positive, so the box's exact middle still gets a unit normal.
        float sign = local[axis] < 0f ? -1f : 1f;
        var localNormal = Vector3.Zero;
        localNormal[axis] = sign;
        var onFace = local;
        onFace[axis] = sign * box.Half[axis];
        normal = box.BoxDirectionToWorld(localNormal);
        surface = box.BoxToWorld(onFace);
        return -depth;
    }
}
