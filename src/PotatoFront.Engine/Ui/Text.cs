using System.Numerics;
namespace PotatoFront.Platform;

/// <summary>
/// A label. With best fit on, the largest size from <see cref="resizeTextMinSize"/> to
/// <see cref="resizeTextMaxSize"/> that fits the rect is used; it is measured again only when the text, the
/// sizes, the style or the rect change.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";

    /// <summary>Null: the default sans font.</summary>
    public Font? font;

    public int fontSize = 14;
    public FontStyle fontStyle = FontStyle.Normal;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;

    private FitKey fitKey;
    private int fitSize;

    public Text() => color = new Color(0.196f, 0.196f, 0.196f);

    /// <summary>The size drawn: the best fit when it is on, else <see cref="fontSize"/>.</summary>
    public int fontSizeUsed => resizeTextForBestFit ? BestFit() : fontSize;

    /// <summary>Width and height of the text at the size drawn, in canvas units, wrapped to the rect when wrapping.</summary>
    public Vector2 preferredSize => Measurer.Measure(text ?? "", font?.name, fontSizeUsed, fontStyle, WrapWidth);

    internal override void Draw(IRenderer renderer)
    {
        var c = DrawColor;
        if (c.a <= 0f || string.IsNullOrEmpty(text)) return;
        var rect = PixelRect(out _, out _);
        var pixels = fontSizeUsed * MathF.Abs(transform.lossyScale.Y);
        renderer.DrawText(new TextDraw(rect, text, font?.name, pixels, c, alignment, fontStyle, horizontalOverflow == HorizontalWrapMode.Wrap));
    }

    private float WrapWidth => horizontalOverflow == HorizontalWrapMode.Wrap ? Math.Max(1f, rectTransform.Size.X) : 0f;

    private ITextMeasurer Measurer => gameObject.engine.TextMeasurer;

    private int BestFit()
    {
        var size = rectTransform.Size;
        var scale = MathF.Abs(transform.lossyScale.Y);
        if (scale <= 0f) scale = 1f;
        var key = new FitKey(text ?? "", font?.name, fontStyle, resizeTextMinSize, resizeTextMaxSize, size, horizontalOverflow, scale);
        if (key.Equals(fitKey) && fitSize > 0) return fitSize;
        fitKey = key;
        fitSize = Search(key.text, size * scale, scale);
        return fitSize;
    }

    /// <summary>
    /// Binary search: the measured size grows with the font size. Sizes are tried at the pixel size they are drawn
    /// at, in the rect's pixels, since a glyph rounded to whole pixels can be wider than its share of the scaled size.
    /// </summary>
    private int Search(string value, Vector2 size, float scale)
    {
        var lo = Math.Max(1, resizeTextMinSize);
        var hi = Math.Max(lo, resizeTextMaxSize);
        if (value.Length == 0) return hi;
        var wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? Math.Max(1f, size.X) : 0f;
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var m = Measurer.Measure(value, font?.name, mid * scale, fontStyle, wrap);
            if (m.X <= size.X + 0.01f && m.Y <= size.Y + 0.01f)
            {
                best = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return best;
    }

    private readonly record struct FitKey(string text, string? font, FontStyle style, int min, int max, Vector2 size, HorizontalWrapMode wrap, float scale);
}
