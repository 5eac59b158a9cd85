/*
 * Plays a first start in which the consent dialog appears over the splash, and checks how the two
 * share clicks and progress. Each test loads the splash, waits for the SDK to present its dialog,
 * answers it by clicking and follows the splash until gameplay loads. The order varies: the dialog
 * may come before the privacy answer or after it. Tests share one world field, built anew for each
 * case.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.AdsUi;

/// <summary>The first start of an EU user: the consent dialog over the splash holds its bar until answered.</summary>
public sealed class SplashConsentTests : IDisposable
{
    private readonly TestWorld t;

    public SplashConsentTests()
    {
        // xUnit constructs the class once per test case, so this reset and the one in Dispose
        // bracket every case.
        GameStatics.Reset();
        t = new TestWorld(platform: new RecordingPlatform());
        GameScenes.Register(t.World);
    }

    public void Dispose()
    {
        GameStatics.Reset();
        t.Dispose();
    }

    private void Frames(int n) => t.Frames(n);
    /// <summary>
    /// Looks the splash handler up on each read, so it can be used only while the splash is loaded.
    /// </summary>
    private float Fill => t.World.FindObjectOfType<SplashHandler>()!.Fill.Transform.LocalScale.X;
    private void Click(System.Numerics.Vector2 fromCentre) => t.Click(Finger.FromCentre(t.World, fromCentre));

    [Fact]
    public void The_dialog_comes_first_and_keeps_clicks_off_the_privacy_panel_until_answered()
    {
        t.World.Scenes.LoadSceneNow(GameScenes.Splash);
        Assert.True(t.Until(() => t.World.Sdk().Presentation.ConsentDialog != null, 600));
        Frames(2);
        // Aims at the accept button while the dialog is up; PP staying 0 shows that the click did
        // not reach it.
        Click(SplashScene.AcceptButtonPosition);
        Assert.Equal(0, PlayerPrefsManager.PP);

        Click(AdOverlayCanvas.ConsentButtonPosition);
        Frames(2);
        Assert.Equal(1f, t.World.Time.TimeScale);
        Click(SplashScene.AcceptButtonPosition);
        Assert.Equal(1, PlayerPrefsManager.PP);
        Assert.True(t.Until(() => t.World.Scenes.ActiveBuildIndex == GameScenes.Gameplay, 60 * 9));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dialog_buttons_click_like_every_other_button(bool consent)
    {
        t.World.Scenes.LoadSceneNow(GameScenes.Splash);
        Assert.True(t.Until(() => t.World.Sdk().Presentation.ConsentDialog != null, 600));
        Frames(2);
        Click(consent ? AdOverlayCanvas.ConsentButtonPosition : AdOverlayCanvas.DoNotConsentButtonPosition);
        Assert.Null(t.World.Sdk().Presentation.ConsentDialog);
        Assert.True(t.World.Audio.IsPlayingClip(SoundManager.instance!.clickSound!), "no click sound");
    }

    [Fact]
    public void A_dialog_that_comes_after_the_privacy_answer_holds_the_bar_and_it_fills_on_after()
    {
        // The delay leaves time to accept the privacy panel before the dialog arrives, which
        // reverses the order of the first test.
        t.World.Sdk().Consent.Settings.DelaySeconds = 1.5f;
        t.World.Scenes.LoadSceneNow(GameScenes.Splash);
        Frames(3);
        Click(SplashScene.AcceptButtonPosition);
        Assert.Equal(1, PlayerPrefsManager.PP);
        Assert.True(t.Until(() => t.World.Sdk().Presentation.ConsentDialog != null, 600));
        Frames(2);

        float held = Fill;
        // The range proves that the bar had started and was not full, so standing still afterwards
        // means it is held rather than finished.
        Assert.InRange(held, 0.01f, 0.9f);
        t.Seconds(3f);
        // Compared exactly: even a tiny advance during the three seconds fails.
        Assert.Equal(held, Fill);
        Assert.Equal(GameScenes.Splash, t.World.Scenes.ActiveBuildIndex);

        Click(AdOverlayCanvas.DoNotConsentButtonPosition);
        t.Seconds(1f);
        // Filling goes on from the held value instead of starting over.
        Assert.True(Fill > held);
        Assert.True(t.Until(() => t.World.Scenes.ActiveBuildIndex == GameScenes.Gameplay, 60 * 9));
        Assert.False(UmpManager.isPersonalized);
    }
}
