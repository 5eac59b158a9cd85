/*
 * Builds the panel that offers a new item and the loading screen, both for the screens controller
 * to show. The panel's buttons call the controller by method name, while its pictures are handed
 * over through the controller's fields. A claim view on the panel holds the claim button, the
 * claimed badge and the hint, the parts that tell an unclaimed item from a claimed one.
 */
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
        var hint = UiFactory.Text(card, "Hint", "Watch an ad to add it to your collection", 38f, Palette.SoftText, TextAnchor.MiddleCenter,
            UiAnchor.Center, new Vector2(0f, 220f), new Vector2(880f, 60f));

        var stage = UiFactory.Image(card, "Stage", UiAnchor.Center, new Vector2(0f, 20f), new Vector2(560f, 300f), SpriteFactory.Glow, Palette.Accent.WithAlpha(0.35f));
        stage.RaycastTarget = false;
        // Gun and skin pictures share the centre of the stage and both start inactive, so showing
        // both at once would overlap them.
        ui.NewItemGun = Picture(stage, "NewItemGun", new Vector2(ItemArt.GunWidth, ItemArt.GunHeight));
        ui.NewItemSkin = Picture(stage, "NewItemSkin", new Vector2(260f));

        var claim = ScreenKit.Button(card, "ClaimButton", "CLAIM", UiAnchor.Center, new Vector2(0f, -220f), new Vector2(520f, 140f),
            Palette.Accent, ui, nameof(UIManager.ClaimRewardButton), 64f);
        AdMark.Add(claim.Button, UiAnchor.TopRight, new Vector2(-8f, 22f));
        // Same place and size as the claim button, so the badge can stand in for it without moving
        // the layout. It starts inactive.
        var claimed = ClaimedBadge(card, new Vector2(0f, -220f));
        // Added after the button, badge and hint exist, because the view takes references to all
        // three.
        panel.GameObject.AddComponent<NewItemClaimView>(v =>
        {
            v.ClaimButton = claim.Button.GameObject;
            v.Claimed = claimed;
            v.Hint = hint;
            v.ClaimedHint = "It is yours: equip it in the shop";
        });
        // Sits tightly under the claim button: that one ends at -290 and this one runs from -300
        // to -380, inside the card's lower edge at -410.
        ScreenKit.Button(card, "ContinueButton", "CONTINUE", UiAnchor.Center, new Vector2(0f, -340f), new Vector2(360f, 80f),
            Palette.Off, ui, nameof(UIManager.ReloadScene), 38f);

        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The loading screen, hidden, with its bar; showing it starts the bar.</summary>
    public static GameObject LoadingScreen(Canvas canvas, UIManager ui, out Image bar)
    {
        var screen = ScreenKit.LoadingScreen(canvas, out bar);
        // The starter sits on the screen's own object, so it follows that object's activation, and
        // it reaches the controller through this reference.
        screen.AddComponent<LoadingBarStarter>(s => s.Screens = ui);
        return screen;
    }

    // Where the claim button was: a green pill with a tick.
    private static GameObject ClaimedBadge(Component card, Vector2 at)
    {
        var pill = UiFactory.Image(card, "Claimed", UiAnchor.Center, at, new Vector2(520f, 140f), SpriteFactory.RoundedRect, Palette.Go);
        pill.RaycastTarget = false;
        UiFactory.Image(pill, "Tick", UiAnchor.Left, new Vector2(70f, 0f), new Vector2(84f), SpriteFactory.Tick, Palette.Text).RaycastTarget = false;
        // Shifted 40 to the right of centre, the label box runs from -150 to 230 in a pill
        // reaching 260 either way, which leaves the left end for the tick.
        var label = UiFactory.Text(pill, "Label", "CLAIMED", 64f, Palette.Text, TextAnchor.MiddleCenter, UiAnchor.Center, new Vector2(40f, 0f), new Vector2(380f, 120f));
        label.Bold = true;
        label.ShadowColor = Palette.TextShadow;
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    /// <summary>
    /// Makes an inactive picture with a size but no sprite, so one has to be assigned before it can
    /// show an item.
    /// </summary>
    private static GameObject Picture(Component parent, string name, Vector2 size)
    {
        var image = UiFactory.Image(parent, name, UiAnchor.Center, Vector2.Zero, size);
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image.GameObject;
    }
}
