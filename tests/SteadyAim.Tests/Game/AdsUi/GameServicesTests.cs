/*
 * Checks that the game's services are created once and take their ad settings from a file. Each
 * test clears the static game state, makes a world on a recording platform, calls the service
 * creation and then inspects the resulting components. The state is cleared again at the end
 * because statics outlive the world that filled them.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Scenes;
using SteadyAim.Settings;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.AdsUi;

public class GameServicesTests
{
    [Fact]
    public void The_overlay_and_the_panels_are_made_once_and_outlive_scene_loads()
    {
        GameStatics.Reset();
        using var t = new TestWorld(platform: new RecordingPlatform());
        GameScenes.Register(t.World);
        var settings = GameSettings.Load(GameSettings.ShippedPath, t.World.Log);
        GameServices.Create(t.World, settings);
        // The repeated call is the point of the test: it must add no second overlay, checker or
        // panel.
        GameServices.Create(t.World, settings);
        t.World.Scenes.LoadSceneNow(GameScenes.Menu);
        t.Frames(2);

        Assert.Single(t.World.FindObjectsOfType<AdOverlay>(includeInactive: true));
        Assert.Single(t.World.FindObjectsOfType<InternetChecker>(includeInactive: true));
        Assert.Single(t.World.FindObjectsOfType<InternetConnect>(includeInactive: true));
        var overlay = t.World.FindObjectOfType<AdOverlay>()!;
        Assert.Equal(t.World.Scenes.Persistent, overlay.GameObject.Scene);
        // The last canvas in the list has to be the overlay's, after the menu's canvases have been
        // added.
        Assert.Same(overlay.GetComponent<Canvas>(), t.World.Ui.Canvases[^1]);
        GameStatics.Reset();
    }

    [Fact]
    public void The_settings_file_sets_the_ads_manager_and_its_key_never_reaches_the_log()
    {
        GameStatics.Reset();
        using var t = new TestWorld(platform: new RecordingPlatform());
        t.World.Sdk().Consent.Settings.UserInEeaRegion = false;
        Directory.CreateDirectory(t.DataFolder);
        // One letter plus the padding gives exactly SdkKeyLength characters.
        string key = "K" + new string('x', AdSettings.SdkKeyLength - 1);
        string path = Path.Combine(t.DataFolder, "settings.json");
        // With two dollar signs, single braces are literal JSON and double braces insert the key.
        File.WriteAllText(path, $$"""{ "privacyPolicyUrl": "https://a.example/p", "ads": { "MaxSdkKey": "{{key}}", "InterstitialAdUnitId": "0123456789abcdef", "Admob_App_Id": "ca-app-pub-1~2" } }""");
        GameServices.Create(t.World, GameSettings.Load(path, t.World.Log));
        t.Seconds(3f);

        var ads = AdsManagerQZ.Instance!;
        Assert.Equal(key, ads.MaxSdkKey);
        Assert.Equal("0123456789abcdef", ads.InterstitialAdUnitId);
        Assert.Equal("ca-app-pub-1~2", AdMobQZ.Instance!.appId);
        // The JSON names no rewarded unit, so this value comes from elsewhere: a partial ads block
        // must leave the other ids filled.
        Assert.Equal("5d2cce8038a39d5e", ads.RewardedAdUnitId);
        Assert.False(t.World.Log.Contains(key));
        GameStatics.Reset();
    }
}
