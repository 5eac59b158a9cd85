/*
 * Fills the three in-memory maps from the JSON file, as the last step of the constructor. A file
 * that is refused, malformed or unreadable is given up as a whole: StartFromDefaults empties the
 * maps and tries to move it aside. A bad section or entry costs only itself and a log line.
 */
using System.Text.Json;

namespace SteadyAim.Engine;

public sealed partial class PreferenceStore
{
    private void Load()
    {
        // File.Exists is also false for a link whose target is gone, so the link check sends that
        // case on to Refusal; a path with nothing at it returns silently with empty maps.
        if (!File.Exists(FilePath) && new FileInfo(FilePath).LinkTarget == null) return;
        string? refusal = SaveFiles.Refusal(FilePath, MaxFileBytes);
        if (refusal != null)
        {
            StartFromDefaults(refusal);
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            // The kind is tested first because TryGetInt32 throws on anything but a number. 1.5 or
            // 3000000000 ends in Fail, which only sets v and returns false.
            ReadSection(doc.RootElement, "ints", ints, static (JsonElement e, out int v) => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out v) || Fail(out v));
            ReadSection(doc.RootElement, "floats", floats, static (JsonElement e, out float v) => e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out v) && float.IsFinite(v) || Fail(out v));
            ReadSection(doc.RootElement, "strings", strings, static (JsonElement e, out string v) =>
            {
                v = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
                return e.ValueKind == JsonValueKind.String && v.Length <= MaxTextLength;
            });
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            StartFromDefaults(e.Message);
        }
    }

    private void StartFromDefaults(string reason)
    {
        // A throw in a later section leaves the earlier maps filled, so all are cleared to avoid a
        // half-loaded mix.
        ints.Clear();
        floats.Clear();
        strings.Clear();
        string kept = SaveFiles.KeepAside(FilePath, DateTime.UtcNow) ?? "(could not be moved)";
        log.Error($"Saved preferences at {FilePath} could not be read ({reason}); kept aside as {kept}, starting from defaults.");
    }

    private delegate bool TryRead<T>(JsonElement element, out T value);

    private static bool Fail<T>(out T value)
    {
        value = default!;
        return false;
    }

    private void ReadSection<T>(JsonElement root, string name, SortedList<string, T> target, TryRead<T> read)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object)
        {
            log.Error($"Saved preferences: \"{name}\" is not an object; its values are ignored.");
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            // A repeated key keeps its last accepted value. In the message, name[..^1] turns
            // "ints" into "int".
            if (entry.Name.Length <= MaxTextLength && read(entry.Value, out var value)) target[entry.Name] = value;
            else log.Error($"Saved preferences: \"{Shortened(entry.Name)}\" holds {Shortened(entry.Value.GetRawText())}, not a {name[..^1]} that can be kept; it reads as its default.");
        }
    }

    private static string Shortened(string text) => text.Length <= 80 ? text : text[..80] + "...";
}
