/*
 * Exercises the gun and outfit panels of the shop against saved keys: what each item shows,
 * buying, unlocking through an ad, equipping, sounds and stat bars. A test saves its keys through
 * MenuSession before the menu opens, then opens a panel, selects an item and acts on it by a
 * button click or a direct call. Results are read back from the store and from the active flags,
 * which State packs into a string. Selection has to come before the action, because buying, ad
 * rewards and equipping work on the selected item.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Menu;

public class ShopPanelTests
{
    // What the gun panel shows for its selected gun: equip, buy, watch-ad, price and lock holders.
    private static string State(ShopPanel p) =>
        $"{(p.EquipButton.ActiveSelf ? "E" : "")}{(p.BuyButton.ActiveSelf ? "B" : "")}{(p.RewardButton.ActiveSelf ? "A" : "")}" +
        $"{(p.PriceBG.ActiveSelf ? "P" : "")}{(p.UnlockAtLevelBG.ActiveSelf ? "L" : "")}";

    /// <summary>
    /// State writes its letters in the fixed order E, B, A, P, L, so a gun for sale reads "BP" and
    /// the equipped gun reads as an empty string.
    /// </summary>
    [Theory]
    [InlineData(0, "", "", "")]             // owned and equipped
    [InlineData(1, "GunClaim1", "BP", "")]    // claimable for coins
    [InlineData(1, "", "L", "Level 2")]       // not yet claimable
    [InlineData(2, "GunClaim2", "A", "")]     // claimable through an ad
    [InlineData(5, "", "L", "Level 14")]
    [InlineData(6, "", "L", "Level 18")]
    [InlineData(3, "GunClaim3", "L", "VIP Offer")]
    [InlineData(4, "GunUnlock4", "E", "")]    // owned, not equipped
    public void Each_gun_shows_its_state(int gun, string key, string state, string lockText)
    {
        // A row without a key still needs a pair to save, so it writes 1 under "Unused". The high
        // balance is the same in each row, so a lock shown here does not come from a lack of
        // coins.
        using var m = new MenuSession((key == "" ? "Unused" : key, 1), ("coinsCount", 99999));
        m.OpenShop();
        m.Guns.SelectedGun(gun);
        Assert.Equal(state, State(m.Guns));
        if (lockText != "") Assert.Equal(lockText, m.Guns.unlockText.Content);
        if (state.Contains('P')) Assert.Equal(ShopItems.Guns[gun].PriceText, m.Guns.priceText.Content);
        Assert.True(m.Guns.Glow[gun].ActiveSelf);
        // Single fails on no match as well as on two, so these lines require one glow and one gun
        // model, and the index checks tie both to the selected gun.
        Assert.Single(m.Guns.Glow, g => g.ActiveSelf);
        Assert.Single(m.Shop.Guns, g => g.ActiveSelf);
        Assert.True(m.Shop.Guns[gun].ActiveSelf);
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(999, false)]
    public void A_balance_equal_to_the_price_buys_and_one_coin_less_shows_only_the_not_enough_coins_panel(int coins, bool bought)
    {
        using var m = new MenuSession(("coinsCount", coins), ("GunClaim1", 1));
        m.OpenShop();
        m.G.Click(m.Guns.ScaleUpAnimation[1]);
        var coinText = m.Shop.LevelSelection.Transform.Parent!.Find("Coins")!.Find("CoinsText")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(coins.ToString(), coinText.Content);
        // Taken after the shop is opened and the gun selected, because opening already writes keys
        // such as GunSound. The later comparison then covers the refused purchase alone.
        var before = m.Snapshot();

        m.G.Click(MenuSession.Button(m.Shop.Shop, "BuyButton"));

        Assert.Equal(!bought, m.Guns.NotENoughCash.ActiveSelf);
        Assert.Equal(bought ? 0 : coins, m.Saved("coinsCount"));
        Assert.Equal(bought ? 1 : 0, m.Saved("GunUnlock1"));
        Assert.Equal(bought ? 1 : 0, m.Saved("RewardCheck1"));
        // Buying does not equip: Gun stays 0, which is why the bought gun shows "E" afterwards.
        Assert.Equal(0, m.Saved("Gun"));
        Assert.Equal(bought ? "0" : coins.ToString(), coinText.Content);
        Assert.Equal(bought ? "E" : "BP", State(m.Guns));
        if (!bought) Assert.Equal(before, m.Snapshot());
    }

    [Fact]
    public void Buy_with_an_item_that_has_no_price_does_nothing()
    {
        // The outfit is claimable and the balance is large, so neither a lock nor missing coins
        // can explain that nothing happens. Comparing the whole store also catches a write under
        // an unexpected key.
        using var m = new MenuSession(("coinsCount", 50000), ("SkinClaim2", 1));
        m.OpenOutfits();
        m.Outfits.SelectedSkin(2);
        var before = m.Snapshot();
        m.Outfits.SkinBuy();
        Assert.Equal(before, m.Snapshot());
        Assert.False(m.Outfits.NoCash.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_unlock_grants_the_gun_only_when_the_ad_is_watched_to_its_end(bool watched)
    {
        using var m = new MenuSession(("GunClaim2", 1), ("coinsCount", 10));
        m.UntilAdsReady();
        m.OpenShop();
        m.Guns.SelectedGun(2);
        m.G.Click(MenuSession.Button(m.Shop.Shop, "RewardButton"));
        m.G.FinishAd(watchToEnd: watched);
        Assert.Equal(1, m.G.AdShows("Gun_Ad_Unlock"));

        Assert.Equal(watched ? 1 : 0, m.Saved("GunUnlock2"));
        // The reward entry is not the gun's number: gun 2 sets RewardCheck3, while gun 1 in the
        // purchase test sets RewardCheck1.
        Assert.Equal(watched ? 1 : 0, m.Saved("RewardCheck3"));
        Assert.Equal(0, m.Saved("Gun"));
        Assert.Equal(10, m.Saved("coinsCount"));
        Assert.Equal(watched ? "E" : "A", State(m.Guns));
    }

    [Fact]
    public void A_rewarded_outfit_sets_its_own_track_entry_and_placement()
    {
        using var m = new MenuSession(("SkinClaim4", 1));
        m.UntilAdsReady();
        m.OpenOutfits();
        m.Outfits.SelectedSkin(4);
        m.Outfits.GetItem();
        Assert.Equal("Skin_Ad_Unlock", AdsManagerQZ.AdPlacement);
        m.G.FinishAd();
        Assert.Equal(1, m.Saved("SkinUnlock4"));
        Assert.Equal(1, m.Saved("RewardCheck8"));
        // Outfit 4 belongs to entry 8. This line catches the outfit number being used as the entry
        // number.
        Assert.Equal(0, m.Saved("RewardCheck4"));
    }

    [Fact]
    public void The_vip_gun_can_never_be_obtained()
    {
        // A million coins and a set claim key rule out price and level as the reason for the
        // refusal. GunClaim2 is needed further down, to start an ad from a gun that can be
        // unlocked by one.
        using var m = new MenuSession(("coinsCount", 1_000_000), ("GunClaim3", 1), ("GunClaim2", 1));
        m.UntilAdsReady();
        m.OpenShop();
        m.Guns.SelectedGun(3);
        m.Guns.GunBuy();
        Assert.Equal(0, m.Saved("GunUnlock3"));
        Assert.Equal(1_000_000, m.Saved("coinsCount"));
        // A reward that arrives while the VIP gun is selected grants nothing either.
        m.Guns.SelectedGun(2);
        // The ad is started for gun 2 and the selection moves to gun 3 before it finishes, so the
        // reward meets a different selection from the one that asked for it.
        m.Guns.GetItem();
        m.Guns.SelectedGun(3);
        m.G.FinishAd();
        Assert.Equal(0, m.Saved("GunUnlock3"));
        Assert.Equal(0, m.Saved("RewardCheck9"));
        Assert.Equal("L", State(m.Guns));
        Assert.Equal("VIP Offer", m.Guns.unlockText.Content);
    }

    [Fact]
    public void Equipping_stores_the_item_hides_the_equip_button_and_the_equipped_item_shows_none()
    {
        using var m = new MenuSession(("GunUnlock5", 1), ("SkinUnlock3", 1));
        m.OpenShop();
        m.Guns.SelectedGun(5);
        Assert.Equal("E", State(m.Guns));
        m.G.Click(MenuSession.Button(m.Shop.Shop, "EquipButton"));
        Assert.Equal(5, m.Saved("Gun"));
        Assert.Equal("", State(m.Guns));
        // Gun 0 was equipped at the start and showed no button. With gun 5 stored it becomes an
        // owned, unequipped gun and offers "E" again.
        m.Guns.SelectedGun(0);
        Assert.Equal("E", State(m.Guns));

        m.OpenOutfits();
        m.Outfits.SelectedSkin(3);
        m.Outfits.EquipItem();
        Assert.Equal(3, m.Saved("Skin"));
        Assert.Same(m.Shop.PlayerOutfit[3], m.Shop.playerSkinMesh.Material);
    }

    [Theory]
    [InlineData(2, 0f)]
    [InlineData(3, 0.5f)]
    [InlineData(5, 1f)]
    public void Opening_the_gun_panel_moves_its_scrollbar_by_the_equipped_gun(int gun, float value)
    {
        using var m = new MenuSession(("Gun", gun), ("GunUnlock" + gun, 1));
        m.OpenShop();
        // Gives the scrollbar time to arrive before its value is read: gun 2 ends at 0, gun 3 at
        // 0.5 and gun 5 at 1.
        m.G.Seconds(1.1f);
        Assert.Equal(value, m.Guns.scrollBar.Value, 3);
        Assert.Equal(gun, m.Guns.SelectedItem);
    }

    [Fact]
    public void The_first_selection_after_the_flag_is_cleared_is_silent_and_the_next_one_sounds()
    {
        using var m = new MenuSession();
        Assert.Equal(0, m.Saved("GunSound"));
        // Voices are compared with a count taken just before each step, so sounds already playing
        // in the menu do not matter. No time is stepped between a count and its check after a
        // direct call, so an earlier voice has no chance to end.
        int voices = m.Voices;
        m.Shop.GoToShop();
        Assert.Equal(voices + 1, m.Voices); // the shop button's click only
        Assert.Equal(1, m.Saved("GunSound"));
        Assert.Equal(0, m.Saved("SkinSound"));
        voices = m.Voices;
        m.Guns.SelectedGun(1);
        Assert.Equal(voices + 1, m.Voices);

        // The outfit panel clears the gun panel's flag; its own first selection is silent.
        m.G.Click(MenuSession.Button(m.Shop.Shop, "OutfitsTab"));
        Assert.Equal(0, m.Saved("GunSound"));
        Assert.Equal(1, m.Saved("SkinSound"));
        voices = m.Voices;
        m.Outfits.SelectedSkin(1);
        Assert.Equal(voices + 2, m.Voices); // selection and sparkle sounds
        Assert.True(m.Outfits.levelUpParticle!.IsPlaying);

        m.Shop.GoToLevelSelection();
        // Going back to the level selection clears both flags, so the next opening of either panel
        // starts with a silent selection again.
        Assert.Equal(0, m.Saved("GunSound"));
        Assert.Equal(0, m.Saved("SkinSound"));
    }

    [Fact]
    public void Stat_bars_fill_to_the_selected_items_values_and_health_by_the_outfits_rank()
    {
        using var m = new MenuSession();
        m.OpenShop();
        m.Guns.SelectedGun(6);
        m.G.Seconds(0.6f);
        // Each bar has its own scale. A damage of 120 would fill (120 - 70) * 0.01 = 0.5, and a
        // range of 20 would fill (20 + 40) * 0.01 = 0.6. The wait before this lets the fills reach
        // their end values.
        var v = (m.Guns.MagezineValue[6], m.Guns.DamageValue[6], m.Guns.ReloadValue[6], m.Guns.RangeValue[6]);
        Assert.Equal(v.Item1 * 0.1f, m.Guns.MagezineFill.FillAmount, 3);
        Assert.Equal((v.Item2 - 70) * 0.01f, m.Guns.DamageFill.FillAmount, 3);
        Assert.Equal(v.Item3 * 0.1f, m.Guns.ReloadFill.FillAmount, 3);
        Assert.Equal((v.Item4 + 40) * 0.01f, m.Guns.RangeFill.FillAmount, 3);
        Assert.Equal(v.Item2.ToString(), m.Guns.damageText.Content);

        m.OpenOutfits();
        for (int outfit = 0; outfit < 5; outfit++)
        {
            // The same health for each outfit shows that the bar follows the rank and the text
            // follows the value: outfit 2 fills 3 * 0.2 = 0.6 while its text reads 7.
            m.Outfits.HealthValue[outfit] = 7;
            m.Outfits.SelectedSkin(outfit);
            m.G.Seconds(0.6f);
            Assert.Equal((outfit + 1) * 0.2f, m.Outfits.HealthFill.FillAmount, 3);
            Assert.Equal("7", m.Outfits.healthText.Content);
            Assert.Equal(m.Outfits.SpeedValue[outfit] * 0.04f, m.Outfits.SpeedFill.FillAmount, 3);
        }
    }

    [Theory]
    [InlineData("Gun", 9)]
    [InlineData("Gun", -1)]
    [InlineData("Skin", 5)]
    public void A_saved_equipment_number_off_the_table_is_logged_and_read_as_item_0(string key, int saved)
    {
        using var m = new MenuSession((key, saved));
        // Counted once the menu is open, so at least one further error has to come from opening
        // the panels.
        int errors = m.World.Log.ErrorCount;
        m.OpenShop();
        m.OpenOutfits();
        Assert.Equal(0, m.Guns.SelectedItem);
        Assert.Equal(0, m.Outfits.SelectedItem);
        Assert.True(m.World.Log.ErrorCount > errors);
        Assert.True(m.World.Log.Contains($"saved \"{key}\" {saved}"));
    }
}
