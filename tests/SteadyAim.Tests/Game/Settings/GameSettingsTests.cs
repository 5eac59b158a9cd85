/*
 * Checks that GameSettings.Load takes a web address from the shipped file without errors, and that
 * broken JSON, another scheme, shell text or a number in its place gives the default address and
 * at least one logged error.
 */
using SteadyAim.Settings;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Settings;

public class GameSettingsTests
{
    [Fact]
    public void Shipped_file_names_a_web_address()
    {
        using var t = new TestWorld();
        var settings = GameSettings.Load(GameSettings.ShippedPath, t.World.Log);
        Assert.StartsWith("https://", settings.PrivacyPolicyUrl);
        Assert.Equal(0, t.World.Log.ErrorCount);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{ "privacyPolicyUrl": "file:///etc/passwd" }""")]
    [InlineData("""{ "privacyPolicyUrl": "; rm -rf ~" }""")]
    [InlineData("""{ "privacyPolicyUrl": 5 }""")]
    public void Bad_settings_log_and_fall_back_to_the_default(string content)
    {
        using var t = new TestWorld();
        // File.WriteAllText does not create folders, so the data folder has to exist before the
        // settings are written.
        Directory.CreateDirectory(t.DataFolder);
        string path = Path.Combine(t.DataFolder, "settings.json");
        File.WriteAllText(path, content);
        var settings = GameSettings.Load(path, t.World.Log);
        Assert.Equal(GameSettings.DefaultPrivacyPolicyUrl, settings.PrivacyPolicyUrl);
        Assert.True(t.World.Log.ErrorCount > 0);
    }
}
