/*
 * Paints the route marker, the health bar's shape and the explosion. The bar fills the whole
 * canvas, whereas the other two are drawn in a centred square of side s with all lengths as
 * fractions of s. Both build up from a blurred glow at the back to sharp shapes in front. Colours
 * and path helpers come from the static imports.
 */
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;
using static PotatoFront.Desktop.Art.Match.MatchPaint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>
/// "match/marker" (the route marker, an arrow along its up axis), "match/bar" (a white rounded bar the
/// health bars tint) and "fx/explosion" (the burst where a rocket dies).
/// </summary>
public sealed class EffectPainter : ISpritePainter
{
    public bool CanPaint(string key) => key is "match/marker" or "match/bar" or "fx/explosion";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        // The bar is handled before the square is set up because it must span the full width. A
        // radius of half the height makes its ends round: a bar of 40 by 10 gets a radius of 5.
        if (key == "match/bar")
        {
            using var bar = Fill(SKColors.White);
            var r = heightPx / 2f;
            canvas.DrawRoundRect(new SKRect(0, 0, widthPx, heightPx), r, r, bar);
            return;
        }
        float s = Math.Min(widthPx, heightPx);
        // Centres the square: a canvas of 100 by 60 gives s = 60 and a shift of 20 to the right.
        canvas.Translate((widthPx - s) / 2, (heightPx - s) / 2);
        if (key == "match/marker")
        {
            Marker(canvas, s);
        }
        else
        {
            Explosion(canvas, s);
        }
    }

    static void Marker(SKCanvas c, float s)
    {
        // The corners run clockwise from the tip at the top, through the right barb and down
        // around the shaft, to the left barb.
        using var arrow = Polygon(
            new(s * 0.5f, s * 0.1f), new(s * 0.88f, s * 0.55f), new(s * 0.64f, s * 0.55f), new(s * 0.64f, s * 0.9f),
            new(s * 0.36f, s * 0.9f), new(s * 0.36f, s * 0.55f), new(s * 0.12f, s * 0.55f));
        // The same corner rounding goes on all three paints; without it on one of them, that
        // layer's sharp corners would not match the others.
        using var round = SKPathEffect.CreateCorner(s * 0.05f);
        using var glow = Fill(new SKColor(255, 235, 59, 120));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.06f);
        glow.MaskFilter = blur;
        glow.PathEffect = round;
        c.DrawPath(arrow, glow);
        using var fill = Fill(Hex("#FFD54F"));
        fill.PathEffect = round;
        c.DrawPath(arrow, fill);
        using var outline = Stroke(Hex("#8D6E00"), s * 0.04f);
        outline.PathEffect = round;
        c.DrawPath(arrow, outline);
    }

    static void Explosion(SKCanvas c, float s)
    {
        using var glow = Fill(new SKColor(255, 160, 40, 160));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.08f);
        glow.MaskFilter = blur;
        c.DrawCircle(s / 2, s / 2, s * 0.36f, glow);
        // The larger star must come first, as the yellow one and the pale core are drawn over its
        // middle.
        Star(c, s, 0.46f, 0.3f, Hex("#FF7A1A"));
        Star(c, s, 0.34f, 0.22f, Hex("#FFC233"));
        using var core = Fill(Hex("#FFF6C8"));
        c.DrawCircle(s / 2, s / 2, s * 0.13f, core);
    }

    static void Star(SKCanvas c, float s, float outer, float inner, SKColor color)
    {
        // Eleven tips give 22 corners, even ones on the outer radius and odd ones on the inner. As
        // the count is odd, the tip at the right (i = 0) faces a notch at the left (i = 11), so
        // the burst looks less regular.
        const int points = 11;
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = MathF.PI * i / points;
            var radius = (i % 2 == 0 ? outer : inner) * s;
            corners[i] = new SKPoint(s / 2 + MathF.Cos(angle) * radius, s / 2 + MathF.Sin(angle) * radius);
        }
        using var star = Polygon(corners);
        using var fill = Fill(color);
        using var round = SKPathEffect.CreateCorner(s * 0.03f);
        fill.PathEffect = round;
        c.DrawPath(star, fill);
    }
}
