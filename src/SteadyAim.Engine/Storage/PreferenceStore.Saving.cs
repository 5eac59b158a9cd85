using System.Text.Json;

namespace SteadyAim.Engine;

public sealed partial class PreferenceStore
{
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
            SaveFiles.Replace(temp, FilePath);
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
