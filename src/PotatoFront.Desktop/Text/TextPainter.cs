using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace PotatoFront.Desktop.Text;

/// <summary>Paints a laid-out label, white on transparent, into a bitmap.</summary>
internal static class TextPainter
{
    /// <summary>Room around the glyphs for antialiased edges and overhanging letters.</summary>
    public const int Padding = 2;

    public static SKBitmap Paint(TextBlock block, TextStyle style, TextLayout layout)
    {
        var width = (int)MathF.Ceiling(block.Width) + 2 * Padding;
        var height = (int)MathF.Ceiling(block.Height) + 2 * Padding;
        var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var baseline = Padding + block.Ascent;
        foreach (var line in block.Lines)
        {
            var x = Padding + Offset(style.Align, block.Width - line.Width);
            foreach (var run in line.Runs)
            {
                using var font = TextLayout.MakeFont(run.Typeface, style);
                canvas.DrawShapedText(layout.Shaper(run.Typeface), run.Text, x, baseline, SKTextAlign.Left, font, paint);
                x += run.Width;
            }

            baseline += block.LineHeight;
        }

        return bitmap;
    }

    private static float Offset(TextHAlign align, float spare) => align switch
    {
        TextHAlign.Center => MathF.Round(spare / 2),
        TextHAlign.Right => spare,
        _ => 0,
    };
}
