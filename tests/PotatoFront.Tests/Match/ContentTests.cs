using PotatoFront.Content;

namespace PotatoFront.Tests.Match;

public class ContentTests
{
    [Fact]
    public void The_shipped_rockets_and_maps_load()
    {
        var rockets = TestContent.Game.Rockets;
        Assert.Equal(RocketCatalog.KindCount, rockets.Kinds.Count);
        Assert.All(rockets.Kinds, k => Assert.Equal(k.kind, rockets.Kinds[rockets.IndexOf(k.kind)].kind));
        Assert.True(rockets.Kinds.Count(k => k.givesOil) >= 2);

        var maps = TestContent.Game.Maps;
        Assert.Equal(["Map1", "Map2", "Map3", "Map4"], maps.Select(m => m.scene));
        Assert.Contains(maps, m => m.useAltTiles);
        Assert.All(maps, m => Assert.Contains(m.cells.SelectMany(r => r), c => c == MapCell.WaterTile));
        Assert.Equal(4, maps.Select(m => (m.potato, m.oil, m.health)).Distinct().Count());
        Assert.Equal([0, 1, 2, 3], maps.Select(m => m.difficulty));
    }

    [Theory]
    [InlineData("\"grid\"", "\"grids\"", "grids")]
    [InlineData("\"theme\": \"meadow\"", "\"theme\": \"jungle\"", "field 'theme'")]
    [InlineData("\"..t.....t.....r..t\"", "\"..t.....t.....r..X\"", "row 10 has 'X'")]
    [InlineData("\"t....t....t.....t.\"", "\"t....t....t.....t\"", "row 1 must be 18 cells")]
    [InlineData("\"health\": 100", "\"health\": 0", "field 'health'")]
    [InlineData("\"difficulty\": \"easy\"", "\"difficulty\": \"brutal\"", "field 'difficulty'")]
    [InlineData("\"difficulty\": \"easy\",", "", "field 'difficulty'")]
    [InlineData("[-10, 2.5], [-5.5, 2.5]", "[-10, 2.5, 1], [-5.5, 2.5]", "point 1 must be [x, y]")]
    [InlineData("\"~~w.......o..o....\"", "\"~~w.o.....o..o....\"", "row 7, column 5 (LandTile) lies on the path")]
    public void A_malformed_map_names_file_entry_and_field(string from, string to, string expected)
    {
        var text = File.ReadAllText(TestContent.PathOf("maps/map1.json"));
        Assert.Contains(from, text);
        var error = Assert.Throws<ContentException>(() => MapCatalog.Parse("maps/map1.json", text.Replace(from, to)));
        Assert.StartsWith("maps/map1.json", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Theory]
    [InlineData("\"kind\": \"gold\"", "\"kind\": \"silver\"", "entry 'silver', field 'family'")]
    [InlineData("\"kind\": \"protectedred\", \"name\": \"Armoured Red\", \"health\": 110, \"speed\": 1.1, \"reward\": 20, \"givesOil\": false, \"damage\": 5, \"isProtected\": true",
        "\"kind\": \"protectedred\", \"name\": \"Armoured Red\", \"health\": 110, \"speed\": 1.1, \"reward\": 20, \"givesOil\": false, \"damage\": 5, \"isProtected\": false",
        "entry 'protectedred', field 'isProtected'")]
    [InlineData("\"kind\": \"blue\", \"name\": \"Blue Rocket\", \"health\": 20", "\"kind\": \"blue\", \"name\": \"Blue Rocket\", \"health\": -1", "entry 'blue', field 'health'")]
    [InlineData("\"#3D7BE0\"", "\"blue\"", "field 'color'")]
    public void A_malformed_rocket_list_names_the_entry_and_field(string from, string to, string expected)
    {
        var text = File.ReadAllText(TestContent.PathOf(RocketCatalog.FileName));
        Assert.Contains(from, text);
        var error = Assert.Throws<ContentException>(() => RocketCatalog.Parse(text.Replace(from, to)));
        Assert.StartsWith("rockets.json", error.Message);
        Assert.Contains(expected, error.Message);
    }
}
