using System.Numerics;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Window;

/// <summary>Starts the real game in a window under the display, answers the consent form and accepts the privacy panel with mouse clicks, and waits for the level.</summary>
public class WindowSmokeTests
{
    public static string ArtifactFolder
    {
        get
        {
            var game = new FileInfo(GameProcess.GamePath);
            return Path.Combine(game.Directory!.Parent!.Parent!.Parent!.Parent!.Parent!.FullName, "artifacts", "window");
        }
    }

    private const string ConsentFormShown = "Consent: the form is on screen.";

    // The consent form comes with the ads' start-up, over the splash, and the privacy panel with the splash;
    // either may come first. Each pass clicks the one on top; a click where nothing is up lands on the backdrop.
    private static void AnswerConsentAndPrivacy(GameProcess game, string windowId, Func<Vector2, (int X, int Y)> toPixel)
    {
        bool consentShot = false;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!game.Log.Contains("Loading scene 2") && !game.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            string log = game.Log;
            bool consentUp = log.Contains(ConsentFormShown) && !log.Contains("Retry UMP Response");
            if (consentUp && !consentShot)
            {
                DesktopTools.Screenshot(Path.Combine(ArtifactFolder, "consent-dialog.png"));
                consentShot = true;
            }
            var (x, y) = toPixel(consentUp ? AdOverlayCanvas.ConsentButtonPosition : SplashScene.AcceptButtonPosition);
            DesktopTools.Click(windowId, x, y);
            Thread.Sleep(1000);
        }
    }

    // Colours at known places of the level's HUD, in canvas units from an anchor: a screen that draws wrong fails here.
    private static void AssertHudInPlace(string shot, int width, int height, float scale)
    {
        var health = DesktopTools.PixelAt(shot, width / 2 + (int)(60f * scale), (int)(132f * scale));
        Assert.True(health.R > 170 && health.G < 120 && health.B < 120, $"no red health bar at the top centre: {health}");
        var banner = DesktopTools.PixelAt(shot, width / 2, height - (int)(20f * scale));
        Assert.True(banner.R < 60 && banner.G < 60 && banner.B < 80, $"no dark banner strip along the bottom: {banner}");
        var home = DesktopTools.PixelAt(shot, (int)(85f * scale), (int)(81f * scale));
        Assert.True(home.R > 200 && home.G > 200 && home.B > 200, $"no home button in the top-left corner: {home}");
        // The 3D level, not the start panel's card, fills the middle once the panel has gone.
        var middle = DesktopTools.PixelAt(shot, width / 2 - (int)(285f * scale), height / 2 - (int)(157f * scale));
        Assert.False(Math.Abs(middle.R - 28) < 12 && Math.Abs(middle.G - 39) < 12 && Math.Abs(middle.B - 54) < 12, $"the start panel is still up: {middle}");
    }

    [SkippableFact]
    public void First_start_answers_consent_and_privacy_by_click_and_reaches_the_level()
    {
        Skip.IfNot(DesktopTools.HaveDisplay, "needs a display, xdotool and ImageMagick");
        string dataHome = Path.Combine(Path.GetTempPath(), "steadyaim-window", Guid.NewGuid().ToString("N"));
        using var game = new GameProcess(dataHome);
        try
        {
            Assert.True(game.WaitForLine("Loading scene 0", TimeSpan.FromSeconds(30)), game.Log);
            var window = DesktopTools.FindWindow("Steady Aim", TimeSpan.FromSeconds(15));
            Assert.True(window.HasValue, "no window titled Steady Aim\n" + game.Log);
            var (id, width, height) = window!.Value;
            Thread.Sleep(1500);
            DesktopTools.Screenshot(Path.Combine(ArtifactFolder, "privacy-panel.png"));

            float scale = Math.Min(width / 1920f, height / 1080f);
            AnswerConsentAndPrivacy(game, id, p => ((int)(width / 2f + p.X * scale), (int)(height / 2f - p.Y * scale)));

            Assert.True(game.WaitForLine("Loading scene 2", TimeSpan.FromSeconds(30)), "the level never opened\n" + game.Log);
            string shot = Path.Combine(ArtifactFolder, "gameplay.png");
            // The start panel holds the level for 2.5 s of real time; the HUD is read after it.
            Thread.Sleep(4500);
            DesktopTools.Screenshot(shot);
            Assert.False(game.HasExited, "the game exited\n" + game.Log);
            Assert.True(DesktopTools.Spread(shot) > 0.03, "the screenshot is blank");
            AssertHudInPlace(shot, width, height, scale);
            Assert.DoesNotContain("[EXCEPTION]", game.Log);
            Assert.Contains("\"PP\": 1", File.ReadAllText(Path.Combine(dataHome, "SteadyAim", "prefs.json")));
            if (game.Log.Contains(ConsentFormShown)) Assert.Contains("Status : Obtained", game.Log);
        }
        finally
        {
            game.Dispose();
            try { Directory.Delete(dataHome, recursive: true); } catch (IOException) { }
        }
    }
}
