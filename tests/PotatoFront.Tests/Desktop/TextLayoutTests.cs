using PotatoFront.Desktop.Text;
using Xunit;

namespace PotatoFront.Tests.Desktop;

public sealed class TextLayoutTests : IDisposable
{
    private readonly FontLibrary fonts = new(_ => { });
    private readonly TextLayout layout;

    public TextLayoutTests() => layout = new TextLayout(fonts);

    public void Dispose() => layout.Dispose();

    [Fact]
    public void A_long_label_breaks_at_spaces_to_fit_its_box()
    {
        if (!fonts.HasSystemFont)
        {
            return;
        }

        const string text = "Not Enough Potatoes to place this countryball here";
        var style = new TextStyle("", 24, false, TextHAlign.Left, WrapWidthPx: 200);
        var block = layout.Layout(text, style);

        Assert.True(block.Lines.Count > 1);
        Assert.All(block.Lines, line => Assert.True(line.Width <= 200, $"line of {line.Width} px"));
        var rejoined = string.Join(" ", block.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))));
        Assert.Equal(text, rejoined);
    }

    [Fact]
    public void Letters_the_label_font_lacks_are_drawn_with_a_font_that_has_them()
    {
        var primary = fonts.Primary("", bold: false);
        var bengali = fonts.Cover(primary, 0x0995, bold: false);
        if (bengali == primary)
        {
            return; // no Bengali font on this machine; CI installs one.
        }

        var block = layout.Layout("Level বাংলা", new TextStyle("", 24, false, TextHAlign.Left, 0));
        var runs = block.Lines[0].Runs;
        Assert.Equal(2, runs.Count);
        Assert.Equal("Level ", runs[0].Text);
        Assert.Equal(primary, runs[0].Typeface);
        Assert.Equal(bengali, runs[1].Typeface);
    }
}
