using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>"ui/padlock": a brass padlock over locked items; it keeps its own colours.</summary>
public sealed class PadlockPainter : ISpritePainter
{
    public bool CanPaint(string key) => key == "ui/padlock";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var side = Math.Min(widthPx, heightPx);
        canvas.Translate((widthPx - side) / 2f, (heightPx - side) / 2f);
        float s = side;
        DrawShackle(canvas, s);
        var body = new SKRect(s * 0.16f, s * 0.42f, s * 0.84f, s * 0.94f);
        using var brass = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                [new SKColor(255, 214, 92), new SKColor(196, 140, 30)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(body, s * 0.08f, s * 0.08f, brass);
        using var rim = new SKPaint
        {
            Color = new SKColor(120, 80, 10),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1f, s * 0.03f),
        };
        canvas.DrawRoundRect(body, s * 0.08f, s * 0.08f, rim);
        DrawKeyhole(canvas, s);
    }

    private static void DrawShackle(SKCanvas canvas, float s)
    {
        using var steel = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = s * 0.1f,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(s * 0.25f, 0), new SKPoint(s * 0.75f, 0),
                [new SKColor(150, 156, 166), new SKColor(230, 234, 240), new SKColor(130, 136, 146)],
                SKShaderTileMode.Clamp),
        };
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(s * 0.3f, s * 0.46f);
        pathBuilder.LineTo(s * 0.3f, s * 0.3f);
        pathBuilder.ArcTo(new SKRect(s * 0.3f, s * 0.08f, s * 0.7f, s * 0.48f), 180, 180, false);
        pathBuilder.LineTo(s * 0.7f, s * 0.46f);
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, steel);
    }

    private static void DrawKeyhole(SKCanvas canvas, float s)
    {
        using var dark = new SKPaint { Color = new SKColor(70, 45, 5), IsAntialias = true };
        canvas.DrawCircle(s * 0.5f, s * 0.62f, s * 0.065f, dark);
        using var slotBuilder = new SKPathBuilder();
        slotBuilder.MoveTo(s * 0.47f, s * 0.64f);
        slotBuilder.LineTo(s * 0.53f, s * 0.64f);
        slotBuilder.LineTo(s * 0.55f, s * 0.8f);
        slotBuilder.LineTo(s * 0.45f, s * 0.8f);
        slotBuilder.Close();
        using var slot = slotBuilder.Detach();
        canvas.DrawPath(slot, dark);
    }
}
