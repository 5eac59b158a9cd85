namespace SteadyAim.Engine;

/// <summary>Opt-in callback for a solid contact that began in the last fixed step.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
