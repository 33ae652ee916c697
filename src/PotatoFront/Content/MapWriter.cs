using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace PotatoFront.Content;

/// <summary>
/// Writes a map in the very format and layout of the shipped map files, so a map made in the editor reads like
/// one of ours, loads through the same checks, and the same map always comes out as the same text.
/// </summary>
public static class MapWriter
{
    // Letters of every script stay readable in the file; quotes, slashes and the like are still escaped.
    static readonly JsonSerializerOptions Strings = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    public static string Write(MapDefinition map)
    {
        var s = new StringBuilder();
        s.Append("{\n");
        Field(s, "scene", Quote(map.scene));
        Field(s, "name", Quote(map.name));
        Field(s, "theme", Quote(map.theme));
        Field(s, "potato", Number(map.potato));
        Field(s, "oil", Number(map.oil));
        Field(s, "health", Number(map.health));
        Field(s, "difficulty", Quote(MapDefinition.Difficulties[map.difficulty]));
        Field(s, "midpointDensity", Number(map.midpointDensity));
        if (map.useAltTiles) Field(s, "useAltTiles", "true");
        var points = map.waypoints.Select(p => $"[{Number(p.X)}, {Number(p.Y)}]");
        Field(s, "waypoints", "[" + string.Join(", ", points) + "]");
        s.Append("  \"grid\": [\n");
        for (var row = 0; row < MapDefinition.Rows; row++)
        {
            s.Append("    \"");
            for (var column = 0; column < MapDefinition.Columns; column++) s.Append(Symbol(map[column, row]));
            s.Append(row < MapDefinition.Rows - 1 ? "\",\n" : "\"\n");
        }
        s.Append("  ]\n}\n");
        return s.ToString();
    }

    /// <summary>The grid letter of a cell, as <see cref="MapCatalog"/> reads it.</summary>
    public static char Symbol(MapCell cell) => cell switch
    {
        MapCell.Water => '~',
        MapCell.LandTile => 'o',
        MapCell.WaterTile => 'w',
        MapCell.Tree => 't',
        MapCell.Rock => 'r',
        _ => '.',
    };

    static void Field(StringBuilder s, string name, string value) => s.Append("  \"").Append(name).Append("\": ").Append(value).Append(",\n");

    static string Quote(string text) => JsonSerializer.Serialize(text, Strings);

    static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
