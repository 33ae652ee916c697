/*
 * Draws the story's icons as vector shapes on a Skia canvas. Paint moves the origin so that a
 * square fits in the middle of the picture, and the helpers then place their shapes as fractions
 * of that square's side. The two medals share one ribbon and disc and differ by colours and by the
 * emblem, which has to be drawn after the disc or it would be hidden. Nothing is kept between
 * calls.
 */
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Progression;

/// <summary>
/// The story's pictures: "story/medal-kills" (a silver medal with a crosshair on a red ribbon),
/// "story/medal-complete" (a gold medal with a star on a blue ribbon) and "story/quest" (a goal flag).
/// </summary>
public sealed class StoryIconPainter : ISpritePainter
{
    public bool CanPaint(string key) => key is "story/medal-kills" or "story/medal-complete" or "story/quest";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var side = Math.Min(widthPx, heightPx);
        // Centres the square on the longer axis: a 100 by 60 picture has side 60 and shifts by
        // (20, 0). The shift is not undone here, so the canvas comes back to the caller moved.
        canvas.Translate((widthPx - side) / 2f, (heightPx - side) / 2f);
        switch (key)
        {
            case "story/medal-kills":
                Medal(canvas, side, Hex("#D8DDE3"), Hex("#8C96A1"), Hex("#C8372D"));
                Crosshair(canvas, side);
                break;
            case "story/medal-complete":
                Medal(canvas, side, Hex("#FFD75A"), Hex("#C08A12"), Hex("#2F6FD1"));
                Star(canvas, side);
                break;
            // Of the keys CanPaint accepts, only "story/quest" arrives here. A key added there
            // without its own case would also be drawn as the flag.
            default:
                Flag(canvas, side);
                break;
        }
    }

    static void Medal(SKCanvas c, float s, SKColor face, SKColor rim, SKColor ribbon)
    {
        using var band = Fill(ribbon);
        using (var left = Polygon(new SKPoint(s * 0.22f, 0), new SKPoint(s * 0.44f, 0), new SKPoint(s * 0.58f, s * 0.45f), new SKPoint(s * 0.38f, s * 0.5f)))
        {
            c.DrawPath(left, band);
        }
        // The two ribbon strips cross near their lower ends, and the darker tone keeps the front
        // one distinct.
        band.Color = Darken(ribbon, 0.15f);
        using (var right = Polygon(new SKPoint(s * 0.56f, 0), new SKPoint(s * 0.78f, 0), new SKPoint(s * 0.62f, s * 0.5f), new SKPoint(s * 0.42f, s * 0.45f)))
        {
            c.DrawPath(right, band);
        }
        // With radius 0.33 the disc spans 0.31 to 0.97 of the side, so it covers the ribbon's ends
        // at 0.5 and its edge stroke still fits the square.
        var centre = new SKPoint(s * 0.5f, s * 0.64f);
        using var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - s * 0.08f, centre.Y - s * 0.1f), s * 0.38f,
                [Lighten(face, 0.25f), face, rim], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(centre, s * 0.33f, disc);
        using var edge = Stroke(Darken(rim, 0.2f), s * 0.035f);
        c.DrawCircle(centre, s * 0.33f, edge);
        edge.Color = Lighten(face, 0.3f).WithAlpha(160);
        edge.StrokeWidth = s * 0.018f;
        c.DrawCircle(centre, s * 0.25f, edge);
    }

    static void Crosshair(SKCanvas c, float s)
    {
        // The same centre as the disc in Medal; move both together. The arms reach 0.2, past the
        // 0.13 circle but inside the medal's inner ring at 0.25.
        var centre = new SKPoint(s * 0.5f, s * 0.64f);
        using var ink = Stroke(Hex("#4A525C"), s * 0.035f);
        c.DrawCircle(centre, s * 0.13f, ink);
        c.DrawLine(centre.X - s * 0.2f, centre.Y, centre.X + s * 0.2f, centre.Y, ink);
        c.DrawLine(centre.X, centre.Y - s * 0.2f, centre.X, centre.Y + s * 0.2f, ink);
    }

    static void Star(SKCanvas c, float s)
    {
        var centre = new SKPoint(s * 0.5f, s * 0.65f);
        var points = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points lie on the outer radius and odd ones on the inner, 36 degrees apart. The
            // start at -90 degrees puts the first tip straight up, since y grows downwards: point
            // 0 is (0.5, 0.46) of the side.
            var r = i % 2 == 0 ? s * 0.19f : s * 0.08f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new SKPoint(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a));
        }
        using var star = Polygon(points);
        using var fill = Fill(Hex("#FFF3B0"));
        c.DrawPath(star, fill);
        using var edge = Stroke(Hex("#A0700A"), s * 0.02f);
        c.DrawPath(star, edge);
    }

    static void Flag(SKCanvas c, float s)
    {
        using var pole = Stroke(Hex("#E6E9EE"), s * 0.07f);
        pole.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(s * 0.26f, s * 0.1f, s * 0.26f, s * 0.92f, pole);
        using var cloth = Polygon(new SKPoint(s * 0.3f, s * 0.12f), new SKPoint(s * 0.86f, s * 0.28f), new SKPoint(s * 0.3f, s * 0.48f));
        using var fill = Fill(Hex("#F2C230"));
        c.DrawPath(cloth, fill);
        using var edge = Stroke(Hex("#9C7410"), s * 0.03f);
        c.DrawPath(cloth, edge);
    }
}
