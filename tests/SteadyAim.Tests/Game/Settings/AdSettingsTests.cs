/*
 * Checks how the ad section of the settings is read: the shipped file must load with no logged
 * error, and a bad entry must be dropped with a single error that names it. The hand-written cases
 * go through the Read helper, which hands the root of a JSON literal straight to AdSettings.Read,
 * while the shipped case takes the whole GameSettings.Load path. Errors are counted on the log of
 * the TestWorld that each test creates.
 */
using System.Text.Json;
using SteadyAim.Settings;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Settings;

public class AdSettingsTests
{
    private static AdSettings Read(string json, SteadyAim.Engine.EngineLog log)
    {
        // The document is disposed on return, so the settings handed back must not rely on any
        // JsonElement taken from it.
        using var doc = JsonDocument.Parse(json);
        return AdSettings.Read(doc.RootElement, log);
    }

    [Fact]
    public void The_shipped_file_names_every_identifier_and_a_key_of_the_right_shape()
    {
        using var t = new TestWorld();
        var settings = GameSettings.Load(GameSettings.ShippedPath, t.World.Log);
        Assert.Equal(0, t.World.Log.ErrorCount);
        Assert.Equal(AdSettings.UnitIdNames.Length, settings.Ads.UnitIds.Count);
        Assert.Equal(AdSettings.SdkKeyLength, settings.Ads.MaxSdkKey!.Length);
        Assert.NotNull(settings.Ads.ConsentTestDeviceHashedId);
    }

    [Theory]
    [InlineData("""{ "MaxSdkKey": "short-SECRET" }""", "MaxSdkKey")]
    [InlineData("""{ "MaxSdkKey": 5 }""", "MaxSdkKey")]
    [InlineData("""{ "InterstitialAdUnitId": "" }""", "InterstitialAdUnitId")]
    [InlineData("""{ "InterstitialAdUnitId": "has space" }""", "InterstitialAdUnitId")]
    [InlineData("""{ "Admob_App_Id": null }""", "Admob_App_Id")]
    [InlineData("""{ "consentTestDeviceHashedId": "abc" }""", "consentTestDeviceHashedId")]
    [InlineData("""{ "NoSuchUnit": "x" }""", "NoSuchUnit")]
    public void A_bad_entry_logs_its_name_and_is_left_out(string json, string name)
    {
        using var t = new TestWorld();
        var settings = Read(json, t.World.Log);
        Assert.Empty(settings.UnitIds);
        Assert.Null(settings.MaxSdkKey);
        Assert.Null(settings.ConsentTestDeviceHashedId);
        Assert.Equal(1, t.World.Log.ErrorCount);
        Assert.True(t.World.Log.Contains(name));
        // Matters for the first case, whose value holds this word: the log may name the entry but
        // must not repeat its value.
        Assert.False(t.World.Log.Contains("SECRET"));
    }

    [Fact]
    public void Ads_that_are_not_an_object_keep_every_default()
    {
        using var t = new TestWorld();
        var settings = Read("[1, 2]", t.World.Log);
        Assert.Empty(settings.UnitIds);
        Assert.Equal(1, t.World.Log.ErrorCount);
    }
}
