using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>
/// The shapes that say what colour alone would: "tile/…-blocked" (a tile the countryball in hand cannot take,
/// hatched and crossed), "hud/potato-short" and "hud/oil-short" (a price that cannot be paid, its icon struck
/// through), "match/bar-ticks" (a rocket's health bar marked in quarters) and "match/armour" (the shield over an
/// armoured rocket's bar).
/// </summary>
public sealed class CuePainter : ISpritePainter
{
    const string Blocked = "-blocked";
    const string Short = "-short";

    readonly TilePainter tiles = new();
    readonly HudIconPainter icons = new();

    public bool CanPaint(string key) =>
        key.EndsWith(Blocked, StringComparison.Ordinal) && tiles.CanPaint(key[..^Blocked.Length])
        || key.EndsWith(Short, StringComparison.Ordinal) && icons.CanPaint(key[..^Short.Length])
        || key is "match/bar-ticks" or "match/armour";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        if (key.EndsWith(Blocked, StringComparison.Ordinal))
        {
            tiles.Paint(canvas, key[..^Blocked.Length], widthPx, heightPx);
            Hatch(canvas, Math.Min(widthPx, heightPx));
        }
        else if (key.EndsWith(Short, StringComparison.Ordinal))
        {
            icons.Paint(canvas, key[..^Short.Length], widthPx, heightPx);
            Strike(canvas, widthPx, heightPx);
        }
        else if (key == "match/bar-ticks") Ticks(canvas, widthPx, heightPx);
        else Shield(canvas, widthPx, heightPx);
    }

    /// <summary>Diagonal stripes and a cross over the pad: a closed tile reads as closed without its tint.</summary>
    static void Hatch(SKCanvas c, float s)
    {
        var r = new SKRect(s * 0.1f, s * 0.1f, s * 0.9f, s * 0.9f);
        c.Save();
        using (var round = new SKRoundRect(r, s * 0.14f, s * 0.14f)) c.ClipRoundRect(round, antialias: true);
        using var stripe = Stroke(new SKColor(20, 20, 26, 150), s * 0.06f);
        stripe.StrokeCap = SKStrokeCap.Butt;
        for (var x = -s; x < s * 2; x += s * 0.18f) c.DrawLine(x, s, x + s, 0, stripe);
        c.Restore();
        using var dark = Stroke(new SKColor(20, 20, 26, 230), s * 0.16f);
        using var light = Stroke(SKColors.White, s * 0.08f);
        foreach (var paint in new[] { dark, light })
        {
            c.DrawLine(s * 0.3f, s * 0.3f, s * 0.7f, s * 0.7f, paint);
            c.DrawLine(s * 0.7f, s * 0.3f, s * 0.3f, s * 0.7f, paint);
        }
    }

    /// <summary>A bold slash from corner to corner, dark-edged so it shows on any face.</summary>
    static void Strike(SKCanvas c, int w, int h)
    {
        float s = Math.Min(w, h);
        var (x0, y0) = ((w - s) / 2 + s * 0.12f, (h - s) / 2 + s * 0.88f);
        var (x1, y1) = ((w - s) / 2 + s * 0.88f, (h - s) / 2 + s * 0.12f);
        using var edge = Stroke(new SKColor(20, 20, 26), s * 0.2f);
        c.DrawLine(x0, y0, x1, y1, edge);
        using var bar = Stroke(SKColors.White, s * 0.1f);
        c.DrawLine(x0, y0, x1, y1, bar);
    }

    /// <summary>Dark notches at a quarter, a half and three quarters, drawn over the bar's fill.</summary>
    static void Ticks(SKCanvas c, int w, int h)
    {
        using var notch = Fill(new SKColor(15, 15, 20, 200));
        var width = Math.Max(1f, w * 0.025f);
        for (var i = 1; i < 4; i++) c.DrawRect(w * i / 4f - width / 2, 0, width, h, notch);
    }

    /// <summary>A steel shield with a rivet line: the rocket shrugs off half of every hit.</summary>
    static void Shield(SKCanvas c, int w, int h)
    {
        float s = Math.Min(w, h);
        c.Translate((w - s) / 2, (h - s) / 2);
        using var path = new SKPathBuilder();
        path.MoveTo(s * 0.5f, s * 0.06f);
        path.LineTo(s * 0.9f, s * 0.2f);
        path.CubicTo(s * 0.9f, s * 0.6f, s * 0.72f, s * 0.82f, s * 0.5f, s * 0.95f);
        path.CubicTo(s * 0.28f, s * 0.82f, s * 0.1f, s * 0.6f, s * 0.1f, s * 0.2f);
        path.Close();
        using var shape = path.Detach();
        using var body = Fill(Hex("#B0BEC5"));
        c.DrawPath(shape, body);
        using var edge = Stroke(Hex("#263238"), s * 0.08f);
        c.DrawPath(shape, edge);
        using var band = Stroke(Hex("#546E7A"), s * 0.07f);
        c.DrawLine(s * 0.5f, s * 0.2f, s * 0.5f, s * 0.82f, band);
    }
}
