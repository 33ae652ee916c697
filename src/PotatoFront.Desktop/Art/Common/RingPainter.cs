using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>"ui/ring": a white circle outline, for range rings and selection marks.</summary>
public sealed class RingPainter : ISpritePainter
{
    public bool CanPaint(string key) => key == "ui/ring";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var stroke = Math.Max(1.5f, Math.Min(widthPx, heightPx) * 0.06f);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = stroke,
        };
        var half = stroke / 2 + 0.5f;
        canvas.DrawOval(new SKRect(half, half, widthPx - half, heightPx - half), paint);
    }
}
