using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// Scene 2, the level. Built in this order, because objects wake in creation order: the screens controller and
/// its HUD, the world, the player, the layouts, and last the level controller, whose set-up needs all of them.
/// Each builder returns its parts; one wiring step joins them.
/// </summary>
public static class GameplayScene
{
    public static void Build(World world, IReadOnlyList<LayoutData> layouts)
    {
        var hud = BuildHud(world);
        var player = PlayerBuilder.Build(world);
        var brain = CameraBuilder.Build(world, player.Root);
        var aim = PlayerAim.Build(world, hud, new PlayerMount(player.Root, player.Animator));
        var built = LayoutBuilder.BuildAll(world, layouts, new SetPieceLinks(brain, hud.ControlArea));
        GameplayHud.Build(hud.Canvas);
        ResultsScreens.Build(hud);
        var level = LevelControllerBuilder.Build(world, player, brain, built);
        var outcome = OutcomeHud.Build(hud, brain);
        var arrows = new GameObject(world, "ArrowPool").AddComponent<OffScreenIndicator>();
        SetPieceBuilder.LinkArrows(built, arrows.GameObject);
        GameplayWiring.Join(world.Log, hud, aim, outcome, level);
    }

    /// <summary>The screens controller and its HUD: the controls, the overlays and the route buttons.</summary>
    public static HudParts BuildHud(World world)
    {
        var ui = new GameObject(world, "UIManager").AddComponent<UIManager>();
        var canvas = UiFactory.Canvas(world, "HudCanvas", sortingOrder: 10);
        var (controlArea, lookPad) = GameplayHudControls.Build(ui, canvas);
        var (scope, pistolSight, crossHair) = GameplayHudOverlays.Build(ui, canvas, lookPad);
        GameplayHudRoutes.Build(ui, canvas);
        return new HudParts(ui, canvas, controlArea, lookPad, scope, pistolSight, crossHair);
    }
}
