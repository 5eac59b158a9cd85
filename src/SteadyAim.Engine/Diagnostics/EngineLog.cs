namespace SteadyAim.Engine;

/// <summary>
/// The debug log: information, errors and exceptions, to the console and a log file. The file of the run before
/// is kept beside it ("steadyaim.previous.log"), so the log of a crash survives the next start.
/// </summary>
public sealed class EngineLog
{
    private const int KeptLines = 2000;
    private readonly Queue<string> recent = new();
    private readonly StreamWriter? file;
    private readonly bool echo;
    private readonly object gate = new();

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
    public IReadOnlyCollection<string> Recent { get { lock (gate) return recent.ToArray(); } }

    public bool Contains(string fragment)
    {
        lock (gate)
            foreach (var line in recent)
                if (line.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Info(string message) => Write("INFO", message);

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

    private void Write(string level, string message)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";
        lock (gate)
        {
            recent.Enqueue(line);
            while (recent.Count > KeptLines) recent.Dequeue();
            if (echo) Console.WriteLine(line);
            file?.WriteLine(line);
        }
    }
}
