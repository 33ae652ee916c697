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
    private readonly PixelTextLayout pixel;
    private readonly Dictionary<(string Text, TextStyle Style), Vector2> sizes = new();

    /// <param name="layout">Null when the system has no font: text is then sized in the pixel font.</param>
    /// <param name="pixel">The pixel font's layout; without one its sizes are estimated.</param>
    public TextMeasurer(TextLayout? layout, PixelTextLayout? pixel = null)
    {
        this.layout = layout;
        this.pixel = pixel ?? PixelTextLayout.Estimated;
    }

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

        size = layout is null ? pixel.Measure(text, style) : Exact(text, style);
        sizes[(text, style)] = size;
        return size;
    }

    private Vector2 Exact(string text, TextStyle style)
    {
        var block = layout!.Layout(text, style);
        return new Vector2(block.Width, block.Height);
    }
}
