namespace SteadyAim.Engine;

/// <summary>Flushes a folder's entries to disk where the system allows it (not on Windows, where a folder cannot be opened to sync).</summary>
public static class FolderSync
{
    public static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Libc.Open(folder, Libc.ReadOnly);
            if (fd < 0) return;
            Libc.FSync(fd);
            Libc.Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without a C library by that name keeps the rename unsynced, as before.
        }
    }
}
