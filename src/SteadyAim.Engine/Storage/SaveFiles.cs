using System.Globalization;

namespace SteadyAim.Engine;

/// <summary>The care every saved file gets: what is refused before reading, where a bad one is kept aside, how a new one replaces it.</summary>
public static class SaveFiles
{
    /// <summary>Why a file must not be read, or null when it is a regular file of at most the given size.</summary>
    /// <remarks>FIFOs and devices report no length, so an empty file is refused unopened: reading one could hang or never end.</remarks>
    public static string? Refusal(string path, long maxBytes)
    {
        var info = new FileInfo(path);
        var target = info.LinkTarget == null ? info : info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        if (target is not { Exists: true }) return "it is a link to nothing readable";
        if (target.Length == 0) return "it is empty or not a regular file";
        if (target.Length > maxBytes) return $"it holds {target.Length} bytes, more than the {maxBytes} allowed";
        return null;
    }

    /// <summary>Moves a bad file out of the way under a name no earlier bad file holds; returns that name, or null when it could not be moved.</summary>
    public static string? KeepAside(string path, DateTime utcNow)
    {
        string stamp = path + ".corrupt-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = stamp;
        for (int n = 2; File.Exists(kept) || Directory.Exists(kept) || new FileInfo(kept).LinkTarget != null; n++) kept = $"{stamp}-{n}";
        try
        {
            File.Move(path, kept, overwrite: false);
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Puts a fully written temporary file in place of the saved one and syncs its folder, so the rename itself survives a power cut.</summary>
    public static void Replace(string temp, string path, string folder)
    {
        File.Move(temp, path, overwrite: true);
        FolderSync.Sync(folder);
    }

    /// <summary>The one older copy of a file that turns over: "name.ext" becomes "name.previous.ext".</summary>
    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + ".previous" + Path.GetExtension(path));
}
