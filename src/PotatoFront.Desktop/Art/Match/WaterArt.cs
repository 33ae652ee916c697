using PotatoFront.Content;
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;
using static PotatoFront.Desktop.Art.Match.MatchPaint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>Water cells merged into one body with a wobbly shore, deeper in the middle, with ripples.</summary>
internal static class WaterArt
{
    public static void Paint(SKCanvas c, float ppu, MapDefinition map, GroundTheme t)
    {
        using var shorePath = Shape(map, ppu, 0.62f);
        using var bodyPath = Shape(map, ppu, 0.5f);
        ShoreAndBody(c, ppu, t, shorePath, bodyPath);
        c.Save();
        c.ClipPath(bodyPath, antialias: true);
        Depth(c, ppu, map, t);
        Ripples(c, ppu, map);
        c.Restore();
    }

    /// <summary>The wobbly shore, then the water's body over it; the water outside the map is drawn the same way.</summary>
    internal static void ShoreAndBody(SKCanvas c, float ppu, GroundTheme t, SKPath shore, SKPath body)
    {
        using var paint = Fill(t.shore);
        using var wobble = SKPathEffect.CreateDiscrete(ppu * 0.18f, ppu * 0.025f, 7);
        using var round = SKPathEffect.CreateCorner(ppu * 0.45f);
        using var shoreEffect = SKPathEffect.CreateCompose(wobble, round);
        paint.PathEffect = shoreEffect;
        c.DrawPath(shore, paint);
        paint.Color = t.water;
        c.DrawPath(body, paint);
    }

    /// <summary>The darker middle, blurred so it fades into the shallows.</summary>
    internal static void Deep(SKCanvas c, float ppu, GroundTheme t, SKPath deep)
    {
        using var paint = Fill(t.waterDeep);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ppu * 0.35f);
        paint.MaskFilter = blur;
        c.DrawPath(deep, paint);
    }

    static SKPath Shape(MapDefinition map, float ppu, float half)
    {
        using var builder = new SKPathBuilder();
        for (var row = 0; row < MapDefinition.Rows; row++)
        {
            for (var col = 0; col < MapDefinition.Columns; col++)
            {
                if (!MapDefinition.IsWater(map[col, row]))
                {
                    continue;
                }
                var centre = MapGroundPainter.ToPixels(MapDefinition.CellCentre(col, row), ppu);
                // Cells on the map's edge run off it, so no shore shows along the border.
                var left = col == 0 ? -ppu : centre.X - ppu * half;
                var right = col == MapDefinition.Columns - 1 ? centre.X + ppu * 2 : centre.X + ppu * half;
                var top = row == 0 ? -ppu : centre.Y - ppu * half;
                var bottom = row == MapDefinition.Rows - 1 ? centre.Y + ppu * 2 : centre.Y + ppu * half;
                builder.AddRect(new SKRect(left, top, right, bottom), SKPathDirection.Clockwise);
            }
        }
        using var raw = builder.Detach();
        return raw.Simplify() ?? new SKPath();
    }

    static void Depth(SKCanvas c, float ppu, MapDefinition map, GroundTheme t)
    {
        using var builder = new SKPathBuilder();
        for (var row = 0; row < MapDefinition.Rows; row++)
        {
            for (var col = 0; col < MapDefinition.Columns; col++)
            {
                if (Surrounded(map, col, row))
                {
                    var centre = MapGroundPainter.ToPixels(MapDefinition.CellCentre(col, row), ppu);
                    builder.AddRect(new SKRect(centre.X - ppu * 0.6f, centre.Y - ppu * 0.6f, centre.X + ppu * 0.6f, centre.Y + ppu * 0.6f), SKPathDirection.Clockwise);
                }
            }
        }
        using var deep = builder.Detach();
        Deep(c, ppu, t, deep);
    }

    static bool Surrounded(MapDefinition map, int col, int row)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                int cc = col + dx, rr = row + dy;
                var inside = cc >= 0 && rr >= 0 && cc < MapDefinition.Columns && rr < MapDefinition.Rows;
                if (inside && !MapDefinition.IsWater(map[cc, rr]))
                {
                    return false;
                }
            }
        }
        return MapDefinition.IsWater(map[col, row]);
    }

    static void Ripples(SKCanvas c, float ppu, MapDefinition map)
    {
        using var paint = Stroke(new SKColor(255, 255, 255, 90), ppu * 0.04f);
        var random = new Random(MapGroundPainter.Seed(map.scene) + 5);
        for (var row = 0; row < MapDefinition.Rows; row++)
        {
            for (var col = 0; col < MapDefinition.Columns; col++)
            {
                if (!MapDefinition.IsWater(map[col, row]) || random.Next(3) == 0)
                {
                    continue;
                }
                var centre = MapGroundPainter.ToPixels(MapDefinition.CellCentre(col, row), ppu);
                var x = centre.X + (float)(random.NextDouble() - 0.5) * ppu * 0.5f;
                var y = centre.Y + (float)(random.NextDouble() - 0.5) * ppu * 0.5f;
                c.DrawArc(new SKRect(x - ppu * 0.18f, y - ppu * 0.06f, x + ppu * 0.18f, y + ppu * 0.06f), 200, 140, false, paint);
            }
        }
    }
}
