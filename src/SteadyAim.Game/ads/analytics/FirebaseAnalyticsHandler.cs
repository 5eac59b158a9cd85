using SteadyAim.Engine;
using SteadyAim.Sdk;

/// <summary>A thin wrapper over the app-analytics service with a flag of its own; the level-fail report goes through it.</summary>
public class FirebaseAnalyticsHandler : Component
{
    /// <summary>The registered wrapper.</summary>
    public static FirebaseAnalyticsHandler? Instance;

    /// <summary>Set by <see cref="InitializeFirebase_Analytics"/>; events go out only while it is set.</summary>
    public bool firebaseInitialized;

    private AppAnalyticsSdk AppAnalytics => World.Sdk().AppAnalytics;

    protected override void Awake()
    {
        if (!Instance.Exists()) Instance = this;
    }

    /// <summary>Switches data collection on, sets the sign-up method and the session timeout, then opens the wrapper's gate.</summary>
    public void InitializeFirebase_Analytics()
    {
        Log.Info("Enabling data collection.");
        AppAnalytics.SetAnalyticsCollectionEnabled(true);
        Log.Info("Set user properties.");
        AppAnalytics.SetUserProperty(AppAnalyticsSdk.UserPropertySignUpMethod, "Google");
        AppAnalytics.SetSessionTimeoutDuration(TimeSpan.FromMinutes(30));
        firebaseInitialized = true;
    }

    public void LogFirebaseEvent(string eventName)
    {
        if (firebaseInitialized) AppAnalytics.LogEvent(eventName);
        else Log.Info("firebaseAnalyticsInitialized = " + firebaseInitialized);
    }

    public void LogFirebaseEvent(string eventName, string parameterName, string parameterValue)
    {
        if (firebaseInitialized) AppAnalytics.LogEvent(eventName, parameterName, parameterValue);
        else Log.Info("firebaseAnalyticsInitialized = " + firebaseInitialized);
    }
}
