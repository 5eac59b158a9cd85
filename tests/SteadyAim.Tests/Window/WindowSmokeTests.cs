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
            Thread.Sleep(2000);
            string shot = Path.Combine(ArtifactFolder, "gameplay.png");
            DesktopTools.Screenshot(shot);
            Assert.False(game.HasExited, "the game exited\n" + game.Log);
            Assert.True(DesktopTools.Spread(shot) > 0.03, "the screenshot is blank");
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
