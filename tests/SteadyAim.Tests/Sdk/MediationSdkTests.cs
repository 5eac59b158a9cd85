/*
 * Runs the simulated mediation SDK through start-up, rewarded and interstitial ads, failures and
 * banners. Ads are addressed by unit id and results come through the events of each format rather
 * than callbacks passed to a call, so tests subscribe before they load or show. Most begin with
 * Started, which returns a world whose SDK is already initialised, because a load made earlier
 * fails. Shown ads pass to w.Sdk.Presentation, which is also where they are closed.
 */
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Sdk;

public class MediationSdkTests
{
    /// <summary>
    /// Waits just past the start-up delay and checks that it worked. The caller owns the returned
    /// world and has to dispose it.
    /// </summary>
    private static SdkWorld Started()
    {
        var w = new SdkWorld();
        w.Sdk.Mediation.InitializeSdk();
        w.Seconds(w.Sdk.Mediation.Settings.InitializeDelaySeconds + 0.05f);
        Assert.True(w.Sdk.Mediation.IsInitialized);
        return w;
    }

    [Fact]
    public void Initialised_event_comes_on_the_main_thread_with_the_consent_flag()
    {
        using var w = new SdkWorld();
        int mainThread = Environment.CurrentManagedThreadId;
        MediationConfiguration? seen = null;
        int calledOn = -1;
        w.Sdk.Mediation.SdkInitialized += c => { seen = c; calledOn = Environment.CurrentManagedThreadId; };
        // Set before InitializeSdk, so that the configuration passed to the event already carries
        // the flag.
        w.Sdk.Mediation.SetHasUserConsent(true);
        w.Sdk.Mediation.InitializeSdk();
        w.Seconds(1.1f);
        Assert.True(seen?.HasUserConsent);
        // Unlike the ad network's start-up callback, which comes from a thread pool thread, this
        // event must come on the thread that runs the frames.
        Assert.Equal(mainThread, calledOn);
    }

    [Fact]
    public void A_malformed_sdk_key_keeps_the_sdk_from_starting_without_logging_the_key()
    {
        using var w = new SdkWorld();
        w.Sdk.Mediation.Settings.SdkKey = "secret-but-short";
        w.Sdk.Mediation.InitializeSdk();
        // Longer than a normal start-up takes, so a start that was merely slow would be noticed.
        w.Seconds(2f);
        Assert.False(w.Sdk.Mediation.IsInitialized);
        Assert.True(w.World.Log.Contains("SDK key"));
        Assert.False(w.World.Log.Contains("secret-but-short"));
    }

    [Fact]
    public void Rewarded_ad_loads_shows_pays_rewards_and_hides_in_order()
    {
        using var w = Started();
        var ev = w.Sdk.Mediation.Rewarded;
        var log = new List<string>();
        ev.OnAdLoadedEvent += (u, _) => log.Add("loaded");
        ev.OnAdRevenuePaidEvent += (u, i) => log.Add("paid " + i.Revenue);
        ev.OnAdReceivedRewardEvent += (u, r, _) => log.Add("reward");
        ev.OnAdHiddenEvent += (u, _) => log.Add("hidden");
        w.Sdk.Mediation.LoadRewardedAd("r");
        Assert.False(w.Sdk.Mediation.IsRewardedAdReady("r"));
        w.Seconds(0.6f);
        Assert.True(w.Sdk.Mediation.IsRewardedAdReady("r"));
        w.Sdk.Mediation.ShowRewardedAd("r");
        // Readiness ends at the show, so another show needs a new load.
        Assert.False(w.Sdk.Mediation.IsRewardedAdReady("r"));
        w.Seconds(w.Sdk.Presentation.Settings.RewardedSeconds + 0.1f);
        // The returned value is not looked at here; the "hidden" entry in the log shows that the
        // close took effect.
        w.Sdk.Presentation.Close();
        w.Frames(1);
        Assert.Equal(new[] { "loaded", "paid 0.014", "reward", "hidden" }, log);
    }

    /// <summary>
    /// The first case shows without loading and gets NotReady. The second has a loaded ad, so its
    /// Internal error comes from FailShows alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, MediationErrorInfo.NotReady)]
    [InlineData(true, true, MediationErrorInfo.Internal)]
    public void Show_of_an_ad_that_is_not_ready_or_fails_raises_display_failed(bool load, bool failShows, int code)
    {
        using var w = Started();
        w.Sdk.Mediation.Settings.FailShows = failShows;
        MediationErrorInfo? error = null;
        w.Sdk.Mediation.Interstitial.OnAdDisplayFailedEvent += (_, e, _) => error = e;
        if (load) { w.Sdk.Mediation.LoadInterstitial("i"); w.Seconds(0.6f); }
        w.Sdk.Mediation.ShowInterstitial("i");
        w.Frames(1);
        Assert.Equal(code, error?.Code);
        // A failed show must not leave an ad on screen, where it would go on blocking input.
        Assert.Null(w.Sdk.Presentation.Current);
    }

    /// <summary>
    /// The fill rate is 0 in both cases, so the first shows that FailLoads is reported ahead of a
    /// missing fill.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0, MediationErrorInfo.Internal)]
    [InlineData(false, 0.0, MediationErrorInfo.NoFill)]
    public void Failed_loads_report_their_error(bool failLoads, double fillRate, int code)
    {
        using var w = Started();
        w.Sdk.Mediation.Settings.FailLoads = failLoads;
        w.Sdk.Mediation.Settings.FillRate = fillRate;
        MediationErrorInfo? error = null;
        w.Sdk.Mediation.Interstitial.OnAdLoadFailedEvent += (_, e) => error = e;
        w.Sdk.Mediation.LoadInterstitial("i");
        w.Seconds(0.6f);
        Assert.Equal(code, error?.Code);
        Assert.False(w.Sdk.Mediation.IsInterstitialReady("i"));
    }

    [Fact]
    public void Loads_before_start_up_fail()
    {
        using var w = new SdkWorld();
        MediationErrorInfo? error = null;
        w.Sdk.Mediation.Rewarded.OnAdLoadFailedEvent += (_, e) => error = e;
        w.Sdk.Mediation.LoadRewardedAd("r");
        // One frame is enough, since a load refused before start-up does not wait out the load
        // delay.
        w.Frames(1);
        Assert.Equal(MediationErrorInfo.NotInitialized, error?.Code);
    }

    [Fact]
    public void Banner_asked_for_before_it_exists_shows_once_created_and_pays_while_on_screen()
    {
        using var w = Started();
        int paid = 0;
        w.Sdk.Mediation.Banner.OnAdRevenuePaidEvent += (_, _) => paid++;
        // The request comes before the banner exists and has to be remembered, as nothing asks for
        // it again after CreateBanner.
        w.Sdk.Mediation.ShowBanner("b");
        w.Sdk.Mediation.CreateBanner("b", AdScreenPosition.BottomCenter);
        w.Sdk.Mediation.SetBannerBackgroundColor("b", SteadyAim.Engine.Color.Clear);
        w.Sdk.Mediation.CreateMRec("m", AdScreenPosition.TopLeft);
        w.Seconds(0.6f);
        // Assert.Single also fails on a duplicate, so the early show request must not have made a
        // second slot for the same unit.
        var banner = Assert.Single(w.Sdk.Presentation.Banners, s => s.AdUnitId == "b");
        var mrec = Assert.Single(w.Sdk.Presentation.Banners, s => s.AdUnitId == "m");
        Assert.True(banner.IsOnScreen);
        Assert.Equal(AdScreenPosition.BottomCenter, banner.Position);
        Assert.False(mrec.IsOnScreen); // created hidden
        Assert.Equal(1, paid);
        w.Sdk.Mediation.HideBanner("b");
        w.Seconds(40f);
        // Forty seconds hidden bring no further payment, so the count stays at the one from the
        // first showing.
        Assert.Equal(1, paid);
    }
}
