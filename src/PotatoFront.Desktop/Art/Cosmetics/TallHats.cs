/*
 * Draws further headwear for SkinPainter's table, in the same ball units and with the same
 * signature as the other wear. Each method stands alone and builds its hat from back to front, so
 * trims, jewels and bands must stay after the body they sit on.
 */
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Cosmetics;

/// <summary>Hats with a tall crown or a wide brim.</summary>
internal static class TallHats
{
    public static void Bearskin(SkinPen p)
    {
        var fur = new SKColor(22, 20, 22);
        p.Round(fur, -0.8f, -2.05f, 0.8f, -0.6f, 0.7f);
        var strand = new SKColor(60, 56, 60);
        // The strands spread slightly towards the bottom: the first runs from x = -0.45 to -0.5
        // and the last from 0.43 to 0.46.
        for (var i = 0; i < 5; i++) p.Line(strand, 0.04f, -0.45f + i * 0.22f, -1.8f, -0.5f + i * 0.24f, -0.95f);
        p.Line(new SKColor(230, 180, 40), 0.08f, -0.78f, -0.7f, -0.9f, 0.2f);
    }

    public static void CowboyHat(SkinPen p)
    {
        var leather = new SKColor(140, 92, 52);
        var dark = new SKColor(104, 66, 36);
        // The brim's ends are at y = -1.05, above its middle at -0.62, so it curls up at the
        // sides.
        p.Curved(leather, true, (-1.45f, -1.05f), (-1.2f, -0.55f), (0f, -0.62f), (1.2f, -0.55f), (1.45f, -1.05f), (0f, -0.82f), (-1.45f, -1.05f));
        // The control at (0, -1.42) lies below the points on either side of it, which presses the
        // dent into the top of the crown.
        p.Curved(leather, true, (-0.62f, -0.78f), (-0.7f, -1.7f), (-0.2f, -1.55f), (0f, -1.42f), (0.2f, -1.55f), (0.7f, -1.7f), (0.62f, -0.78f),
            (0f, -0.72f), (-0.62f, -0.78f));
        p.Line(dark, 0.14f, -0.6f, -0.9f, 0.6f, -0.9f);
        p.Sheen(-0.55f, -1.6f, 0f, -1.05f, 45);
    }

    public static void Turban(SkinPen p)
    {
        var saffron = new SKColor(244, 150, 38);
        var fold = new SKColor(205, 110, 20);
        p.Curved(saffron, true, (-1.05f, -0.5f), (-1.2f, -1.6f), (0f, -1.62f), (1.2f, -1.6f), (1.05f, -0.5f), (0f, -0.72f), (-1.05f, -0.5f));
        // Each fold rises less than the one below it: 0.33, then 0.25, then 0.17.
        for (var i = 0; i < 3; i++) p.Line(fold, 0.05f, -0.95f, -0.72f - i * 0.28f, 0.85f, -1.05f - i * 0.2f);
        p.Dot(new SKColor(236, 236, 246), 0f, -0.98f, 0.13f, true);
        // The smaller green dot leaves a pale ring 0.06 wide as the jewel's setting.
        p.Dot(new SKColor(30, 130, 70), 0f, -0.98f, 0.07f);
        p.Curved(new SKColor(250, 235, 215), true, (0.05f, -1.05f), (0.1f, -1.6f), (0.3f, -1.75f), (0.25f, -1.3f), (0.05f, -1.05f));
    }

    public static void BobbleHat(SkinPen p)
    {
        var red = new SKColor(186, 12, 47);
        var navy = new SKColor(0, 32, 91);
        p.Curved(red, true, (-0.98f, -0.55f), (-1.05f, -1.55f), (0f, -1.55f), (1.05f, -1.55f), (0.98f, -0.55f), (0f, -0.68f), (-0.98f, -0.55f));
        p.Round(Snow, -1f, -0.85f, 1f, -0.52f, 0.12f);
        // Seven dots 0.26 apart run from x = -0.78 to 0.78, centred on the cuff.
        for (var i = 0; i < 7; i++) p.Dot(navy, -0.78f + i * 0.26f, -0.69f, 0.06f);
        p.Line(Snow, 0.08f, -0.75f, -1.12f, 0.75f, -1.12f);
        p.Dot(Snow, 0f, -1.62f, 0.28f, true);
    }

    public static void PanamaHat(SkinPen p)
    {
        var straw = new SKColor(226, 204, 150);
        var weave = new SKColor(196, 172, 118);
        p.Oval(straw, -1.25f, -1f, 1.25f, -0.58f);
        p.Curved(straw, true, (-0.6f, -0.8f), (-0.62f, -1.55f), (0f, -1.42f), (0.62f, -1.55f), (0.6f, -0.8f), (0f, -0.74f), (-0.6f, -0.8f));
        // The last weave line is at y = -0.99, just above the band's top edge at -0.98.
        for (var i = 0; i < 4; i++) p.Line(weave, 0.03f, -0.5f, -1.35f + i * 0.12f, 0.5f, -1.35f + i * 0.12f);
        p.Round(new SKColor(30, 30, 34), -0.62f, -0.98f, 0.62f, -0.82f, 0.03f, false);
    }

    private static SKColor Snow => new(246, 246, 250);
}
