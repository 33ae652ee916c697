using PotatoFront.Desktop.Art;
using PotatoFront.Desktop.Audio;
using SkiaSharp;
using Xunit;

namespace PotatoFront.Tests.Desktop;

public class PaintingTests
{
    private static readonly List<ISpritePainter> Painters = PainterRegistry.Discover<ISpritePainter>(TestContent.Game);

    [Theory]
    [InlineData("ui/panel")]
    [InlineData("ui/button")]
    [InlineData("ui/circle")]
    [InlineData("ui/ring")]
    [InlineData("ui/checkmark")]
    [InlineData("ui/arrow")]
    [InlineData("ui/padlock")]
    [InlineData("ui/star")]
    [InlineData("fx/particle")]
    [InlineData("fx/glow")]
    public void Each_common_sprite_has_a_painter_that_draws_something(string key)
    {
        var painter = PainterRegistry.Find(Painters, p => p.CanPaint(key));
        Assert.NotNull(painter);
        using var bitmap = new SKBitmap(64, 64);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            painter.Paint(canvas, key, 64, 64);
        }

        var covered = 0;
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                covered += bitmap.GetPixel(x, y).Alpha > 0 ? 1 : 0;
            }
        }

        Assert.InRange(covered, 64, 64 * 64);
    }

    static byte[] Pill(string key)
    {
        var painter = PainterRegistry.Find(Painters, p => p.CanPaint(key));
        Assert.NotNull(painter);
        using var bitmap = new SKBitmap(240, 60);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            painter.Paint(canvas, key, 240, 60);
        }
        return bitmap.Bytes;
    }

    [Fact]
    public void A_category_pill_paints_its_name_in_the_language_its_key_names()
    {
        var english = Pill("category/Passive");
        Assert.NotEqual(english, Pill("category/Passive/ru"));
        Assert.NotEqual(english, Pill("category/Passive/bn"));
        // A language without a table paints the English name.
        Assert.Equal(english, Pill("category/Passive/xx"));
        Assert.Null(PainterRegistry.Find(Painters, p => p.CanPaint("category/Sideways/ru")));
    }

    [Fact]
    public void Unknown_keys_have_no_painter()
    {
        Assert.Null(PainterRegistry.Find(Painters, p => p.CanPaint("no/such-sprite")));
    }

    [Theory]
    [InlineData(1f, 10f, 16, 16)]
    [InlineData(1f, 100f, 128, 128)]
    [InlineData(2f, 100f, 128, 64)]
    [InlineData(0.5f, 100f, 64, 128)]
    [InlineData(1f, 5000f, 1024, 1024)]
    [InlineData(1000f, 100f, 128, 2)]
    public void Sprites_are_painted_at_a_power_of_two_at_least_as_large_as_drawn(float aspect, float drawnPx, int w, int h)
    {
        Assert.Equal((w, h), SpriteAtlas.PaintSize(aspect, drawnPx));
    }

    [Theory]
    [InlineData("ui/click")]
    [InlineData("ui/pop")]
    public void Common_sounds_are_short_audible_and_never_clip(string key)
    {
        var synth = PainterRegistry.Find(PainterRegistry.Discover<ISoundSynth>(), s => s.CanSynth(key));
        Assert.NotNull(synth);
        var samples = synth.Synth(key, 44100);
        Assert.InRange(samples.Length, 441, 44100);
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        Assert.InRange(peak, 0.1f, 1f);
    }
}
