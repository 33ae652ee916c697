/*
 * Turns a draft into a list of broken rules, and each of those into a sentence for the player.
 * Problems copies the draft into a map definition and hands it to MapRules; Say then picks a
 * phrase by the problem's rule and fills in its numbers. Some of those numbers, and the kind of
 * cell on the path, are read from the draft given to Say, so both calls need the same draft with
 * no edit in between.
 */
using PotatoFront.Content;
using PotatoFront.Localisation;

namespace PotatoFront.Editor;

/// <summary>
/// The editor's live check: the map's broken rules, each in words the player reads, in the chosen language. The
/// rules are the content's own, so the editor passes exactly what the game will load.
/// </summary>
public static class EditorCheck
{
    [Phrase] public const string Ready = "The map is ready: test it or save it.";
    [Phrase] public const string NameEmpty = "Give the map a name.";
    [Phrase] public const string NameTooLong = "The name is too long: {0} characters, at most {1}.";
    [Phrase] public const string NameUnprintable = "The name holds a character that cannot be shown.";
    [Phrase] public const string RouteTooShort = "Draw the route: click the rim round the grid for its start, then its corners, then the rim for its end.";
    [Phrase] public const string RouteTooLong = "The route has {0} points; it may have at most {1}.";
    [Phrase] public const string RouteStartsInside = "The route does not start at the edge of the map (row {0}, column {1}).";
    [Phrase] public const string RouteEndsInside = "The route does not reach the edge of the map (row {0}, column {1}).";
    [Phrase] public const string TreeOnPath = "A tree stands on the path (row {0}, column {1}).";
    [Phrase] public const string RockOnPath = "A rock stands on the path (row {0}, column {1}).";
    [Phrase] public const string WaterOnPath = "Water lies on the path (row {0}, column {1}).";
    [Phrase] public const string LandTileOnPath = "A land tile sits on the path (row {0}, column {1}).";
    [Phrase] public const string NavalTileOnPath = "A naval tile sits on the path (row {0}, column {1}).";
    [Phrase] public const string NoBuildableTile = "There is no land tile to build on: mark at least one.";

    /// <summary>
    /// ToMap copies the cells and the route, so the list describes the draft at this moment and
    /// goes stale with the next edit.
    /// </summary>
    public static List<MapProblem> Problems(MapDraft draft) => MapRules.Problems(draft.ToMap());

    /// <summary>The problem in the player's words.</summary>
    public static string Say(MapProblem problem, MapDraft draft)
    {
        // Problems count rows and columns from 0 and players from 1: column 0, row 4 is read out
        // as row 5, column 1. Rules without a cell ignore both numbers.
        var (row, column) = (problem.row + 1, problem.column + 1);
        // The last arm catches every rule not named here, so a new rule without its own arm would
        // be announced as a missing land tile.
        return problem.rule switch
        {
            MapRule.NameEmpty => Localised.Text(NameEmpty),
            MapRule.NameTooLong => Localised.Format(NameTooLong, draft.name.Length, MapRules.MaxNameLength),
            MapRule.NameUnprintable => Localised.Text(NameUnprintable),
            MapRule.RouteTooShort => Localised.Text(RouteTooShort),
            MapRule.RouteTooLong => Localised.Format(RouteTooLong, draft.route.Count, MapRules.MaxWaypoints),
            MapRule.RouteStartsInside => Localised.Format(RouteStartsInside, row, column),
            MapRule.RouteEndsInside => Localised.Format(RouteEndsInside, row, column),
            MapRule.OnPath => Localised.Format(OnPath(draft.cells[problem.column, problem.row]), row, column),
            _ => Localised.Text(NoBuildableTile),
        };
    }

    /// <summary>
    /// The last arm takes any other kind, plain land included, so the cell must still hold what the
    /// rule found there.
    /// </summary>
    static string OnPath(MapCell cell) => cell switch
    {
        MapCell.Tree => TreeOnPath,
        MapCell.Rock => RockOnPath,
        MapCell.Water => WaterOnPath,
        MapCell.LandTile => LandTileOnPath,
        _ => NavalTileOnPath,
    };
}
