/*
 * Checks what happens to the money reported for a paid ad impression: it is added to a stored
 * running total and sent to the attribution, app metrics and app analytics services. Some tests
 * show ads through the whole rig, while others call the two report methods directly with made-up
 * values. App analytics events depend on the _firebaseInitialized gate, which the tests set
 * themselves; the other two services receive reports with the gate open or closed. The last shown
 * placement is static state in AdsManagerQZ, so a report's result depends on what was set before
 * it.
 */
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Game.Ads;

public class RevenueTests
{
    /// <summary>
    /// Builds the rig without running start-up, so the event log holds only what the test's own
    /// report calls produce. The caller owns the rig and must dispose it.
    /// </summary>
    private static AdsRig Facade(bool gateOpen)
    {
        var rig = new AdsRig(inEea: false).Build();
        rig.Firebase._firebaseInitialized = gateOpen;
        return rig;
    }

    [Fact]
    public void Each_paid_impression_adds_to_the_stored_total_and_reaches_the_event_log()
    {
        using var rig = new AdsRig(inEea: false).StartUp();
        rig.Firebase._firebaseInitialized = true;
        rig.Ads.ShowRewardedAd(() => { }, "3X_Cash_Reward"); // mediation: 0.014
        rig.Session.FinishAd();
        // Set only after the rewarded ad has closed. The interstitial loaded at start-up stays
        // ready and is shown once, but its reload gets no fill, so the second interstitial has to
        // come from the ad network.
        rig.Sdk.Mediation.Settings.FillRate = 0;
        rig.Seconds(1f);
        rig.Ads.ShowInterstitial("Level_Fail_Interstitial"); // mediation interstitial still ready from start-up
        rig.Session.FinishAd();
        rig.Ads.ShowInterstitial("Level_Fail_Interstitial"); // the ad network's: 6000 millionths
        rig.Session.FinishAd();

        // Repeats the rounding of the stored value, which goes back to float after each
        // impression: 0.014, then 0.021, then 0.027. Adding the three as doubles and rounding once
        // could differ in the last bit and break the exact comparison.
        double total = (float)0.014;
        total = (float)(total + 0.007);
        total = (float)(total + (double)(6000f / 1_000_000f));
        Assert.Equal((float)total, rig.World.Prefs.GetFloat("TotalRevenue"));
        Assert.Equal(3, rig.Events(AttributionSdk.ServiceName, "ad_revenue").Count);
        Assert.Equal(3, rig.Events(AppMetricsSdk.ServiceName, "ad_revenue").Count);
        Assert.Equal(3, rig.Events(AppAnalyticsSdk.ServiceName, "paid_ad_impression").Count);
        // The placement event carries the placement's name, and only the rewarded ad was shown
        // with this one.
        Assert.Single(rig.Events(AppAnalyticsSdk.ServiceName, "Paid_3X_Cash_Reward"));
    }

    [Fact]
    public void Ad_unit_identifiers_stay_out_of_the_debug_log_and_reach_the_revenue_reports()
    {
        using var rig = new AdsRig(inEea: false).StartUp();
        rig.Firebase._firebaseInitialized = true;
        rig.Ads.ShowBanner();
        // Sets the mediation banner up again after start-up so that its log lines are among those
        // searched below.
        rig.Ads.InitializeBannerAds();
        rig.Ads.ShowRewardedAd(() => { }, "3X_Cash_Reward");
        rig.Session.FinishAd();
        rig.Sdk.Mediation.Settings.FillRate = 0;
        rig.Seconds(1f);
        rig.Ads.ShowInterstitial("Level_Fail_Interstitial");
        rig.Session.FinishAd();
        rig.Ads.ShowInterstitial("Level_Fail_Interstitial");
        rig.Session.FinishAd();
        rig.Seconds(2f);

        string[] units =
        [
            rig.Ads.simpleBannerAdUnitId, rig.Ads.InterstitialAdUnitId, rig.Ads.RewardedAdUnitId, rig.Ads.MRecAdUnitId,
            rig.AdMob.bannerID, rig.AdMob.rectbannerID, rig.AdMob.interstitialID, rig.AdMob.rewardedID, rig.AdMob.appOpenID,
        ];
        // Proves that a mediation revenue report was logged at all; without it the search for
        // identifiers could pass on a log with no revenue lines.
        Assert.Contains(rig.World.Log.Recent, l => l.Contains("EnterMax"));
        // Empty identifiers are dropped because every string contains the empty string, which
        // would fail the check for any line.
        foreach (var unit in units.Where(u => u.Length > 0).Distinct())
            Assert.DoesNotContain(rig.World.Log.Recent, l => l.Contains(unit, StringComparison.Ordinal));
        // The other half of the rule: the identifiers kept out of the log must still arrive in the
        // reports, here one from mediation and one from the ad network.
        var revenue = rig.Events(AttributionSdk.ServiceName, "ad_revenue");
        Assert.Contains(revenue, e => e.Text("unit") == rig.Ads.RewardedAdUnitId);
        Assert.Contains(revenue, e => e.Text("unit") == rig.AdMob.interstitialID);
    }

    [Fact]
    public void The_running_total_grows_from_what_is_stored()
    {
        using var rig = Facade(gateOpen: false);
        // 1.5, 0.25 and their sum 1.75 are exact in binary, so both the float in the preferences
        // and the double in totalRevenue can be compared without a tolerance.
        rig.World.Prefs.SetFloat("TotalRevenue", 1.5f);
        rig.Analytics.Revenue_ReportMax("unit", new MediationAdInfo("unit", "BANNER", "AppLovin", 0.25, ""), AnalyticsManager.AdFormat.Banner);
        Assert.Equal(1.75f, rig.World.Prefs.GetFloat("TotalRevenue"));
        Assert.Equal(1.75, AnalyticsManager.totalRevenue);
    }

    /// <summary>
    /// Each row gives one format and the name that each service receives for it, since the three
    /// use different words: AppOpen is "Admob_AppOpen" in app analytics, "App Open" in attribution
    /// and "Other" in app metrics. The last value tells whether app metrics gets the placement,
    /// which holds for interstitial and rewarded only.
    /// </summary>
    [Theory]
    [InlineData(AnalyticsManager.AdFormat.Banner, "Admob_Banner", "Banner", "Banner", false)]
    [InlineData(AnalyticsManager.AdFormat.Interstitial, "Admob_Interstitial", "Interstitial", "Interstitial", true)]
    [InlineData(AnalyticsManager.AdFormat.Rewarded, "Admob_Rewarded", "Rewarded Ad", "Rewarded", true)]
    [InlineData(AnalyticsManager.AdFormat.AppOpen, "Admob_AppOpen", "App Open", "Other", false)]
    public void Ad_network_reports_name_the_format_for_each_service(AnalyticsManager.AdFormat format, string adFormat, string attributionText, string metricsType, bool carriesPlacement)
    {
        using var rig = Facade(gateOpen: true);
        AdsManagerQZ.AdPlacement = "Level_Complete_Interstitial";
        // The amount is in millionths, so 1500 stands for 0.0015.
        rig.Analytics.Revenue_ReportAdmob(new AdValue(1500, "EUR"), format, "unit-1");

        var impression = Assert.Single(rig.Events(AppAnalyticsSdk.ServiceName, "ad_impression"));
        Assert.Single(rig.Events(AppAnalyticsSdk.ServiceName, "paid_ad_impression"));
        Assert.Equal("Admob", impression.Text("ad_platform"));
        Assert.Equal("Simple Admob", impression.Text("ad_source"));
        Assert.Equal(adFormat, impression.Text("ad_format"));
        // This is 0.0015 held as a float and then widened to double; the plain literal 0.0015
        // would not be equal to it. The same digits come back in the attribution revenue and in
        // the log line.
        Assert.Equal(0.001500000013038516, impression.Number("value"));
        Assert.Equal("EUR", impression.Text("currency"));

        var attribution = Assert.Single(rig.Events(AttributionSdk.ServiceName));
        Assert.Equal("admob_sdk", attribution.Text("source"));
        Assert.Equal(0.001500000013038516, attribution.Number("revenue"));
        Assert.Equal("USD", attribution.Text("currency"));
        var partners = attribution.Parameters.GetProperty("partnerParameters");
        Assert.Equal(attributionText, partners.GetProperty("ad_format").GetString());
        Assert.Equal("unit-1", partners.GetProperty("ad_unit_id").GetString());

        var metrics = Assert.Single(rig.Events(AppMetricsSdk.ServiceName));
        Assert.Equal(metricsType, metrics.Text("adType"));
        Assert.Equal("Admob_Native", metrics.Text("adNetwork"));
        Assert.Equal("USD", metrics.Text("currency"));
        // The placement goes out in lower case, and for banner and app open the field is absent,
        // which reads as null.
        Assert.Equal(carriesPlacement ? "level_complete_interstitial" : null, metrics.Text("adPlacementName"));
        Assert.Equal("Level_Complete_Interstitial", AdsManagerQZ.AdPlacement); // the ad-network report never clears it
        Assert.True(rig.World.Log.Contains("EnterAdmob0.001500000013038516"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Mediation_reports_send_the_placement_event_and_clear_it_only_while_the_gate_is_open(bool gateOpen)
    {
        using var rig = Facade(gateOpen);
        AdsManagerQZ.AdPlacement = "Level_Complete_Interstitial";
        var info = new MediationAdInfo("inter-unit", "INTER", "SomeNetwork", 0.03, "");
        rig.Analytics.Revenue_ReportMax("ignored", info, AnalyticsManager.AdFormat.Interstitial);

        var names = rig.EventNames(AppAnalyticsSdk.ServiceName);
        // The order matters as well as the names: the placement event comes after the two general
        // impression events, and a closed gate sends none of them.
        Assert.Equal(gateOpen ? new[] { "ad_impression", "paid_ad_impression", "Paid_Level_Complete_Interstitial" } : Array.Empty<string>(), names);
        Assert.Equal(gateOpen ? "" : "Level_Complete_Interstitial", AdsManagerQZ.AdPlacement);
        var metrics = Assert.Single(rig.Events(AppMetricsSdk.ServiceName));
        // With the gate open the placement has already been used and cleared before the app
        // metrics report is built, so no name is left to send. With the gate closed nothing clears
        // it and the name arrives in lower case.
        Assert.Equal(gateOpen ? null : "level_complete_interstitial", metrics.Text("adPlacementName"));
        Assert.Equal("Other", metrics.Text("adType"));
        Assert.Equal("SomeNetwork", metrics.Text("adNetwork"));
        Assert.Equal(0.03, metrics.Number("amount"));
        // Attribution, like app metrics above, gets its report in both cases. The unit comes from
        // the ad info, "inter-unit", and not from the first argument, "ignored".
        var attribution = Assert.Single(rig.Events(AttributionSdk.ServiceName));
        Assert.Equal("applovin_max_sdk", attribution.Text("source"));
        Assert.Equal("SomeNetwork", attribution.Text("network"));
        Assert.Equal("inter-unit", attribution.Text("unit"));
        Assert.Equal("INTER", attribution.Parameters.GetProperty("partnerParameters").GetProperty("ad_format").GetString());
    }

    [Fact]
    public void A_mediation_banner_report_keeps_the_placement_but_names_it_in_app_metrics()
    {
        using var rig = Facade(gateOpen: true);
        AdsManagerQZ.AdPlacement = "Gun_Ad_Unlock";
        rig.Analytics.Revenue_ReportMax("b", new MediationAdInfo("b", "BANNER", "AppLovin", 0.001, ""), AnalyticsManager.AdFormat.Banner);
        // A banner can report while a full-screen ad's placement is set, so its report must not
        // use that placement up. The gate is open here, which makes the format the only difference
        // from the interstitial case that clears it.
        Assert.Equal("Gun_Ad_Unlock", AdsManagerQZ.AdPlacement);
        Assert.Equal("gun_ad_unlock", Assert.Single(rig.Events(AppMetricsSdk.ServiceName)).Text("adPlacementName"));
        Assert.DoesNotContain("Paid_Gun_Ad_Unlock", rig.EventNames(AppAnalyticsSdk.ServiceName));
    }

    [Fact]
    public void Missing_values_are_logged_not_thrown()
    {
        using var rig = Facade(gateOpen: true);
        // Each report method gets null for its value object in turn; an exception from either
        // would end the test here.
        rig.Analytics.Revenue_ReportAdmob(null!, AnalyticsManager.AdFormat.Banner, "u");
        rig.Analytics.Revenue_ReportMax("u", null!, AnalyticsManager.AdFormat.Banner);
        // Neither call may leave a partial trace: no event in any service, and a total that still
        // reads zero.
        Assert.Empty(rig.Sdk.EventLog.ReadAll());
        Assert.Equal(0f, rig.World.Prefs.GetFloat("TotalRevenue"));
    }
}
