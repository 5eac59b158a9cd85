/*
 * Walks the start-up chain step by step: wait for a connection, settle consent, start the ad
 * network, then start mediation and make the first loads. Build only creates the objects, so tests
 * that look at a single step use it and move time by hand, while StartUp runs the chain to its
 * end. Progress is read from log lines and from static flags in UmpManager and AdsManagerQZ.
 * Settings that the chain reads must therefore be changed before the step that uses them.
 */
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Game.Ads;

public class StartupChainTests
{
    [Fact]
    public void Offline_holds_the_chain_before_consent_until_the_device_is_online()
    {
        using var rig = new AdsRig(online: false).Build();
        // Ten seconds rule out a step that is merely slow; the same chain moves on within two
        // frames once the device is online.
        rig.Seconds(10f);
        Assert.False(rig.World.Log.Contains("Internet is available"));
        Assert.False(UmpManager.IsFetching); // no consent request yet
        Assert.False(rig.Sdk.AdNetwork.IsStarted);

        rig.Platform.Online = true;
        rig.Frames(2);
        Assert.True(rig.World.Log.Contains("Internet is available"));
        Assert.True(UmpManager.IsFetching);
    }

    [Fact]
    public void Undetermined_consent_waits_for_the_form_then_goes_on()
    {
        using var rig = new AdsRig(inEea: true).Build();
        rig.Seconds(2f);
        var dialog = rig.Sdk.Presentation.ConsentDialog;
        Assert.NotNull(dialog);
        Assert.Equal(0f, rig.World.Time.TimeScale); // the game is frozen behind the form
        // The form stays unanswered for five more seconds to show that the chain has no timeout
        // that would go on without consent.
        rig.Seconds(5f);
        Assert.False(rig.World.Log.Contains("Consent is obtained"));
        Assert.False(rig.Sdk.AdNetwork.IsStarted);

        // Accepting is the only change made, so the log lines, the running time scale and the
        // obtained flag below all follow from it.
        dialog.Accept();
        rig.Frames(3);
        Assert.True(rig.World.Log.Contains("Retry UMP Response | Status : Obtained, Message : Consent showed successfully"));
        Assert.True(rig.World.Log.Contains("Consent is obtained"));
        Assert.Equal(1f, rig.World.Time.TimeScale);
        Assert.True(AdsManagerQZ.IsConsentObtained);
        Assert.True(rig.Sdk.EventAnalytics.IsInitialized);
    }

    [Fact]
    public void Known_consent_status_goes_on_at_once_while_the_update_is_pending()
    {
        // Both rigs share this folder, so the second finds the consent status stored by the first.
        // The GUID keeps parallel or repeated runs from reading each other's data.
        string folder = Path.Combine(Path.GetTempPath(), "steadyaim-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // The inner using closes the first rig before the second opens the folder. The second
            // is disposed when the try block ends, before the folder is deleted.
            using (var first = new AdsRig(dataFolder: folder)) first.StartUp();
            using var rig = new AdsRig(dataFolder: folder).Build();
            rig.Frames(3);
            Assert.True(rig.World.Log.Contains("Consent is obtained"));
            Assert.True(UmpManager.IsFetching); // the update still runs behind the chain
            // The update has not answered after three frames, so the chain can only have gone on
            // from the stored status.
            Assert.False(rig.World.Log.Contains("Retry UMP Response"));
            rig.Seconds(1f);
            Assert.True(rig.World.Log.Contains("Retry UMP Response | Status : Obtained, Message : Consent has already been gathered or not required."));
            Assert.Null(rig.Sdk.Presentation.ConsentDialog);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void The_ad_network_reports_ready_from_another_thread_and_the_chain_picks_it_up()
    {
        using var rig = new AdsRig(inEea: false).Build();
        int mainThread = Environment.CurrentManagedThreadId;
        int hookThread = -1;
        rig.Seconds(0.5f); // online, consent not required, ad network starting
        Assert.True(rig.World.Log.Contains("Consent is obtained"));
        var previous = AdsManagerQZ.OnAdmobInitSuccess!;
        // Wraps the hook to record the thread it is called on. It must call the previous handler,
        // because that is what marks the ad network as ready and lets the chain continue.
        AdsManagerQZ.OnAdmobInitSuccess = () => { hookThread = Environment.CurrentManagedThreadId; previous(); };
        Assert.False(AdsManagerQZ.IsAdmobInitSuccess);

        // The ad network was already starting during the first half second, so a full start-up
        // delay from here is certain to reach its end.
        rig.Seconds(rig.Sdk.AdNetwork.Settings.StartupDelaySeconds);
        Assert.True(AdsManagerQZ.IsAdmobInitSuccess);
        Assert.NotEqual(mainThread, hookThread);
        Assert.True(rig.World.Log.Contains("Initialization complete."));
        // The flag was set from the other thread; the chain on the main thread sees it only when
        // its next frames run.
        rig.Frames(2);
        Assert.True(rig.World.Log.Contains("Admob is initialized"));
        Assert.True(rig.World.Log.Contains("Requesting Rewarded ad.")); // the first loads, posted to the main thread
    }

    [Fact]
    public void Mediation_initialised_sets_up_banner_interstitial_and_rewarded()
    {
        var loads = new List<string>();
        using var rig = new AdsRig(inEea: false, configure: sdk => sdk.Mediation.LoadRequested += loads.Add).StartUp();
        Assert.True(rig.World.Log.Contains("MAX SDK Initialized"));
        Assert.True(rig.World.Log.Contains("Applovin is initialized"));
        // The order is fixed, interstitial before rewarded, and each is requested once. The banner
        // is not among these requests and is checked through the presentation instead.
        Assert.Equal(new[] { rig.Ads.InterstitialAdUnitId, rig.Ads.RewardedAdUnitId }, loads);
        Assert.Contains(rig.Sdk.Presentation.Banners, b => b.Network == "Mediation" && b.AdUnitId == rig.Ads.simpleBannerAdUnitId
            && b.Position == AdScreenPosition.BottomCenter && b.BackgroundColor.A == 0f);
        Assert.True(rig.Sdk.Mediation.IsInterstitialReady(rig.Ads.InterstitialAdUnitId));
        Assert.True(rig.Sdk.Mediation.IsRewardedAdReady(rig.Ads.RewardedAdUnitId));
        Assert.True(rig.Ads.IsRewardedLoaded);
        Assert.Null(rig.Ads.OnConsentObtained); // raised once and emptied
    }

    [Fact]
    public void Remove_ads_at_start_up_sets_up_rewarded_ads_only()
    {
        var loads = new List<string>();
        using var rig = new AdsRig(inEea: false, configure: sdk => sdk.Mediation.LoadRequested += loads.Add);
        // Must be stored before StartUp, because the chain reads it when it decides which formats
        // to set up.
        rig.World.Prefs.SetInt("RemoveAdsOnly", 1);
        rig.StartUp();
        Assert.Equal(new[] { rig.Ads.RewardedAdUnitId }, loads);
        Assert.DoesNotContain(rig.Sdk.Presentation.Banners, b => b.Network == "Mediation");
        Assert.False(rig.World.Log.Contains("Requesting Interstitial ad."));
        Assert.True(rig.World.Log.Contains("Requesting Rewarded ad."));
    }

    [Fact]
    public void Identifiers_are_copied_into_the_back_end_and_the_consent_flag_reaches_mediation()
    {
        using var rig = new AdsRig(inEea: true);
        rig.Build();
        // Assigned between Build and StartUp: the ad manager exists by now, but its identifiers
        // have not yet been copied into the ad network's object.
        rig.Ads.Admob_Inter_Id = "inter-unit";
        rig.Ads.Admob_Rewarded_Id = "rewarded-unit";
        rig.Ads.bannerPosition = BannerPosition.Top;
        // Runs the chain with the consent form refused, so it still reaches mediation but with the
        // consent flag off.
        rig.StartUp(acceptConsent: false);
        Assert.Equal("inter-unit", rig.AdMob.interstitialID);
        Assert.Equal("rewarded-unit", rig.AdMob.rewardedID);
        Assert.Equal(BannerPosition.Top, rig.AdMob.bannerPosition);
        Assert.False(UmpManager.isPersonalized); // refused
        Assert.False(rig.Sdk.Mediation.HasUserConsent);
    }

    [Fact]
    public void The_mediation_key_never_reaches_the_log()
    {
        using var rig = new AdsRig(inEea: false).StartUp();
        foreach (var line in rig.World.Log.Recent)
        {
            Assert.DoesNotContain(rig.Ads.MaxSdkKey, line);
            Assert.DoesNotContain(rig.Sdk.Mediation.Settings.SdkKey, line);
        }
    }
}
