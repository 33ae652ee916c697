using PotatoFront.Platform;
using PotatoFront.Platform.Backend;
using Raylib_cs;

namespace PotatoFront.Desktop.Backend;

/// <summary>Window size and mode over Raylib, which has one toggle per full-screen kind.</summary>
internal sealed class RaylibWindow : IWindow
{
    public const int DefaultFrameRate = 60;

    private static readonly (int W, int H)[] CommonSizes =
    [
        (1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3200, 1800), (3840, 2160),
    ];

    private Resolution[]? resolutions;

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
        LeaveFullScreen();
        switch (mode)
        {
            case FullScreenMode.FullScreenWindow:
                Raylib.ToggleBorderlessWindowed();
                break;
            case FullScreenMode.ExclusiveFullScreen:
                // Exclusive mode takes the window's size as the display mode.
                Raylib.SetWindowSize(Math.Max(320, width), Math.Max(240, height));
                Raylib.ToggleFullscreen();
                break;
            case FullScreenMode.MaximizedWindow:
                Raylib.MaximizeWindow();
                break;
            default:
                Raylib.SetWindowSize(Math.Max(320, width), Math.Max(240, height));
                break;
        }

        Mode = mode;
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
