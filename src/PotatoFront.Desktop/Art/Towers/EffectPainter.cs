/*
 * Draws the round combat effects and the upgrade badge, choosing a helper by key. The round ones
 * are centred and sized from half the shorter side, while the badge stretches over the full width
 * and height. Helpers paint from back to front, with soft glows under the sharper shapes, and the
 * mortar blast reuses the explosion at a smaller size. Nothing is kept between calls, and the
 * scattered chunks come from a fixed seed, so a key and size give the same picture again.
 */
using PotatoFront.Content;
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Towers;

/// <summary>Range circles, muzzle flashes, explosions and the upgrade badge.</summary>
public sealed class EffectPainter : ISpritePainter
{
    /// <summary>
    /// The patterns here and in Paint need these names to be constants. A key added here needs a
    /// case there too, as the switch has no default and would draw nothing.
    /// </summary>
    public bool CanPaint(string key) => key is TowerArt.Range or TowerArt.RangeInner or TowerArt.Explosion
        or TowerArt.MortarBlast or TowerArt.MuzzleFlash or TowerArt.Upgrade;

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var centre = new SKPoint(widthPx / 2f, heightPx / 2f);
        var r = Math.Min(widthPx, heightPx) / 2f;
        switch (key)
        {
            case TowerArt.Range: Ring(canvas, centre, r, new SKColor(255, 255, 255, 40), new SKColor(255, 255, 255, 170)); break;
            case TowerArt.RangeInner: Ring(canvas, centre, r, new SKColor(230, 40, 40, 55), new SKColor(230, 40, 40, 170)); break;
            case TowerArt.Explosion: Explosion(canvas, centre, r); break;
            case TowerArt.MortarBlast: Crater(canvas, centre, r); break;
            case TowerArt.MuzzleFlash: Flash(canvas, centre, r); break;
            case TowerArt.Upgrade: Chevrons(canvas, widthPx, heightPx); break;
        }
    }

    private static void Ring(SKCanvas canvas, SKPoint centre, float r, SKColor fill, SKColor edge)
    {
        using var inside = Shapes.Solid(fill);
        // Stops a pixel short of the edge so the smoothed border is not cut off by the picture.
        canvas.DrawCircle(centre, r - 1, inside);
        using var line = Shapes.Stroke(edge, Math.Max(1.5f, r * 0.015f));
        // The circle is pulled in by the full stroke width, so the line stays inside: at r = 200
        // the line is 3 wide, centred on 197 and ends at 198.5.
        canvas.DrawCircle(centre, r - line.StrokeWidth, line);
    }

    private static void Explosion(SKCanvas canvas, SKPoint centre, float r)
    {
        // The smoke reaches the full radius and fades to nothing there, so no hard edge shows
        // behind the burst.
        using var smoke = Shapes.Radial(centre, r, new SKColor(90, 80, 75, 200), new SKColor(60, 55, 50, 0));
        canvas.DrawCircle(centre, r, smoke);
        using var burst = Shapes.StarPath(centre, r * 0.92f, r * 0.55f, 11, 0.2f);
        using var fire = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, r * 0.92f,
                [new SKColor(255, 255, 220), new SKColor(255, 210, 60), new SKColor(245, 110, 20), new SKColor(200, 40, 10, 200)],
                [0f, 0.3f, 0.65f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(burst, fire);
        using var core = Shapes.Radial(centre, r * 0.4f, SKColors.White, new SKColor(255, 240, 160, 0));
        canvas.DrawCircle(centre, r * 0.4f, core);
    }

    private static void Crater(SKCanvas canvas, SKPoint centre, float r)
    {
        // The ring covers 0.86 to 0.94 of the radius, just outside the dust, which fades out at
        // 0.85.
        using var wave = Shapes.Stroke(new SKColor(255, 220, 150, 200), r * 0.08f);
        canvas.DrawCircle(centre, r * 0.9f, wave);
        using var dust = Shapes.Radial(centre, r * 0.85f, new SKColor(150, 110, 70, 200), new SKColor(120, 90, 60, 0));
        canvas.DrawCircle(centre, r * 0.85f, dust);
        Explosion(canvas, centre, r * 0.6f);
        // The fixed seed puts the chunks in the same relative places at each size. Angle and
        // distance are drawn in turn, so swapping the two calls changes the pattern.
        var random = new Random(5);
        using var chunk = Shapes.Solid(new SKColor(80, 60, 40));
        for (var i = 0; i < 10; i++)
        {
            var angle = (float)(random.NextDouble() * Math.PI * 2);
            // Between 0.55 and 0.85 of the radius, from just inside the edge of the explosion at
            // 0.6 to the rim of the dust.
            var d = r * (0.55f + 0.3f * (float)random.NextDouble());
            canvas.DrawCircle(centre.X + MathF.Cos(angle) * d, centre.Y + MathF.Sin(angle) * d, r * 0.05f, chunk);
        }
    }

    private static void Flash(SKCanvas canvas, SKPoint centre, float r)
    {
        using var glow = Shapes.Radial(centre, r, new SKColor(255, 240, 180, 230), new SKColor(255, 180, 40, 0));
        canvas.DrawCircle(centre, r, glow);
        using var star = Shapes.StarPath(centre, r * 0.95f, r * 0.25f, 4);
        using var paint = Shapes.Solid(new SKColor(255, 250, 220));
        canvas.DrawPath(star, paint);
    }

    private static void Chevrons(SKCanvas canvas, int w, int h)
    {
        using var fill = Shapes.Vertical(new SKRect(0, 0, w, h), new SKColor(255, 230, 90), new SKColor(230, 150, 20));
        using var rim = Shapes.Stroke(new SKColor(120, 70, 0), Math.Max(1, w * 0.05f));
        for (var i = 0; i < 2; i++)
        {
            // The tops are at 0.15 and 0.5 of the height. Each chevron is 0.45 high in all but
            // only 0.15 thick, so the lower one, ending at 0.95, nests under the upper with a gap
            // of 0.2.
            var top = h * (0.15f + i * 0.35f);
            using var path = Shapes.PolygonPath(
                new SKPoint(w * 0.1f, top + h * 0.3f), new SKPoint(w * 0.5f, top), new SKPoint(w * 0.9f, top + h * 0.3f),
                new SKPoint(w * 0.9f, top + h * 0.45f), new SKPoint(w * 0.5f, top + h * 0.15f), new SKPoint(w * 0.1f, top + h * 0.45f));
            canvas.DrawPath(path, fill);
            canvas.DrawPath(path, rim);
        }
    }
}
