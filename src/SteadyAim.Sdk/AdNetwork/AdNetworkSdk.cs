namespace SteadyAim.Sdk;

/// <summary>
/// The local ad network: start-up with a completion callback delivered from a thread-pool thread, a main-thread
/// executor, loads of interstitial, rewarded and app-open ads and banner views, an ad inspector and the reader
/// of the app's stored preferences. Load results and ad events come on the main thread.
/// </summary>
public sealed class AdNetworkSdk
{
    private readonly Random fill = new(7); // a fixed seed, so runs repeat

    internal AdNetworkSdk(SdkServices services)
    {
        Services = services;
        Preferences = new AppPreferencesReader(services.AppPreferences);
    }

    public AdNetworkSettings Settings { get; } = new();

    /// <summary>Reads the app's stored preferences (text and integer values by key).</summary>
    public AppPreferencesReader Preferences { get; }

    /// <summary>True once the start-up has completed.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The iOS option to pause the app in the background; recorded, it has no effect here.</summary>
    public bool IosAppPauseOnBackground { get; private set; }

    /// <summary>Raised for every load request, with its unit and request, for tools and tests.</summary>
    public event Action<string, AdRequest>? LoadRequested;

    internal SdkServices Services { get; }

    /// <summary>Starts the SDK; <paramref name="onComplete"/> then runs on a thread-pool thread, not the main thread.</summary>
    public void Initialize(Action<AdNetworkStartup> onComplete)
    {
        if (Settings.NeverStarts)
        {
            Services.World.Log.Info("Ad network: start-up requested; it will never complete.");
            return;
        }
        Services.Timers.After(Settings.StartupDelaySeconds, () =>
        {
            IsStarted = true;
            var startup = new AdNetworkStartup(new Dictionary<string, bool> { ["LocalAdNetwork"] = true });
            Services.Background.Run(() => onComplete(startup));
        });
    }

    public void SetiOSAppPauseOnBackground(bool pause) => IosAppPauseOnBackground = pause;

    /// <summary>Runs the action on the main thread at the next frame; safe from any thread.</summary>
    public void ExecuteOnMainThread(Action action) => Services.MainThread.Post(action);

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<NetworkInterstitialAd?, AdError?> onLoaded) =>
        Load(adUnitId, request, () => new NetworkInterstitialAd(this, adUnitId), onLoaded);

    public void LoadRewarded(string adUnitId, AdRequest request, Action<NetworkRewardedAd?, AdError?> onLoaded) =>
        Load(adUnitId, request, () => new NetworkRewardedAd(this, adUnitId, new AdReward(Settings.RewardType, Settings.RewardAmount)), onLoaded);

    public void LoadAppOpen(string adUnitId, AdRequest request, Action<NetworkAppOpenAd?, AdError?> onLoaded) =>
        Load(adUnitId, request, () => new NetworkAppOpenAd(this, adUnitId), onLoaded);

    /// <summary>Creates a banner view at a screen position; it shows once loaded.</summary>
    public NetworkBannerView CreateBannerView(string adUnitId, AdSize size, AdScreenPosition position) => new(this, adUnitId, size, position);

    /// <summary>Opens the ad inspector; the stand-in has nothing to inspect and reports success.</summary>
    public void OpenAdInspector(Action<AdError?> onClosed) => Services.MainThread.Post(() => onClosed(null));

    internal void LoadBanner(string adUnitId, AdRequest request, Action<AdError?> onLoaded)
    {
        LoadRequested?.Invoke(adUnitId, request);
        Services.Timers.After(Settings.LoadDelaySeconds, () => onLoaded(NextLoadError(adUnitId)));
    }

    internal AdValue RevenueFor(PresentedAdKind kind) => new(kind switch
    {
        PresentedAdKind.Interstitial => Settings.InterstitialMicros,
        PresentedAdKind.Rewarded => Settings.RewardedMicros,
        _ => Settings.AppOpenMicros,
    }, Settings.CurrencyCode);

    internal AdValue BannerRevenue(AdSize size) =>
        new(size == AdSize.MediumRectangle ? Settings.MediumRectangleMicros : Settings.BannerMicros, Settings.CurrencyCode);

    private void Load<T>(string adUnitId, AdRequest request, Func<T> create, Action<T?, AdError?> onLoaded) where T : class
    {
        LoadRequested?.Invoke(adUnitId, request);
        Services.Timers.After(Settings.LoadDelaySeconds, () =>
        {
            var error = NextLoadError(adUnitId);
            if (error != null) onLoaded(null, error);
            else onLoaded(create(), null);
        });
    }

    private AdError? NextLoadError(string adUnitId)
    {
        if (string.IsNullOrWhiteSpace(adUnitId)) return new AdError(1, "Invalid request: the ad unit is empty.");
        if (Settings.FailLoads) return new AdError(0, "Internal error (loads set to fail).");
        if (fill.NextDouble() >= Settings.FillRate) return new AdError(3, "No fill.");
        return null;
    }
}
