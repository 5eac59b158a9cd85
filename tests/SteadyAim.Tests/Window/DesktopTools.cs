/*
 * Drives and inspects an X display by starting a command-line tool for each step through Run and
 * parsing what it prints. A test finds the window first, since clicks need its id, and saves a
 * screenshot before asking for its brightness spread or a pixel. Run does not check that a tool is
 * installed, so HaveDisplay has to be consulted beforehand.
 */
using System.Diagnostics;
using System.Globalization;

namespace SteadyAim.Tests.Window;

/// <summary>xdotool and ImageMagick, run directly (never through a shell), for driving and looking at the window.</summary>
public static class DesktopTools
{
    public static bool HaveDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Exists("xdotool") && Exists("import") && Exists("convert");

    /// <summary>
    /// Each argument is passed on as it stands, so spaces need no quoting. Output is read before
    /// the wait, because a tool blocked on a full pipe would not exit. The exit code is not looked
    /// at; callers judge by the text alone.
    /// </summary>
    public static string Run(string tool, params string[] arguments)
    {
        var info = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(15000);
        return output.Trim();
    }

    /// <summary>The window's id and size, once it is mapped.</summary>
    public static (string Id, int Width, int Height)? FindWindow(string title, TimeSpan timeout)
    {
        var stopwatch = Stopwatch.StartNew();
        while (stopwatch.Elapsed < timeout)
        {
            // The name is matched as a regular expression, so the anchors keep longer titles out.
            // No match prints nothing, which leaves an empty id and another try after the pause;
            // of several matches the first is taken.
            string id = Run("xdotool", "search", "--onlyvisible", "--name", "^" + title + "$").Split('\n')[0];
            if (id.Length > 0)
            {
                var shell = Run("xdotool", "getwindowgeometry", "--shell", id).Split('\n');
                // Picks the line for the key and parses what follows the equals sign: "WIDTH=1920"
                // loses its first 6 characters and gives 1920.
                int Value(string key) => int.Parse(shell.First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);
                return (id, Value("WIDTH"), Value("HEIGHT"));
            }
            Thread.Sleep(200);
        }
        return null;
    }

    /// <summary>A real click: move first, then hold the button for a few frames.</summary>
    public static void Click(string windowId, int x, int y)
    {
        Run("xdotool", "mousemove", "--window", windowId, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(300);
        // The press names no window and lands wherever the pointer is, so the move has to come
        // first.
        Run("xdotool", "mousedown", "1");
        Thread.Sleep(150);
        Run("xdotool", "mouseup", "1");
    }

    public static void Screenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The root window is the whole display, so pixels in the picture count from the display's
        // corner.
        Run("import", "-window", "root", path);
    }

    /// <summary>Standard deviation of the picture's brightness, 0 for a blank screen.</summary>
    public static double Spread(string path) =>
        double.Parse(Run("convert", path, "-colorspace", "Gray", "-format", "%[fx:standard_deviation]", "info:"), CultureInfo.InvariantCulture);

    /// <summary>The colour of one pixel of a picture, 0 to 255 a channel.</summary>
    public static (int R, int G, int B) PixelAt(string path, int x, int y)
    {
        // Doubled braces print one brace, so 10 and 20 give p{10,20}. Channels run from 0 to 1 and
        // are cut to whole numbers: 0.5 becomes 127.
        string at = $"p{{{x},{y}}}";
        var parts = Run("convert", path, "-format", $"%[fx:int(255*{at}.r)] %[fx:int(255*{at}.g)] %[fx:int(255*{at}.b)]", "info:").Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    private static bool Exists(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (File.Exists(Path.Combine(dir, tool))) return true;
        return false;
    }
}
