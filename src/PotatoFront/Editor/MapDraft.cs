using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Localisation;

namespace PotatoFront.Editor;

/// <summary>
/// The map on the editor's grid, as the player changes it. The grid is the match's own, 18 by 10 cells; around it
/// lies a rim one cell wide, off the map, where the route starts and ends.
/// </summary>
public sealed class MapDraft
{
    [Phrase] public const string BlankName = "My Map";
    public const float BlankPotato = 250;
    public const float BlankHealth = 100;
    public const float BlankSpacing = 0.5f;

    /// <summary>How far past the grid's edge a route's start or end lies: as far as the shipped maps put theirs.</summary>
    public const float RimX = MapRules.EdgeX + 1;
    public const float RimY = MapRules.EdgeY + 1;

    public string scene = "";
    public string name = BlankName;
    public string theme = MapCatalog.Themes[0];
    public float potato = BlankPotato;
    public float oil;
    public float health = BlankHealth;
    public int difficulty;
    public float midpointDensity = BlankSpacing;
    public bool useAltTiles;
    public readonly MapCell[,] cells = new MapCell[MapDefinition.Columns, MapDefinition.Rows];
    public readonly List<Vector2> route = new();

    /// <summary>An empty map: all land, no route; its name in the player's language, for the player to change.</summary>
    public static MapDraft Blank(string scene) => new() { scene = scene, name = Localised.Text(BlankName) };

    public static MapDraft From(MapDefinition map)
    {
        var draft = new MapDraft();
        draft.Load(map);
        return draft;
    }

    /// <summary>Takes every field of <paramref name="map"/>, as an undo does.</summary>
    public void Load(MapDefinition map)
    {
        (scene, name, theme, potato, oil, health) = (map.scene, map.name, map.theme, map.potato, map.oil, map.health);
        (difficulty, midpointDensity, useAltTiles) = (map.difficulty, map.midpointDensity, map.useAltTiles);
        for (var row = 0; row < MapDefinition.Rows; row++)
        {
            for (var column = 0; column < MapDefinition.Columns; column++) cells[column, row] = map[column, row];
        }
        route.Clear();
        route.AddRange(map.waypoints);
    }

    public MapDefinition ToMap()
    {
        var rows = new List<IReadOnlyList<MapCell>>(MapDefinition.Rows);
        for (var row = 0; row < MapDefinition.Rows; row++)
        {
            var cellsOfRow = new MapCell[MapDefinition.Columns];
            for (var column = 0; column < MapDefinition.Columns; column++) cellsOfRow[column] = cells[column, row];
            rows.Add(cellsOfRow);
        }
        return new MapDefinition(scene, name, theme, potato, oil, health, midpointDensity, useAltTiles, route.ToArray(), rows, difficulty);
    }

    public static bool OnGrid(int column, int row) =>
        column is >= 0 and < MapDefinition.Columns && row is >= 0 and < MapDefinition.Rows;

    /// <summary>On the rim round the grid: the ring of cells just outside it.</summary>
    public static bool OnRim(int column, int row) =>
        !OnGrid(column, row) && column is >= -1 and <= MapDefinition.Columns && row is >= -1 and <= MapDefinition.Rows;

    /// <summary>The route point a click on a cell makes: the cell's centre on the grid, the edge of the map beyond it on the rim.</summary>
    public static Vector2 PointOf(int column, int row)
    {
        var centre = MapDefinition.CellCentre(Math.Clamp(column, 0, MapDefinition.Columns - 1), Math.Clamp(row, 0, MapDefinition.Rows - 1));
        var x = column < 0 ? -RimX : column >= MapDefinition.Columns ? RimX : centre.X;
        var y = row < 0 ? RimY : row >= MapDefinition.Rows ? -RimY : centre.Y;
        return new Vector2(x, y);
    }

    /// <summary>The cell, rim included, a route point stands in.</summary>
    public static (int column, int row) CellOf(Vector2 point) =>
        (Math.Clamp((int)MathF.Floor(point.X + MapRules.EdgeX), -1, MapDefinition.Columns),
            Math.Clamp((int)MathF.Floor(MapRules.EdgeY - point.Y), -1, MapDefinition.Rows));

    /// <summary>
    /// The route tool on a cell. On the rim: the start when there is no route yet, else the end (a new one, or the old
    /// one moved). On the grid: a corner, before the end when there is one. False when nothing changes.
    /// </summary>
    public bool AddRoutePoint(int column, int row)
    {
        if (!OnGrid(column, row) && !OnRim(column, row)) return false;
        var point = PointOf(column, row);
        var hasEnd = route.Count >= 2 && MapRules.OffTheMap(route[^1]);
        if (OnRim(column, row))
        {
            if (route.Count > 0 && route[^1] == point) return false;
            if (hasEnd) route[^1] = point;
            else route.Add(point);
            return true;
        }
        var last = hasEnd ? route.Count - 2 : route.Count - 1;
        if (last >= 0 && route[last] == point) return false;
        route.Insert(last + 1, point);
        return true;
    }

    /// <summary>Takes away the route points standing in the cell; false when there were none.</summary>
    public bool RemoveRoutePoint(int column, int row) => route.RemoveAll(p => CellOf(p) == (column, row)) > 0;

    /// <summary>Paints a grid cell with a tool other than the route; false when the cell already was so.</summary>
    public bool Paint(int column, int row, EditorTool tool)
    {
        if (!OnGrid(column, row) || tool == EditorTool.Route) return false;
        var cell = tool switch
        {
            EditorTool.Water => MapCell.Water,
            EditorTool.Tree => MapCell.Tree,
            EditorTool.Rock => MapCell.Rock,
            EditorTool.LandTile => MapCell.LandTile,
            EditorTool.NavalTile => MapCell.WaterTile,
            _ => MapCell.Land,
        };
        if (cells[column, row] == cell) return false;
        cells[column, row] = cell;
        return true;
    }
}
