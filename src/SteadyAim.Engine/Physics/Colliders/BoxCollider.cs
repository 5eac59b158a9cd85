using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>An oriented box collider.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    /// <summary>Middle of the box in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>Full edge lengths in the object's own space, scaled by its lossy scale.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = ValidatedSize(value, nameof(Size), size); ShapeChanged(); }
    }

    private protected override WorldShape Place(Transform placing)
    {
        var scale = Vector3.Abs(placing.LossyScale);
        return WorldShape.Box(placing.TransformPoint(center), placing.Rotation, size * scale * 0.5f);
    }
}
