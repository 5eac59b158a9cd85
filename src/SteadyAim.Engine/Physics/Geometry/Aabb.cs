using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>An axis-aligned box in world space, the broad phase of every test.</summary>
internal readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public Aabb Expanded(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    /// <summary>This box together with itself moved by <paramref name="offset"/>.</summary>
    public Aabb Swept(Vector3 offset) => new(Vector3.Min(Min, Min + offset), Vector3.Max(Max, Max + offset));

    /// <summary>Slab test: does the ray (unit direction) meet the box within <paramref name="maxDistance"/>?</summary>
    public bool IsHitByRay(Vector3 origin, Vector3 direction, float maxDistance)
    {
        float near = 0f, far = maxDistance;
        return Slab(origin.X, direction.X, Min.X, Max.X, ref near, ref far)
            && Slab(origin.Y, direction.Y, Min.Y, Max.Y, ref near, ref far)
            && Slab(origin.Z, direction.Z, Min.Z, Max.Z, ref near, ref far);
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float near, ref float far)
    {
        if (MathF.Abs(direction) < 1e-12f) return origin >= min && origin <= max;
        float inverse = 1f / direction;
        float t1 = (min - origin) * inverse, t2 = (max - origin) * inverse;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > near) near = t1;
        if (t2 < far) far = t2;
        return near <= far;
    }
}
