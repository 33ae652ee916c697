using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>
/// The toast's kind icons, white on a dark disc so they read on every backdrop: "toast/note" (a speech bubble),
/// "toast/warning" (a triangle with "!"), "toast/done" (a tick), "toast/info" (an "i") and "toast/star".
/// </summary>
public sealed class ToastIconPainter : ISpritePainter
{
    public bool CanPaint(string key) => key is "toast/note" or "toast/warning" or "toast/done" or "toast/info" or "toast/star";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        float s = Math.Min(widthPx, heightPx);
        canvas.Translate((widthPx - s) / 2, (heightPx - s) / 2);
        using var disc = Fill(new SKColor(0, 0, 0, 90));
        canvas.DrawCircle(s / 2, s / 2, s * 0.48f, disc);
        using var ring = Stroke(SKColors.White, s * 0.06f);
        canvas.DrawCircle(s / 2, s / 2, s * 0.44f, ring);
        using var white = Fill(SKColors.White);
        using var line = Stroke(SKColors.White, s * 0.1f);
        switch (key)
        {
            case "toast/warning":
                using (var tri = Polygon(new SKPoint(s * 0.5f, s * 0.2f), new SKPoint(s * 0.8f, s * 0.74f), new SKPoint(s * 0.2f, s * 0.74f)))
                {
                    using var edge = Stroke(SKColors.White, s * 0.07f);
                    canvas.DrawPath(tri, edge);
                }
                canvas.DrawLine(s * 0.5f, s * 0.4f, s * 0.5f, s * 0.56f, line);
                canvas.DrawCircle(s * 0.5f, s * 0.66f, s * 0.045f, white);
                break;
            case "toast/done":
                canvas.DrawLine(s * 0.3f, s * 0.52f, s * 0.45f, s * 0.67f, line);
                canvas.DrawLine(s * 0.45f, s * 0.67f, s * 0.72f, s * 0.34f, line);
                break;
            case "toast/info":
                canvas.DrawCircle(s * 0.5f, s * 0.3f, s * 0.06f, white);
                canvas.DrawLine(s * 0.5f, s * 0.45f, s * 0.5f, s * 0.72f, line);
                break;
            case "toast/star":
                using (var star = Star(s))
                {
                    canvas.DrawPath(star, white);
                }
                break;
            default:
                canvas.DrawRoundRect(new SKRect(s * 0.26f, s * 0.3f, s * 0.74f, s * 0.6f), s * 0.08f, s * 0.08f, white);
                using (var tail = Polygon(new SKPoint(s * 0.36f, s * 0.58f), new SKPoint(s * 0.48f, s * 0.58f), new SKPoint(s * 0.34f, s * 0.72f)))
                {
                    canvas.DrawPath(tail, white);
                }
                break;
        }
    }

    static SKPath Star(float s)
    {
        var points = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? s * 0.3f : s * 0.13f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new SKPoint(s / 2 + r * MathF.Cos(a), s / 2 + r * MathF.Sin(a));
        }
        return Polygon(points);
    }
}
