using PotatoFront.Desktop.Text;
using SkiaSharp;

namespace PotatoFront.Tests.Desktop;

/// <summary>Runs only where the system has a font for Bengali; .ci/run installs one.</summary>
public sealed class BengaliFontFactAttribute : FactAttribute
{
    public BengaliFontFactAttribute()
    {
        var fonts = new FontLibrary(_ => { });
        var primary = fonts.Primary(BengaliShapingTests.FontName, bold: false);
        if (!new SKFont(fonts.Cover(primary, 0x0995, bold: false)).ContainsGlyph(0x0995))
        {
            Skip = "no font for Bengali is installed (fonts-lohit-beng-bengali or fonts-noto-core)";
        }
    }
}

public sealed class BengaliShapingTests : IDisposable
{
    public static readonly string FontName = TestContent.Game.Localisation.Record("bn")!.font;

    readonly FontLibrary fonts = new(_ => { });
    readonly TextLayout layout;

    public BengaliShapingTests() => layout = new TextLayout(fonts);

    public void Dispose() => layout.Dispose();

    /// <summary>The glyphs HarfBuzz gives for a text, in visual order, with the typeface the label draws it in.</summary>
    (ushort[] glyphs, SKFont font) Shape(string text)
    {
        var style = new TextStyle(FontName, 32, false, TextHAlign.Left, 0);
        var run = Assert.Single(layout.Layout(text, style).Lines[0].Runs);
        var font = TextLayout.MakeFont(run.Typeface, style);
        var glyphs = layout.Shaper(run.Typeface).Shape(text, font).Codepoints.Select(g => (ushort)g).ToArray();
        return (glyphs, font);
    }

    [BengaliFontFact]
    public void A_conjunct_shapes_to_one_glyph_of_its_own()
    {
        // ক + virama + ষ is the conjunct ক্ষ, drawn as one letter, not as ক, a virama and ষ side by side.
        var (glyphs, font) = Shape("\u0995\u09CD\u09B7");
        var glyph = Assert.Single(glyphs);
        Assert.NotEqual(font.GetGlyph(0x0995), glyph);
        Assert.NotEqual(font.GetGlyph(0x09B7), glyph);
        Assert.NotEqual(0, glyph);
    }

    [BengaliFontFact]
    public void The_vowel_sign_i_is_drawn_before_the_consonant_it_follows()
    {
        // কি is typed ক then ি, and read with ি on the left.
        var (glyphs, font) = Shape("\u0995\u09BF");
        Assert.Equal([font.GetGlyph(0x09BF), font.GetGlyph(0x0995)], glyphs);
    }
}
