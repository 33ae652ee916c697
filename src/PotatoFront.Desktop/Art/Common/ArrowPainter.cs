using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>"ui/arrow": a bold arrow pointing along +x, so a sprite rotation turns it to any heading.</summary>
public sealed class ArrowPainter : ISpritePainter
{
    public bool CanPaint(string key) => key == "ui/arrow";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        float w = widthPx, h = heightPx;
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(w * 0.08f, h * 0.38f);
        pathBuilder.LineTo(w * 0.55f, h * 0.38f);
        pathBuilder.LineTo(w * 0.55f, h * 0.14f);
        pathBuilder.LineTo(w * 0.94f, h * 0.5f);
        pathBuilder.LineTo(w * 0.55f, h * 0.86f);
        pathBuilder.LineTo(w * 0.55f, h * 0.62f);
        pathBuilder.LineTo(w * 0.08f, h * 0.62f);
        pathBuilder.Close();
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var edge = new SKPaint
        {
            Color = new SKColor(0, 0, 0, 60),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1f, Math.Min(w, h) * 0.03f),
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, edge);
    }
}
