using PotatoFront.Desktop.Text;

namespace PotatoFront.Tests.Desktop;

/// <summary>With no system font, labels are sized in the pixel font the way they are drawn, wrapped at their box.</summary>
public sealed class PixelTextLayoutTests
{
    // A font whose letters are each as wide as the size: easy widths to check by eye.
    static readonly PixelTextLayout Square = new((line, size) => line.Length * size);

    [Fact]
    public void A_wrapped_label_fits_its_box_and_its_height_counts_every_line()
    {
        var style = new TextStyle("", 10, false, TextHAlign.Center, WrapWidthPx: 200);
        const string text = "Do you enjoy the game? Rate it and tell us what you think of it";

        var lines = Square.Lines(text, style.SizePx, style.WrapWidthPx);
        var size = new TextMeasurer(null, Square).Measure(text, style);

        Assert.True(lines.Count > 1);
        Assert.All(lines, line => Assert.True(Square.LineWidth(line, 10) <= 200, line));
        Assert.True(size.X <= 200);
        Assert.Equal(lines.Count * 10 * PixelTextLayout.LineHeight, size.Y, 3);
        Assert.Equal(text, string.Join(" ", lines));
    }

    [Theory]
    [InlineData("one line", 0, "one line")]
    [InlineData("first\nsecond line", 0, "first|second line")]
    [InlineData("first\nsecond line", 70, "first|second|line")]
    [InlineData("unbreakable", 30, "unbreakable")]
    public void Lines_break_at_the_text_s_own_breaks_then_at_spaces(string text, int wrap, string expected) =>
        Assert.Equal(expected, string.Join("|", Square.Lines(text, 10, wrap)));

    [Fact]
    public void Without_the_font_to_ask_an_unwrapped_label_keeps_its_estimated_size()
    {
        var size = new TextMeasurer(null).Measure("Play\nShop", new TextStyle("", 20, false, TextHAlign.Left, 0));

        Assert.Equal(4 * 20 * 0.6f, size.X, 3);
        Assert.Equal(2 * 20 * 1.2f, size.Y, 3);
    }
}
