using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// A shape that touches other colliders and is hit by queries, placed by its object's transform (world position,
/// rotation and lossy scale). It takes part only while it is enabled and its object is active; switched off, it
/// leaves every contact at once. Tag and layer come from its object.
/// </summary>
public abstract class Collider : Component, IRegistryEntry
{
    private float bounciness;
    private float friction = 0.6f;
    private Matrix4x4 placedBy;
    private bool shapeIsCurrent;
    private WorldShape shape;
    private Aabb bounds;

    private protected Collider() { }

    /// <summary>A trigger reports overlaps but never blocks or pushes anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>How much of an impact speed comes back, 0 (dead stop) to 1. A pair uses the larger of its two values.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = Validated(value, 0f, 1f, nameof(Bounciness), bounciness);
    }

    /// <summary>Sliding friction, 0 for ice. A pair uses the mean of its two values.</summary>
    public float Friction
    {
        get => friction;
        set => friction = Validated(value, 0f, 10f, nameof(Friction), friction);
    }

    /// <summary>The rigid body that moves this collider: the nearest enabled one on its object or a parent.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            World.Physics.ResolveAttachments();
            return Body;
        }
    }

    /// <summary>World-space box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            var box = WorldBounds;
            return new Bounds((box.Min + box.Max) * 0.5f, box.Max - box.Min);
        }
    }

    internal Rigidbody? Body { get; set; }
    internal int Id { get; set; }
    internal int RegistryIndex { get; set; } = -1;
    int IRegistryEntry.RegistryIndex { get => RegistryIndex; set => RegistryIndex = value; }

    /// <summary>Whether it could touch this step; worked out once per step, since no game code runs inside one.</summary>
    internal bool LiveThisStep { get; set; }

    /// <summary>Bounds taken at the start of the step; still right for colliders that no body moves.</summary>
    internal Aabb StepStartBounds { get; set; }

    /// <summary>Registered and neither it nor any parent is waiting to be destroyed.</summary>
    internal bool IsLive
    {
        get
        {
            if (RegistryIndex < 0 || IsDestroyPending) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (t.GameObject.IsDestroyPending) return false;
            return true;
        }
    }

    internal int LayerBit => 1 << LayerOf(GameObject);

    internal ref readonly WorldShape Shape
    {
        get
        {
            Refresh();
            return ref shape;
        }
    }

    internal Aabb WorldBounds
    {
        get
        {
            Refresh();
            return bounds;
        }
    }

    internal static int LayerOf(GameObject go) => (uint)go.Layer < 32u ? go.Layer : 0;

    /// <summary>Builds the world shape from the placing transform.</summary>
    private protected abstract WorldShape Place(Transform placing);

    /// <summary>Marks the shape for rebuilding after a change of its own settings.</summary>
    private protected void ShapeChanged() => shapeIsCurrent = false;

    private protected static float Validated(float value, float min, float max, string what, float fallback)
    {
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        Log.Error($"Collider {what} must be within {min}..{max}; got {value}, keeping {fallback}.");
        return fallback;
    }

    private protected static Vector3 ValidatedSize(Vector3 value, string what, Vector3 fallback)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && value.X >= 0f && value.Y >= 0f && value.Z >= 0f) return value;
        Log.Error($"Collider {what} must be finite and not negative; got {value}, keeping {fallback}.");
        return fallback;
    }

    private void Refresh()
    {
        var placing = Transform.LocalToWorld;
        if (shapeIsCurrent && placing == placedBy) return;
        placedBy = placing;
        shapeIsCurrent = true;
        shape = Place(Transform);
        bounds = shape.Bounds;
    }

    protected internal override void OnEnable()
    {
        if ((uint)GameObject.Layer >= 32u) Log.Error($"Layer {GameObject.Layer} of {GameObject.Name} is outside 0..31; its collider uses layer 0.");
        World.Physics.AddCollider(this);
    }

    protected internal override void OnDisable() => World.Physics.RemoveCollider(this);
}
