using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The screens after a level: the victory banner, both results panels, the new-item panel and the loading screen,
/// on their own canvas above the HUD, wired to the screens controller. The HUD's home button leads through the
/// loading bar as well.
/// </summary>
public static class ResultsScreens
{
    /// <summary>Above the HUD and the start panel, below the connectivity and ad overlays.</summary>
    public const int SortingOrder = 40;

    /// <summary>Builds the screens, all hidden, and wires them to the HUD's screens controller.</summary>
    public static void Build(HudParts hud)
    {
        var ui = hud.Ui;
        var canvas = UiFactory.Canvas(hud.Canvas.World, "ResultsCanvas", SortingOrder);
        ui.RewardedItems = ItemArt.TrackPictures;
        ui.VictoryBanner = VictoryBanner(canvas);

        ui.HeadShotNumberText = new Text[2];
        ui.KillsNumberText = new Text[2];
        ui.HeadShotText = new Text[2];
        ui.KillsText = new Text[2];
        ui.LevelEarningText = new Text[2];
        ui.Reward3XButton = new Button[2];
        ui.VictoryPanel = Panel(canvas, ui, 0, withTrack: true);
        ui.VictoryPanelNoReward = Panel(canvas, ui, 1, withTrack: false);
        ui.NewItemPanel = NewItemScreens.NewItemPanel(canvas, ui);
        ui.LoadingScreen = NewItemScreens.LoadingScreen(canvas, ui, out var bar);
        ui.loadingFill = bar;
        HomeButtonThroughLoading(hud);
    }

    private static GameObject Panel(Canvas canvas, UIManager ui, int slot, bool withTrack) =>
        ResultsPanels.Build(canvas, ui, slot, withTrack, ui.HeadShotNumberText, ui.KillsNumberText, ui.HeadShotText, ui.KillsText,
            ui.LevelEarningText, ui.Reward3XButton);

    private static GameObject VictoryBanner(Canvas canvas)
    {
        var banner = UiFactory.Image(canvas, "VictoryBanner", UiAnchor.Center, new Vector2(0f, 160f), new Vector2(1920f, 220f),
            SpriteFactory.White, new Color(0.05f, 0.08f, 0.12f, 0.75f));
        banner.RaycastTarget = false;
        ScreenKit.Heading(banner, "Title", "MISSION COMPLETE", 120f, UiAnchor.Center, Vector2.Zero, new Vector2(1600f, 180f)).Color = Palette.Accent;
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }

    // The HUD's home button goes through the loading bar rather than straight to the menu.
    private static void HomeButtonThroughLoading(HudParts hud)
    {
        var home = hud.Canvas.GameObject.Find("HomeButton")?.GetComponent<Button>();
        if (home == null)
        {
            hud.Canvas.World.Log.Error("ResultsScreens: the HUD has no home button.");
            return;
        }
        home.OnClick.RemoveAllPersistentListeners();
        home.OnClick.AddPersistentListener(hud.Ui, nameof(UIManager.GoToHome));
    }
}
