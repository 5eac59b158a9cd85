namespace SteadyAim.Engine;

/// <summary>Opt-in callback for a trigger overlap that ended in the last fixed step while both colliders stayed switched on.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
