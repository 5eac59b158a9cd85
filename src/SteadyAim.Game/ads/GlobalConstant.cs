using SteadyAim.Engine;

/// <summary>Static ad switches, the stored remove-ads flag and the stored network type.</summary>
public abstract class GlobalConstant
{
    public static bool IsAppOpen;

    /// <summary>App-open ads show only while this is true.</summary>
    public static bool IsShowRectBanner;

    public static bool IsAdNoThanks;

    /// <summary>Interstitial and rewarded requests fall back to the ad network when the mediation ad is not ready.</summary>
    public static bool AdFallback;

    public static int AdAfterLevel;
    public static int NoAdsPanelAfterLevel;
    public static int NoAdsPanelAfterShownLevel;
    public static bool IsInAppStrategy;
    public static bool IsFirstSession;
    public static bool ShowOnceOnGameLaunch;
    public static string PrivacyPolicy;

    static GlobalConstant()
    {
        IsAppOpen = true;
        IsShowRectBanner = true;
        IsAdNoThanks = true;
        AdFallback = true;
        AdAfterLevel = 0;
        NoAdsPanelAfterLevel = 1;
        NoAdsPanelAfterShownLevel = 3;
        IsInAppStrategy = false;
        IsFirstSession = false;
        ShowOnceOnGameLaunch = true;
        PrivacyPolicy = "https://steadyaim.example.com/privacy";
    }

    /// <summary>The stored "RemoveAdsOnly": only the value 1 removes banner, interstitial and app-open ads; rewarded ads always stay.</summary>
    public static bool IsRemoveAds
    {
        get => PlayerPrefs.GetInt("RemoveAdsOnly", 0) == 1;
        set => PlayerPrefs.SetInt("RemoveAdsOnly", value ? 1 : 0);
    }

    /// <summary>The stored "networkType".</summary>
    public static NetworkType netwrokType
    {
        get => (NetworkType)PlayerPrefs.GetInt("networkType", 0);
        set => PlayerPrefs.SetInt("networkType", (int)value);
    }
}

/// <summary>Where the user came from, as stored under "networkType".</summary>
public enum NetworkType
{
    DefaultUser = 0,
    Mintegral = 1,
    GoogleAds = 2,
    TikTok = 3,
    Facebook = 4,
    IronSource = 5,
    Applovin = 6,
}
