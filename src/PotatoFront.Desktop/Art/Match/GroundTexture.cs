/*
 * Scatters 40 large blurred patches and then 900 small sharp tufts over a ground of w by h, with
 * sizes scaled by ppu. Positions, sizes and tuft colours come from the caller's Random, so adding
 * or reordering a draw changes everything after it for a given seed.
 */
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;
using static PotatoFront.Desktop.Art.Match.MatchPaint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>Soft patches and small tufts that keep a large ground from looking flat.</summary>
internal static class GroundTexture
{
    public static void Paint(SKCanvas c, Random random, float w, float h, float ppu, GroundTheme t)
    {
        using var paint = Fill(t.ground);
        for (var i = 0; i < 40; i++)
        {
            paint.Color = (i % 2 == 0 ? t.groundDark : t.groundLight).WithAlpha(70);
            var x = (float)random.NextDouble() * w;
            var y = (float)random.NextDouble() * h;
            var r = ppu * (0.6f + (float)random.NextDouble() * 1.4f);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.5f);
            paint.MaskFilter = blur;
            c.DrawOval(x, y, r * 1.6f, r, paint);
            // The filter is detached before its using scope disposes of it, and clearing it after
            // the last patch keeps the tufts sharp.
            paint.MaskFilter = null;
        }
        for (var i = 0; i < 900; i++)
        {
            var x = (float)random.NextDouble() * w;
            var y = (float)random.NextDouble() * h;
            paint.Color = (random.Next(2) == 0 ? t.groundDark : t.groundLight).WithAlpha(160);
            // With ppu = 100, a tuft's half height is between 3 and 6 pixels.
            var s = ppu * 0.03f * (1 + (float)random.NextDouble());
            c.DrawOval(x, y, s * 1.6f, s, paint);
        }
    }
}
