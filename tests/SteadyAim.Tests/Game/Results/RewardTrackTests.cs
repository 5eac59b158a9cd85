/*
 * Checks the reward track from the search for the next item to the claim that unlocks it.
 * NextRewardInQueue picks an item into ActiveReward and IsRewardAvailable, ActivateRewardImages
 * puts its picture on the holders, FillImage animates the track, and GiveClaimedReward writes the
 * ownership keys. The search tests use a bare, inactive controller from Track, while the others
 * use the full gameplay scene and often set the two reward properties directly to skip the search.
 * Progress lives in PlayerPrefs, so most results are read from there.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Results;

public class RewardTrackTests
{
    // Owned items are listed as digits; -1 means no item offered.
    [Theory]
    [InlineData(4, "567890", 3, 1, 4, 0)]
    [InlineData(4, "567890", 4, 1, 1, 0)]
    [InlineData(0, "123456789", 2, -1, 0, 0)]
    [InlineData(3, "0123456789", 2, -1, 3, 1)]
    [InlineData(3, "012456789", 2, 3, 3, 0)]
    [InlineData(9, "0", 1, 1, 9, 0)]
    [InlineData(9, "0", 2, 1, 1, 0)]
    [InlineData(0, "0", 1, 1, 0, 0)]
    [InlineData(6, "0127", 5, 8, 6, 0)]
    public void The_search_offers_the_first_item_not_owned_after_the_last_one_offered(
        int previous, string owned, int level, int expectedItem, int expectedPrevious, int expectedAllUnlocked)
    {
        // With 4 offered last and 5 to 9 and 0 owned, the search starts at 5, wraps round past 0
        // and offers 1. At level 3 the saved item stays 4; at level 4, an even one, it becomes 1.
        // If the last item offered is the only one not owned, it is offered again, as with 3,
        // except for item 0, which gives no offer and leaves AllUnlocked at 0. AllUnlocked turns 1
        // only in the case where all ten are owned.
        using var t = new TestWorld();
        var ui = Track(t);
        PlayerPrefs.SetInt("PrevRewardGiven", previous);
        foreach (char c in owned) PlayerPrefs.SetInt("RewardCheck" + c, 1);
        PlayerPrefsManager.LevelNumber = level;

        ui.NextRewardInQueue();

        Assert.Equal(expectedItem >= 0, ui.IsRewardAvailable);
        if (expectedItem >= 0) Assert.Equal(expectedItem, ui.ActiveReward);
        Assert.Equal(expectedPrevious, PlayerPrefs.GetInt("PrevRewardGiven", 0));
        Assert.Equal(expectedAllUnlocked, PlayerPrefs.GetInt("AllUnlocked", 0));
    }

    [Theory]
    [InlineData(15, "0123456789", 10)]
    [InlineData(2, "", 0)]
    public void A_saved_item_beyond_the_track_or_an_empty_track_offers_nothing_and_logs(int previous, string owned, int pictures)
    {
        // Item 15 lies beyond ten pictures, and the second case has no pictures at all. Both end
        // in one logged error, and AllUnlocked stays 0 even though the first case owns all ten
        // items.
        using var t = new TestWorld();
        var ui = Track(t, pictures);
        PlayerPrefs.SetInt("PrevRewardGiven", previous);
        foreach (char c in owned) PlayerPrefs.SetInt("RewardCheck" + c, 1);

        ui.NextRewardInQueue();

        Assert.False(ui.IsRewardAvailable);
        Assert.Equal(0, PlayerPrefs.GetInt("AllUnlocked", 0));
        Assert.Equal(1, t.World.Log.ErrorCount);
    }

    [Theory]
    [InlineData(1, "GunUnlock1")]
    [InlineData(2, "SkinUnlock1")]
    [InlineData(3, "GunUnlock2")]
    [InlineData(4, "SkinUnlock2")]
    [InlineData(5, "GunUnlock4")]
    [InlineData(6, "SkinUnlock3")]
    [InlineData(7, "GunUnlock5")]
    [InlineData(8, "SkinUnlock4")]
    [InlineData(9, "GunUnlock6")]
    [InlineData(0, null)]
    [InlineData(12, null)]
    public void A_claim_sets_the_item_and_its_track_key_and_always_plays_the_reward_sound(int item, string? ownershipKey)
    {
        // Even items from 2 to 8 unlock the skin with half their number. Odd items unlock guns 1,
        // 2, 4, 5 and 6, so gun 3 is passed over and item 5 gives gun 4. Items 0 and 12 unlock
        // nothing and set no track key, yet the sound still plays.
        using var g = new GameplayWorld();
        var ui = g.Screens;
        ui.ActiveReward = item;
        int voices = g.World.Audio.ActiveVoiceCount;
        var before = SetItemKeys();

        ui.GiveClaimedReward();

        Assert.Equal(voices + 1, g.World.Audio.ActiveVoiceCount);
        var expected = new HashSet<string>();
        if (ownershipKey != null)
        {
            expected.Add(ownershipKey);
            expected.Add("RewardCheck" + item);
        }
        var now = SetItemKeys();
        // Keys that were already set before the claim are taken out, so the comparison sees only
        // what the claim itself added.
        now.ExceptWith(before);
        Assert.Equal(expected, now);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_picked_item_goes_on_the_track_and_on_the_new_item_panel(int item, bool gun)
    {
        using var g = new GameplayWorld();
        var ui = g.Screens;
        ui.ActiveReward = item;
        ui.IsRewardAvailable = true;

        ui.ActivateRewardImages();

        var picture = ui.RewardedItems[item];
        // Three holders go together for each kind: the dark picture and the fill on the track, and
        // the picture on the new item panel.
        var shown = gun ? new[] { ui.GunBlack!, ui.GunFill!, ui.NewItemGun! } : new[] { ui.SkinBlack!, ui.SkinFill!, ui.NewItemSkin! };
        var hidden = gun ? new[] { ui.SkinBlack!, ui.SkinFill!, ui.NewItemSkin! } : new[] { ui.GunBlack!, ui.GunFill!, ui.NewItemGun! };
        foreach (var holder in shown)
        {
            Assert.True(holder.ActiveSelf, holder.Name);
            var image = holder.GetComponent<Image>()!;
            Assert.Same(picture, image.Sprite);
            // Guns take their picture's size; outfits keep the scene's.
            if (gun) Assert.Equal(picture.Rect.Size, image.RectTransform.SizeDelta);
            else Assert.NotEqual(Vector2.Zero, image.RectTransform.SizeDelta);
        }
        foreach (var holder in hidden) Assert.False(holder.ActiveSelf, holder.Name);
        Assert.Same((gun ? ui.GunFill : ui.SkinFill)!.GetComponent<Image>(), ui.ActiveFillImage);
    }

    [Fact]
    public void Nothing_goes_on_the_track_without_a_picked_item()
    {
        using var g = new GameplayWorld();
        var ui = g.Screens;
        // Both calls must cope with no item being picked; FillImage then has no active fill image
        // to work on.
        ui.ActivateRewardImages();
        ui.FillImage();
        foreach (var holder in new[] { ui.GunBlack!, ui.GunFill!, ui.SkinBlack!, ui.SkinFill!, ui.NewItemGun!, ui.NewItemSkin! })
            Assert.False(holder.ActiveSelf);
        Assert.Null(ui.ActiveFillImage);
    }

    [Theory]
    [InlineData(3, 0f, 0.5f, 0)]
    [InlineData(4, 0.5f, 1f, 5)]
    public void The_track_fills_halfway_at_an_odd_level_and_on_to_full_at_the_even_one(int level, float from, float to, int expectedPrevious)
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = g.Screens;
        PlayerPrefsManager.LevelNumber = level;
        ui.ActiveReward = 5;
        ui.IsRewardAvailable = true;
        ui.ActivateRewardImages();

        ui.FillImage();

        var fill = ui.ActiveFillImage!;
        // Read before any frame has run: FillImage sets the starting amount at once. The saved
        // item is also written at once, not when the animation ends, and only at the even level,
        // where the track gets full.
        Assert.Equal(from, fill.FillAmount);
        Assert.Equal(expectedPrevious, PlayerPrefs.GetInt("PrevRewardGiven", 0));
        // The fill is still moving at 0.5 s and has reached its target by 1.2 s.
        g.Seconds(0.5f);
        Assert.InRange(fill.FillAmount, from + 0.01f, to - 0.01f);
        g.Seconds(0.7f);
        Assert.Equal(to, fill.FillAmount, 3);
    }

    // The results of level 2 offering track item 5, gun 4.
    private static UIManager OfferingTrackGun(GameplayWorld g)
    {
        // The two reward properties stand in for a search and must be set before
        // ActivateRewardImages, which shows nothing without a picked item. Level 2 is even, so
        // Continue leads to the new item panel.
        var ui = g.Screens;
        PlayerPrefsManager.LevelNumber = 2;
        ui.ActiveReward = 5;
        ui.IsRewardAvailable = true;
        ui.ActivateRewardImages();
        return ui;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_new_item_panel_shows_the_item_claimed_only_once_its_ad_is_watched(bool watched)
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = OfferingTrackGun(g);
        ui.NewItemPanel!.SetActive(true);
        var claim = Find(ui.NewItemPanel, "ClaimButton");
        var claimed = ui.NewItemPanel.Transform.Find("Card")!.Find("Claimed")!.GameObject;
        g.Frames(1);
        Assert.True(claim.GameObject.ActiveInHierarchy);
        Assert.False(claimed.ActiveInHierarchy);

        g.Click(claim);
        g.FinishAd(watchToEnd: watched);
        g.Frames(1);

        // An ad closed early leaves the claim button in place for another try; a watched one swaps
        // it for the claimed mark.
        Assert.Equal(!watched, claim.GameObject.ActiveInHierarchy);
        Assert.Equal(watched, claimed.ActiveInHierarchy);
    }

    [Fact]
    public void A_watched_claim_ad_on_the_new_item_panel_grants_the_item_and_the_panel_stays()
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = OfferingTrackGun(g);
        ui.VictoryPanel!.SetActive(true);
        g.Click(Find(ui.VictoryPanel, "Continue"));
        Assert.True(ui.NewItemPanel!.ActiveSelf);
        Assert.False(ui.VictoryPanel.ActiveSelf);

        g.Click(Find(ui.NewItemPanel, "ClaimButton"));
        Assert.Equal(1, g.AdShows("Claimed_New_Item"));
        // Showing the ad grants nothing yet; the keys are written only when it has been watched to
        // the end.
        Assert.Equal(0, PlayerPrefs.GetInt("GunUnlock4", 0));
        g.FinishAd();

        Assert.Equal(1, PlayerPrefs.GetInt("GunUnlock4", 0));
        Assert.Equal(1, PlayerPrefs.GetInt("RewardCheck5", 0));
        Assert.True(ui.NewItemPanel.ActiveSelf);
        Assert.False(ui.LoadingScreen!.ActiveSelf);
    }

    [Fact]
    public void The_scene_draws_ten_track_pictures_guns_wider_than_tall()
    {
        using var g = new GameplayWorld();
        var pictures = g.Screens.RewardedItems;
        Assert.Equal(10, pictures.Length);
        for (int k = 0; k < pictures.Length; k++)
        {
            var size = pictures[k].Rect.Size;
            // Odd track positions hold guns and even ones outfits, the same split the claim uses.
            if (k % 2 == 1) Assert.True(size.X > 2f * size.Y, $"gun picture {k}");
            else Assert.Equal(size.X, size.Y);
        }
        Assert.Equal(10, new HashSet<Sprite>(pictures).Count);
    }

    /// <summary>
    /// Returns the first button with that name, including those in hidden panels, which a search of
    /// active objects alone would miss. It throws when there is none, so a renamed button fails
    /// with a clear message instead of a null reference. NextSceneTests uses it as well.
    /// </summary>
    internal static Button Find(GameObject root, string name)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
            if (button.Name == name) return button;
        throw new InvalidOperationException($"no button {name} under {root.Name}");
    }

    // A screens controller with only its track pictures, kept inactive so nothing of its own runs.
    private static UIManager Track(TestWorld t, int pictures = 10)
    {
        t.World.MakeCurrent();
        var go = new GameObject(t.World, "Screens");
        // Switched off before the controller is added, so that the component never sits on an
        // active object.
        go.SetActive(false);
        var ui = go.AddComponent<UIManager>();
        ui.RewardedItems = new Sprite[pictures];
        for (int i = 0; i < pictures; i++) ui.RewardedItems[i] = SpriteFactory.White;
        return ui;
    }

    /// <summary>
    /// Collects the item keys whose value is 1, over fixed ranges: guns 0 to 6, skins 0 to 4, track
    /// items 0 to 9. A key beyond them goes unseen, so a longer track needs wider loops here.
    /// </summary>
    private static HashSet<string> SetItemKeys()
    {
        var set = new HashSet<string>();
        for (int i = 0; i <= 6; i++) if (PlayerPrefs.GetInt("GunUnlock" + i, 0) == 1) set.Add("GunUnlock" + i);
        for (int i = 0; i <= 4; i++) if (PlayerPrefs.GetInt("SkinUnlock" + i, 0) == 1) set.Add("SkinUnlock" + i);
        for (int i = 0; i <= 9; i++) if (PlayerPrefs.GetInt("RewardCheck" + i, 0) == 1) set.Add("RewardCheck" + i);
        return set;
    }
}
