using System.Numerics;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Window;

/// <summary>Starts the real game in a window under the display, accepts the privacy panel with a mouse click and waits for the level.</summary>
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

    [SkippableFact]
    public void First_start_accepts_privacy_by_click_and_reaches_the_level()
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
            Vector2 accept = SplashScene.AcceptButtonPosition;
            DesktopTools.Click(id, (int)(width / 2f + accept.X * scale), (int)(height / 2f - accept.Y * scale));

            Assert.True(game.WaitForLine("Loading scene 2", TimeSpan.FromSeconds(30)), "the level never opened\n" + game.Log);
            Thread.Sleep(2000);
            string shot = Path.Combine(ArtifactFolder, "gameplay.png");
            DesktopTools.Screenshot(shot);
            Assert.False(game.HasExited, "the game exited\n" + game.Log);
            Assert.True(DesktopTools.Spread(shot) > 0.03, "the screenshot is blank");
            Assert.DoesNotContain("[EXCEPTION]", game.Log);
            Assert.Contains("\"PP\": 1", File.ReadAllText(Path.Combine(dataHome, "SteadyAim", "prefs.json")));
        }
        finally
        {
            game.Dispose();
            try { Directory.Delete(dataHome, recursive: true); } catch (IOException) { }
        }
    }
}
