using System.Text.Json;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// Reads the level layouts from data/levels, one per file in file-name order. A file that does not read or fails
/// its check is logged and its level plays the nearest sound layout, so no other level moves.
/// </summary>
public static class LayoutLibrary
{
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "data", "levels");

    /// <summary>One layout per file of a folder; never empty, since a missing or wholly broken set falls back to one built-in layout.</summary>
    public static List<LayoutData> Load(string folder)
    {
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        Array.Sort(files, StringComparer.Ordinal);
        var read = new LayoutData?[files.Length];
        var problems = new string[files.Length];
        for (int i = 0; i < files.Length; i++) read[i] = Read(files[i], out problems[i]);

        var layouts = new List<LayoutData>(files.Length);
        for (int i = 0; i < files.Length; i++)
        {
            if (read[i] is { } sound) { layouts.Add(sound); continue; }
            int nearest = Nearest(read, i);
            if (nearest < 0) break;
            Log.Error($"Levels: {Path.GetFileName(files[i])} {problems[i]}; its level plays {Path.GetFileName(files[nearest])} instead.");
            layouts.Add(read[nearest]!);
        }
        if (files.Length == 0) Log.Error($"Levels: no layout files in {folder}; the built-in practice layout is used.");
        else if (layouts.Count == files.Length) return layouts;
        else Log.Error($"Levels: no playable layout in {folder} ({string.Join("; ", problems)}); the built-in practice layout is used.");
        return [Fallback()];
    }

    /// <summary>One layout file, or null with the reason it cannot be played.</summary>
    public static LayoutData? Read(string file, out string problem)
    {
        LayoutData layout;
        try
        {
            layout = LayoutJson.Parse(File.ReadAllText(file));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"cannot be read ({e.Message})";
            return null;
        }
        var problems = LayoutCheck.Problems(layout);
        problem = problems.Count == 0 ? "" : $"fails its check: {string.Join("; ", problems)}";
        return problems.Count == 0 ? layout : null;
    }

    // The closest sound layout, the easier one on a tie; -1 when there is none.
    private static int Nearest(LayoutData?[] read, int index)
    {
        for (int distance = 1; distance < read.Length; distance++)
        {
            if (index - distance >= 0 && read[index - distance] != null) return index - distance;
            if (index + distance < read.Length && read[index + distance] != null) return index + distance;
        }
        return -1;
    }

    // A short street with one enemy, so a level always starts.
    private static LayoutData Fallback() => new()
    {
        Name = "Practice street",
        FirstEnemy = "e1",
        CheckPoints = [new CheckPointData { Type = CheckPointsHandler.ChechkPointType.Aim, Position = new(0f, 0f, 12f), IsLast = true, Enemies = ["e1"] }],
        Characters = [new CharacterData { Id = "e1", Kind = EnemyAI.EnemtAIType.Simple, Position = new(2f, 0f, 40f) }],
        Props = [new PropData { Kind = PropKind.Road, Position = new(0f, 0f, 20f), Size = new(8f, 0.02f, 80f) }],
    };
}
