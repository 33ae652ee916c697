using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>"ui/panel": a light rounded card with a soft drop shadow, tinted by the image colour.</summary>
public sealed class PanelPainter : ISpritePainter
{
    public bool CanPaint(string key) => key == "ui/panel";

    public float SliceFraction(string key) => 0.34f;

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var side = Math.Min(widthPx, heightPx);
        var body = RoundedBox.Body(widthPx, heightPx, side * 0.08f);
        var radius = side * 0.16f;
        RoundedBox.Shadow(canvas, body, radius, side * 0.035f);
        RoundedBox.Fill(canvas, body, radius, new SKColor(255, 255, 255), new SKColor(232, 232, 236));
        RoundedBox.Outline(canvas, body, radius, Math.Max(1f, side * 0.012f), new SKColor(0, 0, 0, 45));
    }
}
