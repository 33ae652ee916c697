using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Scenes;

/// <summary>The airstrike control keeps off every tile a tower may stand on, so each placed tower can be tapped.</summary>
public class AirstrikePlacementTests
{
    public static TheoryData<string> Maps()
    {
        var data = new TheoryData<string>();
        foreach (var map in TestContent.Game.Maps) data.Add(map.scene);
        foreach (var level in TestContent.Game.Story.Levels) data.Add(level.scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_airstrike_control_covers_no_tile_and_keeps_a_tap_reach_from_each(string scene)
    {
        var map = TestContent.Game.Map(scene)!;
        foreach (var (width, height) in new[] { (1920, 1080), (1280, 720) })
        {
            using var host = new TestHost(game: true);
            Screen.SetResolution(width, height, FullScreenMode.Windowed);
            Prefs.SetInt("GameMode", 1);
            host.Boot(scene);
            host.StepSeconds(0.5f);
            var screen = ((RectTransform)EngineObject.FindObjectOfType<AirstrikeControl>(true)!.transform).ScreenRect;
            var camera = Camera.main!;
            var min = camera.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0));
            var max = camera.ScreenToWorldPoint(new Vector3(screen.xMax, screen.yMax, 0));
            var centre = new Vector2(min.X + max.X, min.Y + max.Y) / 2;
            for (var row = 0; row < MapDefinition.Rows; row++)
            {
                for (var column = 0; column < MapDefinition.Columns; column++)
                {
                    if (!MapDefinition.IsTile(map[column, row])) continue;
                    var tile = MapDefinition.CellCentre(column, row);
                    var under = min.X < tile.X + 0.5f && tile.X - 0.5f < max.X && min.Y < tile.Y + 0.5f && tile.Y - 0.5f < max.Y;
                    Assert.False(under, $"{width}x{height}: the control lies over the tile at {tile}");
                    Assert.True(Vector2.Distance(tile, centre) > SelectionManager.ButtonGuard,
                        $"{width}x{height}: the tile at {tile} is {Vector2.Distance(tile, centre):0.00} from the control");
                }
            }
        }
    }
}
