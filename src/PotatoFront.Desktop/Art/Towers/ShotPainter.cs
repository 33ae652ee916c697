/*
 * Paints projectile sprites into a canvas area of the requested pixel size. CanPaint lists the
 * accepted keys, and Paint builds a box at the origin and calls the method for the key, with
 * missile and torpedo sharing one method in different colours. Glows and trails are gradients that
 * fade to transparent white, so they blend with whatever lies behind the sprite. Many methods use
 * b.Width and b.Height directly as coordinates, so they rely on the box starting at (0, 0).
 */
using PotatoFront.Content;
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Towers;

/// <summary>
/// The shots countryballs fire. Light-coloured ones (bullets, tracers, beams, bolts) are painted near
/// white so each tower's shot colour can tint them; the rest carry their own colours.
/// </summary>
public sealed class ShotPainter : ISpritePainter
{
    private static readonly SKColor Rim = new(25, 25, 30);

    /// <summary>
    /// These keys mirror the cases in Paint. That switch has no default, so a key added only here
    /// would leave the sprite blank.
    /// </summary>
    public bool CanPaint(string key) => key is TowerArt.Bullet or TowerArt.Pellet or TowerArt.Tracer or TowerArt.Flame
        or TowerArt.Grenade or TowerArt.CannonBall or TowerArt.Shuriken or TowerArt.Slash or TowerArt.Dart
        or TowerArt.PlasmaBeam or TowerArt.ShockBolt or TowerArt.Missile or TowerArt.Torpedo;

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var box = new SKRect(0, 0, widthPx, heightPx);
        switch (key)
        {
            case TowerArt.Bullet: Bullet(canvas, box); break;
            case TowerArt.Pellet: Pellet(canvas, box); break;
            case TowerArt.Tracer: Tracer(canvas, box); break;
            case TowerArt.Flame: Flame(canvas, box); break;
            case TowerArt.Grenade: Grenade(canvas, box); break;
            case TowerArt.CannonBall: CannonBall(canvas, box); break;
            case TowerArt.Shuriken: Shuriken(canvas, box); break;
            case TowerArt.Slash: Slash(canvas, box); break;
            case TowerArt.Dart: Dart(canvas, box); break;
            case TowerArt.PlasmaBeam: Beam(canvas, box); break;
            case TowerArt.ShockBolt: Bolt(canvas, box); break;
            case TowerArt.Missile: Missile(canvas, box, new SKColor(225, 228, 232), new SKColor(200, 40, 40)); break;
            case TowerArt.Torpedo: Missile(canvas, box, new SKColor(70, 80, 92), new SKColor(230, 200, 40)); break;
        }
    }

    // Bullets fly along their up axis: the picture points to the top.
    private static void Bullet(SKCanvas canvas, SKRect b)
    {
        // Solid white at the top fades to nothing at the bottom, which forms the trail behind the
        // rounded head drawn over the upper 35%.
        using var glow = Shapes.Vertical(b, new SKColor(255, 255, 255, 255), new SKColor(255, 255, 255, 0));
        canvas.DrawRoundRect(new SKRect(b.Width * 0.3f, 0, b.Width * 0.7f, b.Height), b.Width * 0.2f, b.Width * 0.2f, glow);
        using var core = Shapes.Solid(SKColors.White);
        canvas.DrawOval(new SKRect(b.Width * 0.15f, 0, b.Width * 0.85f, b.Height * 0.35f), core);
    }

    private static void Pellet(SKCanvas canvas, SKRect b)
    {
        // The glow reaches zero alpha exactly at the circle's edge, so no hard border shows around
        // the bright core.
        using var glow = Shapes.Radial(new SKPoint(b.MidX, b.MidY), b.Width * 0.5f, SKColors.White, new SKColor(255, 255, 255, 0));
        canvas.DrawCircle(b.MidX, b.MidY, b.Width * 0.5f, glow);
        using var core = Shapes.Solid(SKColors.White);
        canvas.DrawCircle(b.MidX, b.MidY, b.Width * 0.22f, core);
    }

    private static void Tracer(SKCanvas canvas, SKRect b)
    {
        // The tail fades in from the left and the head is brightest at the right edge, so the shot
        // points along +x. The bar is 0.4 of the height with corners of 0.2, which rounds its ends
        // fully.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(b.Width, 0),
                [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 230), SKColors.White], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(new SKRect(0, b.Height * 0.3f, b.Width, b.Height * 0.7f), b.Height * 0.2f, b.Height * 0.2f, paint);
    }

    private static void Flame(SKCanvas canvas, SKRect b)
    {
        using var builder = new SKPathBuilder();
        // The outline starts at a point on the left and widens to the right. The second cubic
        // mirrors the first about the middle line, so change them together. The curve between them
        // has its control point at 0.9, which pulls the right end in to 0.95 and leaves a shallow
        // notch.
        builder.MoveTo(0, b.MidY);
        builder.CubicTo(b.Width * 0.35f, b.Height * 0.2f, b.Width * 0.7f, 0, b.Width, b.Height * 0.25f);
        builder.QuadTo(b.Width * 0.9f, b.MidY, b.Width, b.Height * 0.75f);
        builder.CubicTo(b.Width * 0.7f, b.Height, b.Width * 0.35f, b.Height * 0.8f, 0, b.MidY);
        builder.Close();
        using var path = builder.Detach();
        using var outer = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(b.Width, 0),
                [new SKColor(255, 250, 200, 240), new SKColor(255, 170, 30, 220), new SKColor(220, 40, 10, 150), new SKColor(120, 20, 0, 0)],
                [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, outer);
        // A hotter inner flame, drawn over the first. Its gradient ends at 0.6 of the width, just
        // where the oval ends, so it fades out without an edge.
        using var core = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(b.Width * 0.6f, 0),
                [new SKColor(255, 255, 255, 230), new SKColor(255, 230, 120, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawOval(new SKRect(0, b.Height * 0.36f, b.Width * 0.6f, b.Height * 0.64f), core);
    }

    private static void Grenade(SKCanvas canvas, SKRect b)
    {
        var body = new SKRect(b.Width * 0.12f, b.Height * 0.22f, b.Width * 0.88f, b.Height * 0.95f);
        using var fill = Shapes.Radial(new SKPoint(body.Left + body.Width * 0.35f, body.Top + body.Height * 0.3f), body.Width, new SKColor(140, 160, 80), new SKColor(60, 75, 30));
        canvas.DrawOval(body, fill);
        // Line widths scale with the sprite but stay at least one pixel, a floor that applies here
        // below a width of 20.
        using var groove = Shapes.Stroke(new SKColor(40, 50, 20), Math.Max(1, b.Width * 0.05f));
        canvas.DrawLine(body.Left + body.Width * 0.1f, body.MidY, body.Right - body.Width * 0.1f, body.MidY, groove);
        canvas.DrawLine(body.MidX, body.Top + body.Height * 0.1f, body.MidX, body.Bottom - body.Height * 0.1f, groove);
        using var rim = Shapes.Stroke(Rim, Math.Max(1, b.Width * 0.05f));
        canvas.DrawOval(body, rim);
        // The cap overlaps the body's top, 0.26 against 0.22, and is drawn after the body's rim so
        // that it hides the rim there.
        Shapes.Part(canvas, new SKRect(b.Width * 0.36f, b.Height * 0.06f, b.Width * 0.64f, b.Height * 0.26f), 2, new SKColor(170, 170, 175), new SKColor(100, 100, 105), Rim, Math.Max(1, b.Width * 0.04f));
        using var pin = Shapes.Stroke(new SKColor(200, 200, 205), Math.Max(1, b.Width * 0.04f));
        canvas.DrawCircle(b.Width * 0.78f, b.Height * 0.14f, b.Width * 0.1f, pin);
    }

    private static void CannonBall(SKCanvas canvas, SKRect b)
    {
        var r = Math.Min(b.Width, b.Height) * 0.45f;
        // Light comes from the upper left. The far edge of the ball is about 1.5 r from the
        // gradient's centre, so a radius of 1.6 r brings the shade almost to its darkest there.
        using var fill = Shapes.Radial(new SKPoint(b.MidX - r * 0.35f, b.MidY - r * 0.35f), r * 1.6f, new SKColor(120, 120, 130), new SKColor(15, 15, 18));
        canvas.DrawCircle(b.MidX, b.MidY, r, fill);
        using var spot = Shapes.Solid(new SKColor(255, 255, 255, 150));
        canvas.DrawCircle(b.MidX - r * 0.4f, b.MidY - r * 0.4f, r * 0.18f, spot);
    }

    private static void Shuriken(SKCanvas canvas, SKRect b)
    {
        var centre = new SKPoint(b.MidX, b.MidY);
        var r = Math.Min(b.Width, b.Height) * 0.48f;
        // Four points give eight corners 45 degrees apart. The turn of pi / 8 tilts the star by
        // 22.5 degrees, so no tip points straight up.
        using var star = Shapes.StarPath(centre, r, r * 0.3f, 4, MathF.PI / 8);
        using var fill = Shapes.Radial(new SKPoint(centre.X - r * 0.3f, centre.Y - r * 0.3f), r * 1.5f, new SKColor(240, 244, 250), new SKColor(110, 118, 130));
        canvas.DrawPath(star, fill);
        using var rim = Shapes.Stroke(Rim, Math.Max(1, r * 0.06f));
        canvas.DrawPath(star, rim);
        using var hole = Shapes.Solid(new SKColor(40, 40, 48));
        canvas.DrawCircle(centre, r * 0.14f, hole);
    }

    // Flies along +x: a bright crescent whose convex side leads.
    private static void Slash(SKCanvas canvas, SKRect b)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(b.Width * 0.15f, 0);
        // Control points lie off the curve: 1.15 brings the outer edge to 0.65 of the width and
        // 0.65 brings the inner edge to 0.4. The blade is thus a quarter of the width thick in the
        // middle and narrows to a point at the top and bottom.
        builder.QuadTo(b.Width * 1.15f, b.MidY, b.Width * 0.15f, b.Height);
        builder.QuadTo(b.Width * 0.65f, b.MidY, b.Width * 0.15f, 0);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(b.Width, 0),
                [new SKColor(255, 255, 255, 40), new SKColor(255, 255, 255, 255)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, paint);
    }

    private static void Dart(SKCanvas canvas, SKRect b)
    {
        // The glow is drawn first and centred at 0.7 of the width, nearer the tip on the right, so
        // the white wedge stays crisp over it.
        using var glow = Shapes.Radial(new SKPoint(b.Width * 0.7f, b.MidY), b.Height * 0.9f, new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0));
        canvas.DrawRect(b, glow);
        Shapes.Polygon(canvas, SKColors.White, new SKPoint(0, b.Height * 0.35f), new SKPoint(b.Width, b.MidY), new SKPoint(0, b.Height * 0.65f));
    }

    private static void Beam(SKCanvas canvas, SKRect b)
    {
        // The gradient runs only across the height, bright in the middle and clear at both edges.
        // Nothing changes along x, so the beam looks the same along its whole length.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, b.Height),
                [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 150), SKColors.White, new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0)],
                [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(b, paint);
    }

    private static void Bolt(SKCanvas canvas, SKRect b)
    {
        var centre = new SKPoint(b.MidX, b.MidY);
        var r = Math.Min(b.Width, b.Height) * 0.5f;
        using var glow = Shapes.Radial(centre, r, new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 0));
        canvas.DrawCircle(centre, r, glow);
        using var zap = Shapes.Stroke(SKColors.White, Math.Max(1, r * 0.12f));
        // A fixed seed makes the zigzags the same on each paint.
        var random = new Random(3);
        for (var arm = 0; arm < 6; arm++)
        {
            // Six arms, 60 degrees apart, with 0.3 radians added so that none starts exactly along
            // an axis.
            var angle = arm * MathF.PI / 3 + 0.3f;
            var p = centre;
            for (var step = 1; step <= 3; step++)
            {
                var jitter = ((float)random.NextDouble() - 0.5f) * 0.8f;
                // Jitter of up to 0.4 radians either way is applied to the arm's own direction,
                // not to the previous step, so bends don't add up and arms stay apart. The last
                // step ends at 3 / 3.2, about 0.94 r, inside the glow.
                var next = new SKPoint(centre.X + MathF.Cos(angle + jitter) * r * step / 3.2f, centre.Y + MathF.Sin(angle + jitter) * r * step / 3.2f);
                canvas.DrawLine(p, next, zap);
                p = next;
            }
        }

        // Drawn last to cover the point where the six arms meet.
        Shapes.Circle(canvas, centre, r * 0.25f, SKColors.White);
    }

    private static void Missile(SKCanvas canvas, SKRect b, SKColor body, SKColor band)
    {
        var h = b.Height;
        // The fins go first so that the tube, starting at 0.08, hides their inner part and leaves
        // only the tips and tail showing. The whole shape points right, along +x.
        Shapes.Polygon(canvas, Shapes.Darker(body, 0.6f), new SKPoint(b.Width * 0.02f, h * 0.05f), new SKPoint(b.Width * 0.25f, h * 0.35f), new SKPoint(b.Width * 0.25f, h * 0.65f), new SKPoint(b.Width * 0.02f, h * 0.95f));
        var tube = new SKRect(b.Width * 0.08f, h * 0.3f, b.Width * 0.8f, h * 0.7f);
        Shapes.Part(canvas, tube, h * 0.1f, Shapes.Lighter(body, 0.3f), Shapes.Darker(body, 0.75f), Rim, Math.Max(1, h * 0.05f));
        // The nose starts at 0.78, slightly inside the tube's end at 0.8, so it covers the tube's
        // rounded end without a gap.
        using var nose = Shapes.PolygonPath(new SKPoint(b.Width * 0.78f, h * 0.3f), new SKPoint(b.Width * 0.99f, h * 0.5f), new SKPoint(b.Width * 0.78f, h * 0.7f));
        using var nosePaint = Shapes.Solid(band);
        canvas.DrawPath(nose, nosePaint);
        using var rim = Shapes.Stroke(Rim, Math.Max(1, h * 0.05f));
        canvas.DrawPath(nose, rim);
        // The stripe spans 0.32 to 0.68 of the height, just inside the tube's 0.3 to 0.7, which
        // keeps it from covering the whole width of the tube's outline.
        Shapes.Fill(canvas, new SKRect(b.Width * 0.55f, h * 0.32f, b.Width * 0.61f, h * 0.68f), band);
    }
}
