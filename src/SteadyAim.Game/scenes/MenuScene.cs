/*
 * Builds a plain menu on one canvas: backdrop, title, level and coin counters, and a play button
 * that loads the gameplay scene through a SceneButton. The counters are created without a value of
 * their own; MenuStart, on the same canvas, triggers the refresh that fills them once the scene
 * starts.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>Scene 1 for now: the title, the coins and level, and a play button back into the level.</summary>
public static class MenuScene
{
    public static void Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "MenuCanvas");
        ScreenKit.Backdrop(canvas, Palette.Night, Palette.DeepTeal);
        UiFactory.Image(canvas, "Emblem", UiAnchor.Center, new Vector2(0f, 230f), new Vector2(220f), Icons.Reticle, Palette.Accent).RaycastTarget = false;
        ScreenKit.Heading(canvas, "Title", "STEADY AIM", 130f, UiAnchor.Center, new Vector2(0f, 40f), new Vector2(1600f, 170f));
        ScreenKit.Counter(canvas, "Level", economyType.levelHeadingTop, "", 56f, UiAnchor.Center, new Vector2(0f, -70f), new Vector2(800f, 80f), TextAnchor.MiddleCenter);
        CoinBadge(canvas);

        // The play button calls Load on this component by name, so it has to exist before the
        // button.
        var loader = canvas.GameObject.AddComponent<SceneButton>();
        ScreenKit.Button(canvas, "Play", "PLAY", UiAnchor.Center, new Vector2(0f, -230f), new Vector2(460f, 130f), Palette.Go, loader, nameof(SceneButton.Load), GameScenes.Gameplay, 64f);
        // Added last, so both counters exist by the time its Start refreshes them.
        canvas.GameObject.AddComponent<MenuStart>();
    }

    /// <summary>The coin balance in the top-right corner.</summary>
    public static void CoinBadge(Canvas canvas)
    {
        var pill = UiFactory.Image(canvas, "Coins", UiAnchor.TopRight, new Vector2(-40f, -36f), new Vector2(330f, 90f), SpriteFactory.RoundedRect, new Color(0f, 0f, 0f, 0.45f));
        UiFactory.Image(pill, "CoinIcon", UiAnchor.Left, new Vector2(14f, 0f), new Vector2(66f), Icons.Coin, Palette.Accent).RaycastTarget = false;
        ScreenKit.Counter(pill, "CoinsText", economyType.Coins, "", 46f, UiAnchor.Right, new Vector2(-24f, 0f), new Vector2(220f, 80f), TextAnchor.MiddleRight);
    }
}

/// <summary>Refreshes the counters and plays the menu music when the menu opens.</summary>
public sealed class MenuStart : Component
{
    protected override void Start()
    {
        // The time scale is global and outlives a scene, so a level left while paused or slowed
        // would otherwise affect the menu.
        Time.TimeScale = 1f;
        EventsManager.UpdateEconomy();
        // Without a sound manager the menu simply opens without music.
        SoundManager.instance?.MainMenuPlay();
    }
}
