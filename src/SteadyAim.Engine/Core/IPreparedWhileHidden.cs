namespace SteadyAim.Engine;

/// <summary>
/// Opt-in for components that build their buffers when the scene is built with their object hidden, so the
/// wake-up later in play allocates nothing.
/// </summary>
public interface IPreparedWhileHidden
{
    void PrepareWhileHidden();
}
