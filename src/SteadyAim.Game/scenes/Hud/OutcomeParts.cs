using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The fight's HUD as its builder leaves it.</summary>
/// <param name="HealthFill">The health bar; its fill is the player's health.</param>
/// <param name="YellowFill">The yellow bar behind the health bar that trails each drop.</param>
/// <param name="LevelFailedHealth">Failure panel for lost health.</param>
/// <param name="LevelFailedCivilian">Failure panel for a killed civilian.</param>
public sealed record OutcomeParts(Image HealthFill, Image YellowFill, GameObject LevelFailedHealth, GameObject LevelFailedCivilian);
