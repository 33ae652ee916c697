using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Scenes;

/// <summary>
/// The match screen leaves the play field usable on every map and window shape: no control lies on a tile or the
/// route, no button takes the taps meant for a tower, the whole map is in view, and the selected tower's column has
/// nothing under or over it.
/// </summary>
public class HudClearanceTests
{
    static readonly (int width, int height)[] Aspects = [(1920, 1080), (1680, 1050), (1024, 768), (1280, 1024)];

    /// <summary>What stands over the map while a match runs; the story goal banner on story maps.</summary>
    static readonly string[] Controls =
    [
        "Potatoes", "Oil", "Health", "Wave", "Play Button", "Speed Button", "Pause Button", "Next Wave", "Wave Preview",
        "Rockets Left", "Airstrike Button", "Roster", "Categories", "Description Card", "Check Button", "Cancel Button",
        "Bank Button", "Hack Button", "Quest",
    ];

    public static TheoryData<string, int, int> MapsAndAspects()
    {
        var data = new TheoryData<string, int, int>();
        var scenes = TestContent.Game.Maps.Select(m => m.scene).Concat(TestContent.Game.Story.Levels.Select(l => l.scene));
        foreach (var scene in scenes)
        {
            foreach (var (width, height) in Aspects) data.Add(scene, width, height);
        }
        return data;
    }

    static TestHost Boot(string scene, int width, int height)
    {
        var host = new TestHost(game: true);
        Screen.SetResolution(width, height, FullScreenMode.Windowed);
        Prefs.SetInt("GameMode", 1);
        DataManager.SaveProgress(30, 0);
        host.Boot(scene);
        host.StepSeconds(0.5f);
        return host;
    }

    /// <summary>The control of that name: the first made, as the end screens reuse a few names for their own lines.</summary>
    static IEnumerable<RectTransform> Named(string name)
    {
        foreach (var rect in EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true))
        {
            if (rect.gameObject.name != name) continue;
            yield return rect;
            yield break;
        }
    }

    static Vector4 World(Rect screen)
    {
        var camera = Camera.main!;
        var min = camera.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0));
        var max = camera.ScreenToWorldPoint(new Vector3(screen.xMax, screen.yMax, 0));
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    static bool Inside(Vector4 r, Vector2 p, float margin) =>
        r.X - margin < p.X && p.X < r.Z + margin && r.Y - margin < p.Y && p.Y < r.W + margin;

    [Theory]
    [MemberData(nameof(MapsAndAspects))]
    public void Every_control_keeps_off_the_tiles_and_the_route_and_the_whole_map_shows(string scene, int width, int height)
    {
        using var host = Boot(scene, width, height);
        var map = TestContent.Game.Map(scene)!;
        var view = World(new Rect(0, 0, Screen.width, Screen.height));
        Assert.True(view.X <= -MapDefinition.Columns / 2f + 0.01f && view.Z >= MapDefinition.Columns / 2f - 0.01f
            && view.Y <= -MapDefinition.Rows / 2f + 0.01f && view.W >= MapDefinition.Rows / 2f - 0.01f, $"the map is cut off: {view}");
        foreach (var name in Controls)
        {
            foreach (var control in Named(name))
            {
                var rect = World(control.ScreenRect);
                for (var row = 0; row < MapDefinition.Rows; row++)
                {
                    for (var column = 0; column < MapDefinition.Columns; column++)
                    {
                        if (!MapDefinition.IsTile(map[column, row])) continue;
                        var tile = MapDefinition.CellCentre(column, row);
                        Assert.False(Inside(rect, tile, 0.5f), $"{name} lies over the tile at {tile}");
                        foreach (var button in control.GetComponentsInChildren<Button>(includeInactive: true))
                        {
                            var face = World(((RectTransform)button.transform).ScreenRect);
                            var centre = new Vector2(face.X + face.Z, face.Y + face.W) / 2;
                            Assert.True(Vector2.Distance(tile, centre) > SelectionManager.ButtonGuard,
                                $"{button.name} of {name} takes the taps meant for the tile at {tile}: {Vector2.Distance(tile, centre):0.00} away");
                        }
                    }
                }
                for (var i = 1; i < map.waypoints.Count; i++)
                {
                    for (var t = 0f; t <= 1f; t += 0.02f)
                    {
                        var point = Vector2.Lerp(map.waypoints[i - 1], map.waypoints[i], t);
                        // Past the map's edge the route is not drawn: the rockets come in over the backdrop.
                        if (MathF.Abs(point.X) > MapDefinition.Columns / 2f || MathF.Abs(point.Y) > MapDefinition.Rows / 2f) continue;
                        Assert.False(Inside(rect, point, 0.45f), $"{name} lies on the route at {point}");
                    }
                }
            }
        }
    }

    public static TheoryData<int, int> AspectsData()
    {
        var data = new TheoryData<int, int>();
        foreach (var (width, height) in Aspects) data.Add(width, height);
        return data;
    }

    /// <summary>Dune Pass, where the airstrike once stood on the upgrade rows: a shooter on either side, selected.</summary>
    [Theory]
    [MemberData(nameof(AspectsData))]
    public void A_selected_towers_column_has_no_control_under_or_over_it_and_each_whole_row_buys(int width, int height)
    {
        using var host = Boot("Map2", width, height);
        var map = TestContent.Game.Map("Map2")!;
        foreach (var column in new[] { 2, 15 })
        {
            var tower = Place(host, map, column);
            host.ClickWorld(new Vector2(tower.transform.position.X, tower.transform.position.Y));
            host.Step(4);
            Assert.True(tower.isSelected);
            var panel = ((RectTransform)GameObject.Find("Selection Column")!.transform).ScreenRect;
            var seen = Camera.main!.WorldToScreenPoint(tower.transform.position);
            Assert.False(panel.Contains(new Vector2(seen.X, seen.Y)), "the column hides the tower it describes");
            foreach (var name in Controls.Append("First Match Hint"))
            {
                foreach (var control in Named(name))
                {
                    if (!control.gameObject.activeInHierarchy || control.localScale.X == 0) continue;
                    var r = control.ScreenRect;
                    Assert.False(r.x < panel.xMax && panel.x < r.xMax && r.y < panel.yMax && panel.y < r.yMax,
                        $"{name} lies under or over the open column");
                }
            }
            BuysByItsStat(host, tower);
            host.Click(GameObject.Find("Unselect Button")!.GetComponent<Button>()!);
        }
    }

    /// <summary>A press on a row's stat, away from its price, buys that row, and only once.</summary>
    static void BuysByItsStat(TestHost host, TowerSelection tower)
    {
        var panel = tower.GetComponent<TowerA>() is { } shooter
            ? EngineObject.FindObjectsOfType<TowerUpgrade>().First(u => u.tower == shooter) : null;
        Assert.NotNull(panel);
        var shop = Shop.instance!;
        shop.oil = 5000;
        var potatoes = shop.potato;
        var price = panel.upgrades[0].price;
        host.Click(panel.transform.GetChild(0).Find("Stat")!.GetComponent<Text>()!);
        Assert.Equal(5000 - price, shop.oil);
        Assert.Equal(potatoes, shop.potato);
        host.Click(panel.transform.GetChild(0).Find("Stat")!.GetComponent<Text>()!);
        Assert.Equal(5000 - price, shop.oil);
    }

    /// <summary>Buys a Poland on the first land tile of a column, as a player does: choose, point, confirm.</summary>
    static TowerSelection Place(TestHost host, MapDefinition map, int column)
    {
        var row = Enumerable.Range(0, MapDefinition.Rows).First(r => map[column, r] == MapCell.LandTile);
        var placement = EngineObject.FindObjectOfType<TowerPlacement>()!;
        Shop.instance!.potato = 10000;
        placement.SetReference("poland");
        host.StepSeconds(0.2f);
        var tile = MapDefinition.CellCentre(column, row);
        var screen = Camera.main!.WorldToScreenPoint(new Vector3(tile, 0));
        host.PointerAt(new Vector2(screen.X, screen.Y));
        host.Step(3);
        placement.Confirm();
        host.Step(3);
        var placed = EngineObject.FindObjectsOfType<TowerSelection>().First(t =>
            Vector2.Distance(new Vector2(t.transform.position.X, t.transform.position.Y), tile) < 0.1f);
        return placed;
    }
}
