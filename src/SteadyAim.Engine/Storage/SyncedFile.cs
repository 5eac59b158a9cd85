using System.Runtime.InteropServices;

namespace SteadyAim.Engine;

/// <summary>
/// Writes a whole file at one path and syncs it to disk. On Linux it goes through system calls on the path encoded
/// once, so a save allocates nothing; elsewhere through a file stream.
/// </summary>
internal sealed class SyncedFile
{
    private const int CreateMode = 0x1B6; // rw-rw-rw- less the umask, as .NET creates files
    private const int Flags = Libc.WriteOnly | Libc.Create | Libc.Truncate | Libc.CloseOnExec;

    private readonly string path;
    private readonly string folder;
    private readonly byte[] nativePath;

    public SyncedFile(string path, string folder)
    {
        this.path = path;
        this.folder = folder;
        nativePath = System.Text.Encoding.UTF8.GetBytes(path + "\0");
    }

    /// <summary>Replaces the file's content with <paramref name="content"/>, creating its folder when it is missing.</summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        if (!OperatingSystem.IsLinux())
        {
            Directory.CreateDirectory(folder);
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
            return;
        }
        int fd = Libc.Open(nativePath, Flags, CreateMode);
        if (fd < 0 && Marshal.GetLastPInvokeError() == Libc.NoSuchEntry)
        {
            Directory.CreateDirectory(folder);
            fd = Libc.Open(nativePath, Flags, CreateMode);
        }
        if (fd < 0) throw Failure("open");
        try
        {
            while (content.Length > 0)
            {
                nint written = Libc.Write(fd, ref MemoryMarshal.GetReference(content), content.Length);
                if (written < 0 && Marshal.GetLastPInvokeError() == Libc.Interrupted) continue;
                if (written <= 0) throw Failure("write");
                content = content[(int)written..];
            }
            if (Libc.FSync(fd) != 0) throw Failure("sync");
        }
        finally { Libc.Close(fd); }
    }

    private IOException Failure(string step) => new($"could not {step} {path}: {Marshal.GetLastPInvokeErrorMessage()}");
}
