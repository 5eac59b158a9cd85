using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The new-item panel, claimed through a rewarded ad, and the loading screen with its bar.</summary>
public static class NewItemScreens
{
    /// <summary>The new-item panel, hidden: the item's picture, the claim through an ad and the way on.</summary>
    public static GameObject NewItemPanel(Canvas canvas, UIManager ui)
    {
        var panel = UiFactory.Panel(canvas, "NewItemPanel", Palette.Shade);
        var card = ScreenKit.Card(panel, "Card", UiAnchor.Center, Vector2.Zero, new Vector2(940f, 820f));
        ScreenKit.Heading(card, "Title", "NEW ITEM!", 90f, UiAnchor.Center, new Vector2(0f, 310f), new Vector2(880f, 120f));
        UiFactory.Text(card, "Hint", "Watch an ad to add it to your collection", 38f, Palette.SoftText, TextAnchor.MiddleCenter,
            UiAnchor.Center, new Vector2(0f, 220f), new Vector2(880f, 60f));

        var stage = UiFactory.Image(card, "Stage", UiAnchor.Center, new Vector2(0f, 20f), new Vector2(560f, 300f), SpriteFactory.Glow, Palette.Accent.WithAlpha(0.35f));
        stage.RaycastTarget = false;
        ui.NewItemGun = Picture(stage, "NewItemGun", new Vector2(TrackItemArt.GunWidth, TrackItemArt.GunHeight));
        ui.NewItemSkin = Picture(stage, "NewItemSkin", new Vector2(260f));

        var claim = ScreenKit.Button(card, "ClaimButton", "CLAIM", UiAnchor.Center, new Vector2(0f, -220f), new Vector2(520f, 140f),
            Palette.Accent, ui, nameof(UIManager.ClaimRewardButton), 64f);
        AdMark.Add(claim.Button, UiAnchor.TopRight, new Vector2(-8f, 22f));
        ScreenKit.Button(card, "ContinueButton", "CONTINUE", UiAnchor.Center, new Vector2(0f, -340f), new Vector2(360f, 80f),
            Palette.Off, ui, nameof(UIManager.ReloadScene), 38f);

        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The loading screen, hidden, with its bar; showing it starts the bar.</summary>
    public static GameObject LoadingScreen(Canvas canvas, UIManager ui, out Image bar)
    {
        var screen = UiFactory.Stretch(canvas, "LoadingScreen");
        ScreenKit.Backdrop(screen, Palette.Night, Palette.DeepTeal);
        UiFactory.Image(screen, "Emblem", UiAnchor.Center, new Vector2(0f, 160f), new Vector2(220f), Icons.Reticle, Palette.Accent).RaycastTarget = false;
        ScreenKit.Heading(screen, "Title", "LOADING...", 80f, UiAnchor.Center, new Vector2(0f, -20f), new Vector2(900f, 110f));
        var track = UiFactory.Image(screen, "Track", UiAnchor.Center, new Vector2(0f, -140f), new Vector2(900f, 44f), SpriteFactory.RoundedRect, new Color(0f, 0f, 0f, 0.5f));
        track.SliceScale = 0.6f;
        bar = UiFactory.FilledImage(track, "loadingFill", UiAnchor.Stretch, Vector2.Zero, new Vector2(-10f, -10f), SpriteFactory.White, Palette.Accent, FillMethod.Horizontal, 0f);
        bar.RaycastTarget = false;
        screen.GameObject.AddComponent<LoadingBarStarter>(s => s.Screens = ui);
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    private static GameObject Picture(Component parent, string name, Vector2 size)
    {
        var image = UiFactory.Image(parent, name, UiAnchor.Center, Vector2.Zero, size);
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image.GameObject;
    }
}
