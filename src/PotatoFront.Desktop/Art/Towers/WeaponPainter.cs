/*
 * Paints weapon sprites in code from rounded boxes, circles, glows and paths. Paint wraps the
 * canvas in a Pen, cuts the prefix off the key and hands the pen to the method for that weapon.
 * Those methods give positions as fractions of the picture, y running downwards, and the Pen turns
 * them into pixels and takes its paints from Shapes. Nothing is kept between calls. Later parts
 * cover earlier ones, so the order of calls within a weapon matters.
 */
using PotatoFront.Content;
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Towers;

/// <summary>"weapon/NAME": the weapon a shooting countryball holds, pointing along +x.</summary>
public sealed class WeaponPainter : ISpritePainter
{
    private static readonly SKColor Steel = new(92, 98, 108);
    private static readonly SKColor SteelLight = new(160, 168, 180);
    private static readonly SKColor Gunmetal = new(45, 48, 55);
    private static readonly SKColor Wood = new(140, 86, 42);
    private static readonly SKColor WoodLight = new(186, 124, 66);
    /// <summary>
    /// Launcher and Mortar derive their darker shades from this colour, so changing it recolours
    /// both of them as a whole.
    /// </summary>
    private static readonly SKColor Olive = new(96, 110, 56);
    /// <summary>
    /// Besides being passed as a colour by the weapons, this is the outline Pen.Box gives to every
    /// box.
    /// </summary>
    private static readonly SKColor Rim = new(20, 20, 24);

    /// <summary>
    /// Only the prefix is checked, with exact case, so a name without a drawing of its own is
    /// accepted too and ends in the default case of Paint.
    /// </summary>
    public bool CanPaint(string key) => key.StartsWith(TowerArt.WeaponPrefix, StringComparison.Ordinal);

    /// <summary>
    /// The key must have passed CanPaint: the prefix is cut off by length alone, and a key shorter
    /// than the prefix throws.
    /// </summary>
    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var g = new Pen(canvas, widthPx, heightPx);
        switch (key[TowerArt.WeaponPrefix.Length..])
        {
            case "smg": Smg(g); break;
            case "rifle": Rifle(g); break;
            case "shotgun": Shotgun(g); break;
            case "flamethrower": Flamethrower(g); break;
            case "launcher": Launcher(g); break;
            case "hand": Hand(g); break;
            case "cannon": Cannon(g); break;
            case "minigun": Minigun(g); break;
            case "tesla": Tesla(g); break;
            case "naval_gun": NavalGun(g); break;
            case "mortar": Mortar(g); break;
            case "torpedo": TorpedoTube(g); break;
            case "saber": Saber(g); break;
            case "heli_gun": HeliGun(g); break;
            case "plasma_gun": PlasmaGun(g); break;
            case "balloon": Dropper(g); break;
            case "sniper": Sniper(g); break;
            // An unknown name gets a plain steel bar instead of an exception, so a weapon without
            // a case still shows up.
            default: g.Box(0.1f, 0.4f, 0.9f, 0.6f, Steel, Gunmetal); break;
        }
    }

    private static void Smg(Pen g)
    {
        g.Box(0.08f, 0.42f, 0.3f, 0.62f, Gunmetal, Gunmetal);
        g.Box(0.42f, 0.55f, 0.52f, 0.9f, Gunmetal, Rim);
        // Drawn after the two dark parts so that it hides their inner ends: the lower one starts
        // at 0.55, inside this box, which reaches down to 0.6.
        g.Box(0.25f, 0.3f, 0.78f, 0.6f, Steel, Gunmetal);
        g.Box(0.76f, 0.4f, 0.97f, 0.5f, Gunmetal, Rim);
        g.Highlight(0.27f, 0.32f, 0.75f, 0.38f);
    }

    private static void Rifle(Pen g)
    {
        g.Box(0.02f, 0.4f, 0.3f, 0.68f, WoodLight, Wood);
        g.Box(0.45f, 0.55f, 0.55f, 0.95f, Gunmetal, Rim, 0.04f);
        g.Box(0.26f, 0.32f, 0.72f, 0.58f, Steel, Gunmetal);
        g.Box(0.6f, 0.46f, 0.78f, 0.62f, WoodLight, Wood);
        // Starts at 0.7, before both the body (0.72) and the wooden part (0.78) end, so no gap
        // shows where they join.
        g.Box(0.7f, 0.38f, 0.99f, 0.48f, Gunmetal, Rim);
        g.Highlight(0.28f, 0.34f, 0.7f, 0.39f);
    }

    private static void Shotgun(Pen g)
    {
        g.Box(0.02f, 0.42f, 0.34f, 0.74f, WoodLight, Wood);
        g.Box(0.3f, 0.34f, 0.98f, 0.46f, SteelLight, Steel);
        g.Box(0.3f, 0.47f, 0.98f, 0.59f, Steel, Gunmetal);
        g.Box(0.5f, 0.58f, 0.8f, 0.72f, WoodLight, Wood);
    }

    private static void Flamethrower(Pen g)
    {
        g.Box(0.02f, 0.2f, 0.32f, 0.8f, new SKColor(200, 50, 40), new SKColor(120, 20, 20), 0.12f);
        g.Highlight(0.06f, 0.25f, 0.28f, 0.33f);
        g.Box(0.3f, 0.4f, 0.84f, 0.6f, Steel, Gunmetal);
        g.Box(0.8f, 0.32f, 0.98f, 0.68f, Gunmetal, Rim, 0.05f);
        // The halo reaches 0.12 * 1.6 = 0.192 of the height. On a picture twice as wide as high
        // that is 0.096 of the width, so it runs past the right edge and is cut off there.
        g.Glow(0.97f, 0.5f, 0.12f, new SKColor(255, 170, 40));
    }

    private static void Launcher(Pen g)
    {
        g.Box(0.05f, 0.28f, 0.9f, 0.66f, Olive, Shapes.Darker(Olive, 0.6f), 0.06f);
        g.Box(0.86f, 0.24f, 0.99f, 0.7f, Shapes.Darker(Olive, 0.5f), Rim, 0.03f);
        g.Box(0.35f, 0.12f, 0.5f, 0.3f, Gunmetal, Rim);
        g.Box(0.4f, 0.64f, 0.5f, 0.92f, Gunmetal, Rim);
        g.Highlight(0.08f, 0.31f, 0.86f, 0.38f);
    }

    private static void Hand(Pen g)
    {
        g.Circle(0.3f, 0.5f, 0.22f, new SKColor(240, 240, 240), Rim);
        // Both radii come from the height, so the star keeps its proportions whatever the
        // picture's width. The path is owned here, as Pen.Draw does not dispose it.
        using var star = Shapes.StarPath(g.At(0.74f, 0.5f), g.H * 0.42f, g.H * 0.13f, 4);
        g.Draw(star, SteelLight, Rim);
    }

    private static void Cannon(Pen g)
    {
        g.Box(0.02f, 0.22f, 0.3f, 0.78f, new SKColor(70, 70, 75), Rim, 0.2f);
        g.Box(0.2f, 0.3f, 0.95f, 0.7f, new SKColor(60, 62, 68), Rim, 0.08f);
        g.Box(0.88f, 0.24f, 0.99f, 0.76f, new SKColor(40, 40, 44), Rim, 0.05f);
        g.Box(0.45f, 0.28f, 0.5f, 0.72f, new SKColor(150, 120, 50), Rim);
        g.Highlight(0.22f, 0.33f, 0.9f, 0.42f);
    }

    private static void Minigun(Pen g)
    {
        g.Box(0.04f, 0.25f, 0.34f, 0.75f, Gunmetal, Rim, 0.08f);
        // Each barrel is 0.12 high and they start 0.14 apart, which leaves gaps of 0.02; the last
        // one ends at 0.7.
        foreach (var y in new[] { 0.3f, 0.44f, 0.58f })
        {
            g.Box(0.32f, y, 0.98f, y + 0.12f, SteelLight, Steel);
        }

        // The two bands run from 0.26 to 0.74, across all three barrels, and must come after them
        // to look wrapped around.
        g.Box(0.55f, 0.26f, 0.62f, 0.74f, Gunmetal, Rim);
        g.Box(0.88f, 0.26f, 0.93f, 0.74f, Gunmetal, Rim);
    }

    private static void Tesla(Pen g)
    {
        g.Box(0.04f, 0.35f, 0.3f, 0.65f, Gunmetal, Rim);
        for (var i = 0; i < 6; i++)
        {
            // Rings 0.07 wide every 0.08 leave thin gaps; the sixth runs from 0.7 to 0.77, short
            // of the ball's centre at 0.88.
            var x = 0.3f + i * 0.08f;
            g.Box(x, 0.28f, x + 0.07f, 0.72f, new SKColor(214, 130, 60), new SKColor(140, 70, 30), 0.3f);
        }

        // The glow comes first so that the ball covers its bright middle and only the halo shows:
        // 0.32 of the height against 0.13 for the ball.
        g.Glow(0.88f, 0.5f, 0.2f, new SKColor(130, 220, 255));
        g.Circle(0.88f, 0.5f, 0.13f, new SKColor(200, 240, 255), new SKColor(40, 120, 180));
    }

    private static void NavalGun(Pen g)
    {
        g.Box(0.02f, 0.2f, 0.42f, 0.8f, new SKColor(150, 156, 165), new SKColor(90, 96, 104), 0.15f);
        // Begins at 0.38, inside the housing that ends at 0.42, so the two join without a gap.
        g.Box(0.38f, 0.4f, 0.99f, 0.58f, Steel, Gunmetal);
        g.Box(0.9f, 0.36f, 0.99f, 0.62f, Gunmetal, Rim);
        g.Highlight(0.05f, 0.24f, 0.38f, 0.34f);
    }

    private static void Mortar(Pen g)
    {
        g.Box(0.05f, 0.55f, 0.4f, 0.85f, Gunmetal, Rim, 0.1f);
        g.Box(0.2f, 0.2f, 0.95f, 0.72f, Olive, Shapes.Darker(Olive, 0.55f), 0.12f);
        g.Box(0.88f, 0.16f, 0.99f, 0.76f, Shapes.Darker(Olive, 0.45f), Rim, 0.04f);
        g.Highlight(0.22f, 0.24f, 0.88f, 0.34f);
    }

    private static void TorpedoTube(Pen g)
    {
        g.Box(0.1f, 0.3f, 0.95f, 0.7f, new SKColor(50, 55, 62), Rim, 0.2f);
        g.Circle(0.92f, 0.5f, 0.17f, new SKColor(20, 22, 26), Rim);
        g.Highlight(0.14f, 0.33f, 0.88f, 0.4f);
    }

    private static void Saber(Pen g)
    {
        g.Box(0.04f, 0.38f, 0.22f, 0.62f, new SKColor(120, 60, 30), Rim, 0.1f);
        g.Box(0.2f, 0.2f, 0.27f, 0.8f, new SKColor(230, 190, 60), new SKColor(150, 110, 20));
        using var builder = new SKPathBuilder();
        // The outline runs along the upper edge to the tip at (0.99, 0.15) and back along the
        // lower edge; Close adds the straight side next to the guard. The control points lie near
        // the height of the hilt, which makes the blade sweep upwards.
        builder.MoveTo(g.At(0.27f, 0.42f));
        builder.QuadTo(g.At(0.7f, 0.4f), g.At(0.99f, 0.15f));
        builder.QuadTo(g.At(0.72f, 0.58f), g.At(0.27f, 0.6f));
        builder.Close();
        using var blade = builder.Detach();
        g.Draw(blade, new SKColor(235, 240, 248), new SKColor(90, 100, 115));
    }

    private static void HeliGun(Pen g)
    {
        g.Box(0.3f, 0.32f, 0.55f, 0.68f, Gunmetal, Rim, 0.15f);
        g.Box(0.52f, 0.42f, 0.97f, 0.56f, Steel, Gunmetal);
        g.Box(0.9f, 0.38f, 0.98f, 0.6f, Gunmetal, Rim);
    }

    private static void PlasmaGun(Pen g)
    {
        g.Box(0.04f, 0.3f, 0.6f, 0.7f, new SKColor(235, 235, 245), new SKColor(150, 150, 175), 0.2f);
        g.Box(0.56f, 0.38f, 0.92f, 0.62f, new SKColor(90, 90, 120), Rim, 0.1f);
        // The bands share the body's top and bottom, 0.3 and 0.7, and the last ends at 0.49,
        // within the body's 0.6. Move them together with the body.
        foreach (var x in new[] { 0.2f, 0.32f, 0.44f })
        {
            g.Box(x, 0.3f, x + 0.05f, 0.7f, new SKColor(170, 120, 255), new SKColor(100, 50, 200));
        }

        g.Glow(0.93f, 0.5f, 0.16f, new SKColor(190, 140, 255));
    }

    private static void Dropper(Pen g)
    {
        g.Box(0.25f, 0.38f, 0.7f, 0.62f, Wood, Shapes.Darker(Wood, 0.6f), 0.1f);
        g.Circle(0.8f, 0.5f, 0.16f, Olive, Rim);
    }

    private static void Sniper(Pen g)
    {
        g.Box(0.01f, 0.45f, 0.28f, 0.7f, new SKColor(230, 232, 236), new SKColor(170, 175, 182));
        g.Box(0.26f, 0.42f, 0.62f, 0.6f, new SKColor(210, 214, 220), Gunmetal);
        // Ends at 0.38 while the body starts at 0.42, so it stands clear above it; the roundness
        // is past the cap in Box, which gives fully rounded ends.
        g.Box(0.3f, 0.22f, 0.6f, 0.38f, Gunmetal, Rim, 0.3f);
        g.Box(0.6f, 0.47f, 0.99f, 0.54f, Gunmetal, Rim);
        g.Box(0.93f, 0.44f, 0.99f, 0.57f, Rim, Rim);
    }

    /// <summary>Draws in fractions of the picture, so each weapon reads the same at any size.</summary>
    private readonly struct Pen
    {
        /// <summary>
        /// Borrowed from the caller of Paint and not disposed here.
        /// </summary>
        private readonly SKCanvas canvas;

        public Pen(SKCanvas canvas, int width, int height)
        {
            this.canvas = canvas;
            W = width;
            H = height;
        }

        public float W { get; }

        public float H { get; }

        /// <summary>
        /// Scales each axis by its own side: (0.5, 0.5) on a 128 by 64 picture is the pixel (64,
        /// 32).
        /// </summary>
        public SKPoint At(float x, float y) => new(x * W, y * H);

        public void Box(float x0, float y0, float x1, float y1, SKColor top, SKColor bottom, float roundness = 0.02f)
        {
            var box = new SKRect(x0 * W, y0 * H, x1 * W, y1 * H);
            // Roundness counts in quarters of the shorter side: the default 0.02 gives a radius of
            // 8% of it. From 0.125 upwards the cap of one half applies, which turns the short ends
            // into half circles.
            var corner = Math.Min(box.Width, box.Height) * Math.Min(0.5f, roundness * 4);
            // The outline is 4% of the height but at least one pixel, so it does not fade away on
            // pictures less than 25 pixels high.
            Shapes.Part(canvas, box, corner, top, bottom, Rim, Math.Max(1f, H * 0.04f));
        }

        public void Highlight(float x0, float y0, float x1, float y1)
        {
            // Mostly transparent white, so the colours beneath show through; call it after the box
            // it should shine on.
            using var paint = Shapes.Solid(new SKColor(255, 255, 255, 70));
            canvas.DrawRoundRect(new SKRect(x0 * W, y0 * H, x1 * W, y1 * H), H * 0.03f, H * 0.03f, paint);
        }

        /// <summary>
        /// The centre follows both axes but the radius only the height, so the circle stays round
        /// on a wide picture.
        /// </summary>
        public void Circle(float x, float y, float r, SKColor fill, SKColor rim)
        {
            // The light centre sits up and to the left of the middle. With r = 0.2 on 128 by 64 it
            // moves 7.68 pixels each way, inside a radius of 12.8.
            using var paint = Shapes.Radial(At(x - r * 0.3f, y - r * 0.6f), r * H * 1.4f, Shapes.Lighter(fill, 0.4f), fill);
            canvas.DrawCircle(At(x, y), r * H, paint);
            using var edge = Shapes.Stroke(rim, Math.Max(1f, H * 0.04f));
            canvas.DrawCircle(At(x, y), r * H, edge);
        }

        public void Glow(float x, float y, float r, SKColor colour)
        {
            // Fades to the same colour at zero alpha, exactly at the radius of the circle drawn
            // below, so the halo ends without a visible edge.
            using var paint = Shapes.Radial(At(x, y), r * H * 1.6f, colour, colour.WithAlpha(0));
            canvas.DrawCircle(At(x, y), r * H * 1.6f, paint);
        }

        public void Draw(SKPath path, SKColor fill, SKColor rim)
        {
            // The fill goes first so that the outline lies whole on top of it. The caller keeps
            // ownership of the path.
            using var paint = Shapes.Solid(fill);
            canvas.DrawPath(path, paint);
            using var edge = Shapes.Stroke(rim, Math.Max(1f, H * 0.04f));
            canvas.DrawPath(path, edge);
        }
    }
}
