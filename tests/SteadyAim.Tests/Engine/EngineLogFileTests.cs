/*
 * Tests the engine log in its two stores: the file on disk, which is moved aside when a new log
 * opens on the same path, and the in-memory ring of recent lines. The file test opens three logs
 * in turn in a unique temporary folder and deletes it afterwards. The ring test uses no file and
 * writes far more than the ring keeps.
 */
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
            // Only one earlier run is kept: opening the third log replaced the first run's text
            // with the second's.
            Assert.Contains("second run", File.ReadAllText(previous));
            Assert.DoesNotContain("first run", File.ReadAllText(previous));
            Assert.Contains("third run", ReadShared(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Recent_lines_are_the_latest_whole_lines_oldest_first_as_the_ring_goes_round()
    {
        var log = new EngineLog(null, echoToConsole: false);
        log.Info("the very first line");
        var sent = new List<string>();
        for (int i = 0; i < 5000; i++)
        {
            // Lengths from a few characters to a few thousand, so lines wrap the ring at every offset.
            string message = i + ":" + new string((char)('a' + i % 26), i * 37 % 3001);
            sent.Add(message);
            // Even numbers pass a finished string and odd ones an interpolated one. Both must
            // leave the same text.
            if (i % 2 == 0) log.Info(message);
            else log.Info($"{i}:{new string((char)('a' + i % 26), i * 37 % 3001)}");
        }
        log.Error("last");

        var recent = log.Recent.ToList();
        Assert.InRange(recent.Count, 40, 2000);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d \[ERROR\] last$", recent[^1]);
        // Leaves out one line for the final error, so the rest must equal the newest messages
        // without a gap.
        var expected = sent.Skip(sent.Count - (recent.Count - 1)).Select(m => "[INFO] " + m);
        // Cuts the 12 characters of the time and the space after it.
        Assert.Equal(expected, recent.SkipLast(1).Select(line => line[13..]));
        Assert.True(log.Contains(sent[^1][..20]));
        Assert.False(log.Contains("the very first line"));
    }

    // The log keeps its file open for the whole run.
    private static string ReadShared(string path)
    {
        // Sharing must allow writing, or opening fails while the log still holds the file for
        // writing.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
