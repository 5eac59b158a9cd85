using System.Text.Json;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>Reads the level layouts from data/levels, in file-name order, skipping any that fail their check.</summary>
public static class LayoutLibrary
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "data", "levels");

    /// <summary>The sound layouts of a folder; never empty, since a missing or broken set falls back to one built-in layout.</summary>
    public static List<LayoutData> Load(string folder)
    {
        var layouts = new List<LayoutData>();
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var layout = Read(file);
            if (layout != null) layouts.Add(layout);
        }
        if (layouts.Count == 0)
        {
            Log.Error($"Levels: no playable layout in {folder}; the built-in practice layout is used.");
            layouts.Add(Fallback());
        }
        return layouts;
    }

    /// <summary>One layout file, or null with a log line when it cannot be read or fails its check.</summary>
    public static LayoutData? Read(string file)
    {
        LayoutData? layout;
        try
        {
            layout = JsonSerializer.Deserialize<LayoutData>(File.ReadAllText(file), Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Levels: {Path.GetFileName(file)} cannot be read ({e.Message}); skipped.");
            return null;
        }
        if (layout == null)
        {
            Log.Error($"Levels: {Path.GetFileName(file)} is empty; skipped.");
            return null;
        }
        var problems = LayoutCheck.Problems(layout);
        if (problems.Count == 0) return layout;
        Log.Error($"Levels: {Path.GetFileName(file)} skipped: {string.Join("; ", problems)}.");
        return null;
    }

    // A short street with one enemy, so a level always starts.
    private static LayoutData Fallback() => new()
    {
        Name = "Practice street",
        FirstEnemy = "e1",
        CheckPoints = [new CheckPointData { Type = "Aim", Position = [0f, 0f, 12f], IsLast = true, Enemies = ["e1"] }],
        Characters = [new CharacterData { Id = "e1", Kind = "Simple", Position = [2f, 0f, 40f] }],
        Props = [new PropData { Kind = "road", Position = [0f, 0f, 20f], Size = [8f, 0.02f, 80f] }],
    };
}
