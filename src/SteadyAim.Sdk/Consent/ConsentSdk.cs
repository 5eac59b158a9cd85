namespace SteadyAim.Sdk;

/// <summary>
/// The local consent-management SDK (IAB TCF version 2): consent-information update, consent status, and the
/// consent form. The status and the TCF values live in the app's stored preferences, so a user in the EEA sees
/// the form once. Callbacks come on the main thread.
/// </summary>
public sealed class ConsentSdk
{
    /// <summary>The SDK's own key for the status, beside the TCF values.</summary>
    public const string StatusKey = "ConsentSdk_Status";

    private readonly SdkServices services;

    internal ConsentSdk(SdkServices services) => this.services = services;

    public ConsentSettings Settings { get; } = new();

    /// <summary>The status known now: from this run's update, or else from an earlier run.</summary>
    public ConsentStatus ConsentStatus
    {
        get
        {
            int stored = services.AppPreferences.GetInt(StatusKey, 0);
            return stored is >= 0 and <= 3 ? (ConsentStatus)stored : ConsentStatus.Unknown;
        }
    }

    /// <summary>Updates the consent information; <paramref name="onUpdated"/> gets an error or null.</summary>
    public void Update(ConsentRequestParameters parameters, Action<ConsentFormError?> onUpdated)
    {
        if (Settings.Unresponsive)
        {
            services.World.Log.Info("Consent: update requested; it will never call back.");
            return;
        }
        services.Timers.After(Settings.DelaySeconds, () =>
        {
            if (Settings.UpdateError is { } message)
            {
                onUpdated(new ConsentFormError(1, message));
                return;
            }
            bool inEea = InEea(parameters.ConsentDebugSettings);
            if (!inEea) WriteTcf(gdprApplies: 0, purposes: "");
            else if (parameters.TagForUnderAgeOfConsent) WriteTcf(gdprApplies: 1, purposes: "");
            var status = !inEea || parameters.TagForUnderAgeOfConsent ? ConsentStatus.NotRequired
                : ConsentStatus == ConsentStatus.Obtained ? ConsentStatus.Obtained
                : ConsentStatus.Required;
            services.AppPreferences.SetInt(StatusKey, (int)status);
            onUpdated(null);
        });
    }

    /// <summary>Loads the consent form; <paramref name="onLoaded"/> gets the form or an error.</summary>
    public void LoadForm(Action<ConsentForm?, ConsentFormError?> onLoaded) =>
        services.Timers.After(Settings.DelaySeconds, () =>
        {
            if (Settings.FormLoadError is { } message) onLoaded(null, new ConsentFormError(2, message));
            else onLoaded(new ConsentForm(this), null);
        });

    internal void Post(Action action) => services.MainThread.Post(action);

    internal void ShowForm(Action<ConsentFormError?> onDismissed)
    {
        if (Settings.FormShowError is { } message)
        {
            Post(() => onDismissed(new ConsentFormError(3, message)));
            return;
        }
        services.World.Log.Info("Consent: the form is on screen.");
        services.Presentation.ShowConsentDialog(consent =>
        {
            WriteTcf(gdprApplies: 1, purposes: new string(consent ? '1' : '0', TcfKeys.PurposeCount));
            services.AppPreferences.SetInt(StatusKey, (int)ConsentStatus.Obtained);
            onDismissed(null);
        });
    }

    private bool InEea(ConsentDebugSettings? debug)
    {
        if (debug is { DebugGeography: not DebugGeography.Disabled } && Contains(debug.TestDeviceHashedIds, Settings.DeviceHashedId))
            return debug.DebugGeography == DebugGeography.Eea;
        return Settings.UserInEeaRegion;
    }

    private static bool Contains(IReadOnlyList<string> ids, string id)
    {
        foreach (var candidate in ids)
            if (string.Equals(candidate, id, StringComparison.Ordinal)) return true;
        return false;
    }

    private void WriteTcf(int gdprApplies, string purposes)
    {
        services.AppPreferences.SetInt(TcfKeys.GdprApplies, gdprApplies);
        services.AppPreferences.SetString(TcfKeys.PurposeConsents, purposes);
    }
}
