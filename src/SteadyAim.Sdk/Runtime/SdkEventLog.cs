using System.Buffers;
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
    // Kept between lines, so an append allocates nothing; used under the gate only.
    private readonly ArrayBufferWriter<byte> line = new(512);
    private readonly Utf8JsonWriter writer;
    private readonly string fullPath;
    private FileStream? file;

    internal SdkEventLog(string filePath, EngineLog log)
    {
        FilePath = filePath;
        fullPath = Path.GetFullPath(filePath);
        this.log = log;
        writer = new Utf8JsonWriter(line, WriterOptions);
    }

    public string FilePath { get; }

    /// <summary>The older file, replaced at each turnover.</summary>
    public string PreviousFilePath => SaveFiles.PreviousPath(FilePath);

    /// <summary>Size past which the file turns over; about 150 levels of play.</summary>
    public long TurnOverBytes { get; set; } = 1024 * 1024;

    /// <summary>Appends one line with an empty parameters object.</summary>
    public void Write(string service, string eventName) => Write(service, eventName, 0, static (_, _) => { });

    /// <summary>Appends one line; <paramref name="writeParameters"/> writes the members of the parameters object from <paramref name="state"/>.</summary>
    public void Write<TState>(string service, string eventName, TState state, Action<Utf8JsonWriter, TState> writeParameters)
    {
        lock (gate)
        {
            line.ResetWrittenCount();
            writer.Reset(line);
            writer.WriteStartObject();
            writer.WriteString("service", service);
            writer.WriteString("event", eventName);
            writer.WriteStartObject("parameters");
            writeParameters(writer, state);
            writer.WriteEndObject();
            writer.WriteString("time", DateTimeOffset.UtcNow);
            writer.WriteEndObject();
            writer.Flush();
            line.GetSpan(1)[0] = (byte)'\n';
            line.Advance(1);
            Append(line.WrittenSpan);
        }
    }

    // One write per line on an unbuffered handle, so a crash loses no line that was written.
    private void Append(ReadOnlySpan<byte> bytes)
    {
        try
        {
            // A file deleted meanwhile starts again, as a new file.
            if (file != null && !File.Exists(fullPath))
            {
                file.Dispose();
                file = null;
            }
            file ??= Open();
            // Another writer of the same file may have appended meanwhile.
            long end = file.Seek(0, SeekOrigin.End);
            if (end > 0 && end + bytes.Length > TurnOverBytes)
            {
                file.Dispose();
                file = null;
                File.Move(fullPath, PreviousFilePath, overwrite: true);
                file = Open();
            }
            file.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            file = null;
            log.Error($"Could not append to the event log {FilePath}: {e.Message}");
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        return new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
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
        foreach (var text in lines)
        {
            if (text.Length == 0) continue;
            var parsed = SdkLoggedEvent.TryParse(text);
            if (parsed != null) events.Add(parsed);
            else log.Error($"Event log line is not an event: {text}");
        }
        return events;
    }
}
