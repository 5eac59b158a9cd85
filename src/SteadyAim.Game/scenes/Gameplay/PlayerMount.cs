using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>What the aim rig is built onto: the transform the drag turns (the player's root) and the player's animator.</summary>
public sealed record PlayerMount(Transform Root, Animator? Animator, float EyeHeight = 1.6f);
