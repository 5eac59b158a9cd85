using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// What the gameplay scene's builders hand each other while the scene is built. Each part of the scene
/// adds its own references in its own partial file.
/// </summary>
public sealed partial class GameplayRig
{
    public GameplayRig(World world) => World = world;

    public World World { get; }

    /// <summary>The screens controller, made first so it registers before the level controller wakes.</summary>
    public UIManager Ui { get; set; } = null!;

    /// <summary>The in-level HUD canvas.</summary>
    public Canvas Hud { get; set; } = null!;
}
