using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Menus;

/// <summary>
/// The white glyphs on the menu buttons, "menu/icon-NAME": play, story, shop, trophy, book, rocket, cloud, gear,
/// quit, back, chat, globe, letter, scroll, pad (a gamepad), reset (a turning arrow) and calendar. Each is drawn in a unit square with a soft shadow under it.
/// </summary>
public sealed class MenuIconPainter : ISpritePainter
{
    const string Prefix = "menu/icon-";

    static readonly HashSet<string> Names =
        ["play", "story", "shop", "trophy", "book", "rocket", "cloud", "gear", "quit", "back", "chat", "globe", "letter", "scroll", "pad", "reset", "calendar"];

    public bool CanPaint(string key) => key.StartsWith(Prefix, StringComparison.Ordinal) && Names.Contains(key[Prefix.Length..]);

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var s = Math.Min(widthPx, heightPx);
        canvas.Translate((widthPx - s) / 2f, (heightPx - s) / 2f);
        canvas.Scale(s, s);
        var name = key[Prefix.Length..];
        using var shadow = Fill(new SKColor(0, 0, 0, 70));
        canvas.Save();
        canvas.Translate(0.02f, 0.035f);
        Glyph(canvas, name, shadow, Line(new SKColor(0, 0, 0, 70)));
        canvas.Restore();
        using var white = Fill(SKColors.White);
        Glyph(canvas, name, white, Line(SKColors.White));
    }

    static SKPaint Line(SKColor c) => Stroke(c, 0.09f);

    static void Glyph(SKCanvas c, string name, SKPaint fill, SKPaint line)
    {
        using (line)
        {
            switch (name)
            {
                case "play": Poly(c, fill, (0.3f, 0.18f), (0.84f, 0.5f), (0.3f, 0.82f)); break;
                case "story": Story(c, fill, line); break;
                case "shop": Shop(c, fill, line); break;
                case "trophy": Trophy(c, fill, line); break;
                case "book": Book(c, fill); break;
                case "rocket": Rocket(c, fill); break;
                case "cloud": Cloud(c, fill); break;
                case "gear": Gear(c, fill); break;
                case "quit": Quit(c, fill, line); break;
                case "back": Back(c, fill, line); break;
                case "chat": Chat(c, fill); break;
                case "globe": Globe(c, line); break;
                case "letter": Letter(c, line); break;
                case "pad": Pad(c, fill); break;
                case "reset": Reset(c, fill, line); break;
                case "calendar": Calendar(c, fill, line); break;
                default: Scroll(c, line); break;
            }
        }
    }

    static void Poly(SKCanvas c, SKPaint paint, params (float X, float Y)[] points)
    {
        var p = new SKPoint[points.Length];
        for (var i = 0; i < p.Length; i++) p[i] = new SKPoint(points[i].X, points[i].Y);
        using var path = Polygon(p);
        c.DrawPath(path, paint);
    }

    static void Pad(SKCanvas c, SKPaint fill)
    {
        // A gamepad: a wide body with two grips, a cross on the left and two buttons on the right cut out of it.
        c.DrawRoundRect(new SKRect(0.08f, 0.3f, 0.92f, 0.66f), 0.16f, 0.16f, fill);
        c.DrawCircle(0.24f, 0.66f, 0.15f, fill);
        c.DrawCircle(0.76f, 0.66f, 0.15f, fill);
        using var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawRect(new SKRect(0.19f, 0.44f, 0.37f, 0.5f), cut);
        c.DrawRect(new SKRect(0.25f, 0.38f, 0.31f, 0.56f), cut);
        c.DrawCircle(0.66f, 0.52f, 0.045f, cut);
        c.DrawCircle(0.77f, 0.42f, 0.045f, cut);
    }

    static void Reset(SKCanvas c, SKPaint fill, SKPaint line)
    {
        // Most of a circle, and the arrowhead that turns it back to the start.
        line.StrokeWidth = 0.1f;
        c.DrawArc(new SKRect(0.18f, 0.18f, 0.82f, 0.82f), -60, 290, false, line);
        Poly(c, fill, (0.6f, 0.06f), (0.86f, 0.2f), (0.62f, 0.36f));
    }

    static void Story(SKCanvas c, SKPaint fill, SKPaint line)
    {
        // An open book: two pages leaning from the spine.
        Poly(c, fill, (0.1f, 0.24f), (0.47f, 0.3f), (0.47f, 0.82f), (0.1f, 0.76f));
        Poly(c, fill, (0.53f, 0.3f), (0.9f, 0.24f), (0.9f, 0.76f), (0.53f, 0.82f));
        line.StrokeWidth = 0.05f;
        c.DrawLine(0.1f, 0.84f, 0.5f, 0.9f, line);
        c.DrawLine(0.5f, 0.9f, 0.9f, 0.84f, line);
    }

    static void Shop(SKCanvas c, SKPaint fill, SKPaint line)
    {
        c.DrawRoundRect(new SKRect(0.16f, 0.36f, 0.84f, 0.9f), 0.07f, 0.07f, fill);
        line.StrokeWidth = 0.08f;
        c.DrawArc(new SKRect(0.32f, 0.12f, 0.68f, 0.56f), 180, 180, false, line);
    }

    static void Trophy(SKCanvas c, SKPaint fill, SKPaint line)
    {
        c.DrawArc(new SKRect(0.22f, 0.02f, 0.78f, 0.66f), 0, 180, true, fill);
        c.DrawRect(new SKRect(0.22f, 0.14f, 0.78f, 0.34f), fill);
        line.StrokeWidth = 0.07f;
        c.DrawArc(new SKRect(0.06f, 0.18f, 0.34f, 0.48f), 90, 180, false, line);
        c.DrawArc(new SKRect(0.66f, 0.18f, 0.94f, 0.48f), 270, 180, false, line);
        c.DrawRect(new SKRect(0.44f, 0.6f, 0.56f, 0.78f), fill);
        c.DrawRoundRect(new SKRect(0.26f, 0.76f, 0.74f, 0.9f), 0.04f, 0.04f, fill);
    }

    static void Book(SKCanvas c, SKPaint fill)
    {
        // A countryball: a ball with two eyes.
        c.DrawCircle(0.5f, 0.52f, 0.38f, fill);
        using var eye = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawOval(new SKRect(0.33f, 0.36f, 0.45f, 0.56f), eye);
        c.DrawOval(new SKRect(0.55f, 0.36f, 0.67f, 0.56f), eye);
        c.DrawRect(new SKRect(0.12f, 0.62f, 0.88f, 0.66f), eye);
    }

    static void Rocket(SKCanvas c, SKPaint fill)
    {
        c.Save();
        c.RotateDegrees(45, 0.5f, 0.5f);
        c.DrawRoundRect(new SKRect(0.4f, 0.22f, 0.6f, 0.74f), 0.08f, 0.08f, fill);
        Poly(c, fill, (0.4f, 0.26f), (0.5f, 0.04f), (0.6f, 0.26f));
        Poly(c, fill, (0.4f, 0.56f), (0.26f, 0.8f), (0.4f, 0.74f));
        Poly(c, fill, (0.6f, 0.56f), (0.74f, 0.8f), (0.6f, 0.74f));
        Poly(c, fill, (0.44f, 0.78f), (0.5f, 0.96f), (0.56f, 0.78f));
        c.Restore();
    }

    static void Cloud(SKCanvas c, SKPaint fill)
    {
        c.DrawCircle(0.36f, 0.56f, 0.18f, fill);
        c.DrawCircle(0.56f, 0.44f, 0.24f, fill);
        c.DrawCircle(0.74f, 0.6f, 0.15f, fill);
        c.DrawRoundRect(new SKRect(0.18f, 0.56f, 0.88f, 0.75f), 0.09f, 0.09f, fill);
    }

    static void Gear(SKCanvas c, SKPaint fill)
    {
        for (var i = 0; i < 8; i++)
        {
            c.Save();
            c.RotateDegrees(i * 45, 0.5f, 0.5f);
            c.DrawRoundRect(new SKRect(0.42f, 0.06f, 0.58f, 0.3f), 0.03f, 0.03f, fill);
            c.Restore();
        }
        c.DrawCircle(0.5f, 0.5f, 0.3f, fill);
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawCircle(0.5f, 0.5f, 0.12f, hole);
    }

    static void Quit(SKCanvas c, SKPaint fill, SKPaint line)
    {
        // A door left open, and an arrow leaving through it.
        line.StrokeWidth = 0.07f;
        c.DrawRoundRect(new SKRect(0.14f, 0.12f, 0.5f, 0.88f), 0.03f, 0.03f, line);
        line.StrokeWidth = 0.09f;
        c.DrawLine(0.4f, 0.5f, 0.76f, 0.5f, line);
        Poly(c, fill, (0.7f, 0.32f), (0.92f, 0.5f), (0.7f, 0.68f));
    }

    static void Back(SKCanvas c, SKPaint fill, SKPaint line)
    {
        line.StrokeWidth = 0.12f;
        c.DrawLine(0.4f, 0.5f, 0.86f, 0.5f, line);
        Poly(c, fill, (0.1f, 0.5f), (0.46f, 0.2f), (0.46f, 0.8f));
    }

    static void Chat(SKCanvas c, SKPaint fill)
    {
        c.DrawRoundRect(new SKRect(0.08f, 0.14f, 0.92f, 0.7f), 0.16f, 0.16f, fill);
        Poly(c, fill, (0.26f, 0.64f), (0.22f, 0.9f), (0.48f, 0.66f));
        using var dot = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        for (var i = 0; i < 3; i++) c.DrawCircle(0.3f + i * 0.2f, 0.42f, 0.06f, dot);
    }

    static void Globe(SKCanvas c, SKPaint line)
    {
        line.StrokeWidth = 0.07f;
        c.DrawCircle(0.5f, 0.5f, 0.38f, line);
        c.DrawOval(new SKRect(0.33f, 0.12f, 0.67f, 0.88f), line);
        c.DrawLine(0.12f, 0.5f, 0.88f, 0.5f, line);
        line.StrokeWidth = 0.05f;
        c.DrawLine(0.2f, 0.3f, 0.8f, 0.3f, line);
        c.DrawLine(0.2f, 0.7f, 0.8f, 0.7f, line);
    }

    static void Letter(SKCanvas c, SKPaint line)
    {
        line.StrokeWidth = 0.07f;
        c.DrawRoundRect(new SKRect(0.1f, 0.22f, 0.9f, 0.78f), 0.06f, 0.06f, line);
        c.DrawLine(0.12f, 0.26f, 0.5f, 0.54f, line);
        c.DrawLine(0.5f, 0.54f, 0.88f, 0.26f, line);
    }

    static void Scroll(SKCanvas c, SKPaint line)
    {
        line.StrokeWidth = 0.07f;
        c.DrawRoundRect(new SKRect(0.2f, 0.1f, 0.8f, 0.9f), 0.06f, 0.06f, line);
        line.StrokeWidth = 0.06f;
        for (var i = 0; i < 4; i++) c.DrawLine(0.32f, 0.3f + i * 0.14f, i == 3 ? 0.54f : 0.68f, 0.3f + i * 0.14f, line);
    }

    static void Calendar(SKCanvas c, SKPaint fill, SKPaint line)
    {
        // A page of a calendar: the binding rings, the header band and the day marked.
        line.StrokeWidth = 0.07f;
        c.DrawRoundRect(new SKRect(0.14f, 0.2f, 0.86f, 0.88f), 0.07f, 0.07f, line);
        c.DrawRect(new SKRect(0.14f, 0.2f, 0.86f, 0.38f), fill);
        c.DrawRoundRect(new SKRect(0.3f, 0.1f, 0.38f, 0.3f), 0.03f, 0.03f, fill);
        c.DrawRoundRect(new SKRect(0.62f, 0.1f, 0.7f, 0.3f), 0.03f, 0.03f, fill);
        for (var i = 0; i < 6; i++)
        {
            var x = 0.27f + (i % 3) * 0.23f;
            var y = 0.52f + (i / 3) * 0.2f;
            if (i == 4) c.DrawCircle(x, y, 0.085f, fill);
            else c.DrawCircle(x, y, 0.04f, fill);
        }
    }
}
