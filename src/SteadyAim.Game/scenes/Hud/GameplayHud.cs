using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The gameplay scene's corner buttons and counters: level, coins, settings and home.</summary>
public static class GameplayHud
{
    /// <summary>Above the HUD and the results screens, below the connectivity panels and the ads.</summary>
    public const int SettingsSortingOrder = 50;

    public static void Build(Canvas canvas)
    {
        ScreenKit.Counter(canvas, "LevelHeading", economyType.levelHeadingTop, "", 58f, UiAnchor.Top, new Vector2(0f, -30f), new Vector2(600f, 80f), TextAnchor.MiddleCenter);
        ScreenKit.CoinBadge(canvas);

        // Its own canvas keeps the settings stack over everything the level draws on its HUD; the input gate holds the walk and the aim while it is up.
        SettingsStack.Build(canvas.World, SettingsSortingOrder);
        var gear = ScreenKit.IconButton(canvas, "SettingsButton", Icons.Gear, UiAnchor.TopRight, new Vector2(-390f, -36f), 90f, new Color(0f, 0f, 0f, 0.45f));
        ScreenKit.StackButton(gear, PanelShowOrHide.Show, SettingsPanel.Id);
        var loader = canvas.GameObject.AddComponent<SceneButton>();
        ScreenKit.IconButton(canvas, "HomeButton", Icons.Home, UiAnchor.TopLeft, new Vector2(40f, -36f), 90f, new Color(0f, 0f, 0f, 0.45f))
            .OnClick.AddPersistentListener(loader, nameof(SceneButton.Load), GameScenes.Menu);
    }
}
