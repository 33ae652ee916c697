using System.Numerics;

namespace PotatoFront.Desktop.Text;

/// <summary>
/// Lays text out in Raylib's built-in pixel font, for a system with no font of its own: broken into lines at the
/// box width, the way the painted labels are, so that a label sized by this layout fits the box it is drawn in.
/// </summary>
internal sealed class PixelTextLayout
{
    /// <summary>A line's height as a multiple of the font size.</summary>
    public const float LineHeight = 1.2f;

    private readonly Func<string, int, float> lineWidth;

    /// <param name="lineWidth">The drawn width of one line at a font size in pixels.</param>
    public PixelTextLayout(Func<string, int, float> lineWidth) => this.lineWidth = lineWidth;

    /// <summary>Close to the built-in font's widths, for where it cannot be asked (no window).</summary>
    public static PixelTextLayout Estimated { get; } = new((line, size) => line.Length * size * 0.6f);

    public float LineWidth(string line, int sizePx) => lineWidth(line, sizePx);

    /// <summary>The lines as drawn: the text's own line breaks, then breaks at spaces where a line would pass <paramref name="wrapWidth"/> (0: never).</summary>
    public List<string> Lines(string text, int sizePx, int wrapWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (wrapWidth <= 0)
            {
                lines.Add(paragraph);
                continue;
            }

            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && lineWidth(candidate, sizePx) > wrapWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }

            lines.Add(line);
        }

        return lines;
    }

    public Vector2 Measure(string text, TextStyle style)
    {
        var lines = Lines(text, style.SizePx, style.WrapWidthPx);
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, lineWidth(line, style.SizePx));
        }

        return new Vector2(widest, lines.Count * style.SizePx * LineHeight);
    }
}
