using PotatoFront.Desktop.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Placement;

/// <summary>Drawing helpers of the roster, selection and level pictures.</summary>
internal static class PlacementPaint
{
    /// <summary>A glossy round button filling a square of side s, with a soft shadow under it.</summary>
    public static void RoundButton(SKCanvas c, float s, SKColor colour)
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 70));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.03f);
        shadow.MaskFilter = blur;
        c.DrawCircle(s / 2, s * 0.52f, s * 0.45f, shadow);
        using var body = Fill(colour);
        using var shine = SKShader.CreateLinearGradient(new SKPoint(0, s * 0.05f), new SKPoint(0, s * 0.95f),
            [Lighten(colour, 0.25f), colour, Darken(colour, 0.2f)], SKShaderTileMode.Clamp);
        body.Shader = shine;
        c.DrawCircle(s / 2, s / 2, s * 0.44f, body);
        using var rim = Stroke(Darken(colour, 0.35f), s * 0.025f);
        c.DrawCircle(s / 2, s / 2, s * 0.44f, rim);
    }

    // The same font finding and shaping as every label: a language's families first, and any system font for a
    // letter they lack, with Bengali's conjuncts and vowel signs shaped. One library for the process, whose caches
    // are not for two threads at once: engines painting side by side take turns.
    static readonly FontLibrary Fonts = new(_ => { });
    static readonly TextLayout Layout = new(Fonts);

    /// <summary>
    /// One line of bold text in <paramref name="families"/> ("" for the sans-serif family), centred in a room of
    /// <paramref name="room"/> from <paramref name="left"/> around <paramref name="middle"/>, shrunk to fit it.
    /// </summary>
    /// <summary>The size <see cref="Words"/> would draw the text at: <paramref name="size"/>, or less where the room is short.</summary>
    public static float FittedSize(string text, string families, float size, float room)
    {
        lock (Layout) return Fitted(text, families, size, room);
    }

    static float Fitted(string text, string families, float size, float room)
    {
        var style = new TextStyle(families, Math.Max(1, (int)MathF.Round(size)), Bold: true, TextHAlign.Left, 0);
        var block = Layout.Layout(text, style);
        return block.Width > room && block.Width > 0 ? Math.Max(1, (int)(style.SizePx * room / block.Width)) : style.SizePx;
    }

    public static void Words(SKCanvas c, string text, string families, float left, float middle, float size, float room, SKColor colour)
    {
        lock (Layout) Draw(c, text, families, left, middle, size, room, colour);
    }

    static void Draw(SKCanvas c, string text, string families, float left, float middle, float size, float room, SKColor colour)
    {
        var style = new TextStyle(families, Math.Max(1, (int)MathF.Round(size)), Bold: true, TextHAlign.Left, 0);
        var block = Layout.Layout(text, style);
        if (block.Width > room && block.Width > 0)
        {
            style = style with { SizePx = Math.Max(1, (int)(style.SizePx * room / block.Width)) };
            block = Layout.Layout(text, style);
        }
        if (block.Lines.Count == 0) return;
        var line = block.Lines[0];
        var descent = block.LineHeight - block.Ascent;
        var baseline = middle + (block.Ascent - descent) / 2;
        var x = left + (room - line.Width) / 2;
        using var ink = Fill(colour);
        foreach (var run in line.Runs)
        {
            using var font = TextLayout.MakeFont(run.Typeface, style);
            c.DrawShapedText(Layout.Shaper(run.Typeface), run.Text, x, baseline, SKTextAlign.Left, font, ink);
            x += run.Width;
        }
    }
}
