/*
 * Holds a centre and radius in the object's own space; setters mark the cached shape stale, and
 * the base class calls Place when it is next read.
 */
using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>A sphere collider; its radius scales with the largest axis of the object's lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = Validated(value, 0f, float.MaxValue, nameof(Radius), radius); ShapeChanged(); }
    }

    private protected override WorldShape Place(Transform placing)
    {
        var scale = Vector3.Abs(placing.LossyScale);
        // With radius 0.5, a scale of (1, -3, 2) gives a world radius of 1.5.
        float largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return WorldShape.Sphere(placing.TransformPoint(center), radius * largest);
    }
}
