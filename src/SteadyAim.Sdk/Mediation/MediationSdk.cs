namespace SteadyAim.Sdk;

/// <summary>
/// The local ad-mediation SDK: start-up with a user-consent flag and an initialised event; load, ready test and
/// show of interstitial and rewarded ads; a banner and a medium rectangle at screen positions. Every event comes
/// on the main thread. The SDK key comes from its own <see cref="MediationSettings"/> and is never logged.
/// </summary>
public sealed partial class MediationSdk
{
    private readonly SdkServices services;
    private readonly Random fill = new(11); // a fixed seed, so runs repeat

    internal MediationSdk(SdkServices services) => this.services = services;

    public MediationSettings Settings { get; } = new();

    public MediationAdEvents Interstitial { get; } = new();
    public MediationAdEvents Rewarded { get; } = new();
    public MediationAdEvents Banner { get; } = new();
    public MediationAdEvents MRec { get; } = new();

    /// <summary>Raised on the main thread when the SDK has started, once per start call.</summary>
    public event Action<MediationConfiguration>? SdkInitialized;

    /// <summary>Raised for every interstitial and rewarded load request, with its unit, for tools and tests.</summary>
    public event Action<string>? LoadRequested;

    public bool IsInitialized { get; private set; }
    public bool HasUserConsent { get; private set; }
    public bool VerboseLogging { get; private set; }

    public void SetVerboseLogging(bool enabled) => VerboseLogging = enabled;

    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;

    /// <summary>Starts the SDK with the key of its configuration; the ad units are optional and unused here.</summary>
    public void InitializeSdk(string[]? adUnitIds = null)
    {
        _ = adUnitIds;
        if (!IsWellFormedKey(Settings.SdkKey))
        {
            services.World.Log.Error("Mediation: the SDK key of its configuration is missing or malformed; the SDK does not start.");
            return;
        }
        if (Settings.NeverInitializes)
        {
            services.World.Log.Info("Mediation: start requested; it will never report ready.");
            return;
        }
        services.Timers.After(Settings.InitializeDelaySeconds, () =>
        {
            IsInitialized = true;
            SdkInitialized?.Invoke(new MediationConfiguration(true, HasUserConsent));
        });
    }

    private static bool IsWellFormedKey(string? key)
    {
        if (key is not { Length: 86 }) return false;
        foreach (char c in key)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_') return false;
        return true;
    }

    private MediationErrorInfo? NextLoadError(string adUnitId)
    {
        if (string.IsNullOrWhiteSpace(adUnitId)) return new MediationErrorInfo(MediationErrorInfo.Internal, "The ad unit is empty.");
        if (Settings.FailLoads) return new MediationErrorInfo(MediationErrorInfo.Internal, "Load failed (loads set to fail).");
        if (fill.NextDouble() >= Settings.FillRate) return new MediationErrorInfo(MediationErrorInfo.NoFill, "No fill.");
        return null;
    }

    private void Verbose(string message)
    {
        if (VerboseLogging) services.World.Log.Info("Mediation: " + message);
    }
}
