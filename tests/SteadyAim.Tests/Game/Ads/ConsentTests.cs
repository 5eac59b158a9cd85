/*
 * Checks how UmpManager gathers consent and turns the stored answer into the static flags
 * isPersonalized and isEurArea. A request finishes only as frames pass, so tests start one,
 * directly or through the ads manager's start-up chain, step time and then read the outcome. The
 * form appears as a dialog in the presentation layer and freezes the game until it is answered.
 * SDK faults are set through the rig's configure callback, before any request begins.
 */
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Game.Ads;

public class ConsentTests
{
    /// <summary>
    /// Returns null when the callback has not run within the given time, which keeps a missing
    /// completion apart from one that reports an error.
    /// </summary>
    private static (ConsentStatus Status, string Message)? Gather(AdsRig rig, float seconds = 1f)
    {
        (ConsentStatus, string)? result = null;
        UmpManager.GatherConsent(false, false, (s, m) => result = (s, m));
        rig.Seconds(seconds);
        return result;
    }

    [Fact]
    public void An_eu_user_sees_the_form_once_and_the_tcf_values_are_readable_through_the_ad_network()
    {
        // A unique folder keeps answers from other runs out, while both rigs below share it so
        // that the second finds the first one's answer.
        string folder = Path.Combine(Path.GetTempPath(), "steadyaim-tests", Guid.NewGuid().ToString("N"));
        try
        {
            int forms = 0;
            // This rig is disposed before the next one opens the same folder, which plays the part
            // of an app restart.
            using (var first = new AdsRig(inEea: true, dataFolder: folder).Build())
            {
                first.Seconds(1f);
                Assert.NotNull(first.Sdk.Presentation.ConsentDialog);
                forms++;
                // Build returns at once because the objects exist, so StartUp goes on with the
                // same chain and accepts the dialog already on screen.
                first.StartUp();
                var reader = first.Sdk.AdNetwork.Preferences;
                Assert.Equal("11111111111", reader.GetString("IABTCF_PurposeConsents"));
                Assert.Equal(1, reader.GetInt("IABTCF_gdprApplies"));
                Assert.True(UmpManager.isPersonalized);
                Assert.True(UmpManager.isEurArea);
                Assert.Equal(0, first.World.Prefs.GetInt("IABTCF_gdprApplies")); // not in the game's own store
            }
            using var again = new AdsRig(inEea: true, dataFolder: folder).Build();
            // Looks after every frame, since a form that came and went would be missed by a single
            // check at the end.
            for (int i = 0; i < 180; i++)
            {
                again.Frames(1);
                if (again.Sdk.Presentation.ConsentDialog != null) forms++;
            }
            Assert.Equal(1, forms);
            Assert.True(UmpManager.isPersonalized);
            Assert.True(UmpManager.isEurArea);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_non_eu_user_never_sees_the_form()
    {
        using var rig = new AdsRig(inEea: false).Build();
        for (int i = 0; i < 180; i++)
        {
            rig.Frames(1);
            Assert.Null(rig.Sdk.Presentation.ConsentDialog);
        }
        Assert.True(rig.World.Log.Contains("Message : Consent has already been gathered or not required."));
        // Without this line in the log the purposes were not read, so personalised ads are allowed
        // here without any stored answer.
        Assert.False(rig.World.Log.Contains("Fetching PurposeConsents"));
        Assert.True(UmpManager.isPersonalized);
        Assert.False(UmpManager.isEurArea);
        Assert.Equal(0, rig.Sdk.AdNetwork.Preferences.GetInt("IABTCF_gdprApplies"));
    }

    /// <summary>
    /// Characters count from the left, one per purpose. In 1111001011 the fifth, sixth and eighth
    /// are 0 and ads stay personalised, while a 0 in tenth place or a string too short to have one
    /// turns them off. In these rows the area flag follows gdprApplies and not the purposes.
    /// </summary>
    [Theory]
    [InlineData("1111111111", 1, true, true)]
    [InlineData("1111001011", 1, true, true)] // purposes 5, 6 and 8 play no part
    [InlineData("1111111110", 1, false, true)] // purpose 10 refused
    [InlineData("111111111", 1, false, true)] // shorter than 10
    [InlineData("", 1, false, true)]
    [InlineData("11111111111111", 0, true, false)]
    public void Stored_purposes_decide_personalised_ads(string purposes, int gdprApplies, bool personalized, bool eurArea)
    {
        using var rig = new AdsRig(inEea: true);
        // A stored Obtained status lets the request finish without a form, so the values written
        // below are what gets evaluated.
        rig.Sdk.AppPreferences.SetInt(ConsentSdk.StatusKey, (int)ConsentStatus.Obtained);
        rig.Sdk.AppPreferences.SetString("IABTCF_PurposeConsents", purposes);
        rig.Sdk.AppPreferences.SetInt("IABTCF_gdprApplies", gdprApplies);
        var result = Gather(rig);
        Assert.Equal((ConsentStatus.Obtained, "Consent has already been gathered or not required."), result);
        Assert.Equal(personalized, UmpManager.isPersonalized);
        Assert.Equal(eurArea, UmpManager.isEurArea);
        Assert.True(rig.World.Log.Contains("Fetching PurposeConsents"));
        Assert.True(rig.World.Log.Contains($"PurposeConsents = {purposes}, gdprApplies = {gdprApplies}"));
        Assert.True(rig.World.Log.Contains($"isPersonalized = {personalized}, isEurArea = {eurArea}"));
    }

    [Fact]
    public void A_second_request_while_one_runs_is_dropped_and_the_callback_sees_fetching_still_set()
    {
        using var rig = new AdsRig(inEea: false);
        bool fetchingInCallback = false;
        int firstCalls = 0, secondCalls = 0;
        // The flag is cleared only after the callback returns, so code inside a callback still
        // finds a request in progress. The second callback below is dropped without even an error.
        UmpManager.GatherConsent(false, false, (_, _) => { firstCalls++; fetchingInCallback = UmpManager.IsFetching; });
        UmpManager.GatherConsent(false, false, (_, _) => secondCalls++);
        rig.Seconds(1f);
        Assert.Equal(1, firstCalls);
        Assert.Equal(0, secondCalls);
        Assert.True(fetchingInCallback);
        Assert.False(UmpManager.IsFetching);
    }

    [Fact]
    public void The_form_freezes_the_game_and_its_close_sets_time_scale_1_whatever_it_was()
    {
        using var rig = new AdsRig(inEea: true);
        // A scale that is neither 0 nor 1 makes both changes visible: the form sets 0, and closing
        // it sets 1 instead of restoring 0.1.
        rig.World.Time.TimeScale = 0.1f;
        (ConsentStatus, string)? result = null;
        UmpManager.GatherConsent(false, false, (s, m) => result = (s, m));
        rig.Seconds(1f);
        Assert.Equal(0f, rig.World.Time.TimeScale);
        rig.Sdk.Presentation.ConsentDialog!.Refuse();
        rig.Frames(2);
        Assert.Equal(1f, rig.World.Time.TimeScale);
        // A refusal still counts as Obtained, because the status only says that the user answered;
        // isPersonalized carries the choice.
        Assert.Equal((ConsentStatus.Obtained, "Consent showed successfully"), result);
        Assert.False(UmpManager.isPersonalized);
    }

    [Fact]
    public void A_form_that_fails_to_show_reports_consent_fail_before_the_completion()
    {
        using var rig = new AdsRig(inEea: true, configure: sdk => sdk.Consent.Settings.FormShowError = "activity gone").Build();
        // The gate must be open, or the app-analytics half of the failure event would be dropped
        // and could not be counted.
        rig.Firebase._firebaseInitialized = true;
        rig.Sdk.EventAnalytics.Initialize();
        UmpManager.isPersonalized = true;
        string? order = null;
        // The event count is taken inside the callback, so "after 1" proves that the failure event
        // went out before the completion.
        UmpManager.GatherConsent(false, false, (_, m) => order = m + " after " + rig.EventNames(AppAnalyticsSdk.ServiceName).Count);
        rig.Seconds(1f);
        Assert.Equal("Failed to show consent form with error: activity gone after 1", order);
        Assert.Contains("GD_Other_ConsentFail", rig.EventNames(AppAnalyticsSdk.ServiceName));
        Assert.Contains(rig.Events(EventAnalyticsSdk.ServiceName, "design"), e => e.Text("eventId") == "GD_Other_ConsentFail");
        Assert.Equal(1f, rig.World.Time.TimeScale);
        Assert.True(UmpManager.isPersonalized); // unchanged
        Assert.False(UmpManager.IsFetching);
    }

    /// <summary>
    /// An update error reaches the caller as it is, while a form load error gets an explanatory
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData("offline", null, "offline")]
    [InlineData(null, "no form", "Failed to load consent form with error: no form")]
    public void Update_and_form_load_errors_reach_the_caller(string? updateError, string? loadError, string message)
    {
        using var rig = new AdsRig(inEea: true, configure: sdk =>
        {
            sdk.Consent.Settings.UpdateError = updateError;
            sdk.Consent.Settings.FormLoadError = loadError;
        });
        var result = Gather(rig);
        Assert.Equal(message, result?.Message);
        Assert.False(UmpManager.IsFetching);
        Assert.Equal(1f, rig.World.Time.TimeScale);
    }

    [Fact]
    public void An_unresponsive_sdk_holds_the_chain_in_the_consent_step()
    {
        using var rig = new AdsRig(inEea: true, configure: sdk => sdk.Consent.Settings.Unresponsive = true).Build();
        // Ten seconds bring no timeout: the request stays open and the chain does not move past
        // consent.
        rig.Seconds(10f);
        Assert.True(UmpManager.IsFetching);
        Assert.False(rig.World.Log.Contains("Consent is obtained"));
    }
}
