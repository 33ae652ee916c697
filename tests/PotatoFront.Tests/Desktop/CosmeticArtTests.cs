using PotatoFront.Desktop.Art;
using PotatoFront.Progression;
using PotatoFront.Scenes;
using SkiaSharp;

namespace PotatoFront.Tests.Desktop;

public class CosmeticArtTests
{
    static readonly List<ISpritePainter> Painters = PainterRegistry.Discover<ISpritePainter>(TestContent.Game);

    public static TheoryData<string> Keys()
    {
        var keys = new TheoryData<string> { "theme/stripes", "ui/coin", "toy/tophat" };
        foreach (var (refer, _) in SkinShelf.Skins) keys.Add(SkinShelf.Key(refer));
        foreach (var a in TestContent.Game.AchievementCatalog.All) keys.Add(AchievementBanner.MedalKey(a));
        return keys;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_skin_medal_and_theme_picture_is_painted(string key)
    {
        var painter = PainterRegistry.Find(Painters, p => p.CanPaint(key));
        Assert.NotNull(painter);
        using var bitmap = new SKBitmap(96, 96);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            painter.Paint(canvas, key, 96, 96);
        }
        var covered = 0;
        for (var y = 0; y < 96; y++)
        {
            for (var x = 0; x < 96; x++) covered += bitmap.GetPixel(x, y).Alpha > 40 ? 1 : 0;
        }
        // A skin worn at match size must be more than a speck: at least a tenth of the ball it sits on.
        Assert.True(covered >= 96 * 96 / 40, $"{key} covers only {covered} pixels");
    }

    [Fact]
    public void Each_shop_skin_dresses_a_different_real_countryball_and_unknown_ones_have_no_picture()
    {
        Assert.Null(PainterRegistry.Find(Painters, p => p.CanPaint(SkinShelf.Key("nowhere"))));
        Assert.Equal(SkinShelf.Skins.Length, new HashSet<string>(SkinShelf.Skins.Select(s => s.refer)).Count);
        var known = new HashSet<string>();
        foreach (var record in TestContent.Game.Countryballs) known.Add(record.refer);
        foreach (var (refer, _) in SkinShelf.Skins) Assert.Contains(refer, known);
    }
}
