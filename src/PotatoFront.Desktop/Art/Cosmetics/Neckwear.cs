/*
 * Draws what is worn around the face and neck, each method being one complete item built from
 * SkinPen calls in ball units. The items share no state, and the later shapes of each cover the
 * earlier ones.
 */
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Cosmetics;

/// <summary>What a ball wears below the crown of its head: a scarf, a headband, glasses.</summary>
internal static class Neckwear
{
    public static void Scarf(SkinPen p)
    {
        var green = new SKColor(0, 151, 57);
        var yellow = new SKColor(254, 221, 0);
        p.Curved(green, true, (-1.02f, 0.25f), (0f, 0.62f), (1.02f, 0.25f), (1.05f, 0.55f), (0.95f, 0.72f), (0f, 1.05f), (-0.95f, 0.72f),
            (-1.05f, 0.55f), (-1.02f, 0.25f));
        p.Line(yellow, 0.09f, -0.9f, 0.55f, 0.9f, 0.55f);
        // The hanging end is drawn after the wrap and its stripe so that it falls over both.
        p.Shape(green, true, (0.45f, 0.7f), (0.85f, 0.68f), (0.95f, 1.55f), (0.55f, 1.6f));
        p.Line(yellow, 0.08f, 0.58f, 1.05f, 0.9f, 1.03f);
        // Four threads at x = 0.6, 0.7, 0.8 and 0.9 start at the hem of the hanging end.
        for (var i = 0; i < 4; i++) p.Line(yellow, 0.04f, 0.6f + i * 0.1f, 1.58f, 0.6f + i * 0.1f, 1.72f);
    }

    public static void Hachimaki(SkinPen p)
    {
        var white = new SKColor(248, 248, 250);
        p.Curved(white, true, (-1f, -0.52f), (0f, -0.78f), (1f, -0.52f), (1f, -0.34f), (0.98f, -0.3f), (0f, -0.58f), (-0.98f, -0.3f), (-1f, -0.34f),
            (-1f, -0.52f));
        p.Dot(new SKColor(188, 0, 45), 0f, -0.6f, 0.1f);
        // The knot at the side, with its two tails in the wind.
        p.Dot(white, 1.02f, -0.42f, 0.12f, true);
        // Both tails start at the knot and are drawn over it, so no gap shows between them.
        p.Shape(white, true, (1.08f, -0.45f), (1.62f, -0.78f), (1.66f, -0.6f), (1.12f, -0.35f));
        p.Shape(white, true, (1.08f, -0.38f), (1.58f, -0.28f), (1.55f, -0.1f), (1.05f, -0.28f));
    }

    public static void Sunglasses(SkinPen p)
    {
        var frame = new SKColor(20, 20, 24);
        p.Round(new SKColor(32, 36, 48), -0.48f, -0.36f, -0.02f, 0.1f, 0.14f);
        p.Round(new SKColor(32, 36, 48), 0.08f, -0.36f, 0.54f, 0.1f, 0.14f);
        // The bridge spans exactly the gap between the lenses, from x = -0.02 to 0.08; moving a
        // lens means moving it too.
        p.Line(frame, 0.08f, -0.02f, -0.22f, 0.08f, -0.22f);
        p.Line(frame, 0.07f, -0.48f, -0.24f, -0.9f, -0.34f);
        p.Line(frame, 0.07f, 0.54f, -0.24f, 0.92f, -0.34f);
        p.Sheen(-0.44f, -0.34f, -0.18f, -0.12f, 110);
        p.Sheen(0.12f, -0.34f, 0.38f, -0.12f, 110);
    }
}
