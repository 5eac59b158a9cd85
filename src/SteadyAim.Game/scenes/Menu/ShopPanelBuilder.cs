/*
 * Builds the part of a shop panel that guns and outfits have in common. Build lays out the stats
 * card, lets Slot and Buttons put the price, lock and action widgets on it, and then has Cards
 * make the scrolling row. Widgets known to the ShopPanel base are written straight into its
 * fields; the stat bars and numbers are returned, because each inventory keeps those in fields of
 * its own. One index ties an item to its picture, its glow, its pulse and the number its card
 * sends on a click. Buttons find their handlers by name on the inventory.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The widgets that the gun and outfit panels share, built the same way for both.</summary>
public sealed record ShopPanelWidgets(Image[] Fills, Text[] Numbers, TweenAnimation StatsIntro);

/// <summary>
/// Builds one shop panel: the card strip with its scrollbar at the bottom, and on the right the stats card with four
/// bars, the price and lock pills and the buy, watch-ad and equip buttons.
/// </summary>
public static class ShopPanelBuilder
{
    /// <summary>
    /// Indexed by stat row, so a row has the same colour on both panels whatever its stat is
    /// called.
    /// </summary>
    private static readonly Color[] BarColours = { Palette.Accent, Palette.Danger, Palette.Link, Palette.Go };

    /// <summary>Builds the panel's widgets into <paramref name="panel"/> and fills its shared fields.</summary>
    public static ShopPanelWidgets Build(RectTransform panel, ShopPanel inventory, ShopItem[] items, Sprite[] pictures, string[] statNames,
        Vector2 cardSize, float cardScale, string buyMethod, string selectMethod)
    {
        // The caller must supply at least four stat names and a picture for each item. The buy and
        // select methods are looked up by name on the inventory, and the select method has to take
        // the item's index.
        var stats = ScreenKit.Card(panel, "StatsCard", UiAnchor.Right, new Vector2(-50f, 40f), new Vector2(640f, 600f));
        stats.GameObject.AddComponent<CanvasGroup>();
        ScreenKit.Heading(stats, "Heading", "STATS", 46f, UiAnchor.Top, new Vector2(0f, -38f), new Vector2(560f, 60f));
        var fills = new Image[4];
        var numbers = new Text[4];
        for (int i = 0; i < 4; i++)
        {
            // Rows sit at 185, 119, 53 and -13 from the card's centre. A fifth at -79 would be
            // only 221 above the bottom edge and run into the price pill, whose top is at 226.
            float y = 185f - i * 66f;
            UiFactory.Text(stats, statNames[i] + "Label", statNames[i].ToUpperInvariant(), 32f, Palette.SoftText, TextAnchor.MiddleLeft,
                UiAnchor.Center, new Vector2(-190f, y), new Vector2(200f, 50f)).Bold = true;
            var track = UiFactory.Image(stats, statNames[i] + "Track", UiAnchor.Center, new Vector2(50f, y), new Vector2(290f, 22f), SpriteFactory.RoundedRect, new Color(0f, 0f, 0f, 0.45f));
            track.SliceScale = 0.35f;
            // With a stretch anchor the size is relative to the track, so -6 leaves a rim of 3 on
            // each side. The bar starts empty and its number at 0 until the inventory sets them.
            fills[i] = UiFactory.FilledImage(track, statNames[i] + "Fill", UiAnchor.Stretch, Vector2.Zero, new Vector2(-6f, -6f), SpriteFactory.White, BarColours[i], FillMethod.Horizontal, 0f);
            fills[i].RaycastTarget = false;
            numbers[i] = UiFactory.Text(stats, statNames[i] + "Value", "0", 34f, Palette.Text, TextAnchor.MiddleRight, UiAnchor.Center, new Vector2(255f, y), new Vector2(90f, 50f));
            numbers[i].Bold = true;
        }
        Slot(stats, inventory);
        Buttons(stats, inventory, buyMethod);

        // IsFrom makes EndNumber the starting point: the card goes from alpha 0 to its own alpha,
        // so it fades in. The tween is returned so that the menu can replay it when the shop
        // opens.
        var intro = stats.GameObject.AddComponent<TweenAnimation>(t =>
        {
            t.Kind = TweenAnimationKind.Fade;
            t.EndNumber = 0f;
            t.IsFrom = true;
            t.Duration = 0.35f;
        });
        Cards(panel, inventory, items, pictures, cardSize, cardScale, selectMethod);
        return new ShopPanelWidgets(fills, numbers, intro);
    }

    // The price pill, the lock pill and the three buttons share one place; the selection shows one of each at most.
    private static void Slot(Image stats, ShopPanel inventory)
    {
        // The coin ends at 16 + 52 = 68 from the left and the text box begins at 300 - 22 - 210 =
        // 68, so a wider number box would run into the coin.
        var price = UiFactory.Image(stats, "PriceBG", UiAnchor.Bottom, new Vector2(0f, 150f), new Vector2(300f, 76f), SpriteFactory.RoundedRect, new Color(0f, 0f, 0f, 0.5f));
        UiFactory.Image(price, "CoinIcon", UiAnchor.Left, new Vector2(16f, 0f), new Vector2(52f), Icons.Coin, Palette.Accent).RaycastTarget = false;
        inventory.priceText = UiFactory.Text(price, "PriceText", "", 44f, Palette.Accent, TextAnchor.MiddleRight, UiAnchor.Right, new Vector2(-22f, 0f), new Vector2(210f, 70f));
        inventory.priceText.Bold = true;
        inventory.PriceBG = price.GameObject;

        var locked = UiFactory.Image(stats, "UnlockAtLevelBG", UiAnchor.Bottom, new Vector2(0f, 110f), new Vector2(420f, 96f), SpriteFactory.RoundedRect, new Color(0f, 0f, 0f, 0.5f));
        UiFactory.Image(locked, "LockIcon", UiAnchor.Left, new Vector2(22f, 0f), new Vector2(60f), MenuArt.Lock, Palette.SoftText).RaycastTarget = false;
        // The shift of 34 clears the lock: the icon ends at 82 from the left, and the text box
        // starts at 210 + 34 - 160 = 84.
        inventory.unlockText = UiFactory.Text(locked, "UnlockText", "", 46f, Palette.Text, TextAnchor.MiddleCenter, UiAnchor.Center, new Vector2(34f, 0f), new Vector2(320f, 80f));
        inventory.unlockText.Bold = true;
        inventory.UnlockAtLevelBG = locked.GameObject;
    }

    /// <summary>
    /// Buying differs between guns and outfits, so its handler comes in as a name, while the reward
    /// and equip handlers are ShopPanel's own. All three buttons have the same position and size,
    /// so they must start hidden and no two may be active together.
    /// </summary>
    private static void Buttons(Image stats, ShopPanel inventory, string buyMethod)
    {
        var at = new Vector2(0f, 60f);
        var size = new Vector2(380f, 100f);
        inventory.BuyButton = ScreenKit.Button(stats, "BuyButton", "BUY", UiAnchor.Bottom, at, size, Palette.Go, inventory, buyMethod, 52f).GameObject;
        var reward = ScreenKit.Button(stats, "RewardButton", "WATCH AD", UiAnchor.Bottom, at, size, Palette.Accent, inventory, nameof(ShopPanel.GetItem), 48f);
        AdMark.Add(reward.Button, UiAnchor.TopRight, new Vector2(-8f, 18f));
        inventory.RewardButton = reward.GameObject;
        inventory.EquipButton = ScreenKit.Button(stats, "EquipButton", "EQUIP", UiAnchor.Bottom, at, size, Palette.Link, inventory, nameof(ShopPanel.EquipItem), 52f).GameObject;
        foreach (var button in new[] { inventory.BuyButton, inventory.RewardButton, inventory.EquipButton }) button.SetActive(false);
    }

    // Cards sit in a row wider than the view; the scrollbar under it slides the row.
    private static void Cards(RectTransform panel, ShopPanel inventory, ShopItem[] items, Sprite[] pictures, Vector2 cardSize, float cardScale, string selectMethod)
    {
        const float viewWidth = 1080f;
        // Cards are shrunk or enlarged by their transform, so the step uses the scaled width plus
        // a gap of 24: 250 * 1.1 + 24 = 299 for guns, 300 * 0.85 + 24 = 279 for outfits.
        float spacing = cardSize.X * cardScale + 24f;
        // The mask cuts off whatever leaves the view. The extra 60 in height gives a card 30 above
        // and below for its glow and its pulse.
        var view = UiFactory.Image(panel, "CardView", UiAnchor.Bottom, new Vector2(-380f, 150f), new Vector2(viewWidth, cardSize.Y * cardScale + 60f), null, Color.Clear);
        view.GameObject.AddComponent<RectMask>();
        var content = UiFactory.Element(view, "Cards", UiAnchor.Center, Vector2.Zero, new Vector2(spacing * items.Length, cardSize.Y));
        inventory.ScaleUpAnimation = new TweenAnimation[items.Length];
        inventory.Glow = new GameObject[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            // Centres the row on the content's middle. With seven guns the first card is at -897,
            // the fourth at 0 and the last at 897.
            float x = (i - (items.Length - 1) * 0.5f) * spacing;
            var card = ScreenKit.Card(content, "Card" + i, UiAnchor.Center, new Vector2(x, 0f), cardSize);
            card.Transform.LocalScale = new Vector3(cardScale);
            var picture = UiFactory.Image(card, "Picture", UiAnchor.Center, new Vector2(0f, 24f), new Vector2(cardSize.X - 30f, cardSize.Y - 110f), pictures[i]);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            UiFactory.Text(card, "Name", items[i].Name.ToUpperInvariant(), 34f, Palette.Text, TextAnchor.MiddleCenter, UiAnchor.Bottom, new Vector2(0f, 36f), new Vector2(cardSize.X, 50f)).Bold = true;
            // Here the stretch size is positive, so the outline reaches 8 beyond the card on each
            // side. It lies over the card, hence no raycasts.
            var glow = UiFactory.Image(card, "Glow", UiAnchor.Stretch, Vector2.Zero, new Vector2(16f, 16f), SpriteFactory.RoundedOutline, Palette.Accent);
            glow.RaycastTarget = false;
            glow.GameObject.SetActive(false);
            inventory.Glow[i] = glow.GameObject;
            card.GameObject.AddComponent<Button>().OnClick.AddPersistentListener(inventory, selectMethod, i);
            // Two yoyo passes of 0.12 s grow the card by a tenth and bring it back to its resting
            // size. The end value is absolute, so it must include cardScale: 1.21 for a gun card.
            // AutoPlay is off, so the pulse waits for the inventory to start it.
            inventory.ScaleUpAnimation[i] = card.GameObject.AddComponent<TweenAnimation>(t =>
            {
                t.Kind = TweenAnimationKind.Scale;
                t.EndValue = new Vector3(cardScale * 1.1f);
                t.Duration = 0.12f;
                t.Loops = 2;
                t.LoopType = LoopType.Yoyo;
                t.AutoPlay = false;
            });
        }
        // The handle shows the visible share of the row: seven guns take 2093, so it covers about
        // 0.52 of the bar.
        var bar = UiFactory.Scrollbar(panel, "Scrollbar", UiAnchor.Bottom, new Vector2(-380f, 118f), new Vector2(800f, 16f), Palette.Accent, new Color(1f, 1f, 1f, 0.15f), handleSize: viewWidth / (spacing * items.Length));
        inventory.scrollBar = bar;
        view.GameObject.AddComponent<CardStrip>(s =>
        {
            s.Bar = bar;
            s.Content = content;
            // How far the row can slide: 2093 - 1080 = 1013 for seven guns, and 0 when all cards
            // fit.
            s.Overflow = MathF.Max(0f, spacing * items.Length - viewWidth);
        });
    }
}
