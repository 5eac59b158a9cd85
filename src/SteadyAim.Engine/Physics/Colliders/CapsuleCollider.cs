using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// A capsule collider: a cylinder with round ends along one of the object's own axes. The height includes both
/// ends; a height below twice the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private Axis direction = Axis.Y;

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

    public float Height
    {
        get => height;
        set { height = Validated(value, 0f, float.MaxValue, nameof(Height), height); ShapeChanged(); }
    }

    /// <summary>The object's own axis that the capsule runs along.</summary>
    public Axis Direction
    {
        get => direction;
        set
        {
            if (value is Axis.X or Axis.Y or Axis.Z) direction = value;
            else Log.Error($"Capsule direction {(int)value} is not an axis; keeping {direction}.");
            ShapeChanged();
        }
    }

    private protected override WorldShape Place(Transform placing)
    {
        var scale = Vector3.Abs(placing.LossyScale);
        int along = (int)direction;
        float across = MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        float worldRadius = radius * across;
        float half = MathF.Max(0f, height * 0.5f * scale[along] - worldRadius);
        var axis = Vector3.Zero;
        axis[along] = 1f;
        var worldAxis = Vector3.Transform(axis, placing.Rotation) * half;
        var middle = placing.TransformPoint(center);
        return WorldShape.Capsule(middle - worldAxis, middle + worldAxis, worldRadius);
    }
}
