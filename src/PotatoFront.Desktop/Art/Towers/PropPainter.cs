/*
 * Paints the non-weapon sprites of towers, such as hulls, rotors, balloons, buildings and bricks,
 * into a canvas area of the requested pixel size. CanPaint says which keys belong here, and Paint
 * builds one box and one outline width from the size and passes them to the method for the key.
 * Those methods place their parts as fractions of the box through P and R and draw with the
 * helpers in Shapes, back to front. A key that passes CanPaint without its own case in Paint is
 * drawn as a brick, so the two lists must change together.
 */
using PotatoFront.Content;
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Towers;

/// <summary>
/// The parts around a ball that say what it is: hulls and rigs at sea, rotors and balloons in the air,
/// and the props of the towers that do not shoot. Bricks are here too.
/// </summary>
public sealed class PropPainter : ISpritePainter
{
    private static readonly SKColor Rim = new(25, 25, 30);

    /// <summary>
    /// Named keys must match exactly, while brick keys need only the prefix, whatever follows it.
    /// The suffix is read later by BrickColour.
    /// </summary>
    public bool CanPaint(string key) => key is TowerArt.Hull or TowerArt.SubHull or TowerArt.Rig or TowerArt.Rotor
        or TowerArt.TailBoom or TowerArt.Envelope or TowerArt.Basket or TowerArt.Pump or TowerArt.Farm or TowerArt.Bank
        or TowerArt.Laptop or TowerArt.BrickPile or TowerArt.Medkit
        || key.StartsWith(TowerArt.BrickPrefix, StringComparison.Ordinal);

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var b = new SKRect(0, 0, widthPx, heightPx);
        // The outline is 4% of the shorter side but no thinner than 1.5 pixels, a floor that
        // applies below 37.5 pixels. A 100-pixel sprite gets 4, and a 30-pixel one gets 1.5
        // instead of 1.2.
        var rim = Math.Max(1.5f, Math.Min(widthPx, heightPx) * 0.04f);
        switch (key)
        {
            case TowerArt.Hull: Hull(canvas, b, rim, new SKColor(150, 158, 168), new SKColor(180, 40, 40)); break;
            case TowerArt.SubHull: Sub(canvas, b, rim); break;
            case TowerArt.Rig: Rig(canvas, b, rim); break;
            case TowerArt.Rotor: Rotor(canvas, b, rim); break;
            case TowerArt.TailBoom: Tail(canvas, b, rim); break;
            case TowerArt.Envelope: Envelope(canvas, b, rim); break;
            case TowerArt.Basket: Basket(canvas, b, rim); break;
            case TowerArt.Pump: Pump(canvas, b, rim); break;
            case TowerArt.Farm: Farm(canvas, b, rim); break;
            case TowerArt.Bank: Bank(canvas, b, rim); break;
            case TowerArt.Laptop: Laptop(canvas, b, rim); break;
            case TowerArt.BrickPile: Pile(canvas, b, rim); break;
            case TowerArt.Medkit: Medkit(canvas, b, rim); break;
            // Brick keys carry their colour number in the name, so they can't be constant cases
            // and are handled here.
            default: Brick(canvas, b, rim, BrickColour(key)); break;
        }
    }

    private static SKPoint P(SKRect b, float x, float y) => new(b.Left + b.Width * x, b.Top + b.Height * y);

    private static SKRect R(SKRect b, float x0, float y0, float x1, float y1) =>
        new(b.Left + b.Width * x0, b.Top + b.Height * y0, b.Left + b.Width * x1, b.Top + b.Height * y1);

    private static void Hull(SKCanvas canvas, SKRect b, float rim, SKColor deck, SKColor keel)
    {
        using var body = Shapes.PolygonPath(P(b, 0.02f, 0.3f), P(b, 0.98f, 0.3f), P(b, 0.82f, 0.92f), P(b, 0.16f, 0.92f));
        using var fill = Shapes.Vertical(b, Shapes.Lighter(deck, 0.2f), Shapes.Darker(deck, 0.7f));
        canvas.DrawPath(body, fill);
        canvas.Save();
        // The clip makes the keel band follow the hull's slanted sides, though it is drawn as a
        // plain rectangle. It is lifted before the outline, since otherwise the outer half of that
        // stroke would be cut away.
        canvas.ClipPath(body, antialias: true);
        Shapes.Fill(canvas, R(b, 0, 0.72f, 1, 1), keel);
        canvas.Restore();
        using var edge = Shapes.Stroke(Rim, rim);
        canvas.DrawPath(body, edge);
        using var portholes = Shapes.Solid(new SKColor(40, 60, 80));
        for (var i = 0; i < 4; i++)
        {
            // The radius is taken from the height, so the portholes stay round on a long hull.
            // Their centres run from 0.3 to 0.69 of the width.
            canvas.DrawCircle(P(b, 0.3f + i * 0.13f, 0.5f), b.Height * 0.06f, portholes);
        }

        Waves(canvas, b, rim);
    }

    /// <summary>
    /// Draws a row of six foam arcs near the bottom of the given box. Each control point is higher
    /// than the arc's ends, 0.84 against 0.93, so each arc bulges upwards to about 0.885. Callers
    /// run it last so that the foam lies over the hull or legs.
    /// </summary>
    private static void Waves(SKCanvas canvas, SKRect b, float rim)
    {
        using var foam = Shapes.Stroke(new SKColor(255, 255, 255, 200), rim * 1.2f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(P(b, 0.02f, 0.92f));
        for (var i = 0; i < 6; i++)
        {
            builder.QuadTo(P(b, 0.1f + i * 0.16f, 0.84f), P(b, 0.18f + i * 0.16f, 0.93f));
        }

        using var path = builder.Detach();
        canvas.DrawPath(path, foam);
    }

    private static void Sub(SKCanvas canvas, SKRect b, float rim)
    {
        // A corner radius of half the height turns the box into a capsule. The tower drawn next
        // reaches down to 0.42, below the hull's top at 0.35, so no gap shows between them.
        var body = R(b, 0.02f, 0.35f, 0.98f, 0.88f);
        Shapes.Part(canvas, body, body.Height / 2, new SKColor(70, 78, 90), new SKColor(30, 34, 40), Rim, rim);
        Shapes.Part(canvas, R(b, 0.6f, 0.1f, 0.8f, 0.42f), rim * 2, new SKColor(80, 88, 100), new SKColor(45, 50, 58), Rim, rim);
        Shapes.Line(canvas, P(b, 0.7f, 0.1f), P(b, 0.7f, 0f), rim * 1.5f, new SKColor(60, 60, 60));
        Waves(canvas, b, rim);
    }

    private static void Rig(SKCanvas canvas, SKRect b, float rim)
    {
        using var leg = Shapes.Stroke(new SKColor(90, 90, 95), rim * 2.2f);
        // The legs start at 0.5, behind the deck that spans 0.38 to 0.56, so the deck must be
        // drawn after them to hide their tops.
        foreach (var x in new[] { 0.15f, 0.38f, 0.62f, 0.85f })
        {
            canvas.DrawLine(P(b, x, 0.5f), P(b, x, 1f), leg);
        }

        Shapes.Part(canvas, R(b, 0.03f, 0.38f, 0.97f, 0.56f), rim, new SKColor(240, 190, 40), new SKColor(190, 130, 20), Rim, rim);
        using var derrick = Shapes.Stroke(new SKColor(200, 60, 40), rim * 1.2f);
        canvas.DrawLine(P(b, 0.72f, 0.38f), P(b, 0.8f, 0f), derrick);
        canvas.DrawLine(P(b, 0.9f, 0.38f), P(b, 0.8f, 0f), derrick);
        canvas.DrawLine(P(b, 0.74f, 0.25f), P(b, 0.87f, 0.25f), derrick);
        // Waves gets a lowered box to move the waterline down. The arcs' ends at 0.93 of a box
        // from 0.2 to 1.02 fall at about 0.96 of the sprite, leaving more of the legs in view.
        Waves(canvas, R(b, 0, 0.2f, 1, 1.02f), rim);
    }

    // Seen from the side, above the ball: a blade on a short mast.
    private static void Rotor(SKCanvas canvas, SKRect b, float rim)
    {
        // The mast goes first because the blade covers its upper end. The hub sits at 0.27, the
        // middle of the blade's span from 0.12 to 0.42.
        Shapes.Part(canvas, R(b, 0.46f, 0.35f, 0.54f, 1f), rim, new SKColor(90, 92, 100), new SKColor(50, 52, 58), Rim, rim * 0.6f);
        var blade = R(b, 0.01f, 0.12f, 0.99f, 0.42f);
        Shapes.Part(canvas, blade, blade.Height / 2, new SKColor(80, 84, 92), new SKColor(35, 37, 42), Rim, rim * 0.6f);
        Shapes.Circle(canvas, P(b, 0.5f, 0.27f), b.Height * 0.2f, new SKColor(120, 122, 130));
    }

    private static void Tail(SKCanvas canvas, SKRect b, float rim)
    {
        Shapes.Part(canvas, R(b, 0.1f, 0.38f, 1f, 0.62f), rim * 2, new SKColor(110, 125, 90), new SKColor(70, 80, 55), Rim, rim);
        Shapes.Part(canvas, R(b, 0.02f, 0.1f, 0.2f, 0.75f), rim * 2, new SKColor(110, 125, 90), new SKColor(70, 80, 55), Rim, rim);
        using var blade = Shapes.Stroke(new SKColor(40, 42, 48, 200), rim * 1.5f);
        // The blade's x of 0.11 is the middle of the fin, which spans 0.02 to 0.2. Its slight
        // transparency lets the fin show through.
        canvas.DrawLine(P(b, 0.11f, 0f), P(b, 0.11f, 0.6f), blade);
    }

    private static void Envelope(SKCanvas canvas, SKRect b, float rim)
    {
        var body = R(b, 0.05f, 0.02f, 0.95f, 0.82f);
        var stripes = new[] { new SKColor(200, 30, 40), SKColors.White, new SKColor(20, 40, 120), SKColors.White, new SKColor(200, 30, 40) };
        canvas.Save();
        // The path can be disposed before anything is drawn, because the canvas holds the clip
        // itself until Restore.
        using (var clip = new SKPathBuilder())
        {
            clip.AddOval(body);
            using var oval = clip.Detach();
            canvas.ClipPath(oval, antialias: true);
        }

        for (var i = 0; i < stripes.Length; i++)
        {
            // Stripes divide the full box, not the oval, so the clip trims the outer two from 0.2
            // to 0.15 of the width at their widest. The extra 0.01 hides seams under the next
            // stripe.
            Shapes.Fill(canvas, R(b, i / 5f, 0, (i + 1) / 5f + 0.01f, 1), stripes[i]);
        }

        // Lays a pale highlight at the upper left that turns to shadow further out. It is drawn
        // within the clip so that only the balloon is shaded, and Restore then lets the outline
        // keep its full width.
        using var shade = Shapes.Radial(P(b, 0.35f, 0.25f), b.Width, new SKColor(255, 255, 255, 60), new SKColor(0, 0, 0, 90));
        canvas.DrawRect(b, shade);
        canvas.Restore();
        using var edge = Shapes.Stroke(Rim, rim);
        canvas.DrawOval(body, edge);
        using var rope = Shapes.Stroke(new SKColor(120, 90, 60), rim * 0.8f);
        // The ropes start just inside the oval's lower edge, so they look attached, and run to the
        // bottom of the sprite.
        canvas.DrawLine(P(b, 0.2f, 0.7f), P(b, 0.32f, 1f), rope);
        canvas.DrawLine(P(b, 0.8f, 0.7f), P(b, 0.68f, 1f), rope);
    }

    private static void Basket(SKCanvas canvas, SKRect b, float rim)
    {
        var body = R(b, 0.12f, 0.15f, 0.88f, 0.95f);
        Shapes.Part(canvas, body, rim * 2, new SKColor(190, 140, 80), new SKColor(120, 80, 40), Rim, rim);
        using var weave = Shapes.Stroke(new SKColor(100, 65, 30), rim * 0.7f);
        // Counting from 1 to 5 skips both sides, which already have the rim drawn by Shapes.Part.
        for (var i = 1; i < 6; i++)
        {
            var x = body.Left + body.Width * i / 6;
            canvas.DrawLine(x, body.Top, x, body.Bottom, weave);
        }

        canvas.DrawLine(body.Left, body.MidY, body.Right, body.MidY, weave);
    }

    private static void Pump(SKCanvas canvas, SKRect b, float rim)
    {
        Shapes.Part(canvas, R(b, 0.1f, 0.82f, 0.9f, 0.98f), rim, new SKColor(90, 90, 95), new SKColor(60, 60, 65), Rim, rim);
        using var frame = Shapes.Stroke(new SKColor(60, 60, 66), rim * 2);
        canvas.DrawLine(P(b, 0.35f, 0.85f), P(b, 0.5f, 0.35f), frame);
        canvas.DrawLine(P(b, 0.65f, 0.85f), P(b, 0.5f, 0.35f), frame);
        canvas.Save();
        // Tilts the beam about the frame's top point at (0.5, 0.35), which is also the beam's
        // middle, so it stays seated on the frame. A negative angle turns counter-clockwise here,
        // so the heavy left end dips. The pivot's y leaves out b.Top, which works because Paint's
        // box starts at 0.
        canvas.RotateDegrees(-12, b.MidX, b.Height * 0.35f);
        Shapes.Part(canvas, R(b, 0.05f, 0.28f, 0.95f, 0.42f), rim, new SKColor(250, 200, 40), new SKColor(200, 140, 20), Rim, rim);
        Shapes.Part(canvas, R(b, 0.0f, 0.2f, 0.16f, 0.55f), rim * 2, new SKColor(250, 200, 40), new SKColor(200, 140, 20), Rim, rim);
        canvas.Restore();
        Shapes.Circle(canvas, P(b, 0.5f, 0.35f), b.Width * 0.06f, new SKColor(40, 40, 40));
        using var drop = Shapes.Solid(new SKColor(20, 20, 25));
        canvas.DrawOval(R(b, 0.78f, 0.6f, 0.92f, 0.8f), drop);
    }

    private static void Farm(SKCanvas canvas, SKRect b, float rim)
    {
        var sack = R(b, 0.15f, 0.25f, 0.85f, 0.97f);
        Shapes.Part(canvas, sack, b.Width * 0.18f, new SKColor(205, 170, 110), new SKColor(150, 115, 65), Rim, rim);
        Shapes.Fill(canvas, R(b, 0.3f, 0.18f, 0.7f, 0.3f), new SKColor(140, 105, 60));
        foreach (var (x, y) in new[] { (0.35f, 0.14f), (0.55f, 0.1f), (0.46f, 0.2f) })
        {
            var potato = R(b, x - 0.12f, y - 0.08f, x + 0.12f, y + 0.08f);
            // The gradient's centre is up and to the left of the potato's own, which makes it look
            // round. The potatoes are painted in list order, so the last one lies in front of the
            // others.
            using var fill = Shapes.Radial(P(b, x - 0.04f, y - 0.03f), b.Width * 0.15f, new SKColor(225, 185, 110), new SKColor(170, 125, 60));
            canvas.DrawOval(potato, fill);
            using var edge = Shapes.Stroke(new SKColor(100, 70, 30), rim * 0.8f);
            canvas.DrawOval(potato, edge);
        }

        using var label = Shapes.Solid(new SKColor(90, 140, 60));
        canvas.DrawCircle(P(b, 0.5f, 0.62f), b.Width * 0.14f, label);
    }

    private static void Bank(SKCanvas canvas, SKRect b, float rim)
    {
        var stone = new SKColor(235, 232, 222);
        var shadow = new SKColor(185, 180, 168);
        Shapes.Polygon(canvas, stone, P(b, 0.05f, 0.32f), P(b, 0.5f, 0.05f), P(b, 0.95f, 0.32f));
        using var edge = Shapes.Stroke(Rim, rim);
        // The same three points as the filled gable above, needed again as a path for the outline.
        // Change both together or the outline will leave the fill.
        using var roof = Shapes.PolygonPath(P(b, 0.05f, 0.32f), P(b, 0.5f, 0.05f), P(b, 0.95f, 0.32f));
        canvas.DrawPath(roof, edge);
        foreach (var x in new[] { 0.15f, 0.38f, 0.61f, 0.84f })
        {
            Shapes.Part(canvas, R(b, x - 0.05f, 0.34f, x + 0.05f, 0.82f), 1, stone, shadow, Rim, rim * 0.7f);
        }

        Shapes.Part(canvas, R(b, 0.03f, 0.82f, 0.97f, 0.96f), 1, stone, shadow, Rim, rim);
        Shapes.Circle(canvas, P(b, 0.5f, 0.22f), b.Width * 0.06f, new SKColor(218, 41, 28));
    }

    private static void Laptop(SKCanvas canvas, SKRect b, float rim)
    {
        var screen = R(b, 0.15f, 0.12f, 0.85f, 0.66f);
        Shapes.Part(canvas, screen, rim, new SKColor(60, 62, 70), new SKColor(35, 36, 42), Rim, rim);
        var glass = R(b, 0.2f, 0.17f, 0.8f, 0.6f);
        Shapes.Fill(canvas, glass, new SKColor(8, 20, 10));
        using var code = Shapes.Stroke(new SKColor(60, 255, 120), Math.Max(1, rim * 0.7f));
        // A fixed seed gives the same line lengths on each paint, so the picture doesn't change
        // when the sprite is painted again.
        var random = new Random(11);
        for (var line = 0; line < 5; line++)
        {
            var y = glass.Top + glass.Height * (line + 0.6f) / 5.4f;
            // This is the right-hand end as a fraction of the glass, from 0.3 to just under 0.9.
            // Lines start at 0.08, so what shows is about 0.22 to 0.82 of the glass width.
            var length = 0.3f + 0.6f * (float)random.NextDouble();
            canvas.DrawLine(glass.Left + glass.Width * 0.08f, y, glass.Left + glass.Width * length, y, code);
        }

        using var keyboard = Shapes.PolygonPath(P(b, 0.1f, 0.68f), P(b, 0.9f, 0.68f), P(b, 1f, 0.9f), P(b, 0f, 0.9f));
        using var fill = Shapes.Vertical(b, new SKColor(170, 172, 180), new SKColor(120, 122, 130));
        canvas.DrawPath(keyboard, fill);
        using var edge = Shapes.Stroke(Rim, rim);
        canvas.DrawPath(keyboard, edge);
    }

    private static void Pile(SKCanvas canvas, SKRect b, float rim)
    {
        // Each brick gets its own sub-box and a different colour number: red and blue below,
        // yellow across the middle on top.
        Brick(canvas, R(b, 0.05f, 0.55f, 0.55f, 0.95f), rim, 0);
        Brick(canvas, R(b, 0.45f, 0.55f, 0.95f, 0.95f), rim, 2);
        Brick(canvas, R(b, 0.25f, 0.18f, 0.75f, 0.58f), rim, 1);
    }

    /// <summary>
    /// Reads the number after the prefix, and falls back to 0 when the rest is empty or not an
    /// integer. The key must be at least as long as the prefix, which holds for keys accepted by
    /// CanPaint.
    /// </summary>
    private static int BrickColour(string key) =>
        int.TryParse(key.AsSpan(TowerArt.BrickPrefix.Length), out var n) ? n : 0;

    private static void Brick(SKCanvas canvas, SKRect b, float rim, int colour)
    {
        var colours = new[] { new SKColor(220, 40, 40), new SKColor(250, 200, 30), new SKColor(40, 110, 220) };
        // Wraps the number into the three colours, so 4 gives index 1, and -1 also gives 1.
        var c = colours[Math.Abs(colour) % colours.Length];
        var body = new SKRect(b.Left + b.Width * 0.05f, b.Top + b.Height * 0.3f, b.Right - b.Width * 0.05f, b.Bottom - b.Height * 0.05f);
        Shapes.Part(canvas, body, rim, Shapes.Lighter(c, 0.15f), Shapes.Darker(c, 0.7f), Rim, rim);
        for (var i = 0; i < 2; i++)
        {
            // The studs span 0.14 to 0.4 and 0.6 to 0.86 of the body, evenly placed about its
            // middle. They reach one rim width into the body and are drawn after it, which joins
            // them to it without a gap.
            var stud = new SKRect(body.Left + body.Width * (0.14f + i * 0.46f), b.Top + b.Height * 0.08f, body.Left + body.Width * (0.4f + i * 0.46f), body.Top + rim);
            Shapes.Part(canvas, stud, rim, Shapes.Lighter(c, 0.3f), c, Rim, rim);
        }
    }

    private static void Medkit(SKCanvas canvas, SKRect b, float rim)
    {
        var box = R(b, 0.08f, 0.25f, 0.92f, 0.92f);
        Shapes.Part(canvas, box, rim * 2, SKColors.White, new SKColor(200, 205, 210), Rim, rim);
        Shapes.Part(canvas, R(b, 0.35f, 0.12f, 0.65f, 0.28f), rim, new SKColor(120, 120, 125), new SKColor(80, 80, 85), Rim, rim);
        // The two bars of the cross share the centre (0.5, 0.59), so a move of one needs the same
        // move of the other.
        Shapes.Fill(canvas, R(b, 0.42f, 0.38f, 0.58f, 0.8f), new SKColor(220, 30, 40));
        Shapes.Fill(canvas, R(b, 0.28f, 0.51f, 0.72f, 0.67f), new SKColor(220, 30, 40));
    }
}
