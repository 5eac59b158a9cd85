/*
 * Writes all three maps out after each accepted change: Save serializes them into a reused memory
 * buffer, writes that to the temporary file and only then renames it over FilePath. An I/O or
 * access failure is logged, not thrown, so the new value stays in memory and reaches the disk with
 * the next save that succeeds.
 */
using System.Buffers;
using System.Text.Json;

namespace SteadyAim.Engine;

public sealed partial class PreferenceStore
{
    // Kept between saves, so a save allocates nothing.
    private readonly ArrayBufferWriter<byte> content = new(1024);
    private readonly Utf8JsonWriter writer;
    private readonly SyncedFile tempFile;
    private readonly string tempPath;
    private readonly string folder;

    private void Save()
    {
        try
        {
            // Both resets are needed: the buffer still holds the previous save, and the writer has
            // already closed its one root object.
            content.ResetWrittenCount();
            writer.Reset(content);
            writer.WriteStartObject();
            WriteSection(writer, "ints", ints, static (w, v) => w.WriteNumberValue(v));
            WriteSection(writer, "floats", floats, static (w, v) => w.WriteNumberValue(v));
            WriteSection(writer, "strings", strings, static (w, v) => w.WriteStringValue(v));
            writer.WriteEndObject();
            // Moves the writer's pending bytes into content; without it WrittenSpan would lack the
            // tail.
            writer.Flush();
            tempFile.Write(content.WrittenSpan);
            SaveFiles.Replace(tempPath, FilePath, folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not save preferences to {FilePath}: {e.Message}");
        }
    }

    // The keys are kept in ordinal order, so the file lists them sorted.
    private static void WriteSection<T>(Utf8JsonWriter writer, string name, SortedList<string, T> values, Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartObject(name);
        for (int i = 0; i < values.Count; i++)
        {
            writer.WritePropertyName(values.GetKeyAtIndex(i));
            write(writer, values.GetValueAtIndex(i));
        }
        writer.WriteEndObject();
    }
}
