using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Tests.Scenes;

/// <summary>The land around the map fills every window the camera frames, and is only ever a picture.</summary>
public class MatchOutskirtsTests
{
    public static TheoryData<string, int, int> MapsAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var map in TestContent.Game.Maps)
        {
            foreach (var (width, height) in new[] { (1280, 720), (1680, 1050), (1024, 768), (1280, 1024), (2560, 1080), (3840, 1080) })
            {
                data.Add(map.scene, width, height);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(MapsAndWindows))]
    public void The_outskirts_reach_past_every_edge_of_the_window(string scene, int width, int height)
    {
        using var host = new TestHost(game: true);
        Screen.SetResolution(width, height, FullScreenMode.Windowed);
        Prefs.SetInt("GameMode", 1);
        DataManager.SaveProgress(30, 0);
        host.Boot(scene);
        host.StepSeconds(0.5f);

        var camera = Camera.main!;
        var half = new Vector2(camera.orthographicSize * width / height, camera.orthographicSize);
        var centre = new Vector2(camera.transform.position.X, camera.transform.position.Y);
        var extent = MatchOutskirts.Extent;
        Assert.True(centre.X - half.X > extent.X && centre.X + half.X < extent.Z, $"{scene} at {width}x{height}: the view's sides pass the outskirts");
        Assert.True(centre.Y + half.Y < extent.Y && centre.Y - half.Y > extent.W, $"{scene} at {width}x{height}: the view's top or bottom passes the outskirts");
    }

    [Fact]
    public void The_outskirts_are_pictures_around_the_map_that_nothing_can_place_on_or_pick()
    {
        using var host = new TestHost(game: true);
        host.Boot(TestContent.Game.Maps[0].scene);
        host.Step();

        var holder = GameObject.Find("Outskirts")!.transform;
        Assert.Equal(MatchOutskirts.Rings * MatchOutskirts.PiecesPerRing, holder.childCount);
        var area = 0f;
        for (var i = 0; i < holder.childCount; i++)
        {
            var piece = holder.GetChild(i).gameObject;
            Assert.Null(piece.GetComponent<PlacableTile>());
            Assert.Null(piece.GetComponent<Collider2D>());
            Assert.True(piece.GetComponent<SpriteRenderer>()!.sortingOrder < MatchScene.GroundOrder);
            var size = piece.GetComponent<SpriteRenderer>()!.sprite!.worldSize;
            area += size.X * size.Y;
        }
        // The pieces tile the land between the map and the outskirts' edge, no gap and no overlap.
        var extent = MatchOutskirts.Extent;
        Assert.Equal((extent.Z - extent.X) * (extent.Y - extent.W) - MapDefinition.Columns * MapDefinition.Rows, area, 0.5f);
        var map = TestContent.Game.Maps[0];
        var tiles = 0;
        for (var row = 0; row < MapDefinition.Rows; row++)
        {
            for (var column = 0; column < MapDefinition.Columns; column++) tiles += MapDefinition.IsTile(map[column, row]) ? 1 : 0;
        }
        Assert.Equal(tiles, EngineObject.FindObjectsOfType<PlacableTile>(includeInactive: true).Length);
    }
}
