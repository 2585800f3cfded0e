using System.Runtime.InteropServices;

namespace Vorlic.Desktop.Rendering;

/// <summary>
/// Hands the graphics driver what has been drawn so far, without waiting for it (OpenGL's flush). A software
/// rasteriser starts shading only what it has been handed, and otherwise gets the whole frame at its end: handing the
/// first things over while the game's thread is still sending the rest lets the two work at once. On a graphics card
/// it changes little. Where the entry is not found, nothing is handed over early and each frame goes whole.
/// </summary>
static unsafe class DriverHandOver
{
    static readonly delegate* unmanaged<void> s_flush = Find();

    public static bool Available => s_flush != null;

    public static void Now()
    {
        if (s_flush != null)
            s_flush();
    }

    static delegate* unmanaged<void> Find()
    {
        foreach (var name in Libraries())
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        }

        return null;
    }

    // The libraries that carry OpenGL's first entries, which every driver serves through them.
    internal static string[] Libraries() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
