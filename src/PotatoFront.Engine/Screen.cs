namespace PotatoFront.Platform;

public enum FullScreenMode
{
    ExclusiveFullScreen,
    FullScreenWindow,
    MaximizedWindow,
    Windowed,
}

public readonly record struct Resolution(int width, int height, int refreshRate = 60)
{
    public override string ToString() => $"{width} x {height} @ {refreshRate}Hz";
}

/// <summary>The window: its size, mode and the resolutions it offers.</summary>
public static class Screen
{
    private static IWindow W => Engine.Current.Window;

    public static int width => W.Width;
    public static int height => W.Height;
    public static FullScreenMode fullScreenMode
    {
        get => W.Mode;
        set => W.SetMode(value, W.Width, W.Height);
    }

    public static bool fullScreen
    {
        get => W.Mode != FullScreenMode.Windowed;
        set => fullScreenMode = value ? FullScreenMode.FullScreenWindow : FullScreenMode.Windowed;
    }

    public static Resolution[] resolutions => W.Resolutions;
    public static Resolution currentResolution => new(W.Width, W.Height, W.RefreshRate);

    public static void SetResolution(int width, int height, FullScreenMode mode) => W.SetMode(mode, width, height);

    public static void SetResolution(int width, int height, bool fullscreen) =>
        W.SetMode(fullscreen ? FullScreenMode.FullScreenWindow : FullScreenMode.Windowed, width, height);
}
