using SteadyAim.Engine;

namespace SteadyAim.Scenes;

public sealed partial class GameplayRig
{
    /// <summary>The canvas of the results, new-item and loading screens, drawn above the HUD.</summary>
    public Canvas ResultsCanvas { get; set; } = null!;
}
