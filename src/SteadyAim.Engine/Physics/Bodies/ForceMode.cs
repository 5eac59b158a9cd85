namespace SteadyAim.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> use their amount.</summary>
public enum ForceMode
{
    /// <summary>A force over the next fixed step, divided by mass.</summary>
    Force,
    /// <summary>An acceleration over the next fixed step, whatever the mass.</summary>
    Acceleration,
    /// <summary>A change of momentum, at once: velocity changes by amount / mass before the call returns.</summary>
    Impulse,
    /// <summary>A change of velocity, at once, whatever the mass.</summary>
    VelocityChange,
}
