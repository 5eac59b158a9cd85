namespace SteadyAim.Engine;

/// <summary>What a played system does to its object once it has stopped and its last particle has died.</summary>
public enum ParticleStopAction
{
    None,
    /// <summary>Deactivates the object, as a pooled effect wants.</summary>
    Disable,
    /// <summary>Destroys the object, as a spawned one-off effect wants.</summary>
    Destroy,
}
