using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The gameplay scene's one wiring step: hands the level controller the parts of the HUD and the aim rig it switches.</summary>
public static class GameplayWiring
{
    public static void Join(EngineLog log, HudParts hud, AimParts aim, OutcomeParts outcome, GameManager level)
    {
        level.AimCam = aim.RifleAimCamera;
        level.Scope = hud.ScopeOverlay.GameObject;
        level.pistolScope = hud.PistolSight.GameObject;
        level.rotatingController = aim.FreeLook;
        level.rotatingCamScript = aim.FreeLookCamera;
        RouteChoiceWiring.Build(log, hud.Ui, level);
        GameplayOutcome.Bind(level, outcome);
    }
}
