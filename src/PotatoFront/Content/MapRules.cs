using System.Numerics;

namespace PotatoFront.Content;

/// <summary>
/// What makes a map playable, beyond its file's shape: a name that fits a card, a route from the edge of the map
/// to the edge, nothing standing on the path, somewhere to build. The content loader and the editor's live check
/// both ask here, so a map the editor passes loads, and one it refuses would not.
/// </summary>
public static class MapRules
{
    /// <summary>The longest name a map card shows on one line.</summary>
    public const int MaxNameLength = 32;

    /// <summary>Far more corners than any route needs; a file with more is not a map.</summary>
    public const int MaxWaypoints = 48;

    /// <summary>Half the grid's width and height: a route point beyond them lies off the map, where rockets enter and leave.</summary>
    public const float EdgeX = MapDefinition.Columns / 2f;
    public const float EdgeY = MapDefinition.Rows / 2f;

    public static List<MapProblem> Problems(MapDefinition map)
    {
        var problems = new List<MapProblem>();
        Name(map.name, problems);
        Route(map.waypoints, problems);
        Grid(map, problems);
        return problems;
    }

    static void Name(string name, List<MapProblem> problems)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            problems.Add(new(MapRule.NameEmpty, "name", "must not be empty"));
        }
        else if (name.Length > MaxNameLength)
        {
            problems.Add(new(MapRule.NameTooLong, "name", $"is {name.Length} characters long; a map's name has at most {MaxNameLength}"));
        }
        for (var i = 0; i < name.Length; i++)
        {
            // A control character or half a surrogate pair would print as a box, or break the line of a card.
            var broken = char.IsHighSurrogate(name[i]) ? i + 1 >= name.Length || !char.IsLowSurrogate(name[++i]) : char.IsLowSurrogate(name[i]);
            if (char.IsControl(name[i]) || broken)
            {
                problems.Add(new(MapRule.NameUnprintable, "name", "holds a character that cannot be shown"));
                return;
            }
        }
    }

    static void Route(IReadOnlyList<Vector2> route, List<MapProblem> problems)
    {
        if (route.Count < 2)
        {
            problems.Add(new(MapRule.RouteTooShort, "waypoints", "a route needs at least two points"));
            return;
        }
        if (route.Count > MaxWaypoints)
        {
            problems.Add(new(MapRule.RouteTooLong, "waypoints", $"has {route.Count} points; a route has at most {MaxWaypoints}"));
        }
        if (!OffTheMap(route[0]))
        {
            var (column, row) = CellOf(route[0]);
            problems.Add(new(MapRule.RouteStartsInside, "waypoints", "the route must start at the edge of the map", column, row));
        }
        if (!OffTheMap(route[^1]))
        {
            var (column, row) = CellOf(route[^1]);
            problems.Add(new(MapRule.RouteEndsInside, "waypoints", "the route does not reach the edge of the map", column, row));
        }
    }

    /// <summary>Past the grid's rim, where the path runs out of sight.</summary>
    public static bool OffTheMap(Vector2 point) => MathF.Abs(point.X) > EdgeX || MathF.Abs(point.Y) > EdgeY;

    /// <summary>The grid cell under a world point, clamped to the grid.</summary>
    public static (int column, int row) CellOf(Vector2 point) =>
        (Math.Clamp((int)MathF.Floor(point.X + EdgeX), 0, MapDefinition.Columns - 1),
            Math.Clamp((int)MathF.Floor(EdgeY - point.Y), 0, MapDefinition.Rows - 1));

    static void Grid(MapDefinition map, List<MapProblem> problems)
    {
        var buildable = false;
        for (var row = 0; row < MapDefinition.Rows; row++)
        {
            for (var column = 0; column < MapDefinition.Columns; column++)
            {
                var cell = map[column, row];
                buildable |= cell == MapCell.LandTile;
                if (cell != MapCell.Land && map.waypoints.Count >= 2
                    && MapCatalog.DistanceToRoute(map.waypoints, MapDefinition.CellCentre(column, row)) < MapCatalog.PathClearance)
                {
                    problems.Add(new(MapRule.OnPath, "grid", $"row {row + 1}, column {column + 1} ({cell}) lies on the path", column, row));
                }
            }
        }
        if (!buildable)
        {
            problems.Add(new(MapRule.NoBuildableTile, "grid", "has no land tile to build on"));
        }
    }
}
