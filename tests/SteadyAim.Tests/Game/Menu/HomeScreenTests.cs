/*
 * Checks the menu around its shop object: the opening state, the two preview cameras, the dressed
 * preview, the small panels and the way into a level. MenuSession starts the menu with the given
 * saved values, and tests then press buttons or call the shop's methods and compare panels, sounds
 * and saved numbers. The carousels and the shop panels keep separate choices, and the preview
 * follows whichever of them is on screen. The last tests let the loading bar run until the
 * gameplay scene is loaded.
 */
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Menu;

public class HomeScreenTests
{
    [Fact]
    public void The_menu_opens_on_the_level_selection_at_full_time_with_the_gun_camera_live_and_a_silent_first_switch()
    {
        // VcamFirst at 0 makes the first camera switch silent; the menu then saves 1, and later
        // switches click.
        using var m = new MenuSession(("VcamFirst", 0));
        Assert.Equal(1f, m.World.Time.TimeScale);
        Assert.True(m.Shop.LevelSelection.ActiveSelf);
        Assert.False(m.Shop.Shop.ActiveSelf);
        // The brain follows the camera with the higher priority, so a switch only exchanges the 10
        // and the 9.
        Assert.Equal(10, m.Shop.vCamGun.Priority);
        Assert.Equal(9, m.Shop.vCamOutfit.Priority);
        Assert.Equal(1, m.Saved("VcamFirst"));
        var brain = m.World.FindObjectOfType<CameraBrain>()!;
        Assert.Same(m.Shop.vCamGun, brain.ActiveVirtualCamera);

        // Counted after the menu has opened, so only the sound of the switch below can raise the
        // number.
        int voices = m.Voices;
        m.Shop.ChangeVirtualCamera(true);
        Assert.Equal(voices + 1, m.Voices);
        Assert.Equal(10, m.Shop.vCamOutfit.Priority);
        Assert.Equal(9, m.Shop.vCamGun.Priority);
        // The brain needs frames to notice the new priorities. It then names the new camera at
        // once, while its own position is still on the way.
        m.G.Frames(2);
        Assert.Same(m.Shop.vCamOutfit, brain.ActiveVirtualCamera);
        // The brain blends over its time rather than cutting.
        Assert.NotEqual(m.Shop.vCamOutfit.Transform.Position, brain.Transform.Position);
        m.G.Seconds(1f);
        Assert.Equal(m.Shop.vCamOutfit.Transform.Position, brain.Transform.Position);
    }

    [Fact]
    public void The_outfit_tab_turns_to_the_outfit_camera_and_clicks()
    {
        using var m = new MenuSession();
        m.OpenOutfits();
        Assert.Equal(10, m.Shop.vCamOutfit.Priority);
        Assert.True(m.Outfits.GameObject.ActiveInHierarchy);
        Assert.False(m.Guns.GameObject.ActiveInHierarchy);
        m.G.Click(MenuSession.Button(m.Shop.Shop, "GunsTab"));
        Assert.Equal(10, m.Shop.vCamGun.Priority);
    }

    [Fact]
    public void The_preview_shows_the_carousels_items_until_the_shop_panels_show_the_equipped_ones()
    {
        // gunsPrefs and skinPrefs belong to the carousels, Gun and Skin to the equipped items. The
        // two sets hold different numbers, so the preview shows which set it was dressed from.
        using var m = new MenuSession(("skinPrefs", 2), ("Skin", 0), ("gunsPrefs", 5), ("Gun", 1));
        Assert.Same(m.Shop.PlayerOutfit[2], m.Shop.playerSkinMesh.Material);
        Assert.Single(m.Shop.Guns, g => g.ActiveSelf);
        Assert.True(m.Shop.Guns[5].ActiveSelf);
        m.OpenShop();
        Assert.Same(m.Shop.PlayerOutfit[0], m.Shop.playerSkinMesh.Material);
        Assert.True(m.Shop.Guns[1].ActiveSelf);
    }

    [Fact]
    public void A_saved_carousel_outfit_off_the_table_dresses_the_preview_in_outfit_0_with_a_log_line()
    {
        using var m = new MenuSession(("skinPrefs", 12));
        Assert.Same(m.Shop.PlayerOutfit[0], m.Shop.playerSkinMesh.Material);
        Assert.True(m.World.Log.Contains("saved \"skinPrefs\" 12"));
    }

    [Fact]
    public void GunChanged_leaves_exactly_the_one_gun_shown()
    {
        using var m = new MenuSession();
        // With all guns switched on first, hiding just the previously selected one would not be
        // enough to pass.
        foreach (var gun in m.Shop.Guns) gun.SetActive(true);
        m.Shop.GunChanged(3);
        for (int i = 0; i < m.Shop.Guns.Length; i++) Assert.Equal(i == 3, m.Shop.Guns[i].ActiveSelf);
    }

    [Fact]
    public void Privacy_and_coming_soon_are_silent_and_the_cross_only_clicks()
    {
        using var m = new MenuSession();
        int voices = m.Voices;
        m.Shop.PrivacyPolicy();
        m.Shop.ComingSoonButton();
        Assert.Equal(voices, m.Voices);
        Assert.True(m.Shop.comingSoon.ActiveSelf);
        // The privacy button is the one that opens a page, so exactly one address must have been
        // handed to the platform.
        Assert.Single(m.G.Platform.OpenedUrls);
        m.Shop.Cross();
        Assert.Equal(voices + 1, m.Voices);
        // Cross makes the click and nothing else; hiding the panel is up to the button that calls
        // it.
        Assert.True(m.Shop.comingSoon.ActiveSelf);
        // The panel's close button clicks through the cross and hides the panel itself.
        m.G.Click(MenuSession.Button(m.Shop.comingSoon, "Close"));
        Assert.False(m.Shop.comingSoon.ActiveSelf);
    }

    [Fact]
    public void Play_shows_the_loading_bar_which_fills_over_a_second_and_then_loads_the_level()
    {
        using var m = new MenuSession(("VcamFirst", 1));
        m.G.Click(MenuSession.Button(m.Shop.LevelSelection, "PlayButton"));
        Assert.True(m.Shop.LoadingBar.ActiveSelf);
        // Play puts the flag back to 0, so the menu's first camera switch is silent again when the
        // player returns.
        Assert.Equal(0, m.Saved("VcamFirst"));
        m.G.Seconds(0.5f);
        // Halfway through, the bar is partly filled and the menu is still the active scene, so
        // loading has to wait for the bar.
        Assert.InRange(m.Shop.Fill.FillAmount, 0.2f, 0.95f);
        Assert.Equal(GameScenes.Menu, m.World.Scenes.ActiveBuildIndex);
        m.G.UntilLoaded(GameScenes.Gameplay, 2f);
    }

    [Fact]
    public void The_gun_and_outfit_bought_and_equipped_in_the_shop_are_the_ones_the_next_level_uses()
    {
        // The coins match the two prices exactly: 6,000 for gun 4 and 3,000 for outfit 1 leave 0.
        // The claim flags are set because both items are tied to a claim level.
        using var m = new MenuSession(("coinsCount", 9000), ("GunClaim4", 1), ("SkinClaim1", 1));
        m.OpenShop();
        // The order matters: the buttons act on the item selected last, and an item must be bought
        // before it can be equipped.
        m.Guns.SelectedGun(4);
        m.G.Click(MenuSession.Button(m.Guns.GameObject, "BuyButton"));
        m.G.Click(MenuSession.Button(m.Guns.GameObject, "EquipButton"));
        m.OpenOutfits();
        m.Outfits.SelectedSkin(1);
        m.G.Click(MenuSession.Button(m.Outfits.GameObject, "BuyButton"));
        m.G.Click(MenuSession.Button(m.Outfits.GameObject, "EquipButton"));
        Assert.Equal(0, m.Saved("coinsCount"));
        m.Shop.GoToLevelSelection();
        m.Shop.Play();
        m.G.UntilLoaded(GameScenes.Gameplay, 3f);

        var level = m.G.Level;
        Assert.Equal(4, m.Saved("Gun"));
        Assert.Same(level.Guns[4], level.activeGun);
        Assert.True(level.Guns[4].ActiveSelf);
        // The scope picture is looked up by the gun's number, so it has to change together with
        // the gun.
        Assert.Same(ScopeArt.Scopes[4], m.G.Screens.scope!.Sprite);
        Assert.Equal(1, m.Saved("Skin"));
        Assert.Same(level.playerSkin[1], level.playerSkinMesh!.Material);
    }
}
