/*
 * Builds a hidden card on which the player browses guns and outfits, and returns its blocker
 * object for the caller to show. Build runs the generic Carousel once per item kind, which lays
 * out the strip, arrows and sliders and returns the handler, the scroll view and the item slots.
 * Build then attaches a GunInfo or SkinInfo to the slots and lists them in the handler. Bind comes
 * last and connects the view's selection event to the handler and to the CarouselPreview that both
 * strips share.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The collection, hidden: a gun carousel and an outfit carousel on snapping scroll views, each with its stat
/// sliders and its own saved selection. Browsing an item also shows it on the preview beside the panel.
/// </summary>
public static class CollectionPanel
{
    public static GameObject Build(Component canvas, ShopManager manager)
    {
        var blocker = UiFactory.Panel(canvas, "Collection", new Color(0f, 0f, 0f, 0.25f));
        blocker.GameObject.SetActive(false);
        var card = ScreenKit.Card(blocker, "Card", UiAnchor.Right, new Vector2(-60f, 40f), new Vector2(900f, 880f));
        ScreenKit.Heading(card, "Heading", "COLLECTION", 58f, UiAnchor.Top, new Vector2(0f, -24f), new Vector2(800f, 76f));
        var preview = blocker.GameObject.AddComponent<CarouselPreview>(p => p.Preview = manager);

        // The stat order sets the layout: Damage and Magazine form the upper row, Reload and Range
        // the lower. The last number is the slider's maximum, so it must not be below the largest
        // value in its array, such as 165 against 200 for damage.
        var guns = Carousel<GunHandlers>(card, "Guns", 215f, ItemArt.GunPictures, ShopItems.Guns, new Vector2(270f, 107f),
            new[] { ("Damage", ItemStats.Damage, 200f), ("Magazine", ItemStats.Magazine, 10f), ("Reload", ItemStats.Reload, 10f), ("Range", ItemStats.Range, 60f) });
        foreach (var slot in guns.Items)
        {
            // A slot's index is its position in ShopItems.Guns, so the same number finds the shop
            // entry here and serves as the gunID below.
            var item = ShopItems.Guns[slot.Index];
            ((GunHandlers)guns.Handler).gunInfos.Add(slot.GameObject.AddComponent<GunInfo>(g =>
            {
                g.gunID = slot.Index;
                // Owned sets isDefault and Never sets isVIP; any other unlock kind leaves both
                // false. Price and claim level are copied in every case.
                g.isDefault = item.Unlock == ItemUnlock.Owned;
                g.isVIP = item.Unlock == ItemUnlock.Never;
                g.CashValue = item.Price;
                g.LevelNumber = item.ClaimLevel;
            }));
        }
        Bind(guns, preview, nameof(CarouselPreview.GunSelected));

        var outfits = Carousel<SkinHandlers>(card, "Outfits", -125f, ItemArt.OutfitPictures, ShopItems.Outfits, new Vector2(160f, 160f),
            new[] { ("Health", ItemStats.Health, 200f), ("Armour", ItemStats.Armour, 100f), ("Speed", ItemStats.Speed, 25f), ("Intel", ItemStats.Intel, 160f) });
        foreach (var slot in outfits.Items)
            ((SkinHandlers)outfits.Handler).skinInfos.Add(slot.GameObject.AddComponent<SkinInfo>(s => s.skinID = slot.Index));
        Bind(outfits, preview, nameof(CarouselPreview.SkinSelected));

        var closer = blocker.GameObject.AddComponent<ObjectSwitch>(s => s.Target = blocker.GameObject);
        ScreenKit.Button(card, "Close", "CLOSE", UiAnchor.Bottom, new Vector2(0f, 24f), new Vector2(300f, 80f), Palette.Link.WithAlpha(0.9f), closer, nameof(ObjectSwitch.Hide));
        return blocker.GameObject;
    }

    private readonly record struct ItemSlot(GameObject GameObject, int Index);

    /// <summary>
    /// Handler is typed as the base class so one record fits both carousels. The casts in Build
    /// hold because they name the same type that was passed to Carousel.
    /// </summary>
    private sealed record CarouselParts(BaseClass Handler, SnapScrollView View, ItemSlot[] Items);

    // A titled strip: arrows either side of the scroll view, the items' pictures and names, and the sliders below.
    private static CarouselParts Carousel<THandler>(Image card, string title, float y, Sprite[] pictures, ShopItem[] items, Vector2 pictureSize,
        (string Name, int[] Values, float Max)[] stats) where THandler : BaseClass, new()
    {
        UiFactory.Text(card, title + "Title", title.ToUpperInvariant(), 38f, Palette.Accent, TextAnchor.MiddleLeft, UiAnchor.Center, new Vector2(-200f, y + 110f), new Vector2(420f, 56f)).Bold = true;
        var view = UiFactory.ScrollView(card, title + "Carousel", UiAnchor.Center, new Vector2(0f, y), new Vector2(320f, 170f), 340f);
        // Pictures are read by the item's index, so the pictures array needs at least as many
        // entries as items; a shorter one throws while the panel is being built.
        var slots = new ItemSlot[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            var item = UiFactory.Element(view.Content!, "Item" + i, UiAnchor.Center, Vector2.Zero, new Vector2(280f, 170f));
            var picture = UiFactory.Image(item, "Picture", UiAnchor.Center, new Vector2(0f, 18f), pictureSize, pictures[i]);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            UiFactory.Text(item, "Name", items[i].Name.ToUpperInvariant(), 30f, Palette.Text, TextAnchor.MiddleCenter, UiAnchor.Bottom, new Vector2(0f, 14f), new Vector2(280f, 40f)).Bold = true;
            // A short bump when played: up to 1.12 in 0.15 seconds and back in the second yoyo
            // loop, 0.3 seconds in all. AutoPlay is off, so it waits to be started through its Id.
            item.GameObject.AddComponent<TweenAnimation>(t =>
            {
                t.Kind = TweenAnimationKind.Scale;
                t.EndValue = new Vector3(1.12f);
                t.Duration = 0.15f;
                t.Loops = 2;
                t.LoopType = LoopType.Yoyo;
                t.Id = CarouselItem.ScaleUpTag;
                t.AutoPlay = false;
            });
            slots[i] = new ItemSlot(item.GameObject, i);
        }
        Arrow(card, view, "Previous", -1, new Vector2(-240f, y));
        Arrow(card, view, "Next", 1, new Vector2(240f, y));

        // The handler sits on the scroll view's own object and leaves here with its stats set but
        // its item infos still to be added by Build.
        var handler = view.GameObject.AddComponent<THandler>();
        handler.statsValue = new StatsValue[stats.Length];
        for (int i = 0; i < stats.Length; i++)
        {
            var (name, values, max) = stats[i];
            // Two sliders share a row through integer division: stats 0 and 1 get y - 120, stats 2
            // and 3 get y - 168. For the guns at y = 215 that gives 95 and 47. Even stats go left,
            // odd ones right.
            float row = y - 120f - (i / 2) * 48f;
            float x = i % 2 == 0 ? -200f : 220f;
            UiFactory.Text(card, title + name + "Label", name.ToUpperInvariant(), 26f, Palette.SoftText, TextAnchor.MiddleLeft, UiAnchor.Center, new Vector2(x - 110f, row), new Vector2(160f, 40f)).Bold = true;
            var slider = UiFactory.Slider(card, title + name, UiAnchor.Center, new Vector2(x + 60f, row), new Vector2(180f, 16f), Palette.Accent, max: max);
            var value = UiFactory.Text(slider, "Value", "0", 28f, Palette.Text, TextAnchor.MiddleLeft, UiAnchor.Right, new Vector2(60f, 0f), new Vector2(100f, 40f));
            value.Bold = true;
            handler.statsValue[i] = new StatsValue { valueSlider = slider, statsValues = values };
        }
        return new CarouselParts(handler, view, slots);
    }

    // The scroll view's selection saves the item through the carousel and shows it on the preview.
    private static void Bind(CarouselParts carousel, CarouselPreview preview, string previewMethod)
    {
        // Only the method's name is taken from GunHandlers; the listener is looked up on the
        // handler passed in, so SkinHandlers must answer to the same name.
        carousel.View.OnItemSelected.AddPersistentListener(carousel.Handler, nameof(GunHandlers.OnSelectedGameObject));
        carousel.View.OnItemSelected.AddPersistentListener(preview, previewMethod);
    }

    private static void Arrow(Image card, SnapScrollView view, string name, int step, Vector2 position)
    {
        // Each arrow adds its own CarouselStep to the view's object, so that object ends up with
        // two of them.
        var stepper = view.GameObject.AddComponent<CarouselStep>(s => s.View = view);
        var button = ScreenKit.IconButton(card, name, SpriteFactory.Arrow, UiAnchor.Center, position, 70f, Palette.DeepTeal);
        // Only the sign of step counts. The sprite is used unturned for Next and rotated half a
        // turn for Previous.
        if (step < 0) button.Transform.LocalRotation = Rotations.Euler(0f, 0f, 180f);
        button.OnClick.AddPersistentListener(stepper, step < 0 ? nameof(CarouselStep.Previous) : nameof(CarouselStep.Next));
    }
}
