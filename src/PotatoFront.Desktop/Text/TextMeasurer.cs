using System.Numerics;

namespace PotatoFront.Desktop.Text;

/// <summary>
/// Sizes text the way the painter will draw it, for labels that fit their text to their box. Results
/// are remembered because best-fit sizing asks the same questions frame after frame.
/// </summary>
internal sealed class TextMeasurer
{
    private const int MaxRemembered = 4096;

    private readonly TextLayout? layout;
    private readonly Dictionary<(string Text, TextStyle Style), Vector2> sizes = new();

    /// <param name="layout">Null when the system has no font: sizes are then estimated.</param>
    public TextMeasurer(TextLayout? layout) => this.layout = layout;

    public Vector2 Measure(string text, TextStyle style)
    {
        if (sizes.TryGetValue((text, style), out var size))
        {
            return size;
        }

        if (sizes.Count >= MaxRemembered)
        {
            sizes.Clear();
        }

        size = layout is null ? Estimate(text, style) : Exact(text, style);
        sizes[(text, style)] = size;
        return size;
    }

    private Vector2 Exact(string text, TextStyle style)
    {
        var block = layout!.Layout(text, style);
        return new Vector2(block.Width, block.Height);
    }

    // Matches Raylib's built-in font closely enough for layout when nothing better exists.
    private static Vector2 Estimate(string text, TextStyle style)
    {
        var lines = text.Split('\n');
        var longest = 0;
        foreach (var line in lines)
        {
            longest = Math.Max(longest, line.Length);
        }

        return new Vector2(longest * style.SizePx * 0.6f, lines.Length * style.SizePx * 1.2f);
    }
}
