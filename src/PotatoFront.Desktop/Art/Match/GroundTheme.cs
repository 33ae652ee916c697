/*
 * Holds the palette for one kind of ground, which the painting code reads by role (ground, path,
 * water) without knowing the map's kind. Of picks the palette by name and builds a new record on
 * each call.
 */
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;
using static PotatoFront.Desktop.Art.Match.MatchPaint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>The colours of one kind of map ground.</summary>
internal sealed record GroundTheme(
    string name,
    SKColor ground,
    SKColor groundDark,
    SKColor groundLight,
    SKColor pathEdge,
    SKColor path,
    SKColor pathLight,
    SKColor shore,
    SKColor water,
    SKColor waterDeep)
{
    /// <summary>
    /// A name not listed here gets the green palette of the last arm but keeps its own name in the
    /// record. The colours are passed by position and share one type, so swapping two still
    /// compiles; follow the record's parameter order.
    /// </summary>
    public static GroundTheme Of(string name) => name switch
    {
        "desert" => new(name, Hex("#E2C07E"), Hex("#CFA763"), Hex("#F0D79E"), Hex("#8E6B3E"), Hex("#C69A5B"), Hex("#D9B27A"), Hex("#F3DFA6"), Hex("#3FB5C9"), Hex("#1F8AA6")),
        "autumn" => new(name, Hex("#9CA84E"), Hex("#86913F"), Hex("#B5BF66"), Hex("#6B5A45"), Hex("#A79C88"), Hex("#BDB3A0"), Hex("#D8C79A"), Hex("#3F8FB8"), Hex("#24668F")),
        "snow" => new(name, Hex("#EEF4F8"), Hex("#D6E2EA"), Hex("#FFFFFF"), Hex("#6F8599"), Hex("#B7C9D7"), Hex("#CFDDE8"), Hex("#DCE8F0"), Hex("#5FA6D6"), Hex("#3A7FB8")),
        "volcanic" => new(name, Hex("#4A4245"), Hex("#3A3336"), Hex("#5E5457"), Hex("#2A2224"), Hex("#7A5A4C"), Hex("#9A7060"), Hex("#6B5F5A"), Hex("#2F6F7A"), Hex("#1D4D58")),
        "factory" => new(name, Hex("#8D9399"), Hex("#7A8086"), Hex("#A3A9AF"), Hex("#3E4247"), Hex("#5A5F66"), Hex("#6E747B"), Hex("#B0A890"), Hex("#3F7F86"), Hex("#2A5C63")),
        _ => new(name, Hex("#7DB548"), Hex("#6AA03B"), Hex("#93C95B"), Hex("#7A5A36"), Hex("#C9A36A"), Hex("#DAB883"), Hex("#E6D49A"), Hex("#4AA8D8"), Hex("#2E82BD")),
    };
}
