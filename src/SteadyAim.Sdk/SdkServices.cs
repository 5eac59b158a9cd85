namespace SteadyAim.Sdk;

/// <summary>
/// The local stand-ins for the ad, consent, analytics and toast SDKs of one world. They run on the world's
/// real time, once per frame, and deliver their callbacks on the main thread, except where a real SDK may not
/// (the ad network's start-up callback and the app-analytics dependency check come from the thread pool).
/// </summary>
public sealed class SdkServices
{
    /// <summary>File of the event log, in the world's data folder.</summary>
    public const string EventLogFileName = "events.jsonl";

    /// <summary>File of the app's own stored preferences, where the consent SDK writes its TCF values.</summary>
    public const string AppPreferencesFileName = "app-preferences.json";

    private readonly Action tick;

    /// <summary>Makes the stand-ins of <paramref name="world"/> and adds them to its services; the host calls it once, on the main thread.</summary>
    public static SdkServices Start(World world)
    {
        var services = new SdkServices(world);
        world.Services.Add(services);
        return services;
    }

    private SdkServices(World world)
    {
        World = world;
        Background = new BackgroundWork(world.Log);
        MainThread = new MainThreadExecutor(Background);
        Timers = new SdkTimers(world.Time);
        EventLog = new SdkEventLog(Path.Combine(world.DataFolder, EventLogFileName), world.Log);
        AppPreferences = new PreferenceStore(Path.Combine(world.DataFolder, AppPreferencesFileName), world.Log);
        Presentation = new AdPresentation(world, MainThread);
        Toasts = new ToastService(world.Log);
        AdNetwork = new AdNetworkSdk(this);
        Mediation = new MediationSdk(this);
        Consent = new ConsentSdk(this);
        EventAnalytics = new EventAnalyticsSdk(EventLog, world.Log);
        AppAnalytics = new AppAnalyticsSdk(EventLog, Background);
        AppMetrics = new AppMetricsSdk(EventLog);
        Attribution = new AttributionSdk(EventLog);
        tick = Tick;
        world.Delayed.Schedule(0f, tick, realTime: true);
    }

    public World World { get; }

    /// <summary>Runs posted work on the main thread at the next frame.</summary>
    public MainThreadExecutor MainThread { get; }

    /// <summary>Work the SDKs run on the thread pool; tests wait on it.</summary>
    public BackgroundWork Background { get; }

    /// <summary>What the analytics, app-metrics and attribution services received, one JSON object per line.</summary>
    public SdkEventLog EventLog { get; }

    /// <summary>The app's stored preferences, apart from the game's own preference store.</summary>
    public PreferenceStore AppPreferences { get; }

    /// <summary>What the ads and the consent form put on screen; the UI draws it and calls its operations.</summary>
    public AdPresentation Presentation { get; }

    public ToastService Toasts { get; }
    public AdNetworkSdk AdNetwork { get; }
    public MediationSdk Mediation { get; }
    public ConsentSdk Consent { get; }
    public EventAnalyticsSdk EventAnalytics { get; }
    public AppAnalyticsSdk AppAnalytics { get; }
    public AppMetricsSdk AppMetrics { get; }
    public AttributionSdk Attribution { get; }

    /// <summary>The Android bridge; the desktop one reports that it is not on Android. Tests stand in for Android here.</summary>
    public IAndroidBridge Android { get; set; } = new DesktopAndroidBridge();

    internal SdkTimers Timers { get; }

    // Rides the world's real-time delayed actions, so it runs once per frame whatever the time scale.
    private void Tick()
    {
        World.Delayed.Schedule(0f, tick, realTime: true); // first, so a failing callback never stops the SDKs
        MainThread.RunPending(World);
        Timers.Run(World);
        Presentation.Tick(World.Time.UnscaledDeltaTime);
        Toasts.Tick(World.Time.UnscaledDeltaTime);
    }
}
