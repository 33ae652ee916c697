using System.Collections.Immutable;
using System.Numerics;

namespace PotatoFront.Content;

/// <summary>What stands in one cell of a map's grid.</summary>
public enum MapCell
{
    Land,
    Water,
    LandTile,
    WaterTile,
    Tree,
    Rock,
}

/// <summary>
/// One normal map as its content file describes it. The grid is 18 cells wide and 10 tall, one
/// world unit per cell, centred on the world origin; row 0 is the top row.
/// </summary>
public sealed record MapDefinition(
    string scene,
    string name,
    string theme,
    float potato,
    float oil,
    float health,
    float midpointDensity,
    bool useAltTiles,
    IReadOnlyList<Vector2> waypoints,
    IReadOnlyList<IReadOnlyList<MapCell>> cells,
    int difficulty = 0)
{
    /// <summary>The difficulties in the order of the map selection's dropdown; a map's difficulty is its index here.</summary>
    public static readonly ImmutableArray<string> Difficulties = ["easy", "medium", "hard", "extreme"];

    public const int Columns = 18;
    public const int Rows = 10;

    public MapCell this[int column, int row] => cells[row][column];

    /// <summary>World position of the centre of a grid cell.</summary>
    public static Vector2 CellCentre(int column, int row) =>
        new(column - Columns / 2f + 0.5f, Rows / 2f - row - 0.5f);

    public static bool IsWater(MapCell cell) => cell is MapCell.Water or MapCell.WaterTile;

    public static bool IsTile(MapCell cell) => cell is MapCell.LandTile or MapCell.WaterTile;
}
