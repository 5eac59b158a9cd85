using System.Runtime.CompilerServices;

namespace SteadyAim.Engine;

/// <summary>
/// The debug log: information, errors and exceptions, to the console and a log file. The file of the run before
/// is kept beside it ("steadyaim.previous.log"), so the log of a crash survives the next start.
/// A line is formatted into a kept buffer and kept in a ring, so logging allocates nothing but the message.
/// </summary>
public sealed class EngineLog
{
    private const int KeptLines = 2000;
    private const int KeptChars = 128 * 1024;
    private const string TimeFormat = "HH:mm:ss.fff";
    private readonly RecentLines recent = new(KeptLines, KeptChars);
    private readonly StreamWriter? file;
    private readonly bool echo;
    private readonly object gate = new();
    private char[] line = new char[256];

    public EngineLog(string? filePath, bool echoToConsole)
    {
        echo = echoToConsole;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            if (File.Exists(filePath)) File.Move(filePath, SaveFiles.PreviousPath(filePath), overwrite: true);
            file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file unavailable ({filePath}): {e.Message}");
        }
    }

    public int ErrorCount { get; private set; }

    /// <summary>The latest lines, oldest first, for tests and the screen.</summary>
    public IReadOnlyCollection<string> Recent
    {
        get
        {
            lock (gate)
            {
                var lines = new string[recent.Count];
                for (int i = 0; i < lines.Length; i++) lines[i] = recent[i].ToString();
                return lines;
            }
        }
    }

    public bool Contains(string fragment)
    {
        lock (gate)
            for (int i = 0; i < recent.Count; i++)
                if (recent[i].Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Info(string message) => Write("INFO", message);

    /// <summary>An information line from text formatted in place, such as a stack buffer.</summary>
    public void Info(ReadOnlySpan<char> message) => Write("INFO", message);

    /// <summary>An information line formatted in a pooled buffer, so its message allocates no string.</summary>
    public void Info(ref DefaultInterpolatedStringHandler message)
    {
        Write("INFO", message.Text);
        message.Clear();
    }

    public void Error(string message)
    {
        ErrorCount++;
        Write("ERROR", message);
    }

    public void Exception(Exception e)
    {
        ErrorCount++;
        Write("EXCEPTION", e.ToString());
    }

    // "HH:mm:ss.fff [LEVEL] message"
    private void Write(string level, ReadOnlySpan<char> message)
    {
        lock (gate)
        {
            int length = TimeFormat.Length + level.Length + message.Length + 4;
            if (line.Length < length) line = new char[Math.Max(length, line.Length * 2)];
            var text = line.AsSpan();
            DateTime.Now.TryFormat(text, out int time, TimeFormat);
            text[time..].TryWrite($" [{level}] {message}", out int rest);
            var written = text[..(time + rest)];
            recent.Add(written);
            if (echo) Console.Out.WriteLine(written);
            file?.WriteLine(written);
        }
    }
}
