using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// Scene 2, the level. Built in this order, because objects wake in creation order: the screens controller and
/// its HUD, the world, the player, the layouts, and last the level controller, whose set-up needs all of them.
/// </summary>
public static class GameplayScene
{
    public static void Build(World world, IReadOnlyList<LayoutData> layouts)
    {
        var rig = new GameplayRig(world);
        BuildHud(rig);
        PlayerBuilder.Build(rig);
        CameraBuilder.Build(rig);
        PlayerAim.Build(rig, new PlayerMount(rig.PlayerRoot, rig.PlayerAnimator));
        LayoutBuilder.Build(rig, layouts);
        GameplayHud.Build(rig.Hud);
        ResultsScreens.Build(rig);
        LevelControllerBuilder.Build(rig);
        LinkAim(rig);
        RouteChoiceWiring.Build(rig);
        GameplayOutcome.Build(rig);
    }

    /// <summary>The screens controller and its HUD: the controls, the overlays and the route buttons.</summary>
    public static void BuildHud(GameplayRig rig)
    {
        rig.Ui = new GameObject(rig.World, "UIManager").AddComponent<UIManager>();
        rig.Hud = UiFactory.Canvas(rig.World, "HudCanvas", sortingOrder: 10);
        GameplayHudControls.Build(rig);
        GameplayHudOverlays.Build(rig);
        GameplayHudRoutes.Build(rig);
    }

    // The level controller switches the aim camera, the scopes and the free look of the aim rig.
    private static void LinkAim(GameplayRig rig)
    {
        rig.Level.AimCam = rig.RifleAimCamera;
        rig.Level.Scope = rig.ScopeOverlay.GameObject;
        rig.Level.pistolScope = rig.PistolSight.GameObject;
        rig.Level.rotatingController = rig.FreeLook;
        rig.Level.rotatingCamScript = rig.FreeLookCamera;
    }
}
