using PotatoFront.Platform;
using Raylib_cs;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>Window size and mode over Raylib, which has one toggle per full-screen kind.</summary>
internal sealed class RaylibWindow : IWindow
{
    public const int DefaultFrameRate = 60;

    private static readonly (int W, int H)[] CommonSizes =
    [
        (1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3200, 1800), (3840, 2160),
    ];

    private Resolution[]? resolutions;
    private (int Width, int Height) windowedSize = (1280, 720);

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public int RefreshRate
    {
        get
        {
            var hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            return hz > 0 ? hz : DefaultFrameRate;
        }
    }

    public FullScreenMode Mode { get; private set; } = FullScreenMode.Windowed;

    /// <summary>The sizes offered in the settings: common ones that fit the monitor, and the monitor's own.</summary>
    public Resolution[] Resolutions => resolutions ??= FindResolutions();

    public void SetMode(FullScreenMode mode, int width, int height)
    {
        // A full-screen window always has the monitor's size; the size asked for waits for the return to a window.
        if (mode == FullScreenMode.FullScreenWindow)
        {
            if (width != MonitorWidth || height != MonitorHeight)
            {
                windowedSize = (width, height);
            }
        }
        else if (mode == FullScreenMode.Windowed && Mode != FullScreenMode.Windowed && width == Width && height == Height)
        {
            // Leaving full screen without a new size: back to the window the player had.
            (width, height) = windowedSize;
        }

        (width, height) = (Math.Max(320, width), Math.Max(240, height));
        if (mode == Mode && (mode is FullScreenMode.FullScreenWindow or FullScreenMode.MaximizedWindow
            || (width == Width && height == Height)))
        {
            // Nothing to change: switching anyway would make the window flicker on every scene that restores the mode.
            return;
        }

        LeaveFullScreen();
        switch (mode)
        {
            case FullScreenMode.FullScreenWindow:
                Raylib.ToggleBorderlessWindowed();
                break;
            case FullScreenMode.ExclusiveFullScreen:
                FullScreen(width, height);
                break;
            case FullScreenMode.MaximizedWindow:
                Raylib.MaximizeWindow();
                break;
            default:
                windowedSize = (width, height);
                Raylib.SetWindowSize(width, height);
                Center(width, height);
                break;
        }

        Mode = mode;
    }

    /// <summary>
    /// Exclusive mode takes the window's size as the display mode. Entering it without a new size means the monitor's
    /// own: the window's size would leave the game in a corner of the screen. A display that cannot take the size
    /// asked for (it kept its own mode) gets the monitor's size too, so the picture always fills the screen.
    /// </summary>
    private void FullScreen(int width, int height)
    {
        if (Mode != FullScreenMode.ExclusiveFullScreen && width == Width && height == Height)
        {
            if (Mode == FullScreenMode.Windowed)
            {
                windowedSize = (width, height);
            }

            (width, height) = (MonitorWidth, MonitorHeight);
        }

        Raylib.SetWindowSize(width, height);
        Raylib.ToggleFullscreen();
        if (MonitorWidth > 0 && MonitorHeight > 0 && (MonitorWidth != width || MonitorHeight != height))
        {
            Raylib.SetWindowSize(MonitorWidth, MonitorHeight);
        }
    }

    private static int MonitorWidth => Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor());

    private static int MonitorHeight => Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());

    /// <summary>A window that fits the monitor goes to its middle; a larger one to its top left corner.</summary>
    private static void Center(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var position = Raylib.GetMonitorPosition(monitor);
        var x = Math.Max(0, (MonitorWidth - width) / 2);
        var y = Math.Max(0, (MonitorHeight - height) / 2);
        Raylib.SetWindowPosition((int)position.X + x, (int)position.Y + y);
    }

    /// <summary>0 or less means the default cap: an uncapped loop would spin a core for nothing.</summary>
    public void SetTargetFrameRate(int fps) => Raylib.SetTargetFPS(fps > 0 ? fps : DefaultFrameRate);

    private Resolution[] FindResolutions()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (mw, mh, hz) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), RefreshRate);
        var sizes = new List<Resolution>();
        foreach (var (w, h) in CommonSizes)
        {
            if (w <= mw && h <= mh && (w, h) != (mw, mh))
            {
                sizes.Add(new Resolution(w, h, hz));
            }
        }

        if (mw > 0 && mh > 0)
        {
            sizes.Add(new Resolution(mw, mh, hz));
        }

        return sizes.ToArray();
    }

    private static void LeaveFullScreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
        }

        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        if (Raylib.IsWindowMaximized())
        {
            Raylib.RestoreWindow();
        }
    }
}
