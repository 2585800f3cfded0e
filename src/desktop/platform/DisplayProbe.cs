using System.Runtime.InteropServices;

namespace Vorlic.Desktop.Platform;

/// <summary>
/// Tells, before the window library is asked for a window, whether there is a display to open it on: the library
/// does not survive a display that cannot be opened, so the game must find out first and say so in one line.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Why no window can be opened on the display named, or null when the display opens.</summary>
    public static string? Problem(string? display, string? wayland)
    {
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(wayland)
                ? "no display to open the window on (DISPLAY is not set)"
                : "the window needs an X display, and DISPLAY is not set";
        }

        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
                return $"the display {display} cannot be opened";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the display {display} cannot be opened (the X library is not installed)";
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr display);
}
