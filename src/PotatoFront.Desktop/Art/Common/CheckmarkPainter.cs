using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>"ui/checkmark": the tick of a toggle.</summary>
public sealed class CheckmarkPainter : ISpritePainter
{
    public bool CanPaint(string key) => key == "ui/checkmark";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var side = Math.Min(widthPx, heightPx);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = side * 0.16f,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(widthPx * 0.18f, heightPx * 0.55f);
        pathBuilder.LineTo(widthPx * 0.42f, heightPx * 0.78f);
        pathBuilder.LineTo(widthPx * 0.84f, heightPx * 0.24f);
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, paint);
    }
}
