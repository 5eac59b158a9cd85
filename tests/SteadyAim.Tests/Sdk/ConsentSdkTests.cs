/*
 * Checks the simulated consent flow: an update settles the status, a form is then loaded and
 * shown, and the answer given in its dialog writes the TCF values to the app preferences. The
 * Update helper makes the request and moves the clock past its delay, because callbacks come only
 * as simulated time passes. Status is also followed across two worlds on one folder, to prove that
 * it is stored.
 */
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Sdk;

public class ConsentSdkTests
{
    /// <summary>
    /// Returns null on success. The called flag is needed because a callback that never came would
    /// leave the error null as well.
    /// </summary>
    private static ConsentFormError? Update(SdkWorld w, ConsentRequestParameters parameters)
    {
        ConsentFormError? error = null;
        bool called = false;
        w.Sdk.Consent.Update(parameters, e => { called = true; error = e; });
        w.Seconds(w.Sdk.Consent.Settings.DelaySeconds + 0.05f);
        Assert.True(called);
        return error;
    }

    /// <summary>
    /// A gdprApplies of -1 skips that check. In the third case a user under age inside the region
    /// needs no consent, yet the GDPR flag is still 1. In the last two the debug geography
    /// outweighs UserInEeaRegion.
    /// </summary>
    [Theory]
    [InlineData(true, false, DebugGeography.Disabled, ConsentStatus.Required, -1)]
    [InlineData(false, false, DebugGeography.Disabled, ConsentStatus.NotRequired, 0)]
    [InlineData(true, true, DebugGeography.Disabled, ConsentStatus.NotRequired, 1)]
    [InlineData(false, false, DebugGeography.Eea, ConsentStatus.Required, -1)]
    [InlineData(true, false, DebugGeography.NotEea, ConsentStatus.NotRequired, 0)]
    public void Update_sets_the_status_by_region_age_and_debug_geography(bool inEea, bool underAge, DebugGeography geography, ConsentStatus expected, int gdprApplies)
    {
        using var w = new SdkWorld();
        w.Sdk.Consent.Settings.UserInEeaRegion = inEea;
        Assert.Equal(ConsentStatus.Unknown, w.Sdk.Consent.ConsentStatus);
        // Cases without an override pass no debug settings at all, so they also cover a request
        // where these are null.
        var debug = geography == DebugGeography.Disabled ? null
            : new ConsentDebugSettings { DebugGeography = geography, TestDeviceHashedIds = new[] { "SIMULATOR" } };
        Assert.Null(Update(w, new ConsentRequestParameters { TagForUnderAgeOfConsent = underAge, ConsentDebugSettings = debug }));
        Assert.Equal(expected, w.Sdk.Consent.ConsentStatus);
        if (gdprApplies >= 0) Assert.Equal(gdprApplies, w.Sdk.AdNetwork.Preferences.GetInt(TcfKeys.GdprApplies));
    }

    [Theory]
    [InlineData(true, "11111111111")]
    [InlineData(false, "00000000000")]
    public void Answering_the_form_writes_the_tcf_values_and_obtains_consent(bool accept, string purposes)
    {
        using var w = new SdkWorld();
        Update(w, new ConsentRequestParameters());
        ConsentForm? form = null;
        w.Sdk.Consent.LoadForm((f, _) => form = f);
        w.Seconds(0.25f);
        bool dismissed = false;
        ConsentFormError? error = null;
        form!.Show(e => { dismissed = true; error = e; });
        var dialog = w.Sdk.Presentation.ConsentDialog;
        Assert.NotNull(dialog);
        Assert.True(w.Sdk.Presentation.BlocksInput);
        w.Seconds(5f);
        Assert.False(dismissed); // waits for the user
        // The answer is given on the dialog held by Presentation, not on the form; the callback
        // passed to Show has followed after one frame.
        if (accept) dialog.Accept(); else dialog.Refuse();
        w.Frames(1);
        Assert.True(dismissed);
        Assert.Null(error);
        Assert.Null(w.Sdk.Presentation.ConsentDialog);
        // Obtained means that the user has answered, not agreed: a refusal ends here too, and only
        // the purposes string tells the two apart.
        Assert.Equal(ConsentStatus.Obtained, w.Sdk.Consent.ConsentStatus);
        Assert.Equal(purposes, w.Sdk.AdNetwork.Preferences.GetString(TcfKeys.PurposeConsents));
        Assert.Equal(1, w.Sdk.AdNetwork.Preferences.GetInt(TcfKeys.GdprApplies));
    }

    [Fact]
    public void Obtained_consent_survives_a_restart_and_needs_no_form()
    {
        // The GUID gives each run its own folder, so no stored status from another run can leak
        // in.
        string folder = Path.Combine(Path.GetTempPath(), "steadyaim-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first world before the second opens the same folder, so the
            // status has to come back from storage.
            using (var first = new SdkWorld(folder))
            {
                Update(first, new ConsentRequestParameters());
                Assert.Equal(ConsentStatus.Required, first.Sdk.Consent.ConsentStatus);
                // Sets the stored status directly, standing in for an answered form.
                first.Sdk.AppPreferences.SetInt(ConsentSdk.StatusKey, (int)ConsentStatus.Obtained);
            }
            // Disposed as the try block ends, before the finally clause deletes the folder beneath
            // it.
            using var again = new SdkWorld(folder);
            Assert.Equal(ConsentStatus.Obtained, again.Sdk.Consent.ConsentStatus);
            Update(again, new ConsentRequestParameters());
            // The same request gave Required in the first world; here it must not overwrite
            // consent already obtained.
            Assert.Equal(ConsentStatus.Obtained, again.Sdk.Consent.ConsentStatus);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Failures_carry_their_message()
    {
        using var w = new SdkWorld();
        w.Sdk.Consent.Settings.UpdateError = "network down";
        Assert.Equal("network down", Update(w, new ConsentRequestParameters())?.Message);

        w.Sdk.Consent.Settings.FormLoadError = "no form";
        ConsentFormError? loadError = null;
        w.Sdk.Consent.LoadForm((_, e) => loadError = e);
        w.Seconds(0.25f);
        Assert.Equal("no form", loadError?.Message);
    }
}
