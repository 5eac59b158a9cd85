using System.Collections;
using SteadyAim.Engine;
using SteadyAim.Sdk;

/// <summary>
/// The ads manager: its settings, the online test and the start-up chain that runs when it starts
/// (wait until online, gather consent, start the ad network and event analytics, wait for the ad network,
/// start mediation). It lives across scene loads; other code reaches it through <see cref="Instance"/>.
/// </summary>
public partial class AdsManagerQZ : Component
{
    public delegate void OnAdnetworkInit();

    // Settings; the scene sets the real values. The mediation SDK itself takes its key from its own configuration.
    public string MaxSdkKey = "LOCAL-odJFCrnl2edlBDdz1C5Jau2RJtBRnlWmTSHf6pWkLUyifDLkDmWJ6UuVTAIjvFu7WICPhDeOZIiBOB_Y";
    public string simpleBannerAdUnitId = "ENTER_BANNER_AD_UNIT_ID_HERE";
    public string InterstitialAdUnitId = "e48478dcb74f2134";
    public string RewardedAdUnitId = "5d2cce8038a39d5e";
    public string MRecAdUnitId = "ENTER_MREC_AD_UNIT_ID_HERE";
    public string Admob_App_Id = "ENTER_MREC_AD_UNIT_ID_HERE";
    public string Admob_Banner_Simple = "ENTER_MREC_AD_UNIT_ID_HERE";
    public string Admob_RectBanner_Id = "ENTER_MREC_AD_UNIT_ID_HERE";
    public string Admob_Banner_Collapsible = "ENTER_MREC_AD_UNIT_ID_HERE";
    public string Admob_Banner_Med = "ENTER_MREC_AD_UNIT_ID_HERE";
    public string Admob_Banner_High = "ENTER_MREC_AD_UNIT_ID_HERE";
    public string Admob_Inter_Id = "ENTER_BANNER_AD_UNIT_ID_HERE";
    public string Admob_Rewarded_Id = "ENTER_MREC_AD_UNIT_ID_HERE";
    public string Admob_AppOpen_Id = "ENTER_MREC_AD_UNIT_ID_HERE";
    public BannerPosition bannerPosition;
    public BannerSize bannerSize;
    public BannerPosition rectbannerPosition;
    public BannerSize rectbannerSize;

    /// <summary>True after a rewarded load, false after a rewarded load failure.</summary>
    public bool IsRewardedLoaded;

    private bool isMRecShowing;
    private int interstitialRetryAttempt;
    private int rewardedRetryAttempt;

    /// <summary>The scene's ad-network back end, the same object as <see cref="AdMobQZ.Instance"/>.</summary>
    public AdMobQZ? adMob;

    /// <summary>Raised once by the chain, with whether personalised ads are allowed.</summary>
    public Action<bool>? OnConsentObtained;

    private Action? rewardaction;
    // Set by each mediation rewarded show and spent by its first reward callback: a repeated or late callback pays nothing more.
    private bool rewardOwed;

    private static volatile bool admobInitSuccess;
    private static volatile bool applovinInitSuccess;

    /// <summary>The registered ads manager.</summary>
    public static AdsManagerQZ? Instance;

    /// <summary>Invoked by the back end when the ad network has started; it may come from another thread.</summary>
    public static OnAdnetworkInit? OnAdmobInitSuccess;

    /// <summary>Invoked when mediation has reported ready.</summary>
    public static OnAdnetworkInit? OnApplovinInitSuccess;

    /// <summary>The ad network has reported that it started. Written once, possibly off the main thread, and polled each frame.</summary>
    public static bool IsAdmobInitSuccess { get => admobInitSuccess; private set => admobInitSuccess = value; }

    public static bool IsApplovinInitSuccess { get => applovinInitSuccess; private set => applovinInitSuccess = value; }

    public static bool IsConsentObtained { get; private set; }

    /// <summary>The placement of the last interstitial or rewarded request.</summary>
    public static string AdPlacement = "";

    /// <summary>True unless the engine reports the internet as unreachable.</summary>
    public bool IsInternetAvailable => World.Platform.InternetReachability != NetworkReachability.NotReachable;

    private SdkServices Sdk => World.Sdk();

    protected override void Awake()
    {
        if (!Instance.Exists()) Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => AfterInternetCheck();

    /// <summary>Copies the ad-network identifiers into the back end and starts the chain, which goes on frame by frame.</summary>
    public void AfterInternetCheck()
    {
        var backEnd = AdMobQZ.Instance;
        if (backEnd.Exists())
        {
            backEnd.appId = Admob_App_Id;
            backEnd.appOpenID = Admob_AppOpen_Id;
            backEnd.bannerID = Admob_Banner_Simple;
            backEnd.collapsibleID = Admob_Banner_Collapsible;
            backEnd.rectbannerID = Admob_RectBanner_Id;
            backEnd.interstitialID = Admob_Inter_Id;
            backEnd.rewardedID = Admob_Rewarded_Id;
            backEnd.bannerPosition = bannerPosition;
            backEnd.bannerSize = bannerSize;
        }
        else Log.Error("AdsManagerQZ: no ad-network back end is registered; the scene must create AdMobQZ before the ads manager starts.");
        OnConsentObtained += OnConsentObtainedMethod;
        StartCoroutine(Initialize_AdNetworks());
    }

    /// <summary>The chain's outer task, run once per ads manager.</summary>
    public IEnumerator Initialize_AdNetworks()
    {
        yield return Initialize();
    }

    private IEnumerator Initialize()
    {
        OnAdmobInitSuccess = static () => IsAdmobInitSuccess = true;
        OnApplovinInitSuccess = static () => IsApplovinInitSuccess = true;

        yield return new WaitUntil(() => IsInternetAvailable);
        Log.Info("Internet is available");

        yield return Retry_Consent();
        Log.Info("Consent is obtained");

        OnConsentObtained?.Invoke(UmpManager.isPersonalized);

        if (adMob.Exists()) adMob.initAdmob();
        else Log.Error("AdsManagerQZ: its adMob reference is not set; the ad network cannot be started.");
        Sdk.EventAnalytics.Initialize();

        yield return new WaitUntil(static () => IsAdmobInitSuccess);
        Log.Info("Admob is initialized");

        yield return InitAppLovin();
        Log.Info("Applovin is initialized");

        yield return WaitForEndOfFrame.Instance;
    }

    private IEnumerator Retry_Consent()
    {
        UmpManager.GatherConsent(false, false, static (status, message) =>
            Log.Info(string.Format("Retry UMP Response | Status : {0}, Message : {1}", status, message)));
        if (UmpManager.ConsentStillRequired)
            yield return new WaitWhile(static () => UmpManager.IsFetching);
    }

    private void OnConsentObtainedMethod(bool isPersonalized)
    {
        _ = isPersonalized;
        var registered = Instance;
        if (registered.Exists()) registered.OnConsentObtained -= OnConsentObtained;
        IsConsentObtained = true;
    }

    private IEnumerator InitAppLovin()
    {
        var mediation = Sdk.Mediation;
        mediation.SdkInitialized += OnMediationInitialized;
        mediation.SetVerboseLogging(false);
        mediation.SetHasUserConsent(UmpManager.isPersonalized);
        mediation.InitializeSdk();
        yield return new WaitUntil(static () => IsApplovinInitSuccess);
    }

    private void OnMediationInitialized(MediationConfiguration configuration)
    {
        _ = configuration;
        Log.Info("MAX SDK Initialized");
        if (!GlobalConstant.IsRemoveAds)
        {
            InitializeBannerAds();
            InitializeInterstitialAds();
        }
        InitializeRewardedAds();
        OnApplovinInitSuccess?.Invoke();
    }

    /// <summary>Clears the process-wide state, as a fresh start of the game has it.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        OnAdmobInitSuccess = null;
        OnApplovinInitSuccess = null;
        IsAdmobInitSuccess = false;
        IsApplovinInitSuccess = false;
        IsConsentObtained = false;
        AdPlacement = "";
    }
}
