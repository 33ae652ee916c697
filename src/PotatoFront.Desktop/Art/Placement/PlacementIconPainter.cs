using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;
using static PotatoFront.Desktop.Art.Placement.PlacementPaint;

namespace PotatoFront.Desktop.Art.Placement;

/// <summary>
/// The round controls of placement and selection ("hud/confirm", "hud/cancel", "hud/close", "hud/page-left",
/// "hud/page-right"), the kill-count mark "hud/kills", the upgrade marks "hud/upgrade-damage", "hud/upgrade-range"
/// and "hud/upgrade-firerate", and the thick level ring "hud/level-ring".
/// </summary>
public sealed class PlacementIconPainter : ISpritePainter
{
    static readonly HashSet<string> Keys =
    [
        "hud/confirm", "hud/cancel", "hud/close", "hud/page-left", "hud/page-right", "hud/kills",
        "hud/upgrade-damage", "hud/upgrade-range", "hud/upgrade-firerate", "hud/level-ring",
    ];

    public bool CanPaint(string key) => Keys.Contains(key);

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        float s = Math.Min(widthPx, heightPx);
        canvas.Translate((widthPx - s) / 2, (heightPx - s) / 2);
        switch (key)
        {
            case "hud/confirm":
                RoundButton(canvas, s, Hex("#43A047"));
                Check(canvas, s);
                break;
            case "hud/cancel":
                RoundButton(canvas, s, Hex("#E53935"));
                Cross(canvas, s);
                break;
            case "hud/close":
                RoundButton(canvas, s, Hex("#607D8B"));
                Cross(canvas, s);
                break;
            case "hud/page-left":
                RoundButton(canvas, s, Hex("#3F6FB5"));
                Chevron(canvas, s, -1);
                break;
            case "hud/page-right":
                RoundButton(canvas, s, Hex("#3F6FB5"));
                Chevron(canvas, s, 1);
                break;
            case "hud/kills": Crosshair(canvas, s, Hex("#FF6B5B")); break;
            case "hud/upgrade-damage": Burst(canvas, s); break;
            case "hud/upgrade-range": Range(canvas, s); break;
            case "hud/upgrade-firerate": Bolt(canvas, s); break;
            default: Ring(canvas, s); break;
        }
    }

    static void Check(SKCanvas c, float s)
    {
        using var pen = Stroke(SKColors.White, s * 0.11f);
        using var open = new SKPathBuilder();
        open.MoveTo(s * 0.28f, s * 0.52f);
        open.LineTo(s * 0.44f, s * 0.68f);
        open.LineTo(s * 0.73f, s * 0.35f);
        using var tick = open.Detach();
        c.DrawPath(tick, pen);
    }

    static void Cross(SKCanvas c, float s)
    {
        using var pen = Stroke(SKColors.White, s * 0.1f);
        c.DrawLine(s * 0.33f, s * 0.33f, s * 0.67f, s * 0.67f, pen);
        c.DrawLine(s * 0.67f, s * 0.33f, s * 0.33f, s * 0.67f, pen);
    }

    static void Chevron(SKCanvas c, float s, int direction)
    {
        using var pen = Stroke(SKColors.White, s * 0.1f);
        var tip = s * (0.5f + direction * 0.12f);
        var back = s * (0.5f - direction * 0.1f);
        c.DrawLine(back, s * 0.3f, tip, s * 0.5f, pen);
        c.DrawLine(tip, s * 0.5f, back, s * 0.7f, pen);
    }

    static void Crosshair(SKCanvas c, float s, SKColor colour)
    {
        using var pen = Stroke(colour, s * 0.08f);
        c.DrawCircle(s / 2, s / 2, s * 0.3f, pen);
        c.DrawLine(s * 0.5f, s * 0.06f, s * 0.5f, s * 0.3f, pen);
        c.DrawLine(s * 0.5f, s * 0.7f, s * 0.5f, s * 0.94f, pen);
        c.DrawLine(s * 0.06f, s * 0.5f, s * 0.3f, s * 0.5f, pen);
        c.DrawLine(s * 0.7f, s * 0.5f, s * 0.94f, s * 0.5f, pen);
        using var dot = Fill(colour);
        c.DrawCircle(s / 2, s / 2, s * 0.07f, dot);
    }

    static void Burst(SKCanvas c, float s)
    {
        var points = new SKPoint[16];
        for (var i = 0; i < points.Length; i++)
        {
            var r = s * (i % 2 == 0 ? 0.46f : 0.24f);
            var a = MathF.PI * 2 * i / points.Length - MathF.PI / 2;
            points[i] = new SKPoint(s / 2 + r * MathF.Cos(a), s / 2 + r * MathF.Sin(a));
        }
        using var star = Polygon(points);
        using var fill = Fill(Hex("#FF7043"));
        using var shade = SKShader.CreateRadialGradient(new SKPoint(s / 2, s / 2), s * 0.46f, [Hex("#FFE082"), Hex("#FF7043"), Hex("#D84315")],
            SKShaderTileMode.Clamp);
        fill.Shader = shade;
        c.DrawPath(star, fill);
        using var rim = Stroke(Hex("#8D2A0E"), s * 0.03f);
        c.DrawPath(star, rim);
    }

    static void Range(SKCanvas c, float s)
    {
        using var outer = Stroke(Hex("#64B5F6"), s * 0.07f);
        c.DrawCircle(s / 2, s / 2, s * 0.4f, outer);
        using var inner = Stroke(Hex("#90CAF9"), s * 0.06f);
        c.DrawCircle(s / 2, s / 2, s * 0.22f, inner);
        using var dot = Fill(Hex("#E3F2FD"));
        c.DrawCircle(s / 2, s / 2, s * 0.07f, dot);
    }

    static void Bolt(SKCanvas c, float s)
    {
        using var bolt = Polygon(
            new SKPoint(s * 0.58f, s * 0.04f), new SKPoint(s * 0.22f, s * 0.56f), new SKPoint(s * 0.46f, s * 0.56f),
            new SKPoint(s * 0.38f, s * 0.96f), new SKPoint(s * 0.78f, s * 0.4f), new SKPoint(s * 0.54f, s * 0.4f));
        using var fill = Fill(Hex("#FFD54F"));
        c.DrawPath(bolt, fill);
        using var rim = Stroke(Hex("#A66F00"), s * 0.035f);
        c.DrawPath(bolt, rim);
    }

    // White, so the image's colour tints it; thick enough to read as a progress ring.
    static void Ring(SKCanvas c, float s)
    {
        var width = s * 0.12f;
        using var pen = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        c.DrawCircle(s / 2, s / 2, s / 2 - width / 2 - 1, pen);
    }
}
