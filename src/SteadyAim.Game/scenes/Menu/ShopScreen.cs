/*
 * Assembles the shop under one hidden root: a tab switch over two pages, each page with an
 * inventory component and the widgets ShopPanelBuilder makes for it. Order matters, because
 * buttons are bound to components that must already exist: the tab switch comes before its tabs,
 * and each inventory before its panel. After a panel is built, its stat widgets are handed to the
 * inventory's own fields. The result carries the root, both inventories and the two fade-ins,
 * which the menu plays when the shop opens.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>What the shop screen gives the menu's controller.</summary>
public sealed record ShopScreenParts(GameObject Root, GunInventory Guns, SkinInventory Outfits, TweenAnimation[] Intros);

/// <summary>The shop screen, hidden: the way back, the gun and outfit tabs and their two panels.</summary>
public static class ShopScreen
{
    /// <summary>
    /// The order is a contract: entry i labels row i, and Build assigns Fills[i] and Numbers[i] to
    /// the matching inventory fields by position. Reordering names here without those assignments
    /// would put values under the wrong label.
    /// </summary>
    private static readonly string[] GunStats = { "Magazine", "Damage", "Reload", "Range" };
    private static readonly string[] OutfitStats = { "Health", "Armour", "Speed", "Intel" };

    public static ShopScreenParts Build(Canvas canvas, ShopManager manager, GameObject notEnoughCoins)
    {
        var root = UiFactory.Stretch(canvas, "Shop");
        root.GameObject.SetActive(false);
        ScreenKit.IconButton(root, "BackButton", Icons.Home, UiAnchor.TopLeft, new Vector2(40f, -36f), 90f, new Color(0f, 0f, 0f, 0.45f))
            .OnClick.AddPersistentListener(manager, nameof(ShopManager.GoToLevelSelection));
        ScreenKit.Heading(root, "Heading", "ARMORY", 76f, UiAnchor.Top, new Vector2(0f, -40f), new Vector2(700f, 100f));

        var gunPage = UiFactory.Stretch(root, "GunPanel");
        var outfitPage = UiFactory.Stretch(root, "OutfitPanel");
        // The starting state is set by hand and not through TabSwitch.Show: the gun page is left
        // visible here, and the first tab gets the active colour below. Both must name the same
        // page.
        outfitPage.GameObject.SetActive(false);
        // Made before the tabs because each tab button calls Show on it, and Tab also reads
        // IdleColor from it. Tabs can only be filled in afterwards, in the same order as Pages.
        var tabs = root.GameObject.AddComponent<TabSwitch>(t =>
        {
            t.Pages = new[] { gunPage.GameObject, outfitPage.GameObject };
            t.ActiveColor = Palette.Link;
            t.IdleColor = new Color(0f, 0f, 0f, 0.45f);
        });
        tabs.Tabs = new[]
        {
            Tab(root, tabs, manager, "GunsTab", "GUNS", 0, new Vector2(170f, -170f)),
            Tab(root, tabs, manager, "OutfitsTab", "OUTFITS", 1, new Vector2(410f, -170f)),
        };
        tabs.Tabs[0].Color = tabs.ActiveColor;
        tabs.Tabs[1].Color = tabs.IdleColor;

        // The inventory has to be there first: the builder binds the buttons to it and writes the
        // shared widgets into its fields.
        var guns = gunPage.GameObject.AddComponent<GunInventory>(g => g.shopManager = manager);
        var gunWidgets = ShopPanelBuilder.Build(gunPage, guns, ShopItems.Guns, ItemArt.GunPictures, GunStats, new Vector2(250f, 210f), 1.1f,
            nameof(GunInventory.GunBuy), nameof(GunInventory.SelectedGun));
        (guns.MagezineFill, guns.DamageFill, guns.ReloadFill, guns.RangeFill) = (gunWidgets.Fills[0], gunWidgets.Fills[1], gunWidgets.Fills[2], gunWidgets.Fills[3]);
        (guns.magText, guns.damageText, guns.reloadText, guns.rangeText) = (gunWidgets.Numbers[0], gunWidgets.Numbers[1], gunWidgets.Numbers[2], gunWidgets.Numbers[3]);
        (guns.MagezineValue, guns.DamageValue, guns.ReloadValue, guns.RangeValue) = (ItemStats.Magazine, ItemStats.Damage, ItemStats.Reload, ItemStats.Range);
        // Both inventories get this same panel, though their fields for it have different names.
        guns.NotENoughCash = notEnoughCoins;

        var outfits = outfitPage.GameObject.AddComponent<SkinInventory>(s => s.shopManager = manager);
        var outfitWidgets = ShopPanelBuilder.Build(outfitPage, outfits, ShopItems.Outfits, ItemArt.OutfitPictures, OutfitStats, new Vector2(300f, 300f), 0.85f,
            nameof(SkinInventory.SkinBuy), nameof(SkinInventory.SelectedSkin));
        (outfits.HealthFill, outfits.ArmourFill, outfits.SpeedFill, outfits.IntelFill) = (outfitWidgets.Fills[0], outfitWidgets.Fills[1], outfitWidgets.Fills[2], outfitWidgets.Fills[3]);
        (outfits.healthText, outfits.armourText, outfits.speedText, outfits.intelText) = (outfitWidgets.Numbers[0], outfitWidgets.Numbers[1], outfitWidgets.Numbers[2], outfitWidgets.Numbers[3]);
        (outfits.HealthValue, outfits.ArmourValue, outfits.SpeedValue, outfits.IntelValue) = (ItemStats.Health, ItemStats.Armour, ItemStats.Speed, ItemStats.Intel);
        outfits.NoCash = notEnoughCoins;
        // The sparks are a separate object in the world, beside the preview figure, and not a
        // child of the outfit page.
        outfits.levelUpParticle = Sparkles(outfitPage.GameObject.World);

        return new ShopScreenParts(root.GameObject, guns, outfits, new[] { gunWidgets.StatsIntro, outfitWidgets.StatsIntro });
    }

    // A tab shows its page and turns the preview to the gun or the outfit.
    private static Image Tab(RectTransform root, TabSwitch tabs, ShopManager manager, string name, string label, int page, Vector2 position)
    {
        var tab = ScreenKit.Button(root, name, label, UiAnchor.TopLeft, position, new Vector2(220f, 80f), tabs.IdleColor, tabs, nameof(TabSwitch.Show), page, 38f);
        // Besides showing its page, the tab moves the camera: page 0 sends false for the gun view
        // and page 1 sends true for the outfit view.
        tab.Button.OnClick.AddPersistentListener(manager, nameof(ShopManager.ChangeVirtualCamera), page == 1);
        return tab.Background;
    }

    // Gold sparks around the preview figure for an audible outfit selection.
    private static ParticleSystem Sparkles(World world)
    {
        var go = new GameObject(world, "OutfitSparkles");
        go.Transform.Position = new Vector3(0f, 0.2f, 0f);
        // A quarter turn about X sets the cone's axis upright, so the sparks rise around the
        // figure.
        go.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        return go.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = false;
            p.Duration = 0.4f;
            // With no steady rate, the sparks come only from the burst of 40 at time 0, each time
            // the inventory plays the system.
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 40));
            p.StartLifetime = new FloatRange(0.6f, 1f);
            p.StartSpeed = new FloatRange(1.5f, 3f);
            p.StartSize = new FloatRange(0.03f, 0.07f);
            p.StartColorA = Palette.Accent;
            p.StartColorB = Color.White;
            p.StartColorMode = ParticleColorMode.Blend;
            // Alpha 0 at the end lets each spark fade out instead of vanishing.
            p.EndTint = new Color(1f, 0.8f, 0.3f, 0f);
            p.ConeAngle = 35f;
            p.ShapeRadius = 0.6f;
            p.GravityModifier = 0.3f;
            // Holds one full burst with 8 to spare. Sparks live up to 1 s, so a replay within that
            // time is held down by this cap.
            p.MaxParticles = 48;
        });
    }
}
