using System.Runtime.InteropServices;

namespace PotatoFront.Desktop.Backend;

/// <summary>
/// Raylib crashes inside InitWindow when its window library cannot reach a display, so on Linux the
/// display is tried first and a missing one becomes a plain message.
/// </summary>
internal static partial class DisplayProbe
{
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "DISPLAY is not set, so there is no screen to open a window on";
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return $"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be opened";
            }

            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
