using SteadyAim.Engine;

namespace SteadyAim.Scenes;

public sealed partial class GameplayRig
{
    /// <summary>The health bar; its fill is the player's health.</summary>
    public Image HealthFill { get; set; } = null!;

    /// <summary>The yellow bar behind the health bar that trails each drop.</summary>
    public Image YellowFill { get; set; } = null!;

    /// <summary>Failure panel for lost health.</summary>
    public GameObject LevelFailedHealth { get; set; } = null!;

    /// <summary>Failure panel for a killed civilian.</summary>
    public GameObject LevelFailedCivilian { get; set; } = null!;

    /// <summary>Draws the edge arrows toward the wave's enemies.</summary>
    public OffScreenIndicator Indicator { get; set; } = null!;
}
