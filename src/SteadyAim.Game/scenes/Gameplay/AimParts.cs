using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The aim rig as its builder leaves it on the player.</summary>
/// <param name="RifleAimCamera">The rifle's aim camera: a high-priority virtual camera at the eye, shown while aiming (the level's `AimCam`).</param>
/// <param name="FreeLook">Pistol mode's free-look control (the level's `rotatingController`).</param>
/// <param name="FreeLookCamera">The free-look control's drag component (the level's `rotatingCamScript`).</param>
/// <param name="KillCamera">The kill camera's object (the player's `BulletCam`).</param>
public sealed record AimParts(PlayerController Player, GameObject RifleAimCamera, GameObject FreeLook, RotatingCamera FreeLookCamera, GameObject KillCamera);
