/*
 * Checks the ShopItems table and the code that depends on its numbers. AtTrack turns a track
 * number into an item, whose keys, claim level and texts follow from that number and from the
 * item's own place in its list. The victory code and the results screen are then run for the same
 * track numbers, to show that they write exactly the keys the table names. The last test holds
 * models, pictures and stats to the table's length.
 */
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Game.Enemies;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Menu;

public class ItemTableTests
{
    [Fact]
    public void Each_track_number_names_one_item_claimable_at_twice_its_number_guns_odd_outfits_even()
    {
        // Adding an item a second time returns false, so two track numbers that name the same item
        // fail here.
        var seen = new HashSet<ShopItem>();
        for (int k = 1; k < ShopItems.TrackLength; k++)
        {
            var item = ShopItems.AtTrack(k);
            Assert.NotNull(item);
            Assert.True(seen.Add(item));
            Assert.Equal(k % 2 == 1, item.IsGun);
            Assert.Equal(k, item.TrackNumber);
            // Track number 3, for example, must be a gun claimable at level 6 with the track key
            // RewardCheck3, while its claim and owned keys use the gun's own number.
            Assert.Equal(2 * k, item.ClaimLevel);
            Assert.Equal("RewardCheck" + k, item.TrackKey);
            Assert.Equal((item.IsGun ? "GunClaim" : "SkinClaim") + item.Number, item.ClaimKey);
            Assert.Equal((item.IsGun ? "GunUnlock" : "SkinUnlock") + item.Number, item.OwnedKey);
            Assert.True(item.Unlock is ItemUnlock.Coins or ItemUnlock.RewardedAd);
            // Comparing the two conditions works both ways: a coin item must have a price and its
            // text, and an item of another kind must not have both.
            Assert.Equal(item.Unlock == ItemUnlock.Coins, item.Price > 0 && item.PriceText != null);
            Assert.Equal(item.Unlock == ItemUnlock.RewardedAd, item.AdPlacement != null);
            Assert.Equal("Level " + item.ClaimLevel, item.LockText);
        }
        // Number 0 names no item, although level set-up marks RewardCheck0, so callers must expect
        // null for it.
        Assert.Null(ShopItems.AtTrack(0));
        Assert.Null(ShopItems.AtTrack(10));
        // Everything else is owned from the start, except the VIP gun.
        Assert.Equal(ShopItems.GunCount + ShopItems.OutfitCount - 3, seen.Count);
    }

    [Fact]
    public void The_vip_gun_has_no_track_number_no_claim_key_no_price_and_no_ad()
    {
        var vip = ShopItems.Guns[3];
        Assert.Equal(ItemUnlock.Never, vip.Unlock);
        Assert.Equal("VIP Offer", vip.LockText);
        // Null keys mean there is nothing to save a claim under, so code that goes through the
        // items must check before using them.
        Assert.Null(vip.ClaimKey);
        Assert.Null(vip.TrackKey);
        Assert.Equal(0, vip.Price);
        Assert.Null(vip.AdPlacement);
    }

    [Theory]
    [InlineData(true, 1, "1,000", 1000)]
    [InlineData(true, 4, "6,000", 6000)]
    [InlineData(true, 5, "10,000", 10000)]
    [InlineData(false, 1, "3,000", 3000)]
    [InlineData(false, 3, "8,000", 8000)]
    public void Coin_items_carry_their_price_and_its_text(bool gun, int number, string text, int price)
    {
        var item = (gun ? ShopItems.Guns : ShopItems.Outfits)[number];
        Assert.Equal(text, item.PriceText);
        Assert.Equal(price, item.Price);
    }

    // The victory's claim column and the results screen's claim both come from the table.
    [Fact]
    public void Victory_at_twice_a_track_number_sets_that_items_claim_key_and_the_track_claim_grants_it()
    {
        for (int k = 1; k < ShopItems.TrackLength; k++)
        {
            var item = ShopItems.AtTrack(k)!;
            // For track number 3 the rig is built with 5, while the item's claim level is 6. The
            // block closes the rig before the next world is made.
            using (var rig = new WaveRig(2 * k - 1))
            {
                // A last checkpoint with no enemies left is what makes CheckWaveStatus treat the
                // wave as a victory.
                rig.Level.IsLastCP = true;
                rig.Level.EnemiesToClearWave = 0;
                rig.Level.CheckWaveStatus();
                Assert.Equal(1, rig.World.Prefs.GetInt(item.ClaimKey!));
            }
            using var t = new TestWorld();
            var holder = new GameObject("Screens");
            // Switched off before the component is added, so the screens object is never active
            // and the reward method is called directly.
            holder.SetActive(false);
            var ui = holder.AddComponent<UIManager>();
            // ActiveReward holds the track number and must be set first, as GiveClaimedReward
            // finds its item through it; both the owned key and the track key are then written.
            ui.ActiveReward = k;
            ui.GiveClaimedReward();
            Assert.Equal(1, t.World.Prefs.GetInt(item.OwnedKey));
            Assert.Equal(1, t.World.Prefs.GetInt(item.TrackKey!));
        }
    }

    [Fact]
    public void The_models_and_pictures_have_one_entry_per_item_of_the_table()
    {
        // These arrays are matched to items by position, so adding an item to the table means
        // adding an entry to all of them.
        Assert.Equal(ShopItems.GunCount, GunModels.GunCount);
        Assert.Equal(ShopItems.OutfitCount, OutfitMaterials.Create().Length);
        Assert.Equal(ShopItems.GunCount, ItemArt.GunPictures.Length);
        Assert.Equal(ShopItems.OutfitCount, ItemArt.OutfitPictures.Length);
        Assert.Equal(ShopItems.GunCount, ScopeArt.Scopes.Length);
        foreach (var stats in new[] { ItemStats.Magazine, ItemStats.Damage, ItemStats.Reload, ItemStats.Range }) Assert.Equal(ShopItems.GunCount, stats.Length);
        foreach (var stats in new[] { ItemStats.Health, ItemStats.Armour, ItemStats.Speed, ItemStats.Intel }) Assert.Equal(ShopItems.OutfitCount, stats.Length);
    }
}
