using System.Runtime.InteropServices;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>
/// Raylib crashes inside InitWindow when its window library cannot reach a display, or reaches one that cannot
/// draw with OpenGL, so on Linux the display and its GLX extension are tried first and either lack becomes a
/// plain message.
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

            var hasGlx = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            _ = XCloseDisplay(display);
            return hasGlx
                ? null
                : $"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' has no GLX extension, so OpenGL cannot draw on it";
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

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
