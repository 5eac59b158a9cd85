/*
 * Checks the money side of the results: what a win earns, when it is saved, how the count runs up,
 * and what the interstitial and the tripling ad do. The tests skip the level itself: they set the
 * stored level, coins and hit counters by hand, call LevelComplete and step the time. Coins are
 * paid at once, the panel follows after three seconds and the count takes one more, so tests of
 * the tripling wait 4.5 s. The purse is PlayerPrefsManager.coinsCount, while ui.zero is the
 * running number on display.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Results;

public class EarningsTests
{
    /// <summary>
    /// Every kill pays 10 and a head shot 20 on top. Level 3 with 2 heads and 3 bodies gives 500 +
    /// 40 + 50 = 590; level 7 with 1 and 4 gives 1000 + 20 + 50 = 1070. The rows for levels 5 and 6
    /// stand on either side of the step in the base.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 500, 590)]
    [InlineData(5, 0, 0, 500, 500)]
    [InlineData(6, 0, 0, 1000, 1000)]
    [InlineData(7, 1, 4, 1000, 1070)]
    public void Earnings_are_the_base_and_the_hit_bonuses_added_to_the_coins_without_the_economy_event(
        int level, int heads, int bodies, int expectedBase, int expectedEarnings)
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = g.Screens;
        PlayerPrefsManager.LevelNumber = level;
        PlayerPrefsManager.coinsCount = 100;
        ui.HeadShot = heads;
        ui.BodyShot = bodies;
        int raised = 0;
        Action counter = () => raised++;
        // The event is static, so the handler is taken off in the finally block; otherwise a
        // failing test would leave it attached for later ones.
        EventsManager.isUpdateEconomy += counter;
        try
        {
            ui.LevelComplete();
            g.Seconds(5f);
        }
        finally { EventsManager.isUpdateEconomy -= counter; }

        Assert.Equal(expectedBase, ui.BaseAmount);
        Assert.Equal(expectedEarnings, ui.levelEarnings);
        Assert.Equal(100 + expectedEarnings, PlayerPrefsManager.coinsCount);
        Assert.Equal(0, raised);
        // Both entries of each text array must be filled, whichever panel is on show.
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(heads.ToString(), ui.HeadShotNumberText[i].Content);
            Assert.Equal((heads + bodies).ToString(), ui.KillsNumberText[i].Content);
            Assert.Equal("+" + 20 * heads, ui.HeadShotText[i].Content);
            Assert.Equal("+" + 10 * (heads + bodies), ui.KillsText[i].Content);
            Assert.Equal(expectedEarnings.ToString(), ui.LevelEarningText[i].Content);
        }
    }

    [Theory]
    [InlineData(0, "VictoryPanel")]
    [InlineData(1, "VictoryPanelNoReward")]
    public void Three_seconds_later_the_banner_gives_way_to_the_panel_and_the_count_runs_up_over_a_second(int allUnlocked, string shownPanel)
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = g.Screens;
        PlayerPrefsManager.LevelNumber = 3;
        PlayerPrefs.SetInt("AllUnlocked", allUnlocked);
        ui.HeadShot = 2;
        ui.BodyShot = 3;
        // No level was played to raise the banner, so it is switched on by hand to make its going
        // visible.
        ui.VictoryBanner!.SetActive(true);
        ui.LevelComplete();
        // Coins are saved at once, before any panel.
        Assert.Equal(590, PlayerPrefsManager.coinsCount);

        // The checks at 2.9 s and 3.1 s enclose the three-second change from banner to panel.
        g.Seconds(2.9f);
        Assert.True(ui.VictoryBanner.ActiveSelf);
        Assert.False(ui.VictoryPanel!.ActiveSelf || ui.VictoryPanelNoReward!.ActiveSelf);
        g.Seconds(0.2f);
        Assert.False(ui.VictoryBanner.ActiveSelf);
        var panel = shownPanel == "VictoryPanel" ? ui.VictoryPanel : ui.VictoryPanelNoReward!;
        var other = shownPanel == "VictoryPanel" ? ui.VictoryPanelNoReward! : ui.VictoryPanel;
        Assert.True(panel.ActiveSelf);
        Assert.False(other.ActiveSelf);

        g.Seconds(0.4f);
        // About half a second into the count, so both ends, 0 and 590, are ruled out. The next
        // wait reaches 4.2 s, after its end.
        Assert.InRange(ui.zero, 1, 589);
        Assert.Equal(ui.zero.ToString(), ui.LevelEarningText[0].Content);
        g.Seconds(0.7f);
        Assert.Equal(590, ui.zero);
        Assert.Equal("590", ui.LevelEarningText[1].Content);
    }

    /// <summary>
    /// Level 1 is the only row without a request; 2 is the first level to make one and 9 stands for
    /// later ones.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(9, 1)]
    public void The_results_interstitial_comes_from_the_second_level_on_with_the_panel(int level, int expectedRequests)
    {
        using var g = new GameplayWorld().ReadyForResults();
        PlayerPrefsManager.LevelNumber = level;
        g.Screens.LevelComplete();
        g.Seconds(2.9f);
        Assert.Equal(0, g.InterstitialRequests("Level_Complete_Interstitial"));
        g.Seconds(0.2f);
        Assert.Equal(expectedRequests, g.InterstitialRequests("Level_Complete_Interstitial"));
        if (expectedRequests == 1) Assert.Equal(PresentedAdKind.Interstitial, g.World.Sdk().Presentation.Current?.Kind);
        else Assert.Null(g.World.Sdk().Presentation.Current);
    }

    [Fact]
    public void A_full_purse_stays_full_through_the_earnings_and_the_tripling()
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = g.Screens;
        PlayerPrefsManager.LevelNumber = 1;
        // Only 100 below the limit, while the win pays 500: a plain int sum would wrap to a
        // negative purse, so the sum must stop at the maximum. The tripling then tries to add to a
        // purse already full.
        PlayerPrefsManager.coinsCount = int.MaxValue - 100;
        ui.LevelComplete();
        g.Seconds(4.5f);
        Assert.Equal(int.MaxValue, PlayerPrefsManager.coinsCount);

        g.Click(ui.Reward3XButton[0]);
        g.FinishAd();
        Assert.Equal(int.MaxValue, PlayerPrefsManager.coinsCount);
    }

    [Fact]
    public void A_watched_tripling_ad_adds_two_more_thirds_and_counts_on_to_the_tripled_amount_once()
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = g.Screens;
        PlayerPrefsManager.LevelNumber = 1;
        ui.HeadShot = 2;
        ui.BodyShot = 3;
        ui.LevelComplete();
        g.Seconds(4.5f);
        Assert.Equal(590, PlayerPrefsManager.coinsCount);

        g.Click(ui.Reward3XButton[0]);
        Assert.Equal(1, g.AdShows("3X_Cash_Reward"));
        Assert.Equal(PresentedAdKind.Rewarded, g.World.Sdk().Presentation.Current?.Kind);
        g.FinishAd();
        // The win has already paid 590, so the ad adds 2 × 590 = 1180, which makes 1770.
        Assert.Equal(1770, PlayerPrefsManager.coinsCount);
        Assert.Equal(1770, ui.levelearnings3x);
        Assert.False(ui.Reward3XButton[0].Interactable);
        Assert.False(ui.Reward3XButton[1].Interactable);
        g.Seconds(0.3f);
        // The count goes on from 590 and does not start again at zero.
        Assert.InRange(ui.zero, 591, 1769);
        g.Seconds(1f);
        Assert.Equal("1770", ui.LevelEarningText[0].Content);

        // The spent button takes no second click.
        g.Click(ui.Reward3XButton[0]);
        Assert.Null(g.World.Sdk().Presentation.Current);
        Assert.Equal(1770, PlayerPrefsManager.coinsCount);
    }

    [Fact]
    public void A_tripling_ad_closed_early_changes_nothing()
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = g.Screens;
        PlayerPrefsManager.LevelNumber = 1;
        ui.LevelComplete();
        g.Seconds(4.5f);
        // Claims directly, without the button, then closes the ad after one second; purse, text
        // and button must stay as they were, which leaves the offer open.
        ui.Claim3xReward();
        g.Seconds(1f);
        g.FinishAd(watchToEnd: false);
        g.Seconds(2f);
        Assert.Equal(500, PlayerPrefsManager.coinsCount);
        Assert.Equal("500", ui.LevelEarningText[0].Content);
        Assert.True(ui.Reward3XButton[0].Interactable);
    }

    // A session of tripling attempts against a network that repeats and delays its reward callbacks, on the
    // mediation ad or the back end's; the tripling is paid once if any attempt was watched to the end, else never.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Faulty_reward_callbacks_pay_the_tripling_exactly_once(int seed)
    {
        // The seed fixes every draw, so a failing case can be replayed. An added or moved draw
        // changes the story of each seed.
        using var g = new GameplayWorld().ReadyForResults();
        var rng = new Random(seed);
        var sdk = g.World.Sdk();
        // The upper bound of Next is exclusive, so a watched ad is rewarded by one to four
        // callbacks.
        sdk.Mediation.Settings.RewardCallbacks = rng.Next(1, 5);
        sdk.AdNetwork.Settings.RewardCallbacks = rng.Next(1, 5);
        // Gives a delay of 0, 0.7 or 1.4 s.
        sdk.Mediation.Settings.LateRewardSeconds = rng.Next(3) * 0.7f;
        sdk.AdNetwork.Settings.LateRewardSeconds = rng.Next(3) * 0.7f;
        var ui = g.Screens;
        PlayerPrefsManager.LevelNumber = 1;
        PlayerPrefsManager.coinsCount = 0;
        ui.LevelComplete();
        g.Seconds(4.5f);
        // What the win alone paid, the measure for the final sum.
        int single = PlayerPrefsManager.coinsCount;

        bool watched = false;
        var story = new List<string>();
        // Six tries at most, fewer once the button is spent.
        for (int attempt = 0; attempt < 6 && ui.Reward3XButton[0].Interactable; attempt++)
        {
            // Decides whether the mediation ad reloads after this show, so the next attempt may go to the back end.
            sdk.Mediation.Settings.FillRate = rng.Next(2);
            g.Click(ui.Reward3XButton[0]);
            // Read after the click, since the click may bring up a rewarded ad, another kind or
            // none.
            var ad = sdk.Presentation.Current;
            if (ad?.Kind != PresentedAdKind.Rewarded)
            {
                // No rewarded ad to hand, or the app-open ad of the return from an early-closed one.
                story.Add(ad == null ? "no ad" : $"{ad.Kind} closed");
                if (ad != null) g.FinishAd();
                g.Seconds(1f);
                continue;
            }
            // True for 1 and 2 but not for 0, so about two in three ads are watched to the end.
            bool toEnd = rng.Next(3) > 0;
            story.Add($"{ad.Network} {(toEnd ? "watched" : "closed early")}");
            // Stays true once set, so an ad closed early afterwards does not cancel a reward
            // already earned.
            watched |= toEnd;
            g.FinishAd(toEnd);
            // A wait of 0, 0.5 or 1 s can be shorter than the callback delay, so the next attempt
            // may begin while an earlier reward is still due.
            g.Seconds(rng.Next(3) * 0.5f);
        }
        // Outlasts the longest delay of 1.4 s, so late callbacks are in before the purse is
        // judged.
        g.Seconds(3f);

        string told = $"seed {seed}: {string.Join(", ", story)}";
        // An exact match catches both faults: a repeated callback that pays again and a late one
        // that is lost. With 500 from the win, the purse must hold 1500 or 500.
        Assert.True(PlayerPrefsManager.coinsCount == (watched ? 3 * single : single), $"{told}: {PlayerPrefsManager.coinsCount} coins of {single}");
        // The button must be spent exactly when the tripling was earned.
        Assert.Equal(watched, !ui.Reward3XButton[0].Interactable);
    }
}
