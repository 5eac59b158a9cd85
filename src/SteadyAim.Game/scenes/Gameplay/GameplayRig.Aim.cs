using SteadyAim.Engine;

namespace SteadyAim.Scenes;

public sealed partial class GameplayRig
{
    /// <summary>The full-screen control area whose press and release are the finger (the player's `Controller`).</summary>
    public GameObject ControlArea { get; set; } = null!;

    /// <summary>The rifle's scope picture; its own short animation reports the scope up. The level's `Scope`.</summary>
    public Image ScopeOverlay { get; set; } = null!;

    /// <summary>The pistol's sight, with the same animation. The level's `pistolScope`.</summary>
    public Image PistolSight { get; set; } = null!;

    /// <summary>The aim crosshair at the screen centre.</summary>
    public Image CrossHair { get; set; } = null!;

    /// <summary>The touch pad of pistol mode's free look, shown while the free-look control is.</summary>
    public GameObject LookPad { get; set; } = null!;

    /// <summary>The player controller, once the aim rig is built on the player.</summary>
    public PlayerController Player { get; set; } = null!;

    /// <summary>The rifle's aim camera: a high-priority virtual camera at the eye, shown while aiming (the level's `AimCam`).</summary>
    public GameObject RifleAimCamera { get; set; } = null!;

    /// <summary>The pistol's aim camera.</summary>
    public GameObject PistolAimCamera { get; set; } = null!;

    /// <summary>Pistol mode's free-look control (the level's `rotatingController`).</summary>
    public GameObject FreeLook { get; set; } = null!;

    /// <summary>The free-look control's drag component (the level's `rotatingCamScript`).</summary>
    public RotatingCamera FreeLookCamera { get; set; } = null!;

    /// <summary>The kill camera's object (the player's `BulletCam`).</summary>
    public GameObject KillCamera { get; set; } = null!;
}
