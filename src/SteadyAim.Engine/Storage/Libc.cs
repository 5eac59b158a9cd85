/*
 * Binds the C calls to open, write, sync and close a file by its descriptor, which the caller owns
 * and must close.
 */
using System.Runtime.InteropServices;

namespace SteadyAim.Engine;

/// <summary>The few C library calls that make a save reach the disk; the flag values are Linux's.</summary>
internal static class Libc
{
    public const int ReadOnly = 0x0, WriteOnly = 0x1, Create = 0x40, Truncate = 0x200, CloseOnExec = 0x80000;
    /// <summary>
    /// Error numbers to compare with the last error saved after a failed call.
    /// </summary>
    public const int Interrupted = 4, NoSuchEntry = 2;

    /// <summary>
    /// The bytes must end in a zero; mode matters only when flags include Create.
    /// </summary>
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open(byte[] path, int flags, int mode);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    /// <summary>
    /// May write fewer bytes than count, so callers must check the result.
    /// </summary>
    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    public static extern nint Write(int fd, ref byte bytes, nint count);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    public static extern int Close(int fd);
}
