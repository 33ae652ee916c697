using System.Runtime.InteropServices;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>
/// Raylib crashes inside InitWindow when its window library cannot reach a display, or reaches one that cannot
/// draw with OpenGL, so on Linux the display and its GLX extension are tried first and either lack becomes a
/// plain message.
/// A display that passed keeps the probe's connection for as long as the game runs: a virtual X server resets when
/// its last client leaves, and a window opened during that reset fails inside the window library.
/// </summary>
internal static partial class DisplayProbe
{
    private static IntPtr held;

    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() || held != IntPtr.Zero)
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

            if (XQueryExtension(display, "GLX", out _, out _, out _) != 0)
            {
                held = display;
                return null;
            }

            _ = XCloseDisplay(display);
            return $"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' has no GLX extension, so OpenGL cannot draw on it";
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
