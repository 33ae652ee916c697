/*
 * Looks up the part of the key after the prefix in a table of drawing methods and runs the one it
 * finds with a pen scaled to the ball.
 */
using PotatoFront.Scenes;
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Cosmetics;

/// <summary>"skin/REFER": what a countryball wears over its ball, in keeping with its country.</summary>
public sealed class SkinPainter : ISpritePainter
{
    /// <summary>
    /// Adding an entry here is enough to dress another country, as CanPaint and Dressed both read
    /// this table. Names must match in case.
    /// </summary>
    private static readonly Dictionary<string, Action<SkinPen>> Wear = new(StringComparer.Ordinal)
    {
        ["poland"] = Hats.Crown,
        ["brazil"] = Neckwear.Scarf,
        ["czechia"] = Hats.HockeyHelmet,
        ["spain"] = Hats.CordobaHat,
        ["germany"] = Hats.AlpineHat,
        ["turkey"] = Hats.Fez,
        ["georgia"] = Hats.Papakha,
        ["russia"] = Hats.Ushanka,
        ["uk"] = TallHats.Bearskin,
        ["france"] = Hats.Beret,
        ["usa"] = TallHats.CowboyHat,
        ["japan"] = Neckwear.Hachimaki,
        ["india"] = TallHats.Turban,
        ["italy"] = Neckwear.Sunglasses,
        ["norway"] = TallHats.BobbleHat,
        ["cuba"] = TallHats.PanamaHat,
    };

    public static IEnumerable<string> Dressed => Wear.Keys;

    public bool CanPaint(string key) =>
        key.StartsWith(SkinShelf.Prefix, StringComparison.Ordinal) && Wear.ContainsKey(key[SkinShelf.Prefix.Length..]);

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var side = Math.Min(widthPx, heightPx);
        // This is the ball's radius in pixels. With a scale of 1.5, a side of 200 gives 200 * 0.45
        // / 1.5 = 60, which is 0.3 of the side.
        var pen = new SkinPen(canvas, widthPx / 2f, heightPx / 2f, side * 0.45f / SkinShelf.Scale);
        Wear[key[SkinShelf.Prefix.Length..]](pen);
    }
}
