using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>"ui/circle": a plain white disc, for dots, range areas and round backgrounds.</summary>
public sealed class CirclePainter : ISpritePainter
{
    public bool CanPaint(string key) => key == "ui/circle";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawOval(new SKRect(0.5f, 0.5f, widthPx - 0.5f, heightPx - 0.5f), paint);
    }
}
