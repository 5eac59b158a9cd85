/*
 * Builds three dialogs for the menu, each a shade over the canvas with a card in its middle. Each
 * builder starts from Modal, which makes the shade and hides it at once, then puts its own content
 * on the card and returns the shade's object. That object is the whole panel, so switching it on
 * or off shows or hides everything on it. The two panels that take the manager share CloseButton,
 * while the coin panel wires its own button.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The menu's small hidden panels: not enough coins, the mega pack and what is coming soon.</summary>
public static class MenuPanels
{
    /// <summary>The shop's answer to a purchase the balance does not cover; its button closes it.</summary>
    public static GameObject NotEnoughCoins(Component canvas)
    {
        var (shade, card) = Modal(canvas, "NotEnoughCoins", "NOT ENOUGH COINS", new Vector2(900f, 620f));
        UiFactory.Image(card, "CoinIcon", UiAnchor.Center, new Vector2(0f, 50f), new Vector2(120f), Icons.Coin, Palette.Accent).RaycastTarget = false;
        UiFactory.Text(card, "Body", "Win more missions to earn coins, then come back for it.", 38f, Palette.SoftText, TextAnchor.MiddleCenter,
            UiAnchor.Center, new Vector2(0f, -75f), new Vector2(760f, 100f));
        // The switch sits on the shade and targets that same object, so hiding it takes the card
        // along. No manager is passed in here to play a click, so the button calls Hide and not
        // HideSilently.
        var closer = shade.GameObject.AddComponent<ObjectSwitch>(s => s.Target = shade.GameObject);
        ScreenKit.Button(card, "OkButton", "OK", UiAnchor.Bottom, new Vector2(0f, 50f), new Vector2(300f, 96f), Palette.Go, closer, nameof(ObjectSwitch.Hide), 48f);
        return shade.GameObject;
    }

    /// <summary>Every gun in one pack; this edition sells nothing, so the panel only shows it.</summary>
    public static GameObject MegaPack(Component canvas, ShopManager manager)
    {
        var (shade, card) = Modal(canvas, "MegaPack", "MEGA PACK", new Vector2(1240f, 720f));
        UiFactory.Text(card, "Body", "Every rifle of the armory in one pack.", 40f, Palette.SoftText, TextAnchor.MiddleCenter,
            UiAnchor.Top, new Vector2(0f, -150f), new Vector2(1100f, 60f));
        var pictures = ItemArt.GunPictures;
        for (int i = 0; i < pictures.Length; i++)
        {
            // The first four pictures stand at x -420, -140, 140 and 420. The second row is
            // shifted by 140, so pictures 4 to 6 land at -280, 0 and 280, centred for exactly
            // three. An eighth picture would land at 560 and, being 260 wide, reach past the
            // card's half width of 620, so more guns need a new layout.
            float x = (i % 4 - 1.5f) * 280f + (i >= 4 ? 140f : 0f);
            float y = i < 4 ? 75f : -90f;
            var picture = UiFactory.Image(card, "Gun" + i, UiAnchor.Center, new Vector2(x, y), new Vector2(260f, 103f), pictures[i]);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
        }
        UiFactory.Text(card, "NotSold", "Not sold in this edition", 34f, Palette.Accent, TextAnchor.MiddleCenter,
            UiAnchor.Bottom, new Vector2(0f, 150f), new Vector2(900f, 50f)).Bold = true;
        CloseButton(shade, card, manager);
        return shade.GameObject;
    }

    /// <summary>New missions to come.</summary>
    public static GameObject ComingSoon(Component canvas, ShopManager manager)
    {
        var (shade, card) = Modal(canvas, "ComingSoon", "COMING SOON", new Vector2(900f, 600f));
        UiFactory.Image(card, "Hourglass", UiAnchor.Center, new Vector2(0f, 60f), new Vector2(140f), MenuArt.Hourglass, Palette.Accent).RaycastTarget = false;
        UiFactory.Text(card, "Body", "New cities and new targets are on their way.", 38f, Palette.SoftText, TextAnchor.MiddleCenter,
            UiAnchor.Center, new Vector2(0f, -70f), new Vector2(760f, 100f));
        CloseButton(shade, card, manager);
        return shade.GameObject;
    }

    /// <summary>
    /// Hides the shade before the card exists, so callers fill a panel that is already inactive and
    /// need not hide it themselves. The heading is 80 narrower than the card, which leaves 40 on
    /// each side.
    /// </summary>
    private static (Image Shade, Image Card) Modal(Component canvas, string name, string heading, Vector2 size)
    {
        var shade = UiFactory.Panel(canvas, name, Palette.Shade);
        shade.GameObject.SetActive(false);
        var card = ScreenKit.Card(shade, "Card", UiAnchor.Center, Vector2.Zero, size);
        ScreenKit.Heading(card, "Heading", heading, 70f, UiAnchor.Top, new Vector2(0f, -60f), new Vector2(size.X - 80f, 100f));
        return (shade, card);
    }

    // The controller's cross plays the click; the panel's own switch hides it.
    private static void CloseButton(Image shade, Image card, ShopManager manager)
    {
        var closer = shade.GameObject.AddComponent<ObjectSwitch>(s => s.Target = shade.GameObject);
        var close = ScreenKit.Button(card, "Close", "CLOSE", UiAnchor.Bottom, new Vector2(0f, 50f), new Vector2(320f, 96f), Palette.Link.WithAlpha(0.9f), manager, nameof(ShopManager.Cross), 44f);
        // The button carries two listeners: the manager's, bound when it was made, and this one.
        // The silent variant keeps the click from sounding twice.
        close.Button.OnClick.AddPersistentListener(closer, nameof(ObjectSwitch.HideSilently));
    }
}
