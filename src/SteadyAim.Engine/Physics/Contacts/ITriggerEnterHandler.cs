namespace SteadyAim.Engine;

/// <summary>Opt-in callback for an overlap with or of a trigger that began in the last fixed step; told the other collider.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
