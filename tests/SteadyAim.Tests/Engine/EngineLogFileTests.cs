using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine;

public class EngineLogFileTests
{
    [Fact]
    public void The_log_of_the_run_before_is_kept_beside_the_new_one()
    {
        string folder = Path.Combine(Path.GetTempPath(), "steadyaim-tests", Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "logs", "steadyaim.log");
        try
        {
            new EngineLog(path, echoToConsole: false).Error("the crash of the first run");
            new EngineLog(path, echoToConsole: false).Info("second run");
            var third = new EngineLog(path, echoToConsole: false);
            third.Info("third run");

            string previous = Path.Combine(folder, "logs", "steadyaim.previous.log");
            Assert.Contains("second run", File.ReadAllText(previous));
            Assert.DoesNotContain("first run", File.ReadAllText(previous));
            Assert.Contains("third run", ReadShared(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The log keeps its file open for the whole run.
    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
