using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>Scales the 1920 x 1080 reference layout to the window, weighing width and height equally.</summary>
public static class CanvasScaler
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    // Every interface rect asks for the factor, many times a frame; the window's size rarely changes.
    [ThreadStatic] private static int cachedWidth, cachedHeight;
    [ThreadStatic] private static float cachedFactor;

    public static float Factor()
    {
        var w = Math.Max(1, Screen.width);
        var h = Math.Max(1, Screen.height);
        if (w == cachedWidth && h == cachedHeight) return cachedFactor;
        var logW = MathF.Log2(w / ReferenceWidth);
        var logH = MathF.Log2(h / ReferenceHeight);
        cachedFactor = MathF.Pow(2f, (logW + logH) / 2f);
        cachedWidth = w;
        cachedHeight = h;
        return cachedFactor;
    }

    /// <summary>The window's size in canvas units.</summary>
    public static Vector2 ReferenceSize()
    {
        var s = Factor();
        return new Vector2(Math.Max(1, Screen.width) / s, Math.Max(1, Screen.height) / s);
    }
}
