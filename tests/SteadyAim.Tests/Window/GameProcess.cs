/*
 * Starts the built game through dotnet and gathers both its output streams into one queue, which
 * Log and WaitForLine read while the game runs. Dispose ends the process, and must come before the
 * data folder is deleted.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace SteadyAim.Tests.Window;

/// <summary>The real game executable started under the test's display, with its own data folder and its log lines.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    /// <summary>
    /// Filled by the output callbacks on other threads while the test enumerates it, hence a
    /// concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> lines = new();

    public GameProcess(string dataHome)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(GamePath)!,
        };
        info.ArgumentList.Add(GamePath);
        // Set for the child process only, so the game's data lands in the test's folder.
        info.Environment["XDG_DATA_HOME"] = dataHome;
        process = new Process { StartInfo = info };
        // A null marks the end of the stream and is not a line.
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lines.Enqueue(e.Data); };
        process.Start();
        // Reading can begin only once the process has started; the handlers are attached before
        // that, so no early line is missed.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The desktop build next to this test build (same configuration).</summary>
    public static string GamePath
    {
        get
        {
            // Climbs from the test's output folder to the first one holding the solution file.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "SteadyAim.slnx"))) dir = dir.Parent;
            if (dir == null) throw new InvalidOperationException("Repository root not found.");
            string configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
            return Path.Combine(dir.FullName, "src", "SteadyAim.Desktop", "bin", configuration, "net10.0", "SteadyAim.dll");
        }
    }

    public bool HasExited => process.HasExited;
    public string Log => string.Join('\n', lines);

    public bool WaitForLine(string fragment, TimeSpan timeout)
    {
        var stopwatch = Stopwatch.StartNew();
        while (stopwatch.Elapsed < timeout)
        {
            // Every pass scans the whole log, so a line printed before the call counts too.
            foreach (var line in lines)
                if (line.Contains(fragment, StringComparison.Ordinal)) return true;
            if (process.HasExited) return false;
            Thread.Sleep(100);
        }
        return false;
    }

    public void Dispose()
    {
        try
        {
            // Child processes are killed as well, and the wait gives them time to let go of their
            // files.
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        // A second Dispose is harmless: HasExited then throws InvalidOperationException, which is
        // caught above.
        process.Dispose();
    }
}
