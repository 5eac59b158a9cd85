/*
 * Checks which network serves an interstitial, what the remove-ads setting holds back and when the
 * two banners show. The rigs use a non-EU user, so no consent form interrupts the start-up chain,
 * which must finish before mediation can serve ads. Tests then read the ad on screen, the banners
 * and the recorded events, and call FinishAd to close one ad before asking for the next.
 */
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Game.Ads;

public class InterstitialAndBannerTests
{
    [Fact]
    public void An_interstitial_request_reports_itself_and_shows_the_mediation_ad()
    {
        using var rig = new AdsRig(inEea: false).StartUp();
        // Makes sure the app-analytics half of the request event is sent as well.
        rig.Firebase._firebaseInitialized = true;
        rig.Ads.ShowInterstitial("Level_Complete_Interstitial");
        Assert.Equal("Mediation", rig.Sdk.Presentation.Current?.Network);
        Assert.True(rig.AdMob.isInterstialAdPresent);
        Assert.Contains(rig.Events(AppAnalyticsSdk.ServiceName), e => e.Event == "ADS_INT_Level_Complete_Interstitial");
        Assert.Contains(rig.Events(EventAnalyticsSdk.ServiceName, "design"), e => e.Text("eventId") == "ADS_INTER_Level_Complete_Interstitial");
        rig.Session.FinishAd();
        Assert.True(rig.World.Log.Contains("Interstitial dismissed"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Remove_ads_suppresses_interstitials_and_the_banner_but_not_rewarded_ads(int storedFlag, bool removed)
    {
        using var rig = new AdsRig(inEea: false).StartUp();
        // Only a stored 1 counts as removed; 0 and 2 both leave ads on.
        rig.World.Prefs.SetInt("RemoveAdsOnly", storedFlag);
        Assert.Equal(removed, GlobalConstant.IsRemoveAds);
        // A marker value: if it survives, the suppressed request returned before touching the
        // placement.
        AdsManagerQZ.AdPlacement = "before";
        rig.Ads.ShowInterstitial("Level_Fail_Interstitial");
        Assert.Equal(removed ? "before" : "Level_Fail_Interstitial", AdsManagerQZ.AdPlacement);
        Assert.Equal(!removed, rig.Sdk.Presentation.Current != null);
        Assert.Equal(removed, rig.Events(EventAnalyticsSdk.ServiceName, "design").Count == 0);
        if (!removed) rig.Session.FinishAd();

        rig.Ads.ShowBanner();
        var banner = Assert.Single(rig.Sdk.Presentation.Banners, b => b.Network == "Mediation");
        Assert.Equal(!removed, banner.IsVisible);

        int rewards = 0;
        // Asked for in every row, since a rewarded ad must still play and pay out exactly once
        // when other ads are removed.
        rig.Ads.ShowRewardedAd(() => rewards++, "Gun_Ad_Unlock");
        rig.Session.FinishAd();
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void The_banner_asked_for_before_mediation_is_ready_shows_once_it_exists()
    {
        using var rig = new AdsRig(inEea: false).Build();
        rig.Frames(1);
        rig.Ads.ShowBanner(); // the level asks on its first frame
        // Build already ran, so this carries the same objects on to the end of the chain, and the
        // earlier banner request must have been remembered.
        rig.StartUp();
        var banner = Assert.Single(rig.Sdk.Presentation.Banners, b => b.Network == "Mediation");
        Assert.True(banner.IsOnScreen);
    }

    [Fact]
    public void Interstitial_fallback_shows_the_ad_network_ad_or_reports_and_requests()
    {
        // A fill rate of 0 leaves mediation without an ad, which forces the fallback to the ad
        // network.
        using var rig = new AdsRig(inEea: false, configure: sdk => sdk.Mediation.Settings.FillRate = 0).StartUp();
        rig.Ads.ShowInterstitial("Level_Complete_Interstitial");
        Assert.Equal("Ad network", rig.Sdk.Presentation.Current?.Network);
        Assert.True(rig.AdMob.isInterstialAdPresent);
        rig.Session.FinishAd();

        rig.Ads.ShowInterstitial("Level_Fail_Interstitial"); // the reload is still on its way
        Assert.Null(rig.Sdk.Presentation.Current);
        Assert.True(rig.World.Log.Contains("Interstitial ad is not ready yet."));
        var actions = new List<string>();
        foreach (var e in rig.Events(EventAnalyticsSdk.ServiceName, "ad")) actions.Add(e.Text("adSdkName") + " " + e.Text("action"));
        // The exact list shows one report per request: the first was shown, the second found
        // nothing loaded.
        Assert.Equal(new[] { "Admob Show", "Admob FailedShow" }, actions);
    }

    [Fact]
    public void The_rectangle_banner_is_loaded_and_kept_hidden()
    {
        using var rig = new AdsRig(inEea: false).StartUp();
        var rect = Assert.Single(rig.Sdk.Presentation.Banners, b => b.Network == "Ad network");
        Assert.Equal(AdSize.MediumRectangle, rect.Size);
        // Loaded and on screen are checked separately, because the rectangle is ready yet stays
        // off screen, even after ShowRecBanner.
        Assert.True(rect.IsLoaded);
        Assert.False(rect.IsOnScreen);
        rig.AdMob.ShowRecBanner();
        Assert.False(rect.IsOnScreen);
    }
}
