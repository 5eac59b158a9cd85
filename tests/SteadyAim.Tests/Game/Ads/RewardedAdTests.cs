/*
 * Follows a rewarded ad from the request to the reward action, through mediation first and the ad
 * network as the fallback. The tests pass a counting action to ShowRewardedAd, then let the ad
 * finish or close it early and check the count, the toasts and the events. Fill rates and faults
 * set in the rig's configure callback are there before start-up loads anything, while settings
 * changed later affect only what follows. The rule behind most cases is that an action belongs to
 * its own request and runs at most once.
 */
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Game.Ads;

public class RewardedAdTests
{
    [Fact]
    public void Watched_to_the_end_runs_the_reward_action_exactly_once()
    {
        using var rig = new AdsRig(inEea: false).StartUp();
        int rewards = 0;
        rig.Ads.ShowRewardedAd(() => rewards++, "Gun_Ad_Unlock");
        // Despite its name, this flag is also true while a rewarded ad is up.
        Assert.True(rig.AdMob.isInterstialAdPresent);
        Assert.Equal("Gun_Ad_Unlock", AdsManagerQZ.AdPlacement);
        Assert.Equal(PresentedAdKind.Rewarded, rig.Sdk.Presentation.Current?.Kind);
        Assert.Null(rig.Sdk.Toasts.Current);
        rig.Session.FinishAd();
        // Leaves time for a second payment to show itself before the count is checked.
        rig.Seconds(10f);
        Assert.Equal(1, rewards);
        var ad = Assert.Single(rig.Events(EventAnalyticsSdk.ServiceName, "ad"));
        Assert.Equal("Show", ad.Text("action"));
        Assert.Equal("AppLovin", ad.Text("adSdkName"));
        // The body is JSON text whose first key is the ad format, so matching its start is enough
        // to identify the record.
        Assert.Contains(rig.Events(AppMetricsSdk.ServiceName, "Placements"), e => e.Text("body")!.StartsWith("{\"Rewarded\":"));
        Assert.True(rig.Sdk.Mediation.IsRewardedAdReady(rig.Ads.RewardedAdUnitId)); // reloaded after the close
    }

    [Fact]
    public void Closed_early_never_runs_the_reward_action()
    {
        using var rig = new AdsRig(inEea: false).StartUp();
        int rewards = 0;
        rig.Ads.ShowRewardedAd(() => rewards++, "3X_Cash_Reward");
        rig.Seconds(1f);
        // One second is too short to earn the reward, so this close is the early one. The
        // placement record and the reload come all the same; only the action is left out.
        Assert.True(rig.Sdk.Presentation.Close());
        rig.Seconds(10f);
        Assert.Equal(0, rewards);
        Assert.Single(rig.Events(AppMetricsSdk.ServiceName, "Placements"));
        Assert.True(rig.Sdk.Mediation.IsRewardedAdReady(rig.Ads.RewardedAdUnitId));
    }

    [Fact]
    public void Mediation_not_ready_falls_back_to_the_ad_network_with_the_failure_event_and_the_toast()
    {
        // With no fill from start-up on, mediation has nothing ready, while the ad network keeps
        // its own fill rate and can step in.
        using var rig = new AdsRig(inEea: false, configure: sdk => sdk.Mediation.Settings.FillRate = 0).StartUp();
        int rewards = 0;
        rig.Ads.ShowRewardedAd(() => rewards++, "Claimed_New_Item");
        var shown = rig.Sdk.Presentation.Current;
        Assert.Equal("Ad network", shown?.Network);
        Assert.Equal("Rewarded ad not loaded", rig.Sdk.Toasts.Current?.Text);
        // Only mediation's failure has been recorded at this point. The ad network's "Show" event
        // is looked for after the ad has finished.
        var failure = Assert.Single(rig.Events(EventAnalyticsSdk.ServiceName, "ad"));
        Assert.Equal("FailedShow", failure.Text("action"));
        Assert.Equal("AppLovin", failure.Text("adSdkName"));
        Assert.Equal("Claimed_New_Item", failure.Text("adPlacement"));

        rig.Session.FinishAd();
        Assert.Equal(1, rewards);
        Assert.True(rig.World.Log.Contains("Rewarded ad granted a reward: 1"));
        Assert.Contains(rig.Events(EventAnalyticsSdk.ServiceName, "ad"), e => e.Text("action") == "Show" && e.Text("adSdkName") == "Admob");
    }

    [Fact]
    public void Nothing_loaded_anywhere_gives_both_toasts_and_no_reward()
    {
        using var rig = new AdsRig(inEea: false, configure: sdk =>
        {
            sdk.Mediation.Settings.FillRate = 0;
            sdk.AdNetwork.Settings.FillRate = 0;
        }).StartUp();
        int rewards = 0;
        rig.Ads.ShowRewardedAd(() => rewards++, "State_Button_Pressed");
        Assert.Null(rig.Sdk.Presentation.Current);
        // The ad network is tried before mediation's failure is announced, so its toast is on
        // screen and mediation's waits behind it. The events below come in the same order.
        Assert.Equal("Reward is not Loaded yet", rig.Sdk.Toasts.Current?.Text);
        Assert.Contains(rig.Sdk.Toasts.Waiting, t => t.Text == "Rewarded ad not loaded");
        var actions = new List<string>();
        foreach (var e in rig.Events(EventAnalyticsSdk.ServiceName, "ad")) actions.Add(e.Text("adSdkName") + " " + e.Text("action"));
        Assert.Equal(new[] { "Admob FailedShow", "AppLovin FailedShow" }, actions);
        rig.Seconds(5f);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void Without_fallback_only_the_failure_event_and_the_toast_come()
    {
        using var rig = new AdsRig(inEea: false, configure: sdk => sdk.Mediation.Settings.FillRate = 0).StartUp();
        // Set after start-up, which shows that the switch is read when the ad is requested. The ad
        // network does have an ad here, so its absence comes from the switch alone.
        GlobalConstant.AdFallback = false;
        rig.Ads.ShowRewardedAd(() => { }, "Skin_Ad_Unlock");
        Assert.Null(rig.Sdk.Presentation.Current);
        Assert.Equal("Rewarded ad not loaded", rig.Sdk.Toasts.Current?.Text);
        Assert.Empty(rig.Sdk.Toasts.Waiting);
    }

    [Fact]
    public void A_display_failure_reloads_at_once_and_gives_no_reward()
    {
        int loads = 0;
        using var rig = new AdsRig(inEea: false, configure: sdk => sdk.Mediation.LoadRequested += _ => loads++).StartUp();
        // Turned on after start-up, so the ad is loaded and ready and only showing it fails.
        rig.Sdk.Mediation.Settings.FailShows = true;
        int before = loads, rewards = 0;
        rig.Ads.ShowRewardedAd(() => rewards++, "Gun_Ad_Unlock");
        rig.Frames(2);
        // Two frames are far less than the shortest retry wait of 2 seconds, so this load was not
        // put through the retry delay.
        Assert.Equal(before + 1, loads);
        Assert.Equal(0, rewards);
    }

    /// <summary>
    /// Pairs each network with a prompt and a 2-second late callback; the test makes every one of
    /// them arrive three times.
    /// </summary>
    public static TheoryData<string, float> FaultyRewards => new()
    {
        { "Mediation", 0f },
        { "Mediation", 2f },
        { "Ad network", 0f },
        { "Ad network", 2f },
    };

    [Theory]
    [MemberData(nameof(FaultyRewards))]
    public void A_repeated_or_late_reward_callback_runs_the_request_s_action_once(string network, float lateSeconds)
    {
        using var rig = new AdsRig(inEea: false, configure: sdk =>
        {
            // Starves mediation so that the request goes to the ad network; the check on the shown
            // network below confirms the route.
            if (network != "Mediation") sdk.Mediation.Settings.FillRate = 0;
            sdk.Mediation.Settings.RewardCallbacks = sdk.AdNetwork.Settings.RewardCallbacks = 3;
            sdk.Mediation.Settings.LateRewardSeconds = sdk.AdNetwork.Settings.LateRewardSeconds = lateSeconds;
        }).StartUp();
        int first = 0, second = 0;
        rig.Ads.ShowRewardedAd(() => first++, "State_Button_Pressed");
        Assert.Equal(network, rig.Sdk.Presentation.Current?.Network);
        rig.Session.FinishAd();
        // Waits one second past the late callbacks, so all three have arrived: 0 + 1 or 2 + 1
        // seconds.
        rig.Seconds(lateSeconds + 1f);
        Assert.Equal(1, first);

        // The next request, closed early, takes none of the first one's callbacks and earns nothing.
        rig.Ads.ShowRewardedAd(() => second++, "Claimed_New_Item");
        Assert.True(rig.Sdk.Presentation.Close());
        rig.Seconds(lateSeconds + 1f);
        // A callback kept in shared state would show up here, either as a second payment to the
        // first action or as one to the second.
        Assert.Equal(1, first);
        Assert.Equal(0, second);
    }

    [Fact]
    public void A_late_back_end_reward_after_a_newer_request_pays_its_own_request_only()
    {
        using var rig = new AdsRig(inEea: false, configure: sdk =>
        {
            sdk.Mediation.Settings.FillRate = 0;
            // The first reward is due 3 seconds late, and the second request is made after 1
            // second, so the payment arrives when a newer action is already registered.
            sdk.AdNetwork.Settings.LateRewardSeconds = 3f;
        }).StartUp();
        int first = 0, second = 0;
        rig.Ads.ShowRewardedAd(() => first++, "State_Button_Pressed");
        rig.Session.FinishAd();
        rig.Seconds(1f);
        rig.Ads.ShowRewardedAd(() => second++, "Claimed_New_Item");
        Assert.Equal("Ad network", rig.Sdk.Presentation.Current?.Network);
        Assert.True(rig.Sdk.Presentation.Close());
        // One second before the second request and four after it take the clock past the 3-second
        // delay, even counted from the close.
        rig.Seconds(4f);

        Assert.Equal(1, first);
        Assert.Equal(0, second);
    }
}
