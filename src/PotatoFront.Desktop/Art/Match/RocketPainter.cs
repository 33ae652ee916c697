using PotatoFront.Content;
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;
using static PotatoFront.Desktop.Art.Match.MatchPaint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>
/// "rocket/&lt;kind&gt;": a rocket pointing along +x in its kind's colour; armoured kinds wear riveted
/// plates, triple-exhaust kinds burn three flames.
/// </summary>
public sealed class RocketPainter(GameContent content) : ISpritePainter
{
    public bool CanPaint(string key) => key.StartsWith("rocket/", StringComparison.Ordinal) && Find(key) != null;

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var kind = Find(key)!;
        Paint(canvas, widthPx, heightPx, Hex(kind.color), kind.look);
    }

    RocketKind? Find(string key)
    {
        var name = key["rocket/".Length..];
        foreach (var kind in content.Rockets.Kinds)
        {
            if (kind.kind == name)
            {
                return kind;
            }
        }
        return null;
    }

    public static void Paint(SKCanvas c, float w, float h, SKColor body, RocketLook look)
    {
        var cy = h / 2;
        var bodyH = h * 0.42f;
        var tail = w * 0.22f;
        if (look == RocketLook.TripleExhaust)
        {
            Flame(c, tail + w * 0.02f, cy - bodyH * 0.32f, w * 0.19f, bodyH * 0.34f);
            Flame(c, tail + w * 0.02f, cy + bodyH * 0.32f, w * 0.19f, bodyH * 0.34f);
            Flame(c, tail + w * 0.02f, cy, w * 0.25f, bodyH * 0.42f);
        }
        else
        {
            Flame(c, tail + w * 0.02f, cy, w * 0.21f, bodyH * 0.55f);
        }
        using var line = Stroke(new SKColor(30, 30, 40, 200), h * 0.035f);
        Fins(c, w, h, tail, cy, bodyH, Shade(body, -0.35f), line);
        using var hull = Hull(w, tail, cy, bodyH);
        using (var fill = Fill(body))
        {
            fill.Shader = Vertical(cy - bodyH / 2, cy + bodyH / 2, Shade(body, 0.45f), body, Shade(body, -0.35f));
            c.DrawPath(hull, fill);
        }
        c.Save();
        c.ClipPath(hull, antialias: true);
        Details(c, w, h, tail, cy, bodyH, body, look);
        c.Restore();
        c.DrawPath(hull, line);
    }

    static SKPath Hull(float w, float tail, float cy, float bodyH)
    {
        var nose = w * 0.9f;
        using var b = new SKPathBuilder();
        b.MoveTo(tail, cy - bodyH / 2);
        b.LineTo(w * 0.62f, cy - bodyH / 2);
        b.CubicTo(w * 0.77f, cy - bodyH / 2, nose - w * 0.02f, cy - bodyH * 0.12f, nose, cy);
        b.CubicTo(nose - w * 0.02f, cy + bodyH * 0.12f, w * 0.77f, cy + bodyH / 2, w * 0.62f, cy + bodyH / 2);
        b.LineTo(tail, cy + bodyH / 2);
        b.Close();
        return b.Detach();
    }

    static void Fins(SKCanvas c, float w, float h, float tail, float cy, float bodyH, SKColor color, SKPaint line)
    {
        using var fill = Fill(color);
        foreach (var side in new[] { -1f, 1f })
        {
            using var fin = Polygon(
                new SKPoint(tail + w * 0.02f, cy + side * bodyH * 0.45f),
                new SKPoint(tail - w * 0.05f, cy + side * h * 0.46f),
                new SKPoint(tail + w * 0.16f, cy + side * bodyH * 0.45f));
            c.DrawPath(fin, fill);
            c.DrawPath(fin, line);
        }
    }

    static void Details(SKCanvas c, float w, float h, float tail, float cy, float bodyH, SKColor body, RocketLook look)
    {
        // A warhead band in a colour that stands off the body.
        var warhead = body.Red > 200 && body.Green < 100 ? new SKColor(245, 245, 245) : new SKColor(214, 58, 48);
        using (var band = Fill(warhead))
        {
            c.DrawRect(w * 0.72f, 0, w, h, band);
        }
        using (var nozzle = Fill(new SKColor(70, 74, 84)))
        {
            c.DrawRect(tail, 0, w * 0.04f, h, nozzle);
        }
        if (look == RocketLook.Protected)
        {
            Plates(c, w, h, tail, cy, bodyH);
        }
        else
        {
            Window(c, w, cy, bodyH);
        }
        using var gloss = Fill(new SKColor(255, 255, 255, 70));
        c.DrawRoundRect(new SKRect(tail + w * 0.05f, cy - bodyH * 0.4f, w * 0.66f, cy - bodyH * 0.22f), h * 0.03f, h * 0.03f, gloss);
    }

    static void Plates(SKCanvas c, float w, float h, float tail, float cy, float bodyH)
    {
        using var rivet = Fill(new SKColor(40, 44, 52));
        for (var i = 0; i < 3; i++)
        {
            var x0 = tail + w * (0.07f + i * 0.13f);
            var rect = new SKRect(x0, cy - bodyH / 2 - 2, x0 + w * 0.1f, cy + bodyH / 2 + 2);
            using (var plate = Fill(SKColors.Gray))
            {
                plate.Shader = Vertical(rect.Top, rect.Bottom, new SKColor(205, 211, 219), new SKColor(120, 128, 140), new SKColor(70, 76, 86));
                c.DrawRoundRect(rect, w * 0.015f, w * 0.015f, plate);
            }
            foreach (var (dx, dy) in new[] { (0.025f, -0.3f), (0.075f, -0.3f), (0.025f, 0.3f), (0.075f, 0.3f) })
            {
                c.DrawCircle(x0 + w * dx, cy + bodyH * dy, h * 0.025f, rivet);
            }
        }
    }

    static void Window(SKCanvas c, float w, float cy, float bodyH)
    {
        using var frame = Fill(new SKColor(30, 40, 60));
        c.DrawCircle(w * 0.52f, cy, bodyH * 0.2f, frame);
        using var glass = Fill(new SKColor(140, 200, 255));
        c.DrawCircle(w * 0.52f, cy, bodyH * 0.14f, glass);
        using var glint = Fill(new SKColor(255, 255, 255, 200));
        c.DrawCircle(w * 0.505f, cy - bodyH * 0.05f, bodyH * 0.05f, glint);
    }

    static void Flame(SKCanvas c, float x, float y, float length, float thick)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x, y - thick / 2);
        b.CubicTo(x - length * 0.5f, y - thick * 0.6f, x - length * 0.8f, y - thick * 0.15f, x - length, y);
        b.CubicTo(x - length * 0.8f, y + thick * 0.15f, x - length * 0.5f, y + thick * 0.6f, x, y + thick / 2);
        b.Close();
        using var flame = b.Detach();
        using var fill = Fill(SKColors.Orange);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y), new SKPoint(x - length, y),
            [new SKColor(255, 250, 200), new SKColor(255, 190, 40), new SKColor(240, 80, 20, 0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(flame, fill);
    }
}
