using System.Numerics;
using PotatoFront.Desktop.Text;
using PotatoFront.Platform;
namespace PotatoFront.Desktop.RaylibHost;

/// <summary>Sizes labels with the same shaping the painter uses, so best-fit text fits what is drawn.</summary>
internal sealed class SkiaTextMeasurer : ITextMeasurer
{
    private readonly TextMeasurer measurer;

    public SkiaTextMeasurer(TextMeasurer measurer) => this.measurer = measurer;

    public Vector2 Measure(string text, string? font, float size, FontStyle style, float wrapWidth) =>
        measurer.Measure(text, new TextStyle(
            font ?? "",
            (int)MathF.Round(size),
            style is FontStyle.Bold or FontStyle.BoldAndItalic,
            TextHAlign.Left,
            wrapWidth > 0 ? (int)MathF.Ceiling(wrapWidth) : 0,
            style is FontStyle.Italic or FontStyle.BoldAndItalic));
}
