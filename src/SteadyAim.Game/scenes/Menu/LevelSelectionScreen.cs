using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>What the level selection gives the menu: its root and the buttons that open the menu's panels.</summary>
public sealed record LevelSelectionParts(GameObject Root, Button Shop, Button Collection);

/// <summary>
/// The level selection: the settings button and the level over the preview, the level path and the play button on
/// the right, and along the bottom the shop, the collection, the mega pack, what is coming and the privacy link.
/// </summary>
public static class LevelSelectionScreen
{
    private static readonly Color Tile = new(0f, 0f, 0f, 0.5f);

    public static LevelSelectionParts Build(Canvas canvas, ShopManager manager, int levelNumber)
    {
        var root = UiFactory.Stretch(canvas, "LevelSelection");
        ScreenKit.IconButton(root, "SettingsButton", Icons.Gear, UiAnchor.TopLeft, new Vector2(40f, -36f), 90f, Tile)
            .OnClick.AddPersistentListener(manager, nameof(ShopManager.OpenSettingsPannel));
        ScreenKit.Counter(root, "LevelHeading", economyType.levelHeadingTop, "", 64f, UiAnchor.Top, new Vector2(0f, -40f), new Vector2(700f, 90f), TextAnchor.MiddleCenter);

        LevelPathBuilder.Build(root, levelNumber);
        var play = ScreenKit.Button(root, "PlayButton", "PLAY", UiAnchor.BottomRight, new Vector2(-310f, 130f), new Vector2(520f, 150f), Palette.Go, manager, nameof(ShopManager.Play), 80f);
        play.Label.Bold = true;
        UiFactory.Image(play.Background, "PlayIcon", UiAnchor.Left, new Vector2(40f, 0f), new Vector2(80f), MenuArt.Play, Palette.Text).RaycastTarget = false;
        play.GameObject.AddComponent<EasyUIAnimate>(a =>
        {
            a.Scale = true;
            a.PopingEffect = true;
            a.StartScale = 1f;
            a.EndScale = 1.06f;
            a.ScaleTime = 1.4f;
            a.ScaleEase = Ease.InOutSine;
        });

        var shop = TileButton(root, "ShopButton", "SHOP", MenuArt.Bag, 0, manager, nameof(ShopManager.GoToShop));
        var collection = TileButton(root, "CollectionButton", "COLLECTION", Icons.Reticle, 1, null, null);
        TileButton(root, "MegaPackButton", "MEGA PACK", MenuArt.Gift, 2, manager, nameof(ShopManager.OpenMegaPack));
        TileButton(root, "ComingSoonButton", "SOON", MenuArt.Hourglass, 3, manager, nameof(ShopManager.ComingSoonButton));

        var privacy = UiFactory.Button(root, "PrivacyLink", "Privacy Policy", UiAnchor.BottomLeft, new Vector2(85f, 112f), new Vector2(320f, 44f), Color.Clear, Palette.Link, 30f);
        privacy.Label.Bold = false;
        privacy.Button.OnClick.AddPersistentListener(manager, nameof(ShopManager.PrivacyPolicy));
        return new LevelSelectionParts(root.GameObject, shop, collection);
    }

    // Square buttons along the bottom left, each an icon over its name.
    private static Button TileButton(RectTransform root, string name, string label, Sprite icon, int slot, Component? target, string? method)
    {
        var tile = UiFactory.Image(root, name, UiAnchor.BottomLeft, new Vector2(40f + 85f + slot * 190f, 175f), new Vector2(170f, 170f), SpriteFactory.RoundedRect, Tile);
        UiFactory.Image(tile, "Icon", UiAnchor.Center, new Vector2(0f, 20f), new Vector2(84f), icon, Palette.Accent).RaycastTarget = false;
        var text = UiFactory.Text(tile, "Label", label, 26f, Palette.Text, TextAnchor.MiddleCenter, UiAnchor.Bottom, new Vector2(0f, 24f), new Vector2(170f, 40f));
        text.Bold = true;
        var button = tile.GameObject.AddComponent<Button>();
        if (target != null && method != null) button.OnClick.AddPersistentListener(target, method);
        return button;
    }
}
