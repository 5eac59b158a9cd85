using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>One live particle, in its system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color StartColor;

    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float NormalizedAge => Age / Lifetime;
}
