using SteadyAim.Engine;
using SteadyAim.Sdk;

/// <summary>
/// Gathers the user's consent through the consent-management SDK (IAB TCF version 2) and turns the stored TCF
/// values into <see cref="isPersonalized"/> and <see cref="isEurArea"/>. Static only; everything runs on the main thread.
/// </summary>
public static class UmpManager
{
    /// <summary>A consent request is under way; a second request is dropped meanwhile.</summary>
    public static bool IsFetching;

    /// <summary>Personalised ads are allowed.</summary>
    public static bool isPersonalized = true;

    /// <summary>The stored TCF value gdprApplies is 1.</summary>
    public static bool isEurArea;

    /// <summary>The hashed identifier of the developer's test device, for debug requests.</summary>
    public static string TestDeviceHashedId = "0853964B50AF03B971722F244F58D669";

    /// <summary>True while the SDK has no consent status yet.</summary>
    public static bool ConsentStillRequired => Sdk.Consent.ConsentStatus == ConsentStatus.Unknown;

    private static SdkServices Sdk => World.Current.Sdk();

    /// <summary>Starts one consent request; <paramref name="onComplete"/> gets the status and a message. Does nothing while one is under way.</summary>
    public static void GatherConsent(bool debugConsent, bool targetUnderAge, Action<ConsentStatus, string>? onComplete)
    {
        if (IsFetching) return;
        IsFetching = true;
        var request = new ConsentRequest(Sdk, onComplete);
        var parameters = new ConsentRequestParameters
        {
            TagForUnderAgeOfConsent = targetUnderAge,
            ConsentDebugSettings = debugConsent ? GetDebugSettings() : null,
        };
        request.Start(parameters);
    }

    private static ConsentDebugSettings GetDebugSettings() => new()
    {
        DebugGeography = DebugGeography.Disabled,
        TestDeviceHashedIds = new[] { "SIMULATOR", TestDeviceHashedId },
    };

    private static void ShowConsentForm(ConsentForm form, ConsentRequest request)
    {
        request.Sdk.World.Time.TimeScale = 0f;
        form.Show(request.OnDismissed);
    }

    private static void UpdateConsentMode(SdkServices sdk)
    {
        var status = sdk.Consent.ConsentStatus;
        if (status is ConsentStatus.NotRequired or ConsentStatus.Unknown)
        {
            isPersonalized = true;
            isEurArea = false;
        }
        else
        {
            Log.Info("Fetching PurposeConsents");
            string? purposeConsents = sdk.AdNetwork.Preferences.GetString(TcfKeys.PurposeConsents);
            int gdprApplies = sdk.AdNetwork.Preferences.GetInt(TcfKeys.GdprApplies);
            Log.Info(string.Format("PurposeConsents = {0}, gdprApplies = {1}", purposeConsents ?? "", gdprApplies));
            isEurArea = gdprApplies == 1;
            if (string.IsNullOrEmpty(purposeConsents) || purposeConsents.Length < 10) isPersonalized = false;
            else
            {
                // Purposes 1, 2, 3, 4, 7, 9 and 10 must all be given.
                char[] aquired =
                {
                    purposeConsents[0], purposeConsents[1], purposeConsents[2], purposeConsents[3],
                    purposeConsents[6], purposeConsents[8], purposeConsents[9],
                };
                isPersonalized = CompareStringWithChars("1111111", aquired);
            }
        }
        Log.Info(string.Format("isPersonalized = {0}, isEurArea = {1}", isPersonalized, isEurArea));
    }

    private static bool CompareStringWithChars(string consent, char[] aquired)
    {
        if (consent.Length != aquired.Length) return false;
        for (int i = 0; i < consent.Length; i++)
            if (consent[i] != aquired[i]) return false;
        return true;
    }

    private static void SendFormEvent(string text)
    {
        var analytics = AnalyticsManager.instance;
        if (!analytics.Exists()) return;
        analytics.FB_CustomOtherEvent(text);
        analytics.GA_CustomOtherEvent(text);
    }

    // The callbacks of one request, which live as long as the SDK holds them.
    private sealed class ConsentRequest(SdkServices sdk, Action<ConsentStatus, string>? onComplete)
    {
        public SdkServices Sdk => sdk;

        public void Start(ConsentRequestParameters parameters) => sdk.Consent.Update(parameters, OnUpdated);

        private void OnUpdated(ConsentFormError? error)
        {
            if (error != null)
            {
                Complete(error.Message);
                return;
            }
            if (sdk.Consent.ConsentStatus == ConsentStatus.Required)
            {
                sdk.Consent.LoadForm(OnFormLoaded);
                return;
            }
            UpdateConsentMode(sdk);
            Complete("Consent has already been gathered or not required.");
        }

        private void OnFormLoaded(ConsentForm? form, ConsentFormError? error)
        {
            if (form != null) ShowConsentForm(form, this);
            else Complete("Failed to load consent form with error: " + (error != null ? error.Message : "unknown error"));
        }

        public void OnDismissed(ConsentFormError? error)
        {
            sdk.World.Time.TimeScale = 1f;
            if (error != null)
            {
                SendFormEvent("ConsentFail");
                Complete("Failed to show consent form with error: " + error.Message);
                return;
            }
            UpdateConsentMode(sdk);
            Complete("Consent showed successfully");
            SendFormEvent("ConsentShow");
        }

        // The caller's callback still sees IsFetching true; the flag clears even if that callback throws.
        private void Complete(string message)
        {
            try { onComplete?.Invoke(sdk.Consent.ConsentStatus, message); }
            finally { IsFetching = false; }
        }
    }
}
