using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Tests.Match;

public class MatchSceneTests
{
    [Fact]
    public void A_map_scene_plays_a_wave_whose_rockets_fly_the_route_and_hurt_the_player()
    {
        using var host = new TestHost();
        var map = TestContent.Game.Maps[0];
        host.LoadScene(_ => MatchScene.Build(map, TestContent.Game), map.scene);
        host.Step();
        Assert.Equal(map.potato, Shop.instance!.potato);
        Assert.Equal(map.health, HealthManager.instance!.playerHealth);
        Assert.NotNull(GameObject.FindWithTag("TimeManager")!.GetComponent<TimeManager>());
        var tiles = GameObject.Find("Map Sprite")!.transform.GetChild(1);
        Assert.NotNull(tiles.GetComponent<SpawnZoneHolder>());
        Assert.All(EngineObject.FindObjectsOfType<PlacableTile>(includeInactive: true), t => Assert.Equal("SpawnZone", t.tag));

        EngineObject.FindObjectOfType<SpawnWaves>()!.startwave();
        host.StepSeconds(1);
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag("enemy"));
        host.StepSeconds(30);
        Assert.Empty(GameObject.FindGameObjectsWithTag("enemy"));
        Assert.Equal(map.health - 5, HealthManager.instance.playerHealth);
        Assert.Equal(2, EngineObject.FindObjectOfType<SpawnWaves>()!.wave);
    }

    [Fact]
    public void The_alternative_tile_picture_replaces_the_free_land_tile_where_the_map_asks()
    {
        using var host = new TestHost();
        var map = TestContent.Game.Maps.Single(m => m.useAltTiles);
        host.LoadScene(_ => MatchScene.Build(map, TestContent.Game), map.scene);
        host.Step();
        var land = EngineObject.FindObjectsOfType<PlacableTile>(includeInactive: true).Where(t => !t.isWater).ToArray();
        Assert.NotEmpty(land);
        // Tiles hide until a countryball is chosen; the free land picture is what they show then.
        Assert.All(land, t => Assert.Equal("tile/land-alt", t.greenTile!.key));
    }
}
