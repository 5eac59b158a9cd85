using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// A body that moves its object's transform on the fixed step. A dynamic body integrates gravity, forces and drag
/// and is stopped or pushed by solid colliders; a kinematic body moves only where its transform or
/// <see cref="MovePosition"/> takes it, pushes dynamic bodies and is never pushed. Colliders on its object and on
/// children without a body of their own move with it.
/// </summary>
public sealed class Rigidbody : Component, IRegistryEntry
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;

    public float Mass
    {
        get => mass;
        set
        {
            if (float.IsFinite(value) && value > 0f) mass = value;
            else Log.Error($"Rigidbody mass must be above 0; got {value}, keeping {mass}.");
        }
    }

    /// <summary>World velocity in units per second. On a kinematic body, the speed it was last moved at.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Spin about world axes, in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>Linear damping per second; 0 keeps speed.</summary>
    public float Drag
    {
        get => drag;
        set => drag = NotNegative(value, nameof(Drag), drag);
    }

    /// <summary>Spin damping per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = NotNegative(value, nameof(AngularDrag), angularDrag);
    }

    internal Vector3 PendingForce { get; set; }
    internal Vector3 PendingAcceleration { get; set; }
    internal Vector3 PendingTorque { get; set; }
    internal Vector3 PendingAngularAcceleration { get; set; }
    internal Vector3? PendingPosition { get; set; }
    internal Quaternion? PendingRotation { get; set; }
    internal Vector3 LastPosition { get; set; }
    internal int RegistryIndex { get; set; } = -1;
    int IRegistryEntry.RegistryIndex { get => RegistryIndex; set => RegistryIndex = value; }
    internal bool LiveThisStep { get; set; }
    // Room for a character's colliders up front, so a body that wakes in play allocates nothing.
    internal List<Collider> Colliders { get; } = new(4);

    internal bool IsDynamic => !IsKinematic;
    internal float InverseMass => IsKinematic ? 0f : 1f / mass;

    /// <summary>Pushes the body; impulses and velocity changes act at once. Kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsUsable(force, nameof(AddForce))) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>Spins the body about world axes. Rotational inertia is taken as the mass, whatever the shape.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsUsable(torque, nameof(AddTorque))) return;
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Acceleration: PendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: AngularVelocity += torque / mass; break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
    }

    /// <summary>Moves the body to a world position at the next fixed step; a kinematic body then pushes what is in its way.</summary>
    public void MovePosition(Vector3 position) => PendingPosition = position;

    /// <summary>Turns the body to a world rotation at the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation) => PendingRotation = Quaternion.Normalize(rotation);

    /// <summary>Stops all motion and drops forces not yet applied.</summary>
    public void Stop()
    {
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        ClearPendingForces();
    }

    internal void ClearPendingForces()
    {
        PendingForce = PendingAcceleration = PendingTorque = PendingAngularAcceleration = Vector3.Zero;
    }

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

    private bool IsUsable(Vector3 amount, string what)
    {
        if (float.IsFinite(amount.X) && float.IsFinite(amount.Y) && float.IsFinite(amount.Z)) return !IsKinematic;
        Log.Error($"{what} on {Name} got {amount}; ignored.");
        return false;
    }

    private static float NotNegative(float value, string what, float fallback)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Log.Error($"Rigidbody {what} must not be negative; got {value}, keeping {fallback}.");
        return fallback;
    }

    protected internal override void OnEnable() => World.Physics.AddBody(this);

    protected internal override void OnDisable() => World.Physics.RemoveBody(this);
}
