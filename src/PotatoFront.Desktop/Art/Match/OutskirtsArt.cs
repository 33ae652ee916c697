using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Scenes;
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>
/// The land around a map, in the map's own pixel coordinates (its top-left corner at the origin): more of its ground,
/// the route running on straight to where the rockets come from and go, a few of its trees and rocks, and the map's
/// soft shadow at its edge. The pieces are dimmed as they are drawn (see <see cref="MatchOutskirts.Dusk"/>).
/// </summary>
internal static class OutskirtsArt
{
    /// <summary>How far the route runs on past its first and last points, in world units: beyond any window.</summary>
    const float RouteRunOn = 80;

    /// <summary>Cells this near the map, or this near the route, stay clear of trees and rocks.</summary>
    const float MapMargin = 1.2f;
    const float RouteMargin = 1f;

    /// <summary>How finely the ground's patches and marks are painted once for the whole surroundings.</summary>
    public const float TilePixelsPerUnit = 48;

    /// <summary>The map's ground, its patches and marks, one map in size: laid mirrored all around the map.</summary>
    public static SKImage GroundTile(MapDefinition map)
    {
        var theme = GroundTheme.Of(map.theme);
        var w = MapDefinition.Columns * TilePixelsPerUnit;
        var h = MapDefinition.Rows * TilePixelsPerUnit;
        using var bitmap = new SKBitmap(new SKImageInfo((int)w, (int)h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var ground = Fill(theme.ground))
        {
            canvas.DrawRect(0, 0, w, h, ground);
            var random = new Random(MapGroundPainter.Seed(map.scene) + 17);
            GroundTexture.Paint(canvas, random, w, h, TilePixelsPerUnit, theme);
            StorySceneryArt.Ground(canvas, TilePixelsPerUnit, map, random);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public static void Paint(SKCanvas c, float ppu, MapDefinition map, SKImage tile, SKRect window)
    {
        var theme = GroundTheme.Of(map.theme);
        var seed = MapGroundPainter.Seed(map.scene);
        Ground(c, ppu, tile, window);
        Shadow(c, ppu);
        OutskirtsWater.Paint(c, ppu, map, theme, seed);
        var (into, outOf) = RunOns(map);
        PathArt.Paint(c, ppu, into, theme, seed + 11);
        PathArt.Paint(c, ppu, outOf, theme, seed + 13);
        Scenery(c, ppu, map, seed, window, into, outOf);
    }

    /// <summary>The ground tile laid over the window, every other one mirrored so their edges meet.</summary>
    static void Ground(SKCanvas c, float ppu, SKImage tile, SKRect window)
    {
        var w = MapDefinition.Columns * ppu;
        var h = MapDefinition.Rows * ppu;
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        for (var by = (int)MathF.Floor(window.Top / h); by * h < window.Bottom; by++)
        {
            for (var bx = (int)MathF.Floor(window.Left / w); bx * w < window.Right; bx++)
            {
                c.Save();
                c.Translate(bx * w + (bx % 2 != 0 ? w : 0), by * h + (by % 2 != 0 ? h : 0));
                c.Scale(bx % 2 != 0 ? -1 : 1, by % 2 != 0 ? -1 : 1);
                c.DrawImage(tile, SKRect.Create(0, 0, w, h), sampling);
                c.Restore();
            }
        }
    }

    /// <summary>The route's first and last legs drawn on out of sight: the way in, then the way out.</summary>
    static (Vector2[] Into, Vector2[] OutOf) RunOns(MapDefinition map)
    {
        var p = map.waypoints;
        var first = p[0];
        var last = p[^1];
        var into = Vector2.Normalize(first - p[1]);
        var outOf = Vector2.Normalize(last - p[^2]);
        return ([first + into * RouteRunOn, first, p[1]], [p[^2], last, last + outOf * RouteRunOn]);
    }

    /// <summary>The map's own kinds of scenery, about as thick as on the map, never on the route or at its edge.</summary>
    static void Scenery(SKCanvas c, float ppu, MapDefinition map, int seed, SKRect window, Vector2[] into, Vector2[] outOf)
    {
        var (trees, rocks) = Share(map);
        if (trees + rocks <= 0) return;
        var extent = MatchOutskirts.Extent;
        // Whole cells in line with the map's own, top row first so nearer trees overlap farther ones.
        for (var y = MathF.Floor(extent.Y) - 0.5f; y > extent.W; y--)
        {
            for (var x = MathF.Floor(extent.X) + 0.5f; x < extent.Z; x++)
            {
                var at = new Vector2(x, y);
                var px = MapGroundPainter.ToPixels(at, ppu);
                if (!SKRect.Inflate(window, ppu, ppu).Contains(px) || NearMap(at) || NearRoute(at, into) || NearRoute(at, outOf)) continue;
                var hash = Scatter.Of(seed, (int)MathF.Floor(x), (int)MathF.Floor(y));
                var pick = Scatter.Unit(hash);
                if (pick >= trees + rocks) continue;
                var random = new Random((int)(hash >> 1));
                var spot = new SKPoint(px.X + ((float)random.NextDouble() - 0.5f) * ppu * 0.5f, px.Y + ((float)random.NextDouble() - 0.5f) * ppu * 0.5f);
                if (pick < trees) SceneryArt.Tree(c, spot, ppu, map.theme, random);
                else SceneryArt.Rock(c, spot, ppu, map.theme);
            }
        }
    }

    /// <summary>The share of the map's cells that are trees and that are rocks, a little thinner outside.</summary>
    static (float Trees, float Rocks) Share(MapDefinition map)
    {
        var trees = 0;
        var rocks = 0;
        for (var row = 0; row < MapDefinition.Rows; row++)
        {
            for (var column = 0; column < MapDefinition.Columns; column++)
            {
                if (map[column, row] == MapCell.Tree) trees++;
                else if (map[column, row] == MapCell.Rock) rocks++;
            }
        }
        const float cells = MapDefinition.Columns * MapDefinition.Rows;
        return (MathF.Min(0.08f, trees / cells * 0.8f), MathF.Min(0.04f, rocks / cells * 0.8f));
    }

    static bool NearMap(Vector2 at) =>
        MathF.Abs(at.X) < MapDefinition.Columns / 2f + MapMargin && MathF.Abs(at.Y) < MapDefinition.Rows / 2f + MapMargin;

    static bool NearRoute(Vector2 at, Vector2[] leg)
    {
        for (var i = 1; i < leg.Length; i++)
        {
            var along = leg[i] - leg[i - 1];
            var t = Math.Clamp(Vector2.Dot(at - leg[i - 1], along) / along.LengthSquared(), 0, 1);
            if (Vector2.Distance(at, leg[i - 1] + along * t) < RouteMargin) return true;
        }
        return false;
    }

    /// <summary>The map's soft shadow on the land at its edge; the route runs on over it, unbroken.</summary>
    static void Shadow(SKCanvas c, float ppu)
    {
        using var paint = Fill(new SKColor(0, 0, 0, 90));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ppu * 0.3f);
        paint.MaskFilter = blur;
        c.DrawRect(SKRect.Create(-ppu * 0.05f, ppu * 0.04f, (MapDefinition.Columns + 0.1f) * ppu, (MapDefinition.Rows + 0.06f) * ppu), paint);
    }

    /// <summary>A fixed hash of a cell, so the scatter is the same on every run without any shared randomness.</summary>
    static class Scatter
    {
        public static uint Of(int seed, int x, int y) => Mix((uint)seed ^ Mix((uint)x * 0x9E3779B1u ^ Mix((uint)y + 0x632BE5ABu)));

        public static float Unit(uint hash) => (Mix(hash) >> 8) / 16777216f;

        static uint Mix(uint x)
        {
            x ^= x >> 16;
            x *= 0x7FEB352Du;
            x ^= x >> 15;
            x *= 0x846CA68Bu;
            x ^= x >> 16;
            return x;
        }
    }
}
