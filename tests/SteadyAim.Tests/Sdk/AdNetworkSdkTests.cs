/*
 * Runs the simulated ad network through start-up, loading, full-screen ads, banners and its
 * preferences reader. Answers arrive only as the simulated clock is moved on with Frames or
 * Seconds, so each test waits out the delay held in the settings before it looks. Once an ad is
 * shown, control passes to w.Sdk.Presentation, which holds the current ad, blocks input and
 * decides whether a close is allowed. The ad's own events then report payment, reward and closing.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Sdk;

public class AdNetworkSdkTests
{
    /// <summary>
    /// Records each pause change in order, so a missing, repeated or swapped call shows up in the
    /// list.
    /// </summary>
    private sealed class PauseProbe : Component, IApplicationPauseHandler
    {
        public readonly List<bool> Calls = new();
        public void OnApplicationPause(bool paused) => Calls.Add(paused);
    }

    /// <summary>
    /// Waits just past the load delay and throws if no ad came, so that a failed load is reported
    /// here and not as a null reference in the calling test.
    /// </summary>
    private static NetworkRewardedAd LoadRewarded(SdkWorld w)
    {
        NetworkRewardedAd? loaded = null;
        w.Sdk.AdNetwork.LoadRewarded("unit", new AdRequest(), (ad, _) => loaded = ad);
        w.Seconds(w.Sdk.AdNetwork.Settings.LoadDelaySeconds + 0.05f);
        return loaded ?? throw new InvalidOperationException("no rewarded ad loaded");
    }

    [Fact]
    public void Start_up_callback_comes_from_a_thread_pool_thread_after_its_delay()
    {
        using var w = new SdkWorld();
        int mainThread = Environment.CurrentManagedThreadId;
        int calledOn = -1;
        w.Sdk.AdNetwork.Initialize(_ => calledOn = Environment.CurrentManagedThreadId);
        // Stops 0.1 s short of the delay to show that nothing comes early; the next step ends 0.1
        // s past it.
        w.Seconds(w.Sdk.AdNetwork.Settings.StartupDelaySeconds - 0.1f);
        Assert.Equal(-1, calledOn);
        w.Seconds(0.2f);
        Assert.True(w.Sdk.AdNetwork.IsStarted);
        // Without this check a callback that never came would pass the next line, since -1 also
        // differs from the main thread's id.
        Assert.NotEqual(-1, calledOn);
        Assert.NotEqual(mainThread, calledOn);
    }

    /// <summary>
    /// An errorCode of -1 means no error, matching the fallback in the last assertion. The third
    /// case has full fill and still fails, so FailLoads outweighs the fill rate.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, "unit", true, -1)]
    [InlineData(0.0, false, "unit", false, 3)]
    [InlineData(1.0, true, "unit", false, 0)]
    [InlineData(1.0, false, "", false, 1)]
    public void Loads_succeed_or_fail_by_fill_rate_and_switches(double fillRate, bool failLoads, string unit, bool filled, int errorCode)
    {
        using var w = new SdkWorld();
        w.Sdk.AdNetwork.Settings.FillRate = fillRate;
        w.Sdk.AdNetwork.Settings.FailLoads = failLoads;
        NetworkInterstitialAd? ad = null;
        AdError? error = null;
        bool called = false;
        w.Sdk.AdNetwork.LoadInterstitial(unit, new AdRequest().AddExtra("npa", "1"), (a, e) => { called = true; ad = a; error = e; });
        w.Frames(2);
        Assert.False(called); // a load takes time
        // Comes on top of the two frames already run, so the total is just past the load delay.
        w.Seconds(w.Sdk.AdNetwork.Settings.LoadDelaySeconds);
        Assert.True(called);
        Assert.Equal(filled, ad != null);
        Assert.Equal(errorCode, error?.Code ?? -1);
    }

    [Fact]
    public void Rewarded_ad_watched_to_the_end_earns_once_and_pays_at_display()
    {
        using var w = new SdkWorld();
        var ad = LoadRewarded(w);
        var log = new List<string>();
        ad.OnAdPaid += v => log.Add("paid " + v.Value + " " + v.CurrencyCode);
        ad.OnAdFullScreenContentClosed += () => log.Add("closed");
        ad.Show(r => log.Add("reward " + r.Amount));
        // An ad is used up as soon as it is shown, not when it closes.
        Assert.False(ad.CanShowAd());
        Assert.True(w.Sdk.Presentation.BlocksInput);
        var shown = w.Sdk.Presentation.Current!;
        Assert.Equal(PresentedAdKind.Rewarded, shown.Kind);
        // Payment arrives with the display, so after one frame it is the only entry, well before
        // any reward.
        w.Frames(1);
        Assert.Equal(new[] { "paid 12000 USD" }, log);
        w.Seconds(w.Sdk.Presentation.Settings.RewardedSeconds + 0.05f);
        Assert.True(shown.CountdownFinished);
        Assert.True(w.Sdk.Presentation.Close());
        w.Frames(1);
        // The log is read after the close, so this fixes the order of reward and close, not the
        // moment the reward was given.
        Assert.Equal(new[] { "paid 12000 USD", "reward 1", "closed" }, log);
        Assert.False(w.Sdk.Presentation.BlocksInput);
    }

    [Fact]
    public void Rewarded_ad_closed_early_earns_nothing()
    {
        using var w = new SdkWorld();
        var ad = LoadRewarded(w);
        int rewards = 0, closes = 0;
        ad.OnAdFullScreenContentClosed += () => closes++;
        ad.Show(_ => rewards++);
        w.Seconds(1f);
        Assert.True(w.Sdk.Presentation.Current!.CanClose);
        Assert.True(w.Sdk.Presentation.Close());
        // Leaves ample time for a late reward or a second close event to show up.
        w.Seconds(10f);
        Assert.Equal(0, rewards);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Interstitial_cannot_be_closed_before_its_skip_wait()
    {
        using var w = new SdkWorld();
        NetworkInterstitialAd? ad = null;
        w.Sdk.AdNetwork.LoadInterstitial("unit", new AdRequest(), (a, _) => ad = a);
        w.Seconds(0.6f);
        ad!.Show();
        w.Seconds(1f);
        // A close during the skip wait is refused with false and leaves the ad up. Waiting the
        // full skip time on top of the first second then allows it.
        Assert.False(w.Sdk.Presentation.Close());
        w.Seconds(w.Sdk.Presentation.Settings.InterstitialSkipSeconds);
        Assert.True(w.Sdk.Presentation.Close());
    }

    [Fact]
    public void A_full_screen_ad_takes_the_app_to_the_background_while_it_is_up()
    {
        using var w = new SdkWorld();
        // Must exist before the ad opens, or it would miss the pause that the display brings.
        var probe = new GameObject("probe").AddComponent<PauseProbe>();
        var ad = LoadRewarded(w);
        ad.Show(_ => { });
        w.Frames(1);
        Assert.True(w.World.IsPaused);
        w.Sdk.Presentation.Close();
        w.Frames(1);
        Assert.False(w.World.IsPaused);
        Assert.Equal(new[] { true, false }, probe.Calls);
    }

    [Fact]
    public void A_second_full_screen_ad_fails_to_display_while_one_is_up()
    {
        using var w = new SdkWorld();
        var first = LoadRewarded(w);
        var second = LoadRewarded(w);
        AdError? failure = null;
        second.OnAdFullScreenContentFailed += e => failure = e;
        first.Show(_ => { });
        // The refusal is reported through the failure event of the second ad, not by an exception,
        // and has arrived after one frame.
        second.Show(_ => { });
        w.Frames(1);
        Assert.NotNull(failure);
        Assert.True(second.CanShowAd()); // not used up by the refusal
    }

    [Fact]
    public void Banner_view_shows_once_loaded_unless_hidden_and_pays_per_refresh()
    {
        using var w = new SdkWorld();
        var shown = w.Sdk.AdNetwork.CreateBannerView("banner", AdSize.Banner, AdScreenPosition.BottomCenter);
        var hidden = w.Sdk.AdNetwork.CreateBannerView("rect", AdSize.MediumRectangle, AdScreenPosition.Centered);
        int shownPaid = 0, hiddenPaid = 0;
        shown.OnAdPaid += _ => shownPaid++;
        hidden.OnAdPaid += _ => hiddenPaid++;
        shown.LoadAd(new AdRequest());
        hidden.LoadAd(new AdRequest());
        // Hide comes while the load is still under way and has to hold when the ad arrives.
        hidden.Hide();
        Assert.False(shown.Slot.IsOnScreen);
        w.Seconds(0.6f);
        Assert.True(shown.Slot.IsOnScreen);
        Assert.False(hidden.Slot.IsOnScreen);
        Assert.Equal(AdScreenPosition.Centered, hidden.Slot.Position);
        w.Seconds(w.Sdk.Presentation.Settings.BannerRefreshSeconds);
        // One payment is for the first showing and one for the refresh; the hidden banner gets
        // neither, although it loaded too.
        Assert.Equal(2, shownPaid);
        Assert.Equal(0, hiddenPaid);
        hidden.Destroy();
        Assert.DoesNotContain(hidden.Slot, w.Sdk.Presentation.Banners);
    }

    [Fact]
    public void Preferences_reader_reads_the_app_store_not_the_game_store()
    {
        using var w = new SdkWorld();
        // The same key is set in the game's store first, so a reader on the wrong store would
        // return this text instead of null.
        w.World.Prefs.SetString(TcfKeys.PurposeConsents, "game store");
        Assert.Null(w.Sdk.AdNetwork.Preferences.GetString(TcfKeys.PurposeConsents));
        w.Sdk.AppPreferences.SetString(TcfKeys.PurposeConsents, "1111");
        w.Sdk.AppPreferences.SetInt(TcfKeys.GdprApplies, 1);
        Assert.Equal("1111", w.Sdk.AdNetwork.Preferences.GetString(TcfKeys.PurposeConsents));
        Assert.Equal(1, w.Sdk.AdNetwork.Preferences.GetInt(TcfKeys.GdprApplies));
        Assert.NotEqual(w.World.Prefs.FilePath, w.Sdk.AppPreferences.FilePath);
    }
}
