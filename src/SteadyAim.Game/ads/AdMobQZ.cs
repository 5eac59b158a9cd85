using SteadyAim.Engine;
using SteadyAim.Sdk;

public enum BannerPosition
{
    Bottom = 0,
    Top = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}

public enum BannerSize
{
    Banner = 0,
    SmartBanner = 1,
    MediumRectangle = 2,
    IABBanner = 3,
    Leaderboard = 4,
    Adaptive = 5,
}

public enum BannerType
{
    Normal = 0,
    Collapsible = 1,
    AdaptiveBanner = 2,
    SmartBanner = 3,
    NormalBanner = 4,
    MediumRectangle = 5,
}

/// <summary>
/// The ad-network back end: starts the ad-network SDK for the ads manager, then holds an app-open ad, a hidden
/// medium rectangle, an interstitial and a rewarded ad. It shows the app-open ad when the app comes back from
/// the background and stands in when a mediation ad is not ready.
/// </summary>
public partial class AdMobQZ : Component, IApplicationPauseHandler
{
    /// <summary>The registered back end.</summary>
    public static AdMobQZ? Instance;

    // Units, copied in by the ads manager. The SDK takes its application identifier from its own settings.
    public string appId = "";
    public string bannerID = "";
    public string rectbannerID = "";
    public string interstitialID = "";
    public string rewardedID = "";
    public string appOpenID = "";
    public string collapsibleID = "";
    public BannerPosition bannerPosition;
    public BannerSize bannerSize;
    public BannerPosition rectbannerPosition;
    public BannerSize RectbannerSize;

    /// <summary>A full-screen ad was shown, or a fallback rewarded ad paid out, since the last resume; the next resume skips the app-open ad once.</summary>
    public bool isInterstialAdPresent;

    /// <summary>How long a loaded app-open ad may be shown.</summary>
    public readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);

    private DateTime appOpenExpireTime;
    private NetworkAppOpenAd? appOpenAd;
    private NetworkBannerView? bannerView;
    private NetworkBannerView? RectbannerView;
    private NetworkInterstitialAd? interstitialAd;
    private NetworkRewardedAd? rewardedAd;
    private Action? rewardaction;
    private AdNetworkSdk? network;

    /// <summary>The SDK's forms of the banner settings, worked out when the component starts.</summary>
    public AdScreenPosition BannerAdPosition { get; private set; }
    public AdSize BannerAdSize { get; private set; }
    public AdScreenPosition RectBannerAdPosition { get; private set; }
    public AdSize RectBannerAdSize { get; private set; }

    /// <summary>The device's clock, for the app-open ad's expiry.</summary>
    internal TimeProvider Clock { get; set; } = TimeProvider.System;

    private DateTime Now => Clock.GetLocalNow().DateTime;

    private AdNetworkSdk Network => network ??= World.Sdk().AdNetwork;

    protected override void Awake()
    {
        if (!Instance.Exists()) Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        Network.SetiOSAppPauseOnBackground(true);
        BannerSpecs();
    }

    /// <summary>Converts the banner settings into the SDK's positions and sizes.</summary>
    public void BannerSpecs()
    {
        BannerAdPosition = ToScreenPosition(bannerPosition);
        RectBannerAdPosition = ToScreenPosition(rectbannerPosition);
        BannerAdSize = ToAdSize(bannerSize);
        RectBannerAdSize = ToAdSize(RectbannerSize);
    }

    /// <summary>Starts the ad-network SDK; its completion callback may come from another thread.</summary>
    public void initAdmob() => Network.Initialize(HandleInitCompleteAction);

    // Runs on an SDK thread: it only logs, posts the first loads to the main thread and raises the ready hook.
    private void HandleInitCompleteAction(AdNetworkStartup initstatus)
    {
        _ = initstatus;
        PrintStatus("Initialization complete.");
        Network.ExecuteOnMainThread(LoadFirstAds);
        AdsManagerQZ.OnAdmobInitSuccess?.Invoke();
    }

    private void LoadFirstAds()
    {
        if (!GlobalConstant.IsRemoveAds)
        {
            RequestAndLoadAppOpenAd();
            RequestRectBannerAd();
            RequestAndLoadInterstitialAd();
        }
        RequestAndLoadRewardedAd();
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused) return;
        if (isInterstialAdPresent)
        {
            isInterstialAdPresent = false;
            return;
        }
        ShowAppOpenAd();
    }

    private AdRequest CreateAdRequest() => new AdRequest().AddExtra("npa", UmpManager.isPersonalized ? "0" : "1");

    /// <summary>Opens the SDK's ad inspector.</summary>
    public void OpenAdInspector()
    {
        PrintStatus("Opening Ad inspector.");
        Network.OpenAdInspector(error =>
        {
            if (error != null) PrintStatus("Ad inspector failed to open with error: " + error);
            else PrintStatus("Ad inspector opened successfully.");
        });
    }

    // Through the world's own log, which is safe from the SDK's start-up thread.
    private void PrintStatus(string message) => World.Log.Info(message);

    private AnalyticsManager? Analytics
    {
        get
        {
            var analytics = AnalyticsManager.instance;
            if (analytics.Exists()) return analytics;
            PrintStatus("AdMobQZ: no analytics facade; the ad event is not reported.");
            return null;
        }
    }

    private AdSize ToAdSize(BannerSize size) => size switch
    {
        BannerSize.SmartBanner => AdSize.SmartBanner,
        BannerSize.MediumRectangle => AdSize.MediumRectangle,
        BannerSize.IABBanner => AdSize.IabBanner,
        BannerSize.Leaderboard => AdSize.Leaderboard,
        BannerSize.Adaptive => AdSize.AnchoredAdaptive(Input.ScreenWidth),
        _ => AdSize.Banner,
    };

    private static AdScreenPosition ToScreenPosition(BannerPosition position) => position switch
    {
        BannerPosition.Top => AdScreenPosition.TopCenter,
        BannerPosition.TopLeft => AdScreenPosition.TopLeft,
        BannerPosition.TopRight => AdScreenPosition.TopRight,
        BannerPosition.BottomLeft => AdScreenPosition.BottomLeft,
        BannerPosition.BottomRight => AdScreenPosition.BottomRight,
        BannerPosition.Center => AdScreenPosition.Centered,
        _ => AdScreenPosition.BottomCenter,
    };
}
