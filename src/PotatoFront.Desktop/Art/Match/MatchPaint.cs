using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>Small drawing helpers the match's painters share.</summary>
internal static class MatchPaint
{
    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp);

    public static void SoftShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha = 60)
    {
        using var shadow = Fill(new SKColor(0, 0, 0, alpha));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, rx * 0.2f));
        shadow.MaskFilter = blur;
        canvas.DrawOval(cx, cy, rx, ry, shadow);
    }
}
