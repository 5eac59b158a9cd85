namespace SteadyAim.Engine;

/// <summary>Where particles start and which way they fly; cones and hemispheres open along the object's forward (+Z).</summary>
public enum ParticleShape
{
    /// <summary>Anywhere in a ball of the shape radius, flying outward.</summary>
    Sphere,
    /// <summary>The forward half of the ball.</summary>
    Hemisphere,
    /// <summary>From a disc of the shape radius, spreading up to the cone angle from forward.</summary>
    Cone,
    /// <summary>Anywhere in a box, flying forward.</summary>
    Box,
}
