using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Editor;

namespace PotatoFront.Tests.Editor;

/// <summary>The live check over a table of broken maps: each rule with what the player reads and the cell it marks.</summary>
public class EditorCheckTests
{
    static MapDraft Map1() => MapDraft.From(TestContent.Game.Maps[0]);

    public static TheoryData<string, MapRule, string, int, int> Broken() => new()
    {
        { "empty name", MapRule.NameEmpty, "Give the map a name.", -1, -1 },
        { "long name", MapRule.NameTooLong, "The name is too long: 40 characters, at most 32.", -1, -1 },
        { "bell in name", MapRule.NameUnprintable, "The name holds a character that cannot be shown.", -1, -1 },
        { "one point", MapRule.RouteTooShort, "Draw the route: click the rim", -1, -1 },
        { "many points", MapRule.RouteTooLong, "The route has 49 points; it may have at most 48.", -1, -1 },
        { "start inside", MapRule.RouteStartsInside, "The route does not start at the edge of the map (row 3, column 4).", 3, 2 },
        { "end inside", MapRule.RouteEndsInside, "The route does not reach the edge of the map (row 7, column 15).", 14, 6 },
        { "tree on path", MapRule.OnPath, "A tree stands on the path (row 3, column 1).", 0, 2 },
        { "naval tile on path", MapRule.OnPath, "A naval tile sits on the path (row 7, column 9).", 8, 6 },
        { "no land tile", MapRule.NoBuildableTile, "There is no land tile to build on: mark at least one.", -1, -1 },
    };

    static void Break(MapDraft d, string how)
    {
        switch (how)
        {
            case "empty name": d.name = " "; break;
            case "long name": d.name = new string('a', 40); break;
            case "bell in name": d.name = "Ding\a"; break;
            case "one point": d.route.RemoveRange(1, d.route.Count - 1); break;
            case "many points":
                while (d.route.Count < MapRules.MaxWaypoints + 1) d.route.Insert(1, d.route[1]);
                break;
            case "start inside": d.route.RemoveAt(0); break;
            case "end inside": d.route.RemoveAt(d.route.Count - 1); break;
            case "tree on path": d.cells[0, 2] = MapCell.Tree; break;
            case "naval tile on path": d.cells[8, 6] = MapCell.WaterTile; break;
            case "no land tile":
                for (var r = 0; r < MapDefinition.Rows; r++)
                {
                    for (var c = 0; c < MapDefinition.Columns; c++)
                    {
                        if (d.cells[c, r] == MapCell.LandTile) d.cells[c, r] = MapCell.Land;
                    }
                }
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_map_is_named_in_words_with_its_cell(string how, MapRule rule, string said, int column, int row)
    {
        var draft = Map1();
        Assert.Empty(EditorCheck.Problems(draft));
        Break(draft, how);

        var problem = Assert.Single(EditorCheck.Problems(draft));
        Assert.Equal(rule, problem.rule);
        Assert.StartsWith(said, EditorCheck.Say(problem, draft));
        Assert.Equal((column, row), (problem.column, problem.row));
        // The loader refuses the same map with the same rule's field: what the editor passes is what loads.
        var error = Assert.Throws<ContentException>(() => MapCatalog.Parse("maps/x.json", MapWriter.Write(draft.ToMap())));
        Assert.Contains($"field '{problem.field}'", error.Message);
    }

    [Fact]
    public void The_route_tool_puts_the_start_and_end_on_the_rim_and_corners_between_them()
    {
        var draft = MapDraft.Blank("Custom Map t");
        Assert.True(draft.AddRoutePoint(-1, 4));   // the rim on the left: the start
        Assert.True(draft.AddRoutePoint(5, 4));
        Assert.True(draft.AddRoutePoint(18, 4));   // the rim on the right: the end
        Assert.True(draft.AddRoutePoint(5, 8));    // a corner goes before the end
        Assert.True(draft.AddRoutePoint(18, 8));   // the end moves
        Assert.False(draft.AddRoutePoint(18, 8));
        Assert.Equal([new(-10, 0.5f), new(-3.5f, 0.5f), new(-3.5f, -3.5f), new(10, -3.5f)], draft.route);
        Assert.True(draft.RemoveRoutePoint(5, 8));
        Assert.Equal(3, draft.route.Count);
        Assert.Equal([MapRule.NoBuildableTile], EditorCheck.Problems(draft).Select(p => p.rule));
    }
}
