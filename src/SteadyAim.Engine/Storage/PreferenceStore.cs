using System.Text.Json;

namespace SteadyAim.Engine;

/// <summary>
/// Key-value store of integers, floats and texts in one JSON file. Every write reaches the file at once,
/// through a temporary file and a rename, so a crash never leaves half a file behind.
/// </summary>
public sealed partial class PreferenceStore
{
    /// <summary>A save file past this size is refused unread; a few dozen keys take a few kilobytes.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;
    /// <summary>Longest key or text stored; longer ones are refused at the write, so every save stays well under <see cref="MaxFileBytes"/>.</summary>
    public const int MaxTextLength = 16 * 1024;

    private readonly SortedList<string, int> ints = new(StringComparer.Ordinal);
    private readonly SortedList<string, float> floats = new(StringComparer.Ordinal);
    private readonly SortedList<string, string> strings = new(StringComparer.Ordinal);
    private readonly EngineLog log;

    public PreferenceStore(string filePath, EngineLog log)
    {
        FilePath = filePath;
        this.log = log;
        tempPath = filePath + ".tmp";
        folder = Path.GetDirectoryName(Path.GetFullPath(filePath))!;
        tempFile = new SyncedFile(tempPath, folder);
        writer = new Utf8JsonWriter(content, new JsonWriterOptions { Indented = true });
        Load();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (!Storable(key, "") || ints.TryGetValue(key, out var old) && old == value) return;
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
        if (!Storable(key, "") || floats.TryGetValue(key, out var old) && old == value) return;
        floats[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        if (!Storable(key, value) || strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value;
        Save();
    }

    private bool Storable(string key, string value)
    {
        if (key.Length <= MaxTextLength && value.Length <= MaxTextLength) return true;
        log.Error($"Refused to store a text of {value.Length} characters under a key of {key.Length} characters; at most {MaxTextLength} are kept.");
        return false;
    }
}
