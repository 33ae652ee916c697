/*
 * Paints three unrelated pictures, chosen by key in Paint: a stripe pattern, a coin and a top hat.
 * Stripes uses plain white at low alpha, which lets a tint give it its colour, and both of its
 * line sets take their strength from StripeAlpha. Coin layers a gradient disc, two rings and a
 * star. TopHat borrows SkinPen for its ball units though no ball is drawn.
 */
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Cosmetics;

/// <summary>
/// "theme/stripes": the menus' pattern, faint white diagonal bands that the pattern colour tints; "ui/coin": a
/// gold coin; "toy/tophat": the hat of the shop's countryball.
/// </summary>
public sealed class ThemePainter : ISpritePainter
{
    /// <summary>How opaque the bands are: faint enough that white text stays readable over any theme.</summary>
    public const float StripeAlpha = 0.24f;

    public bool CanPaint(string key) => key is "theme/stripes" or "ui/coin" or "toy/tophat";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        switch (key)
        {
            case "theme/stripes": Stripes(canvas, widthPx, heightPx); break;
            case "ui/coin": Coin(canvas, Math.Min(widthPx, heightPx)); break;
            // The hat is the fallback, so a key newly added to CanPaint needs its own case here.
            default: TopHat(canvas, widthPx, heightPx); break;
        }
    }

    private static void Stripes(SKCanvas canvas, int w, int h)
    {
        // The alpha is cut to a whole byte: 0.24 * 255 gives 61 here, and 0.24 * 140 gives 33 for
        // the thin lines.
        using var band = Common.Paint.Stroke(new SKColor(255, 255, 255, (byte)(StripeAlpha * 255)), h * 0.09f);
        band.StrokeCap = SKStrokeCap.Butt;
        var step = h * 0.32f;
        // Each line climbs from the bottom edge to the top, moving right by h. Starting at -h
        // fills the upper left corner: with h = 100, the line from x = -68 reaches the top at 32.
        for (float x = -h; x < w + h; x += step) canvas.DrawLine(x, h, x + h, 0, band);
        using var thin = Common.Paint.Stroke(new SKColor(255, 255, 255, (byte)(StripeAlpha * 140)), h * 0.02f);
        // Half a step of offset puts each thin line midway between two bands.
        for (var x = -h + step / 2f; x < w + h; x += step) canvas.DrawLine(x, h, x + h, 0, thin);
    }

    private static void Coin(SKCanvas canvas, int side)
    {
        var c = new SKPoint(side / 2f, side / 2f);
        var r = side * 0.44f;
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, c.Y - r), new SKPoint(0, c.Y + r),
                [new SKColor(255, 230, 120), new SKColor(222, 150, 20)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, r, body);
        using var edge = Common.Paint.Stroke(new SKColor(150, 94, 8), Math.Max(1f, side * 0.04f));
        canvas.DrawCircle(c, r, edge);
        canvas.DrawCircle(c, r * 0.72f, edge);
        using var star = Towers.Shapes.StarPath(c, r * 0.5f, r * 0.22f);
        using var mark = Common.Paint.Fill(new SKColor(190, 120, 12));
        canvas.DrawPath(star, mark);
    }

    private static void TopHat(SKCanvas canvas, int w, int h)
    {
        // A radius of 0.3 of the shorter side makes the brim, 3 units across, fill 0.9 of it.
        var pen = new SkinPen(canvas, w / 2f, h * 0.5f, Math.Min(w, h) * 0.3f);
        var black = new SKColor(26, 26, 30);
        pen.Oval(black, -1.5f, 0.75f, 1.5f, 1.25f);
        // The crown ends at y = 1, the middle of the brim's oval, and is drawn second so that it
        // stands in the brim.
        pen.Round(black, -0.95f, -1.3f, 0.95f, 1f, 0.1f);
        pen.Round(new SKColor(170, 24, 40), -0.95f, 0.45f, 0.95f, 0.8f, 0.02f, false);
        pen.Sheen(-0.8f, -1.25f, -0.2f, 0.4f, 50);
    }
}
