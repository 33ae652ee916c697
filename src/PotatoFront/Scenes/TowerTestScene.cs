using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Scenes;

/// <summary>
/// A proving ground: every attack pattern and every economy tower deployed side by side on one map,
/// with waves running on their own and health to spare, so each can be watched at work.
/// </summary>
public static class TowerTestScene
{
    public const string Name = "TowerTest";
    public const string MapScene = "Map3";
    public const int FirstWave = 30;

    /// <summary>Who stands where: the reference and the grid cell (column, row) of its tile.</summary>
    public static readonly IReadOnlyList<(string refer, int column, int row)> Layout =
    [
        ("germany", 2, 1), ("spain", 4, 1), ("czechia", 8, 1), ("poland", 15, 1),
        ("georgia", 8, 2), ("serbia", 10, 2), ("hungary", 12, 2),
        ("denmark", 2, 3), ("turkey", 4, 3), ("russia", 6, 3), ("france", 8, 3),
        ("cuba", 10, 4),
        ("saudi_arabia", 4, 5), ("india", 6, 5), ("bangladesh", 8, 5), ("switzerland", 10, 5),
        ("usa", 13, 5), ("japan", 15, 5), ("new_zealand", 17, 5),
        ("italy", 12, 6),
        ("venezuela", 3, 7), ("korea", 13, 7), ("uk", 15, 7), ("norway", 17, 7),
    ];

    public static void Build(GameContent content)
    {
        var map = content.Map(MapScene)
            ?? throw new ContentException(MapCatalog.Folder, MapScene, null, "the tower test stands on this map, which is missing");
        MatchScene.Build(map, content);
        MatchHudPlacement.OpenRosterAtOnce();
        // Kills here are for watching, not for the player's level.
        var xp = EngineObject.FindObjectOfType<xpManager>();
        if (xp != null)
        {
            EngineObject.DestroyImmediate(xp);
        }
        Stock();
        PlaceTowers(content);
        StartWaves();
    }

    static void Stock()
    {
        var shop = EngineObject.FindObjectOfType<Shop>()!;
        shop.potato = 5000;
        shop.oil = 500;
        shop.upgradeParticles = TowerTemplateBuilder.UpgradeMark();
        EngineObject.FindObjectOfType<HealthManager>()!.playerHealth = 9999;
    }

    static void PlaceTowers(GameContent content)
    {
        var builder = new TowerTemplateBuilder();
        var tiles = EngineObject.FindObjectsOfType<PlacableTile>();
        foreach (var (refer, column, row) in Layout)
        {
            var at = MapDefinition.CellCentre(column, row);
            var tower = EngineObject.Instantiate(builder.Build(content.Countryball(refer)!), new Vector3(at, 0));
            Deploy(tower, TileAt(tiles, at));
        }
    }

    // Stands the tower on its tile and switches it on, as a purchase would.
    static void Deploy(GameObject tower, PlacableTile? tile)
    {
        var deploy = tower.GetComponent<DeployTower>()!;
        deploy.enabled = false;
        deploy.KindBehaviour()!.enabled = true;
        var selection = tower.GetComponent<TowerSelection>()!;
        selection.sellValue = Mathf.RoundToInt(deploy._price * 0.5f);
        if (tile != null)
        {
            selection._tile = tile;
            tile._isOccupied = true;
        }
    }

    static PlacableTile? TileAt(PlacableTile[] tiles, Vector2 at)
    {
        foreach (var tile in tiles)
        {
            var p = tile.transform.position;
            if (Mathf.Abs(p.X - at.X) < 0.01f && Mathf.Abs(p.Y - at.Y) < 0.01f)
            {
                return tile;
            }
        }
        return null;
    }

    static void StartWaves()
    {
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        spawner.wave = FirstWave;
        spawner.spawnWavesRunning = true;
        spawner.SpawnWave();
    }
}
