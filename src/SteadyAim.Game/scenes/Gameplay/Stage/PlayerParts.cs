using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The player figure as its builder leaves it.</summary>
/// <param name="Root">Walked and turned by the level controller; carries the animator and the checkpoint trigger.</param>
/// <param name="Animator">The animation controller (bools "Run", "Aim", "Pistol"; triggers "Crouch", "Jump", "Slide", "bomb", "Walk").</param>
/// <param name="HandGuns">The rifles in the hands, one per gun number 0 to 6, all hidden until set-up shows the saved one.</param>
/// <param name="BackGuns">The rifles carried on the back, one per gun number, hidden.</param>
/// <param name="Pistol">The pistol in the hand, hidden until pistol mode.</param>
/// <param name="Outfits">The outfit materials, one per outfit number 0 to 4.</param>
/// <param name="OutfitRenderer">The body, which wears the outfit material.</param>
public sealed record PlayerParts(Transform Root, Animator Animator, GameObject[] HandGuns, GameObject[] BackGuns, GameObject Pistol, Material[] Outfits, MeshRenderer OutfitRenderer);
