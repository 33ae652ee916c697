using System.Numerics;

namespace PotatoFront.Content;

/// <summary>The normal maps: one file each in content/maps, in file-name order.</summary>
public static class MapCatalog
{
    public const string Folder = "maps";

    /// <summary>The grounds the map painter knows.</summary>
    public static readonly IReadOnlyList<string> Themes = ["meadow", "desert", "autumn", "snow", "volcanic", "factory"];

    /// <summary>Half the path's width and a margin: a tile or a tree nearer the route than this would stand on it.</summary>
    public const float PathClearance = 0.85f;

    /// <summary>The most a map may hand the player at the start: far past any shipped map, short of breaking a counter.</summary>
    public const float MaxPotato = 1_000_000;
    public const float MaxOil = 1_000_000;
    public const float MaxHealth = 100_000;

    sealed record MapFile(
        string scene,
        string name,
        string theme,
        float potato,
        float oil,
        float health,
        float[][] waypoints,
        string[] grid,
        string? difficulty = null,
        float midpointDensity = 0,
        bool useAltTiles = false);

    public static IReadOnlyList<MapDefinition> Load(string root, ShippedFiles shipped) =>
        LoadFolder(root, Folder, ranked: true, ShippedFiles.Paths(root, Folder, shipped.maps, "*.json", "maps"));

    /// <summary>
    /// The map files of one content folder; story layouts use the same format as the normal maps. Only the
    /// normal maps (<paramref name="ranked"/>) must say their difficulty: it files them in the map selection.
    /// </summary>
    public static IReadOnlyList<MapDefinition> LoadFolder(string root, string relative, bool ranked = false, string[]? listed = null)
    {
        var folder = Path.Combine(root, relative);
        if (!Directory.Exists(folder))
        {
            throw new ContentException(relative, null, null, "the folder of map files is missing");
        }
        var files = listed ?? Directory.GetFiles(folder, "*.json");
        if (listed is null) Array.Sort(files, StringComparer.Ordinal);
        if (files.Length == 0)
        {
            throw new ContentException(relative, null, null, "holds no map files");
        }
        var maps = new List<MapDefinition>();
        foreach (var path in files)
        {
            var name = $"{relative}/{Path.GetFileName(path)}";
            var map = From(name, ContentFile.Load<MapFile>(root, name), ranked);
            if (maps.Exists(m => m.scene == map.scene))
            {
                throw new ContentException(name, map.scene, "scene", "another map file uses this scene name");
            }
            maps.Add(map);
        }
        return maps;
    }

    public static MapDefinition Parse(string file, string text) => From(file, ContentFile.Parse<MapFile>(file, text), ranked: true);

    static MapDefinition From(string file, MapFile raw, bool ranked)
    {
        var entry = string.IsNullOrWhiteSpace(raw.scene) ? "map" : raw.scene;
        void Fail(string field, string problem) => throw new ContentException(file, entry, field, problem);

        if (string.IsNullOrWhiteSpace(raw.scene) || StoryCatalog.IsStoryScene(raw.scene))
        {
            Fail("scene", "must name a normal map scene");
        }
        if (!Themes.Contains(raw.theme))
        {
            Fail("theme", $"'{raw.theme}' is not one of {string.Join(", ", Themes)}");
        }
        var difficulty = raw.difficulty is null ? -1 : MapDefinition.Difficulties.IndexOf(raw.difficulty);
        if (raw.difficulty is null && ranked)
        {
            Fail("difficulty", "is missing");
        }
        if (raw.difficulty is not null && difficulty < 0)
        {
            Fail("difficulty", $"'{raw.difficulty}' is not one of {string.Join(", ", MapDefinition.Difficulties)}");
        }
        InRange(raw.potato, 0, MaxPotato, "potato", Fail);
        InRange(raw.oil, 0, MaxOil, "oil", Fail);
        InRange(raw.health, 1, MaxHealth, "health", Fail);
        InRange(raw.midpointDensity, 0, 100, "midpointDensity", Fail);
        var map = new MapDefinition(raw.scene, raw.name, raw.theme, raw.potato, raw.oil, raw.health,
            raw.midpointDensity, raw.useAltTiles, Waypoints(raw.waypoints, Fail), Grid(raw.grid, Fail), Math.Max(difficulty, 0));
        if (MapRules.Problems(map) is [var first, ..])
        {
            Fail(first.field, first.message);
        }
        return map;
    }

    static void InRange(float value, float min, float max, string field, Action<string, string> fail)
    {
        if (!float.IsFinite(value) || value < min || value > max)
        {
            fail(field, $"must be between {min} and {max}, not {value}");
        }
    }

    static List<Vector2> Waypoints(float[][] raw, Action<string, string> fail)
    {
        var points = new List<Vector2>();
        foreach (var point in raw)
        {
            if (point.Length != 2)
            {
                fail("waypoints", $"point {points.Count + 1} must be [x, y]");
            }
            var p = new Vector2(point[0], point[1]);
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || MathF.Abs(p.X) > 11 || MathF.Abs(p.Y) > 7)
            {
                fail("waypoints", $"point {points.Count + 1} ({p.X}, {p.Y}) lies outside the map");
            }
            points.Add(p);
        }
        if (points.Count < 2)
        {
            fail("waypoints", "a route needs at least two points");
        }
        return points;
    }

    static List<IReadOnlyList<MapCell>> Grid(string[] raw, Action<string, string> fail)
    {
        if (raw.Length != MapDefinition.Rows)
        {
            fail("grid", $"must have {MapDefinition.Rows} rows, not {raw.Length}");
        }
        var rows = new List<IReadOnlyList<MapCell>>();
        foreach (var text in raw)
        {
            if (text.Length != MapDefinition.Columns)
            {
                fail("grid", $"row {rows.Count + 1} must be {MapDefinition.Columns} cells long, not {text.Length}");
            }
            var row = new List<MapCell>();
            foreach (var symbol in text)
            {
                row.Add(Cell(symbol, rows.Count + 1, fail));
            }
            rows.Add(row);
        }
        return rows;
    }

    static MapCell Cell(char symbol, int row, Action<string, string> fail)
    {
        switch (symbol)
        {
            case '.': return MapCell.Land;
            case '~': return MapCell.Water;
            case 'o': return MapCell.LandTile;
            case 'w': return MapCell.WaterTile;
            case 't': return MapCell.Tree;
            case 'r': return MapCell.Rock;
            default:
                fail("grid", $"row {row} has '{symbol}'; cells are . land, ~ water, o land tile, w water tile, t tree, r rock");
                return MapCell.Land;
        }
    }

    public static float DistanceToRoute(IReadOnlyList<Vector2> route, Vector2 point)
    {
        var best = float.MaxValue;
        for (var i = 0; i < route.Count - 1; i++)
        {
            var a = route[i];
            var ab = route[i + 1] - a;
            var lengthSquared = ab.LengthSquared();
            var t = lengthSquared == 0 ? 0 : Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0, 1);
            best = MathF.Min(best, Vector2.Distance(point, a + ab * t));
        }
        return best;
    }
}
