using System.Globalization;
using System.Text.Json;

namespace SteadyAim.Engine;

/// <summary>
/// Key-value store of integers, floats and texts in one JSON file. Every write reaches the file at once,
/// through a temporary file and a rename, so a crash never leaves half a file behind.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly EngineLog log;

    public PreferenceStore(string filePath, EngineLog log)
    {
        FilePath = filePath;
        this.log = log;
        Load();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log.Error($"Refused to store {value} under \"{key}\".");
            return;
        }
        if (floats.TryGetValue(key, out var old) && old == value) return;
        floats[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        if (strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value;
        Save();
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            ReadSection(doc.RootElement, "ints", ints, static (JsonElement e, out int v) => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out v) || Fail(out v));
            ReadSection(doc.RootElement, "floats", floats, static (JsonElement e, out float v) => e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out v) && float.IsFinite(v) || Fail(out v));
            ReadSection(doc.RootElement, "strings", strings, static (JsonElement e, out string v) =>
            {
                v = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
                return e.ValueKind == JsonValueKind.String;
            });
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            string kept = FilePath + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try { File.Move(FilePath, kept, overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { kept = "(could not be moved)"; }
            log.Error($"Saved preferences at {FilePath} could not be read ({e.Message}); kept aside as {kept}, starting from defaults.");
        }
    }

    private delegate bool TryRead<T>(JsonElement element, out T value);

    private static bool Fail<T>(out T value)
    {
        value = default!;
        return false;
    }

    private void ReadSection<T>(JsonElement root, string name, Dictionary<string, T> target, TryRead<T> read)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object)
        {
            log.Error($"Saved preferences: \"{name}\" is not an object; its values are ignored.");
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            if (read(entry.Value, out var value)) target[entry.Name] = value;
            else log.Error($"Saved preferences: \"{entry.Name}\" holds {entry.Value.GetRawText()}, not a {name[..^1]}; it reads as its default.");
        }
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            string temp = FilePath + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                WriteSection(writer, "ints", ints, (w, v) => w.WriteNumberValue(v));
                WriteSection(writer, "floats", floats, (w, v) => w.WriteNumberValue(v));
                WriteSection(writer, "strings", strings, (w, v) => w.WriteStringValue(v));
                writer.WriteEndObject();
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not save preferences to {FilePath}: {e.Message}");
        }
    }

    private static void WriteSection<T>(Utf8JsonWriter writer, string name, Dictionary<string, T> values, Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartObject(name);
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            write(writer, values[key]);
        }
        writer.WriteEndObject();
    }
}
