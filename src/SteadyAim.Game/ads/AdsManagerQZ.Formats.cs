/*
 * Runs the mediation ads once OnMediationInitialized calls the Initialize methods. Full-screen
 * formats go round a cycle: subscribe to the events, load, show on request, then load again when
 * the ad is hidden, fails to display or fails to load. A request first stores its placement in the
 * static AdPlacement, which later analytics and revenue reports read. If the mediation ad is not
 * ready, the request goes to AdMobQZ when AdFallback is on. A reward passes from ShowRewardedAd to
 * the SDK's reward callback through rewardaction and rewardOwed.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;

// The mediation formats: banner, interstitial, rewarded ad and medium rectangle, with the fallback to the back end.
public partial class AdsManagerQZ
{
    private MediationSdk Mediation => Sdk.Mediation;

    /// <summary>Creates the mediation banner at the bottom centre on a transparent background.</summary>
    public void InitializeBannerAds()
    {
        Mediation.CreateBanner(simpleBannerAdUnitId, AdScreenPosition.BottomCenter);
        Mediation.SetBannerBackgroundColor(simpleBannerAdUnitId, new Color(0f, 0f, 0f, 0f));
        // Each run adds another subscription, so a second call would report each paid banner
        // impression twice.
        Mediation.Banner.OnAdRevenuePaidEvent += OnBannerPaidEvent;
    }

    /// <summary>Shows the mediation banner unless ads are removed; it need not exist yet.</summary>
    public void ShowBanner()
    {
        // Reads the stored flag on each call, so ads removed during a session stop the next show
        // without a restart.
        if (GlobalConstant.IsRemoveAds) return;
        Mediation.ShowBanner(simpleBannerAdUnitId);
    }

    /// <summary>
    /// Has no remove-ads check, so a banner already on screen can still be hidden after ads are
    /// removed.
    /// </summary>
    public void HideBanner() => Mediation.HideBanner(simpleBannerAdUnitId);

    private void OnBannerPaidEvent(string adUnitId, MediationAdInfo adInfo) => ReportMax(adUnitId, adInfo, AnalyticsManager.AdFormat.Banner);

    /// <summary>
    /// Subscribes before the first load so that its result cannot be missed; the load result resets
    /// or raises the retry counter. Call it once, as repeated subscriptions would run each handler
    /// twice.
    /// </summary>
    public void InitializeInterstitialAds()
    {
        var events = Mediation.Interstitial;
        events.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        events.OnAdLoadFailedEvent += OnInterstitialFailedEvent;
        events.OnAdDisplayFailedEvent += InterstitialFailedToDisplayEvent;
        events.OnAdHiddenEvent += OnInterstitialDismissedEvent;
        events.OnAdRevenuePaidEvent += OnInterstitialPaidEvent;
        LoadInterstitial();
    }

    /// <summary>
    /// Takes no arguments because the retry starts it by name through Invoke.
    /// </summary>
    private void LoadInterstitial() => Mediation.LoadInterstitial(InterstitialAdUnitId);

    /// <summary>One interstitial request: the request events, then the mediation ad if ready, else the back end's.</summary>
    public void ShowInterstitial(string placement)
    {
        if (GlobalConstant.IsRemoveAds) return;
        // Stored before anything is sent or shown, because the reports that follow the show read
        // it; null becomes an empty string.
        AdPlacement = placement ?? "";
        // The request events go out before readiness is known, so they count requests and not
        // shown ads.
        var analytics = Analytics("interstitial request");
        analytics?.FB_InterstitialEvent(AdPlacement);
        analytics?.GA_InterstitialEvent(AdPlacement);
        if (Mediation.IsInterstitialReady(InterstitialAdUnitId))
        {
            // Must come before the show: the flag has to be set by the time the app resumes, or
            // OnApplicationPause would open an app-open ad on top of the return to the game.
            MarkFullScreenAdPresent();
            Mediation.ShowInterstitial(InterstitialAdUnitId);
        }
        else if (GlobalConstant.AdFallback) BackEnd("interstitial fallback")?.ShowInterstitial();
    }

    private void OnInterstitialLoadedEvent(string adUnitId, MediationAdInfo adInfo) => interstitialRetryAttempt = 0;

    private void OnInterstitialFailedEvent(string adUnitId, MediationErrorInfo errorInfo)
    {
        // Raised before the delay is worked out, so failures in a row wait 2, 4, then 8; a
        // successful load sets the counter to 0 and the next failure waits 2 again.
        interstitialRetryAttempt++;
        double retryDelay = Math.Pow(2, interstitialRetryAttempt);
        Invoke(nameof(LoadInterstitial), (float)retryDelay);
    }

    /// <summary>
    /// Loads at once and leaves the retry counter alone, since that counts failed loads only.
    /// </summary>
    private void InterstitialFailedToDisplayEvent(string adUnitId, MediationErrorInfo errorInfo, MediationAdInfo adInfo) => LoadInterstitial();

    private void OnInterstitialDismissedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        Log.Info("Interstitial dismissed");
        AnalyticsManager.ReportPlacementEvent(AnalyticsManager.AdFormat.Interstitial);
        LoadInterstitial();
    }

    private void OnInterstitialPaidEvent(string adUnitId, MediationAdInfo adInfo) => ReportMax(adUnitId, adInfo, AnalyticsManager.AdFormat.Interstitial);

    /// <summary>
    /// Called even when ads are removed, since rewarded ads stay available to those players.
    /// </summary>
    public void InitializeRewardedAds()
    {
        var events = Mediation.Rewarded;
        events.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        events.OnAdLoadFailedEvent += OnRewardedAdFailedEvent;
        events.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        events.OnAdHiddenEvent += OnRewardedAdDismissedEvent;
        events.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        events.OnAdRevenuePaidEvent += OnRewardedPaidEvent;
        LoadRewardedAd();
    }

    private void LoadRewardedAd() => Mediation.LoadRewardedAd(RewardedAdUnitId);

    /// <summary>One rewarded request; <paramref name="eventPref"/> runs only when the reward is earned, possibly never.</summary>
    public void ShowRewardedAd(Action eventPref, string placementName)
    {
        rewardaction = eventPref;
        // Cleared before the new request is decided, so a late callback from an earlier mediation
        // ad cannot run the new action while the fallback is serving it.
        rewardOwed = false;
        AdPlacement = placementName ?? "";
        var analytics = Analytics("rewarded request");
        // Readiness is asked of the SDK at this moment; IsRewardedLoaded only records the last
        // load result and does not decide the show.
        if (Mediation.IsRewardedAdReady(RewardedAdUnitId))
        {
            MarkFullScreenAdPresent();
            // Set just before the show so that the reward callback finds it; the fallback path
            // leaves it false because the back end receives eventPref directly.
            rewardOwed = true;
            Mediation.ShowRewardedAd(RewardedAdUnitId);
            analytics?.GA_MaxRewardedShowEvent();
            return;
        }
        if (GlobalConstant.AdFallback) BackEnd("rewarded fallback")?.ShowRewardedAdmob(eventPref);
        analytics?.GA_MaxRewardedFailEvent();
        Sdk.Toasts.Show("Rewarded ad not loaded", ToastDuration.Short);
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        Log.Info("Rewarded ad loaded");
        IsRewardedLoaded = true;
        rewardedRetryAttempt = 0;
    }

    private void OnRewardedAdFailedEvent(string adUnitId, MediationErrorInfo errorInfo)
    {
        Log.Info("Rewarded ad failed to load with error code: " + errorInfo?.ToString());
        rewardedRetryAttempt++;
        IsRewardedLoaded = false;
        double retryDelay = Math.Pow(2, rewardedRetryAttempt);
        Invoke(nameof(LoadRewardedAd), (float)retryDelay);
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, MediationErrorInfo errorInfo, MediationAdInfo adInfo) => LoadRewardedAd();

    private void OnRewardedAdDismissedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        AnalyticsManager.ReportPlacementEvent(AnalyticsManager.AdFormat.Rewarded);
        LoadRewardedAd();
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, MediationReward reward, MediationAdInfo adInfo)
    {
        if (!rewardOwed)
        {
            Log.Info("Rewarded ad reward already given for this request; the repeat is ignored.");
            return;
        }
        // Spent before the action runs: the action may itself call ShowRewardedAd, which sets the
        // flag for the next ad, and clearing it afterwards would lose that reward.
        rewardOwed = false;
        rewardaction?.Invoke();
    }

    private void OnRewardedPaidEvent(string adUnitId, MediationAdInfo adInfo) => ReportMax(adUnitId, adInfo, AnalyticsManager.AdFormat.Rewarded);

    /// <summary>Creates the mediation medium rectangle at the top left; the game itself never calls it.</summary>
    public void InitializeMRecAds() => Mediation.CreateMRec(MRecAdUnitId, AdScreenPosition.TopLeft);

    public void ShowMREC() => Mediation.ShowMRec(MRecAdUnitId);

    public void HideMREC() => Mediation.HideMRec(MRecAdUnitId);

    /// <summary>Hides the medium rectangle when shown and shows it otherwise.</summary>
    public void ToggleMRecVisibility()
    {
        // The flag starts false, so the first toggle shows the rectangle and the second hides it.
        if (isMRecShowing) HideMREC();
        else ShowMREC();
        isMRecShowing = !isMRecShowing;
    }

    // A mediation show takes the app to the background; the resume that follows must not open an app-open ad.
    private static void MarkFullScreenAdPresent()
    {
        var backEnd = AdMobQZ.Instance;
        if (backEnd.Exists()) backEnd.isInterstialAdPresent = true;
    }

    private static void ReportMax(string adUnitId, MediationAdInfo adInfo, AnalyticsManager.AdFormat format) =>
        Analytics("revenue report")?.Revenue_ReportMax(adUnitId, adInfo, format);

    /// <summary>
    /// Returns null after logging, so callers use ?. and ads keep working without analytics;
    /// purpose only words the log line.
    /// </summary>
    private static AnalyticsManager? Analytics(string purpose)
    {
        var analytics = AnalyticsManager.instance;
        if (analytics.Exists()) return analytics;
        Log.Error($"AdsManagerQZ: no analytics facade for the {purpose}; it is not reported.");
        return null;
    }

    /// <summary>
    /// Looks the back end up at each use; a null result turns the fallback into a logged no-op.
    /// </summary>
    private static AdMobQZ? BackEnd(string purpose)
    {
        var backEnd = AdMobQZ.Instance;
        if (backEnd.Exists()) return backEnd;
        Log.Error($"AdsManagerQZ: no ad-network back end for the {purpose}.");
        return null;
    }
}
