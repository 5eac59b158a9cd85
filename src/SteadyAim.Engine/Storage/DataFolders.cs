/*
 * Works out a path from the environment and creates nothing on disk.
 */
namespace SteadyAim.Engine;

/// <summary>Where the game keeps its saves and logs: $XDG_DATA_HOME/SteadyAim, else ~/.local/share/SteadyAim.</summary>
public static class DataFolders
{
    public const string GameFolderName = "SteadyAim";

    public static string Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A blank or relative value counts as unset, since a relative one would depend on the
        // working directory.
        string root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, GameFolderName);
    }
}
