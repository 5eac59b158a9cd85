using SteadyAim.Engine;
using SteadyAim.Settings;

namespace SteadyAim.Scenes;

/// <summary>
/// Scene 1, the menu: the 3D preview, the level selection and the shop on one canvas, and the menu's panels and loading
/// screen above it. The controller's object stays inactive until every screen it switches is built and set.
/// </summary>
public static class MenuScene
{
    /// <summary>Above the screens; the settings panel shares it.</summary>
    public const int PanelsSortingOrder = 20;

    public static void Build(World world, GameSettings settings)
    {
        var preview = MenuPreview.Build(world, SavedItem.Read(nameof(MenuScene), "gunsPrefs", ShopItems.GunCount));
        var host = new GameObject(world, "ShopManager");
        host.SetActive(false);
        var manager = host.AddComponent<ShopManager>(m => m.privacyPolicyUrl = settings.PrivacyPolicyUrl);
        var shopUi = host.AddComponent<ShopUIManager>();

        var canvas = UiFactory.Canvas(world, "MenuCanvas");
        var panels = UiFactory.Canvas(world, "MenuPanels", PanelsSortingOrder);
        var levelSelection = LevelSelectionScreen.Build(canvas, manager, PlayerPrefsManager.LevelNumber);
        var shop = ShopScreen.Build(canvas, manager, MenuPanels.NotEnoughCoins(panels));
        ScreenKit.CoinBadge(canvas);

        var collection = CollectionPanel.Build(panels, manager);
        var opener = levelSelection.Root.AddComponent<ObjectSwitch>(s => s.Target = collection);
        levelSelection.Collection.OnClick.AddPersistentListener(opener, nameof(ObjectSwitch.Show));
        // The shop's intros play each time the shop opens; going back rewinds them.
        foreach (var intro in shop.Intros) levelSelection.Shop.OnClick.AddPersistentListener(intro, nameof(TweenAnimation.Play));

        var loading = ScreenKit.LoadingScreen(panels, out var fill);
        loading.AddComponent<EnableEvent>().OnEnabled.AddPersistentListener(manager, nameof(ShopManager.GameplayScene));

        manager.playerSkinMesh = preview.Outfit;
        manager.PlayerOutfit = preview.Outfits;
        manager.Guns = preview.Guns;
        manager.vCamGun = preview.GunCamera;
        manager.vCamOutfit = preview.OutfitCamera;
        manager.LevelSelection = levelSelection.Root;
        manager.Shop = shop.Root;
        manager.LoadingBar = loading;
        manager.SettingsPanel = SettingsPanel.Build(panels);
        manager.MegaPack = MenuPanels.MegaPack(panels, manager);
        manager.comingSoon = MenuPanels.ComingSoon(panels, manager);
        manager.Fill = fill;
        manager.InventoryAnim = shop.Intros;
        shopUi.bar = shop.Guns.scrollBar;
        host.SetActive(true);
    }
}
