using System.Runtime.InteropServices;

namespace SteadyAim.Engine;

/// <summary>
/// Writes a whole file at one path and syncs it to disk. On Linux it goes through system calls on the path encoded
/// once, so a save allocates nothing; elsewhere through a file stream.
/// </summary>
internal sealed class SyncedFile
{
    private const int WriteOnly = 0x1, Create = 0x40, Truncate = 0x200, CloseOnExec = 0x80000;
    private const int CreateMode = 0x1B6; // rw-rw-rw- less the umask, as .NET creates files
    private const int Interrupted = 4, NoSuchEntry = 2;

    private readonly string path;
    private readonly byte[] nativePath;

    public SyncedFile(string path)
    {
        this.path = path;
        nativePath = System.Text.Encoding.UTF8.GetBytes(path + "\0");
    }

    /// <summary>Replaces the file's content with <paramref name="content"/>, creating its folder when it is missing.</summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        if (!OperatingSystem.IsLinux())
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
            return;
        }
        int fd = Open(nativePath, WriteOnly | Create | Truncate | CloseOnExec, CreateMode);
        if (fd < 0 && Marshal.GetLastPInvokeError() == NoSuchEntry)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            fd = Open(nativePath, WriteOnly | Create | Truncate | CloseOnExec, CreateMode);
        }
        if (fd < 0) throw Failure("open");
        try
        {
            while (content.Length > 0)
            {
                nint written = WriteBytes(fd, ref MemoryMarshal.GetReference(content), content.Length);
                if (written < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
                if (written <= 0) throw Failure("write");
                content = content[(int)written..];
            }
            if (FSync(fd) != 0) throw Failure("sync");
        }
        finally { Close(fd); }
    }

    private IOException Failure(string step) => new($"could not {step} {path}: {Marshal.GetLastPInvokeErrorMessage()}");

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags, int mode);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint WriteBytes(int fd, ref byte bytes, nint count);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
