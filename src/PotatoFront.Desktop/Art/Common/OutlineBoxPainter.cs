using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>"ui/ring-box": a white rounded outline with nothing inside, stretched round a row to mark it.</summary>
public sealed class OutlineBoxPainter : ISpritePainter
{
    public bool CanPaint(string key) => key == "ui/ring-box";

    public float SliceFraction(string key) => 0.3f;

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var side = Math.Min(widthPx, heightPx);
        var width = side * 0.08f;
        using var edge = Stroke(SKColors.White, width);
        canvas.DrawRoundRect(new SKRect(width, width, widthPx - width, heightPx - width), side * 0.2f, side * 0.2f, edge);
    }
}
