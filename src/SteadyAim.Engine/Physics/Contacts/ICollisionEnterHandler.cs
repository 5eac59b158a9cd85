namespace SteadyAim.Engine;

/// <summary>Opt-in callback for a solid contact that began in the last fixed step. Both colliders' objects hear it (and the object of the body carrying each, when that is a parent).</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
