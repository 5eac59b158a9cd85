/*
 * Checks which events the analytics facade sends to the event-analytics, app-analytics and metrics
 * services, and when the app-analytics half is held back. Tests build a rig, call the facade and
 * read back the events recorded per service. Two separate flags matter: _firebaseInitialized on
 * the initializer, and the wrapper's own readiness, set by InitializeFirebase_Analytics. The
 * dependency check needs frames to finish, so tests that step none find the initializer's gate
 * closed unless they open it by hand.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Game.Ads;

public class AnalyticsFacadeTests
{
    /// <summary>
    /// Build creates the objects without stepping a frame, so the gate is still closed on return.
    /// Event analytics is initialised directly, which lets its events be recorded without running
    /// the start-up chain.
    /// </summary>
    private static AdsRig Facade()
    {
        var rig = new AdsRig().Build();
        rig.Sdk.EventAnalytics.Initialize();
        return rig;
    }

    [Theory]
    [InlineData(0, "start", "Start_Level_0", "Start")]
    [InlineData(4, "complete", "Complete_Level_4", "Complete")]
    public void Level_start_and_complete_reach_both_services_ungated(int level, string kind, string name, string status)
    {
        using var rig = Facade();
        // Pins the precondition: with the gate closed, the app-analytics event asserted below
        // proves that these two calls do not wait for it.
        Assert.False(rig.Firebase._firebaseInitialized);
        if (kind == "start") rig.Analytics.LogLevelStart(level);
        else rig.Analytics.LogLevelCompleteSuccessful(level);
        var progression = Assert.Single(rig.Events(EventAnalyticsSdk.ServiceName, "progression"));
        Assert.Equal(status, progression.Text("status"));
        Assert.Equal(name, progression.Text("progression"));
        Assert.Equal(new[] { name }, rig.EventNames(AppAnalyticsSdk.ServiceName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Level_fail_goes_through_the_wrapper_and_its_own_flag(bool wrapperReady)
    {
        using var rig = Facade();
        // Only the wrapper's flag differs between the rows; the initializer's gate is left alone,
        // so the outcome hangs on the wrapper.
        if (wrapperReady) rig.FirebaseHandler.InitializeFirebase_Analytics();
        rig.Analytics.LogLevelCompleteFailed(3);
        Assert.Equal("Fail", Assert.Single(rig.Events(EventAnalyticsSdk.ServiceName, "progression")).Text("status"));
        // Event analytics gets its Fail in both rows. App analytics gets Failed_Level_3 only with
        // a ready wrapper; otherwise the log reports the flag instead.
        Assert.Equal(wrapperReady, rig.EventNames(AppAnalyticsSdk.ServiceName).Contains("Failed_Level_3"));
        Assert.Equal(!wrapperReady, rig.World.Log.Contains("firebaseAnalyticsInitialized = False"));
    }

    /// <summary>
    /// The id decides both the status and the design name. Id 4 with level 2 gives status "4" and
    /// LVL_Tie2, while id 0 with level 7 gives Undefined and the bare level "7". The progression
    /// text is the level number in each row.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "Undefined", "7", "7")]
    [InlineData(4, 2, "4", "LVL_Tie2", "LVL_Tie2")]
    [InlineData(1, 3, "Start", "LVL_Start3", "LVL_Start3")]
    public void Progression_event_sends_its_status_level_and_design_name(int id, int level, string status, string design, string appEvent)
    {
        using var rig = Facade();
        rig.Firebase._firebaseInitialized = true;
        rig.Analytics.ProgressionEvent(id, level);
        var progression = Assert.Single(rig.Events(EventAnalyticsSdk.ServiceName, "progression"));
        Assert.Equal(status, progression.Text("status"));
        Assert.Equal(level.ToString(), progression.Text("progression"));
        Assert.Equal(design, Assert.Single(rig.Events(EventAnalyticsSdk.ServiceName, "design")).Text("eventId"));
        Assert.Equal(new[] { appEvent }, rig.EventNames(AppAnalyticsSdk.ServiceName));
    }

    /// <summary>
    /// The two services use different prefixes for interstitial and video events, such as ADS_INT_
    /// against ADS_INTER_; the other four rows share one prefix.
    /// </summary>
    [Theory]
    [InlineData("Interstitial", "ADS_INT_x", "ADS_INTER_x")]
    [InlineData("Video", "ADS_REW_x", "ADS_REWARDED_x")]
    [InlineData("Screen", "SCREEN_x", "SCREEN_x")]
    [InlineData("Btn", "BTN_x", "BTN_x")]
    [InlineData("Other", "GD_Other_x", "GD_Other_x")]
    [InlineData("IAP", "IAP_x", "IAP_x")]
    public void Design_events_send_both_halves_with_their_prefixes(string which, string appEvent, string designEvent)
    {
        using var rig = Facade();
        rig.Firebase._firebaseInitialized = true;
        var a = rig.Analytics;
        // The discard arm serves the IAP row. A misspelt name would also land there and then fail
        // on the expected prefix.
        Action<string> send = which switch
        {
            "Interstitial" => a.InterstitialEvent,
            "Video" => a.VideoEvent,
            "Screen" => a.CustomScreenEvent,
            "Btn" => a.CustomBtnEvent,
            "Other" => a.CustomOtherEvent,
            _ => a.IAPEvent,
        };
        send("x");
        Assert.Equal(new[] { appEvent }, rig.EventNames(AppAnalyticsSdk.ServiceName));
        Assert.Equal(designEvent, Assert.Single(rig.Events(EventAnalyticsSdk.ServiceName, "design")).Text("eventId"));
    }

    [Fact]
    public void App_analytics_halves_are_dropped_while_the_gate_is_closed_or_missing()
    {
        using var rig = Facade();
        rig.Analytics.FB_InterstitialEvent("a");
        // The first call met an initializer with a closed gate. Clearing the static instance makes
        // the next two calls meet none at all, which must be logged rather than thrown.
        FireBaseInitializer.Instance = null;
        rig.Analytics.FB_InterstitialEvent("b");
        rig.Analytics.LogTotalRevenueEvent("total");
        Assert.Empty(rig.Events(AppAnalyticsSdk.ServiceName));
        Assert.True(rig.World.Log.Contains("no FireBaseInitializer"));
    }

    [Theory]
    [InlineData(AnalyticsManager.AdFormat.Rewarded, "", "{\"Rewarded\":\"\"}")]
    [InlineData(AnalyticsManager.AdFormat.Interstitial, "Level_Fail_Interstitial", "{\"Interstitial\":\"Level_Fail_Interstitial\"}")]
    public void Placement_report_names_the_format_and_the_current_placement(AnalyticsManager.AdFormat format, string placement, string body)
    {
        using var rig = Facade();
        // The placement is static state on the ads manager, read when the report is made. An empty
        // placement is still reported, with an empty value in the body.
        AdsManagerQZ.AdPlacement = placement;
        AnalyticsManager.ReportPlacementEvent(format);
        Assert.Equal(body, Assert.Single(rig.Events(AppMetricsSdk.ServiceName, "Placements")).Text("body"));
    }

    [Fact]
    public void Ad_events_carry_the_current_placement()
    {
        using var rig = Facade();
        AdsManagerQZ.AdPlacement = "Skin_Ad_Unlock";
        rig.Analytics.GA_AdmobRewardedFailEvent();
        rig.Analytics.GA_MaxInterShowEvent();
        // Events come back in call order, so index 0 is the AdMob rewarded failure and index 1 the
        // interstitial reported under AppLovin.
        var events = rig.Events(EventAnalyticsSdk.ServiceName, "ad");
        Assert.Equal(2, events.Count);
        Assert.Equal("RewardedVideo", events[0].Text("adType"));
        Assert.Equal("Admob", events[0].Text("adSdkName"));
        Assert.Equal("Interstitial", events[1].Text("adType"));
        Assert.Equal("AppLovin", events[1].Text("adSdkName"));
        Assert.All(events, e => Assert.Equal("Skin_Ad_Unlock", e.Text("adPlacement")));
    }

    [Fact]
    public void Total_revenue_event_sends_the_stored_total()
    {
        using var rig = Facade();
        rig.Firebase._firebaseInitialized = true;
        // The argument only names the event; the value comes from this stored preference. 0.25 is
        // exact in binary, so the float survives the comparison with a double without a tolerance.
        rig.World.Prefs.SetFloat("TotalRevenue", 0.25f);
        rig.Analytics.LogTotalRevenueEvent("total_revenue");
        var e = Assert.Single(rig.Events(AppAnalyticsSdk.ServiceName, "total_revenue"));
        Assert.Equal(0.25, e.Number("value"));
        Assert.Equal("USD", e.Text("currency"));
        Assert.True(rig.World.Log.Contains("TOTAL_REVENUE_0.25"));
    }

    [Fact]
    public void A_second_facade_removes_itself_and_a_second_initializer_stays_unregistered()
    {
        using var rig = Facade();
        var second = new GameObject("Analytics 2");
        var facade = second.AddComponent<AnalyticsManager>();
        var initializer = second.AddComponent<FireBaseInitializer>();
        // These frames let the duplicate facade's removal and both dependency checks take effect
        // before the asserts.
        rig.Frames(2);
        Assert.Same(rig.Analytics, AnalyticsManager.instance);
        Assert.False(facade.Exists());
        Assert.Same(rig.Firebase, FireBaseInitializer.Instance);
        Assert.True(rig.Firebase._firebaseInitialized);
        Assert.True(initializer._firebaseInitialized); // its own check set only its own flag
    }

    [Fact]
    public void The_dependency_check_opens_the_gate_on_the_main_thread_or_logs_an_error()
    {
        // The using block ends this session before the failing one is built, because the analytics
        // objects register in static instances that both would share.
        using (var ok = new AdsRig().Build())
        {
            Assert.False(ok.Firebase._firebaseInitialized);
            ok.Frames(2);
            Assert.True(ok.Firebase._firebaseInitialized);
            Assert.Equal(DependencyStatus.Available, ok.Firebase._dependencyStatus);
        }
        // The configure callback runs in the rig's constructor, so the failing result is in place
        // before Build creates the initializer that asks for it.
        using var failing = new AdsRig(configure: sdk => sdk.AppAnalytics.DependencyCheckResult = DependencyStatus.UnavailableMissing).Build();
        // One frame more than the successful check was given, so a closed gate here is not just a
        // result that has yet to arrive.
        failing.Frames(3);
        Assert.False(failing.Firebase._firebaseInitialized);
        Assert.True(failing.World.Log.Contains("[ERROR] Could not resolve all app-analytics dependencies: UnavailableMissing"));
    }
}
