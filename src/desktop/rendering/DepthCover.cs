using System.Runtime.InteropServices;

namespace Vorlic.Desktop.Rendering;

/// <summary>
/// The value OpenGL clears depth to, which the graphics library leaves at the farthest: set to the nearest for a
/// moment, a clear marks a place where nothing of the scene is to be drawn. Where the entry is not found, nothing
/// is marked and the scene is drawn whole.
/// </summary>
static unsafe class DepthCover
{
    static readonly delegate* unmanaged<double, void> s_clearDepth = Find();

    public static bool Available => s_clearDepth != null;

    public static void SetClearDepth(double depth)
    {
        if (s_clearDepth != null)
            s_clearDepth(depth);
    }

    static delegate* unmanaged<double, void> Find()
    {
        foreach (var name in DriverHandOver.Libraries())
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClearDepth", out var entry))
                return (delegate* unmanaged<double, void>)entry;
        }

        return null;
    }
}
