using System.Numerics;
using PotatoFront.Content;
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;
using static PotatoFront.Desktop.Art.Match.MatchPaint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>The rockets' route as a worn track with a rim, ruts and pebbles.</summary>
internal static class PathArt
{
    public static void Paint(SKCanvas c, float ppu, MapDefinition map, GroundTheme t) =>
        Paint(c, ppu, map.waypoints, t, MapGroundPainter.Seed(map.scene) + 9);

    /// <summary>A track through these world points; its pebbles scattered from <paramref name="seed"/>.</summary>
    public static void Paint(SKCanvas c, float ppu, IReadOnlyList<Vector2> points, GroundTheme t, int seed)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(MapGroundPainter.ToPixels(points[0], ppu));
        for (var i = 1; i < points.Count; i++)
        {
            builder.LineTo(MapGroundPainter.ToPixels(points[i], ppu));
        }
        using var route = builder.Detach();
        using var paint = Stroke(new SKColor(0, 0, 0, 50), ppu * 1.02f);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ppu * 0.08f))
        {
            paint.MaskFilter = blur;
            c.Save();
            c.Translate(0, ppu * 0.06f);
            c.DrawPath(route, paint);
            c.Restore();
            paint.MaskFilter = null;
        }
        Band(c, route, paint, t.pathEdge, ppu * 0.96f);
        Band(c, route, paint, t.path, ppu * 0.82f);
        Band(c, route, paint, t.pathLight, ppu * 0.5f);
        using (var dash = SKPathEffect.CreateDash([ppu * 0.25f, ppu * 0.18f], 0))
        {
            paint.PathEffect = dash;
            Band(c, route, paint, t.pathEdge.WithAlpha(60), ppu * 0.05f);
            paint.PathEffect = null;
        }
        Pebbles(c, route, ppu, seed, t);
    }

    static void Band(SKCanvas c, SKPath route, SKPaint paint, SKColor color, float width)
    {
        paint.Color = color;
        paint.StrokeWidth = width;
        c.DrawPath(route, paint);
    }

    static void Pebbles(SKCanvas c, SKPath route, float ppu, int seed, GroundTheme t)
    {
        var random = new Random(seed);
        using var dots = Fill(t.pathEdge.WithAlpha(90));
        using var measure = new SKPathMeasure(route);
        for (float d = 0; d < measure.Length; d += ppu * 0.23f)
        {
            if (!measure.GetPositionAndTangent(d, out var pos, out var tan))
            {
                continue;
            }
            var off = ((float)random.NextDouble() - 0.5f) * ppu * 0.7f;
            c.DrawCircle(pos.X - tan.Y * off, pos.Y + tan.X * off, ppu * (0.02f + 0.025f * (float)random.NextDouble()), dots);
        }
    }
}
