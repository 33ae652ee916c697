using Raylib_cs;

namespace PotatoFront.Desktop.Backend;

internal enum WindowMode
{
    ExclusiveFullScreen,
    FullScreenWindow,
    Windowed,
}

/// <summary>Window size and mode over Raylib, which has one toggle per full-screen kind.</summary>
internal sealed class RaylibWindow
{
    private static readonly (int W, int H)[] CommonSizes =
    [
        (1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3200, 1800), (3840, 2160),
    ];

    private (int W, int H) windowedSize = (1280, 720);

    public WindowMode Mode { get; private set; } = WindowMode.Windowed;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public void SetMode(WindowMode mode, int width, int height)
    {
        LeaveFullScreen();
        switch (mode)
        {
            case WindowMode.Windowed:
                windowedSize = (Math.Max(320, width), Math.Max(240, height));
                Raylib.SetWindowSize(windowedSize.W, windowedSize.H);
                break;
            case WindowMode.FullScreenWindow:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.ExclusiveFullScreen:
                // Exclusive mode takes the window's size as the display mode.
                Raylib.SetWindowSize(width, height);
                Raylib.ToggleFullscreen();
                break;
        }

        Mode = mode;
    }

    /// <summary>The sizes offered in the settings: common ones that fit the monitor, and the monitor's own.</summary>
    public List<(int W, int H, int Hz)> Resolutions()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (mw, mh, hz) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), Raylib.GetMonitorRefreshRate(monitor));
        var sizes = new List<(int, int, int)>();
        foreach (var (w, h) in CommonSizes)
        {
            if (w <= mw && h <= mh && (w, h) != (mw, mh))
            {
                sizes.Add((w, h, hz));
            }
        }

        if (mw > 0 && mh > 0)
        {
            sizes.Add((mw, mh, hz));
        }

        return sizes;
    }

    public (int W, int H, int Hz) MonitorMode()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), Raylib.GetMonitorRefreshRate(monitor));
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
    }
}
