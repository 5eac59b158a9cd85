namespace SteadyAim.Engine;

/// <summary>Opt-in callback for a trigger overlap that began in the last fixed step.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
