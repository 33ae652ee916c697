using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// Scales the 1920 x 1080 reference layout to the window, weighing width and height equally, and then by the
/// player's interface scale (<see cref="InterfaceScaling"/>).
/// </summary>
public static class CanvasScaler
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>Pixels a canvas unit at the interface's own scale, as the interface draws now.</summary>
    public static float Factor() => Engine.Current.Ui.Scaling.Factor();

    /// <summary>Pixels a canvas unit for a window of this size at 100 %.</summary>
    public static float WindowFactor(int width, int height)
    {
        var logW = MathF.Log2(Math.Max(1, width) / ReferenceWidth);
        var logH = MathF.Log2(Math.Max(1, height) / ReferenceHeight);
        return MathF.Pow(2f, (logW + logH) / 2f);
    }

    /// <summary>The window's size in canvas units.</summary>
    public static Vector2 ReferenceSize()
    {
        var s = Factor();
        return new Vector2(Math.Max(1, Screen.width) / s, Math.Max(1, Screen.height) / s);
    }
}
