using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>The soft-shadowed rounded box that panels and buttons share.</summary>
internal static class RoundedBox
{
    public static SKRect Body(int width, int height, float margin) =>
        new(margin, margin * 0.6f, width - margin, height - margin * 1.4f);

    public static void Shadow(SKCanvas canvas, SKRect body, float radius, float blur)
    {
        using var shadow = new SKPaint
        {
            Color = new SKColor(0, 0, 0, 110),
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        var dropped = body;
        dropped.Offset(0, blur * 0.8f);
        canvas.DrawRoundRect(dropped, radius, radius, shadow);
    }

    public static void Fill(SKCanvas canvas, SKRect body, float radius, SKColor top, SKColor bottom)
    {
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [top, bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(body, radius, radius, fill);
    }

    public static void Outline(SKCanvas canvas, SKRect body, float radius, float width, SKColor colour)
    {
        using var stroke = new SKPaint
        {
            Color = colour,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
        };
        var inset = body;
        inset.Inflate(-width / 2, -width / 2);
        canvas.DrawRoundRect(inset, radius - width / 2, radius - width / 2, stroke);
    }
}
