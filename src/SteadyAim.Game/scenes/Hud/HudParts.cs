using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The in-level HUD as its builders leave it: the screens controller, its canvas and what the aim rig and the level controller use.</summary>
/// <param name="ControlArea">The full-screen control area whose press and release are the finger (the player's `Controller`).</param>
/// <param name="LookPad">The touch pad of pistol mode's free look, shown while the free-look control is.</param>
/// <param name="ScopeOverlay">The rifle's scope picture; its own short animation reports the scope up (the level's `Scope`).</param>
/// <param name="PistolSight">The pistol's sight, with the same animation (the level's `pistolScope`).</param>
/// <param name="CrossHair">The aim crosshair at the screen centre.</param>
public sealed record HudParts(UIManager Ui, Canvas Canvas, GameObject ControlArea, GameObject LookPad, Image ScopeOverlay, Image PistolSight, Image CrossHair);
