using System.Text.Encodings.Web;
using System.Text.Json;

namespace SteadyAim.Sdk;

/// <summary>
/// The local event log of the analytics, app-metrics and attribution stand-ins: one JSON object per line with
/// "service", "event", "parameters" and "time". Appends are safe from any thread. Past a size limit the file
/// becomes the one older file ("events.previous.jsonl") and a new one starts, so the log never grows without bound.
/// </summary>
public sealed class SdkEventLog
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly object gate = new();
    private readonly EngineLog log;

    internal SdkEventLog(string filePath, EngineLog log)
    {
        FilePath = filePath;
        this.log = log;
    }

    public string FilePath { get; }

    /// <summary>The older file, replaced at each turnover.</summary>
    public string PreviousFilePath => SaveFiles.PreviousPath(FilePath);

    /// <summary>Size past which the file turns over; about 150 levels of play.</summary>
    public long TurnOverBytes { get; set; } = 1024 * 1024;

    /// <summary>Appends one line; <paramref name="writeParameters"/> writes the members of the parameters object.</summary>
    public void Write(string service, string eventName, Action<Utf8JsonWriter>? writeParameters = null)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("service", service);
            writer.WriteString("event", eventName);
            writer.WriteStartObject("parameters");
            writeParameters?.Invoke(writer);
            writer.WriteEndObject();
            writer.WriteString("time", DateTimeOffset.UtcNow);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
                if (File.Exists(FilePath) && new FileInfo(FilePath).Length + buffer.Length > TurnOverBytes) File.Move(FilePath, PreviousFilePath, overwrite: true);
                using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                buffer.Position = 0;
                buffer.CopyTo(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"Could not append to the event log {FilePath}: {e.Message}");
            }
        }
    }

    /// <summary>Reads every line back; a line that is not an event is logged and skipped.</summary>
    public IReadOnlyList<SdkLoggedEvent> ReadAll()
    {
        string[] lines;
        lock (gate)
        {
            if (!File.Exists(FilePath)) return Array.Empty<SdkLoggedEvent>();
            lines = File.ReadAllLines(FilePath);
        }
        var events = new List<SdkLoggedEvent>(lines.Length);
        foreach (var line in lines)
        {
            if (line.Length == 0) continue;
            var parsed = SdkLoggedEvent.TryParse(line);
            if (parsed != null) events.Add(parsed);
            else log.Error($"Event log line is not an event: {line}");
        }
        return events;
    }
}
