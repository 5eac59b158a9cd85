namespace SteadyAim.Engine;

/// <summary>How a particle's start colour comes from the system's two start colours.</summary>
public enum ParticleColorMode
{
    /// <summary>A random mix between the two.</summary>
    Blend,
    /// <summary>One or the other, at even odds.</summary>
    PickOne,
}
