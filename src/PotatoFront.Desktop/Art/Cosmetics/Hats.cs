/*
 * Draws headwear as layers of simple shapes through a SkinPen, in units of the ball's radius, so
 * the same numbers serve at any picture size. Each public method is one complete hat with the
 * signature that SkinPainter's table expects, and none depends on another having run. Within a
 * method the order of calls matters, since later shapes cover earlier ones: bands hide joins, and
 * the sheen goes over the cloth.
 */
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Cosmetics;

/// <summary>Hats that sit on top of the ball.</summary>
internal static class Hats
{
    private static readonly SKColor Gold = new(244, 196, 48);
    private static readonly SKColor DarkGold = new(196, 140, 20);

    public static void Crown(SkinPen p)
    {
        p.Shape(Gold, true, (-0.62f, -0.72f), (-0.72f, -1.55f), (-0.36f, -1.12f), (0f, -1.72f), (0.36f, -1.12f), (0.72f, -1.55f), (0.62f, -0.72f));
        // The band comes after the spiked outline so that it hides the outline's lower edge at y =
        // -0.72.
        p.Round(DarkGold, -0.66f, -0.92f, 0.66f, -0.66f, 0.08f);
        p.Dot(new SKColor(200, 20, 50), 0f, -0.79f, 0.09f, true);
        p.Dot(new SKColor(240, 240, 250), -0.4f, -0.79f, 0.07f, true);
        p.Dot(new SKColor(240, 240, 250), 0.4f, -0.79f, 0.07f, true);
        // These are the three tall tips of the outline above, so the two sets of coordinates must
        // move together.
        foreach (var (x, y) in new[] { (-0.72f, -1.55f), (0f, -1.72f), (0.72f, -1.55f) }) p.Dot(Gold, x, y, 0.1f, true);
    }

    public static void HockeyHelmet(SkinPen p)
    {
        var blue = new SKColor(17, 69, 126);
        // Even positions are points on the outline and odd ones are controls. The eleven pairs
        // make a start and five curves, the last ending at the start again. An even count would
        // leave the last pair undrawn.
        p.Curved(blue, true, (-1.08f, -0.2f), (-1.15f, -1.3f), (0f, -1.3f), (1.15f, -1.3f), (1.08f, -0.2f), (0.9f, -0.55f), (0.55f, -0.62f),
            (0f, -0.75f), (-0.55f, -0.62f), (-0.9f, -0.55f), (-1.08f, -0.2f));
        p.Line(new SKColor(215, 20, 26), 0.16f, -0.02f, -1.26f, -0.02f, -0.74f);
        p.Line(Color(255, 255, 255), 0.06f, -0.2f, -1.22f, -0.2f, -0.72f);
        p.Line(Color(255, 255, 255), 0.06f, 0.16f, -1.22f, 0.16f, -0.72f);
        p.Oval(new SKColor(12, 48, 90), -1.12f, -0.5f, -0.78f, -0.05f);
        p.Sheen(-0.7f, -1.22f, 0.2f, -0.8f);
    }

    public static void CordobaHat(SkinPen p)
    {
        var black = new SKColor(28, 28, 32);
        p.Oval(black, -1.3f, -0.95f, 1.3f, -0.62f);
        // The crown's base at y = -0.8 falls inside the brim's oval, so the crown, drawn second,
        // seems to stand in it.
        p.Shape(black, true, (-0.6f, -0.8f), (-0.56f, -1.5f), (0.56f, -1.5f), (0.6f, -0.8f));
        p.Round(new SKColor(170, 21, 27), -0.6f, -0.98f, 0.6f, -0.84f, 0.02f, false);
        p.Sheen(-0.5f, -1.48f, 0.1f, -1.1f, 40);
    }

    public static void AlpineHat(SkinPen p)
    {
        var felt = new SKColor(46, 94, 62);
        p.Curved(felt, true, (-1.15f, -0.72f), (0f, -1.05f), (1.15f, -0.72f), (0f, -0.5f), (-1.15f, -0.72f));
        p.Curved(felt, true, (-0.6f, -0.8f), (-0.62f, -1.6f), (0f, -1.45f), (0.62f, -1.6f), (0.6f, -0.8f), (0f, -0.72f), (-0.6f, -0.8f));
        p.Line(new SKColor(120, 78, 40), 0.12f, -0.58f, -0.88f, 0.58f, -0.88f);
        // A feather tucked into the band.
        p.Curved(new SKColor(235, 232, 222), true, (0.45f, -0.9f), (0.6f, -1.7f), (1.05f, -2.0f), (0.8f, -1.35f), (0.45f, -0.9f));
        p.Line(new SKColor(150, 140, 120), 0.03f, 0.5f, -1f, 0.95f, -1.85f);
    }

    public static void Fez(SkinPen p)
    {
        var red = new SKColor(196, 22, 36);
        p.Shape(red, true, (-0.55f, -0.78f), (-0.42f, -1.62f), (0.42f, -1.62f), (0.55f, -0.78f));
        // This oval is centred on y = -1.62 and is as wide as the top edge of the body, which
        // turns that flat edge into a round lid.
        p.Oval(new SKColor(150, 14, 26), -0.42f, -1.7f, 0.42f, -1.54f);
        p.Line(new SKColor(20, 20, 24), 0.05f, 0f, -1.62f, 0.5f, -1.5f);
        // The thick tassel starts exactly where the thin cord ends, at (0.5, -1.5).
        p.Line(new SKColor(20, 20, 24), 0.12f, 0.5f, -1.5f, 0.55f, -1.05f);
        p.Sheen(-0.45f, -1.55f, 0f, -0.9f, 50);
    }

    public static void Papakha(SkinPen p)
    {
        var wool = new SKColor(44, 40, 38);
        var curl = new SKColor(92, 86, 80);
        p.Round(wool, -0.74f, -1.6f, 0.74f, -0.66f, 0.3f);
        // Tight curls of sheepskin, row on row, each overlapping the last.
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 7; col++)
            {
                // Odd rows shift by half a step. Their seventh curl would land at x = 0.7, past
                // the limit of 0.64, so they hold six curls while even rows hold seven, ending at
                // 0.6.
                var x = -0.6f + col * 0.2f + (row % 2) * 0.1f;
                if (x > 0.64f) continue;
                p.Dot(curl, x, -1.48f + row * 0.19f, 0.085f);
                // A smaller dot in the wool's colour, slightly off centre, leaves an uneven ring
                // that looks like a curl.
                p.Dot(wool, x + 0.02f, -1.46f + row * 0.19f, 0.035f);
            }
        }
        p.Sheen(-0.6f, -1.58f, 0.2f, -1.1f, 40);
    }

    public static void Ushanka(SkinPen p)
    {
        var fur = new SKColor(120, 84, 56);
        var light = new SKColor(170, 132, 96);
        // The ear flaps go first so that the fur band, drawn later, covers their upper ends.
        p.Round(fur, -1.1f, -0.75f, -0.72f, 0.15f, 0.18f);
        p.Round(fur, 0.72f, -0.75f, 1.1f, 0.15f, 0.18f);
        p.Curved(new SKColor(96, 70, 50), true, (-0.95f, -0.62f), (-1f, -1.45f), (0f, -1.45f), (1f, -1.45f), (0.95f, -0.62f), (0f, -0.75f), (-0.95f, -0.62f));
        p.Round(light, -1f, -0.95f, 1f, -0.6f, 0.18f);
        p.Sheen(-0.6f, -1.38f, 0.2f, -1f, 50);
    }

    public static void Beret(SkinPen p)
    {
        var navy = new SKColor(24, 30, 58);
        p.Curved(navy, true, (-1.05f, -0.62f), (-1.15f, -1.35f), (0.1f, -1.32f), (1.1f, -1.3f), (0.95f, -0.72f), (0f, -0.78f), (-1.05f, -0.62f));
        // The stalk begins just inside the top of the cloth and shares its colour, so no gap
        // shows.
        p.Line(navy, 0.1f, 0.08f, -1.3f, 0.12f, -1.48f);
        p.Sheen(-0.7f, -1.28f, 0.1f, -0.95f, 40);
    }

    private static SKColor Color(byte r, byte g, byte b) => new(r, g, b);
}
