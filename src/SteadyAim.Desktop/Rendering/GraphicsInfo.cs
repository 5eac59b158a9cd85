/*
 * Asks the OpenGL driver for its name by loading the system library and calling glGetString
 * through a raw function pointer. A missing library, export or string gives a text with "unknown"
 * instead of an exception, so logging cannot stop the start-up.
 */
using System.Runtime.InteropServices;

namespace SteadyAim.Desktop;

/// <summary>Names the OpenGL driver in use, for the log.</summary>
internal static unsafe class GraphicsInfo
{
    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;

    /// <summary>Renderer, version and vendor of the current OpenGL context; call after the window opens.</summary>
    public static string Describe()
    {
        if (!TryLoadOpenGl(out var library) || !NativeLibrary.TryGetExport(library, "glGetString", out var export))
            return "unknown (no OpenGL library found)";
        var getString = (delegate* unmanaged<uint, byte*>)export;
        return $"{Read(getString, GlRenderer)}, OpenGL {Read(getString, GlVersion)}, {Read(getString, GlVendor)}";
    }

    private static bool TryLoadOpenGl(out IntPtr library)
    {
        // The library's name differs by platform; anything that is neither Windows nor macOS gets
        // the Linux name.
        string name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(name, out library);
    }

    private static string Read(delegate* unmanaged<uint, byte*> getString, uint name)
    {
        // glGetString returns null on an error, such as when no context is current. Otherwise the
        // text belongs to the driver, so it is copied into a string and not freed.
        var text = getString(name);
        return text == null ? "unknown" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "unknown";
    }
}
