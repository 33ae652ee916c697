using PotatoFront.Content;
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>
/// Water that reaches the map's edge runs on outside it for a few cells, as a lake or a bay does, so no body of
/// water is cut off by the border. Cells are counted in the map's own columns and rows, negative or past its size
/// outside it.
/// </summary>
internal static class OutskirtsWater
{
    public static void Paint(SKCanvas c, float ppu, MapDefinition map, GroundTheme t, int seed)
    {
        var cells = Cells(map, seed);
        if (cells.Count == 0) return;
        using var shore = Shape(cells, ppu, 0.62f);
        using var body = Shape(cells, ppu, 0.5f);
        WaterArt.ShoreAndBody(c, ppu, t, shore, body);
        c.Save();
        c.ClipPath(body, antialias: true);
        using var deep = Deep(cells, map, ppu);
        WaterArt.Deep(c, ppu, t, deep);
        c.Restore();
    }

    /// <summary>Each edge cell of water runs out a smoothly varying number of cells; a water corner fills its quarter.</summary>
    static HashSet<(int Col, int Row)> Cells(MapDefinition map, int seed)
    {
        const int cols = MapDefinition.Columns;
        const int rows = MapDefinition.Rows;
        var cells = new HashSet<(int, int)>();
        for (var r = 0; r < rows; r++)
        {
            Run(cells, map, 0, r, -1, 0, Reach(seed, r));
            Run(cells, map, cols - 1, r, 1, 0, Reach(seed + 1, r));
        }
        for (var col = 0; col < cols; col++)
        {
            Run(cells, map, col, 0, 0, -1, Reach(seed + 2, col));
            Run(cells, map, col, rows - 1, 0, 1, Reach(seed + 3, col));
        }
        Corner(cells, map, 0, 0, -1, -1, Reach(seed, 0), Reach(seed + 2, 0));
        Corner(cells, map, cols - 1, 0, 1, -1, Reach(seed + 1, 0), Reach(seed + 2, cols - 1));
        Corner(cells, map, 0, rows - 1, -1, 1, Reach(seed, rows - 1), Reach(seed + 3, 0));
        Corner(cells, map, cols - 1, rows - 1, 1, 1, Reach(seed + 1, rows - 1), Reach(seed + 3, cols - 1));
        return cells;
    }

    static int Reach(int seed, int along)
    {
        var phase = seed % 997 * 0.37f;
        return (int)MathF.Round(4 + 1.6f * MathF.Sin(along * 0.55f + phase) + 0.9f * MathF.Sin(along * 1.3f + phase * 2));
    }

    static void Run(HashSet<(int, int)> cells, MapDefinition map, int col, int row, int dx, int dy, int reach)
    {
        if (!MapDefinition.IsWater(map[col, row])) return;
        // From the edge cell itself, under the map, so the water meets the map's own without a shore between.
        for (var k = 0; k <= reach; k++) cells.Add((col + dx * k, row + dy * k));
    }

    static void Corner(HashSet<(int, int)> cells, MapDefinition map, int col, int row, int dx, int dy, int across, int down)
    {
        if (!MapDefinition.IsWater(map[col, row])) return;
        for (var i = 1; i <= across; i++)
        {
            for (var j = 1; j <= down; j++)
            {
                if (i * down + j * across <= across * down * 1.2f) cells.Add((col + dx * i, row + dy * j));
            }
        }
    }

    static SKPath Shape(HashSet<(int Col, int Row)> cells, float ppu, float half)
    {
        using var builder = new SKPathBuilder();
        foreach (var (col, row) in cells)
        {
            var centre = Centre(col, row, ppu);
            builder.AddRect(new SKRect(centre.X - ppu * half, centre.Y - ppu * half, centre.X + ppu * half, centre.Y + ppu * half), SKPathDirection.Clockwise);
        }
        using var raw = builder.Detach();
        return raw.Simplify() ?? new SKPath();
    }

    static SKPath Deep(HashSet<(int Col, int Row)> cells, MapDefinition map, float ppu)
    {
        using var builder = new SKPathBuilder();
        foreach (var (col, row) in cells)
        {
            if (!Surrounded(cells, map, col, row)) continue;
            var centre = Centre(col, row, ppu);
            builder.AddRect(new SKRect(centre.X - ppu * 0.6f, centre.Y - ppu * 0.6f, centre.X + ppu * 0.6f, centre.Y + ppu * 0.6f), SKPathDirection.Clockwise);
        }
        return builder.Detach();
    }

    static bool Surrounded(HashSet<(int, int)> cells, MapDefinition map, int col, int row)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                int cc = col + dx, rr = row + dy;
                var inside = cc >= 0 && rr >= 0 && cc < MapDefinition.Columns && rr < MapDefinition.Rows;
                if (inside ? !MapDefinition.IsWater(map[cc, rr]) : !cells.Contains((cc, rr))) return false;
            }
        }
        return true;
    }

    static SKPoint Centre(int col, int row, float ppu) => new((col + 0.5f) * ppu, (row + 0.5f) * ppu);
}
