using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace PotatoFront.Desktop.Text;

/// <summary>A stretch of one line drawn with one typeface.</summary>
internal sealed record TextRun(string Text, SKTypeface Typeface, float Width);

internal sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width);

/// <summary>A label broken into lines and runs, with the metrics to paint it.</summary>
internal sealed record TextBlock(IReadOnlyList<TextLine> Lines, float Width, float LineHeight, float Ascent)
{
    public float Height => Lines.Count * LineHeight;
}

/// <summary>Shapes text with HarfBuzz and breaks it into lines at spaces to fit a width.</summary>
internal sealed class TextLayout : IDisposable
{
    private readonly FontLibrary fonts;
    private readonly Dictionary<SKTypeface, SKShaper> shapers = new();

    public TextLayout(FontLibrary fonts) => this.fonts = fonts;

    public TextBlock Layout(string text, TextStyle style)
    {
        var primary = fonts.Primary(style.Font, style.Bold);
        using var font = MakeFont(primary, style);
        var metrics = font.Metrics;
        var lineHeight = MathF.Ceiling(-metrics.Ascent + metrics.Descent + metrics.Leading);
        var lines = new List<TextLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            Wrap(paragraph, primary, style, lines);
        }

        var width = 0f;
        foreach (var line in lines)
        {
            width = MathF.Max(width, line.Width);
        }

        return new TextBlock(lines, width, lineHeight, -metrics.Ascent);
    }

    public SKShaper Shaper(SKTypeface typeface)
    {
        if (!shapers.TryGetValue(typeface, out var shaper))
        {
            shaper = new SKShaper(typeface);
            shapers[typeface] = shaper;
        }

        return shaper;
    }

    public static SKFont MakeFont(SKTypeface typeface, TextStyle style) =>
        new(typeface, style.SizePx)
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            Hinting = SKFontHinting.Slight,
            // A family without a bold face still gets bold text.
            Embolden = style.Bold && typeface.FontWeight < (int)SKFontStyleWeight.SemiBold,
            SkewX = style.Italic ? -0.2f : 0f,
        };

    private void Wrap(string paragraph, SKTypeface primary, TextStyle style, List<TextLine> lines)
    {
        var whole = ShapeLine(paragraph, primary, style);
        if (style.WrapWidthPx <= 0 || whole.Width <= style.WrapWidthPx)
        {
            lines.Add(whole);
            return;
        }

        var words = paragraph.Split(' ');
        var current = new StringBuilder();
        foreach (var word in words)
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && ShapeLine(candidate, primary, style).Width > style.WrapWidthPx)
            {
                lines.Add(ShapeLine(current.ToString(), primary, style));
                current.Clear().Append(word);
            }
            else
            {
                current.Clear().Append(candidate);
            }
        }

        lines.Add(ShapeLine(current.ToString(), primary, style));
    }

    private TextLine ShapeLine(string line, SKTypeface primary, TextStyle style)
    {
        var runs = new List<TextRun>();
        var width = 0f;
        foreach (var (text, typeface) in SplitRuns(line, primary, style.Bold))
        {
            using var font = MakeFont(typeface, style);
            var runWidth = Shaper(typeface).Shape(text, font).Width;
            runs.Add(new TextRun(text, typeface, runWidth));
            width += runWidth;
        }

        return new TextLine(runs, width);
    }

    private List<(string Text, SKTypeface Typeface)> SplitRuns(string line, SKTypeface primary, bool bold)
    {
        var runs = new List<(string, SKTypeface)>();
        var start = 0;
        SKTypeface? current = null;
        var index = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            if (current is null || !FontLibrary.JoinsPrevious(rune))
            {
                var cover = fonts.Cover(primary, rune.Value, bold);
                if (current is not null && cover != current)
                {
                    runs.Add((line[start..index], current));
                    start = index;
                }

                current = cover;
            }

            index += rune.Utf16SequenceLength;
        }

        if (current is not null)
        {
            runs.Add((line[start..], current));
        }

        return runs;
    }

    public void Dispose()
    {
        foreach (var shaper in shapers.Values)
        {
            shaper.Dispose();
        }

        shapers.Clear();
    }
}
