namespace SteadyAim.Engine;

/// <summary>Opt-in callback for a solid contact that ended in the last fixed step while both colliders stayed switched on.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
