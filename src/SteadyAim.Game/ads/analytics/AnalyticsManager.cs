using SteadyAim.Engine;
using SteadyAim.Sdk;

/// <summary>
/// The analytics facade: level progression, design events, ad events, placement reports and ad-revenue reports
/// to the event-analytics, app-analytics, app-metrics and attribution services. It lives across scene loads.
/// </summary>
public partial class AnalyticsManager : Component
{
    /// <summary>The kind of ad in placement and revenue reports.</summary>
    public enum AdFormat
    {
        Banner = 0,
        MREC = 1,
        Interstitial = 2,
        Rewarded = 3,
        AppOpen = 4,
        NativeAd = 5,
        Other = 6,
        RewardedInterstitial = 7,
    }

    /// <summary>The registered facade.</summary>
    public static AnalyticsManager? instance;

    /// <summary>The running revenue total after the last report.</summary>
    public static double totalRevenue;

    private SdkServices Sdk => World.Sdk();

    protected override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    public void LogLevelStart(int levelNumber)
    {
        Sdk.EventAnalytics.AddProgressionEvent(ProgressionStatus.Start, NumberTexts.Of("Start_Level_", levelNumber));
        Sdk.AppAnalytics.LogEvent(NumberTexts.Of("Start_Level_", levelNumber));
    }

    public void LogLevelCompleteSuccessful(int levelNumber)
    {
        Sdk.EventAnalytics.AddProgressionEvent(ProgressionStatus.Complete, NumberTexts.Of("Complete_Level_", levelNumber));
        Sdk.AppAnalytics.LogEvent(NumberTexts.Of("Complete_Level_", levelNumber));
    }

    public void LogLevelCompleteFailed(int levelNumber)
    {
        Sdk.EventAnalytics.AddProgressionEvent(ProgressionStatus.Fail, NumberTexts.Of("Failed_Level_", levelNumber));
        var handler = FirebaseAnalyticsHandler.Instance;
        if (handler.Exists()) handler.LogFirebaseEvent(NumberTexts.Of("Failed_Level_", levelNumber));
        else Log.Info("AnalyticsManager: no FirebaseAnalyticsHandler; the level-fail event is not sent to app analytics.");
    }

    // The gate of the app-analytics halves; a missing initializer counts as a closed gate.
    private static bool FirebaseGateOpen(string eventName)
    {
        var initializer = FireBaseInitializer.Instance;
        if (initializer.Exists()) return initializer._firebaseInitialized;
        Log.Info($"AnalyticsManager: no FireBaseInitializer; app-analytics event {eventName} dropped.");
        return false;
    }

    // The gate of the revenue events, tested without a log.
    private static bool FirebaseReady => FireBaseInitializer.Instance is { } initializer && initializer.Exists() && initializer._firebaseInitialized;

    /// <summary>Clears the process-wide state, as a fresh start of the game has it.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        totalRevenue = 0;
    }
}
