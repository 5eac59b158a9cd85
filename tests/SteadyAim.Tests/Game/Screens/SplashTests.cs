/*
 * Follows the splash screen from its first frame to the loading of the gameplay scene about seven
 * seconds later. Most tests start it through one boot helper, after storing whatever an earlier
 * run would have left behind. The stored "PP" value decides the path: without it the privacy panel
 * holds everything back until it is accepted, and with it the fill starts at once. Other tests
 * cover the privacy link, with and without a browser, and the click sound of the panel's buttons.
 */
using SteadyAim.Sdk;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Settings;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Screens;

public class SplashTests
{
    /// <summary>
    /// These keys go back to 0 at each start, but on a first start only once the policy is
    /// accepted.
    /// </summary>
    private static readonly string[] PerStartKeys = { "Banner", "VcamFirst", "GunSound", "SkinSound", "Restart" };

    // A start outside the consent area: no consent form holds the splash's time, whichever test ran before.
    private static SplashHandler Boot(TestWorld t)
    {
        // The order matters: statics are reset and the consent region is set before the splash
        // loads, and one frame runs before the handler is looked up.
        GameStatics.Reset();
        t.World.Sdk().Consent.Settings.UserInEeaRegion = false;
        GameScenes.Register(t.World);
        t.World.Scenes.LoadSceneNow(GameScenes.Splash);
        t.Frames(1);
        return t.World.FindObjectOfType<SplashHandler>()!;
    }

    [Fact]
    public void First_start_shows_the_privacy_panel_and_writes_nothing_until_accepted()
    {
        using var t = new TestWorld();
        var splash = Boot(t);
        Assert.True(splash.PrivacyPolicy.ActiveSelf);
        // Ten seconds is longer than the whole fill, so staying on the splash shows that the panel
        // blocks it.
        t.Seconds(10f);
        Assert.Equal(GameScenes.Splash, t.World.Scenes.ActiveBuildIndex);
        Assert.False(t.World.Prefs.HasKey("PP"));
        Assert.False(t.World.Prefs.HasKey("SkinUnlock0"));
        Assert.All(PerStartKeys, k => Assert.False(t.World.Prefs.HasKey(k)));

        splash.AcceptPP();
        Assert.Equal(1, PlayerPrefs.GetInt("PP"));
        Assert.Equal(1, PlayerPrefs.GetInt("SkinUnlock0"));
        // HasKey is checked as well because GetInt also gives 0 for a key that was never written.
        Assert.All(PerStartKeys, k => Assert.True(t.World.Prefs.HasKey(k) && PlayerPrefs.GetInt(k) == 0));
        Assert.False(splash.PrivacyPolicy.ActiveSelf);

        // Brackets the seven-second wait, counted from the acceptance: still on the splash at 6.9
        // s, in gameplay at 7.1 s.
        t.Seconds(6.9f);
        Assert.Equal(GameScenes.Splash, t.World.Scenes.ActiveBuildIndex);
        t.Seconds(0.2f);
        Assert.Equal(GameScenes.Gameplay, t.World.Scenes.ActiveBuildIndex);
        Assert.True(SoundManager.instance.Exists()); // made by the splash, kept across the load
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(-3)]
    public void Later_starts_fill_at_once_and_any_stored_acceptance_counts(int stored)
    {
        // "Banner" starts at 1 so that its return to 0 can only come from this start.
        using var t = new TestWorld();
        PlayerPrefs.SetInt("PP", stored);
        PlayerPrefs.SetInt("Banner", 1);
        PlayerPrefs.SetInt("Restart", 0);
        var splash = Boot(t);
        Assert.False(splash.PrivacyPolicy.ActiveSelf);
        Assert.Equal(0, PlayerPrefs.GetInt("Banner"));
        // One frame after the load the fill has already grown, without any call to accept.
        Assert.True(splash.Fill.Transform.LocalScale.X > 0f);
        t.Seconds(7.1f);
        Assert.Equal(GameScenes.Gameplay, t.World.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void Time_scale_zero_halts_the_fill_and_the_load()
    {
        using var t = new TestWorld();
        PlayerPrefs.SetInt("PP", 1);
        var splash = Boot(t);
        t.Seconds(3f);
        // The fill has run for 3 s here. Twenty real seconds at scale zero add nothing, and the
        // remaining 4 s finish within the 4.2 s after the scale returns to 1.
        float scale = splash.Fill.Transform.LocalScale.X;
        t.World.Time.TimeScale = 0f;
        t.Seconds(20f);
        Assert.Equal(scale, splash.Fill.Transform.LocalScale.X);
        Assert.Equal(GameScenes.Splash, t.World.Scenes.ActiveBuildIndex);
        t.World.Time.TimeScale = 1f;
        t.Seconds(4.2f);
        Assert.Equal(GameScenes.Gameplay, t.World.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void Privacy_link_opens_the_address_from_the_settings()
    {
        var platform = new RecordingPlatform();
        using var t = new TestWorld(platform: platform);
        SoundManager.instance = null;
        var settings = GameSettings.Load(GameSettings.ShippedPath, t.World.Log);
        // The same settings object goes to the scenes and to the assertion, so the expected
        // address isn't repeated here.
        GameScenes.Register(t.World, settings);
        t.World.Scenes.LoadSceneNow(GameScenes.Splash);
        t.Frames(1);
        t.World.FindObjectOfType<SplashHandler>()!.PrivacyPolicySite();
        Assert.Equal(new[] { settings.PrivacyPolicyUrl }, platform.OpenedUrls);
    }

    [Fact]
    public void Privacy_link_says_so_on_screen_when_no_browser_opens_it()
    {
        // With opening refused, the handler has to tell the player through a toast, which is read
        // one frame later.
        var platform = new RecordingPlatform { CanOpenUrls = false };
        using var t = new TestWorld(platform: platform);
        var splash = Boot(t);
        splash.PrivacyPolicySite();
        t.Frames(1);
        var toast = t.World.Sdk().Toasts.Current;
        Assert.NotNull(toast);
        Assert.Contains("privacy policy", toast.Text);
    }

    [Theory]
    [InlineData("Accept")]
    [InlineData("PrivacyLink")]
    public void Privacy_panel_buttons_click_like_every_other_button(string buttonName)
    {
        using var t = new TestWorld();
        var splash = Boot(t);
        // Find looks up one level at a time, so the button must stay a child of "Card" under these
        // names.
        var button = splash.PrivacyPolicy.Transform.Find("Card")!.Find(buttonName)!.GameObject.GetComponent<Button>()!;
        button.OnClick.Invoke();
        Assert.True(t.World.Audio.IsPlayingClip(SoundManager.instance!.clickSound!), "no click sound");
    }
}
