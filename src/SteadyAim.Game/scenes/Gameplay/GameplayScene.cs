using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// Scene 2, the level. Built in this order, because objects wake in creation order: the screens controller and
/// its HUD, the world, the player, the layouts, and last the level controller, whose set-up needs all of them.
/// </summary>
public static class GameplayScene
{
    public static void Build(World world)
    {
        var rig = new GameplayRig(world);
        rig.Ui = new GameObject("UIManager").AddComponent<UIManager>();
        rig.Hud = UiFactory.Canvas("HudCanvas", sortingOrder: 10);
        GameplayPlaceholder.Build(world);
        GameplayHud.Build(rig.Hud);
        ResultsScreens.Build(rig);
        RouteChoiceWiring.Build(rig);
    }
}
