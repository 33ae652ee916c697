using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Online;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Saving;
using PotatoFront.Towers;
using PotatoFront.Ui;

namespace PotatoFront.Scenes;

/// <summary>Builds the scene of a normal map from its content: the world, the match's managers and its screen.</summary>
public static class MatchScene
{
    public const int GroundOrder = -100;
    public const int TileOrder = -50;
    public const int MarkerOrder = -10;

    /// <summary>The ground is painted in pieces so each stays sharp within the art's largest picture.</summary>
    public const int GroundPiecesX = 3;
    public const int GroundPiecesY = 2;

    public static void Build(MapDefinition map, GameContent content)
    {
        Camera();
        MenuMusic.Add(MenuMusic.MatchClip);
        var mapSprite = new GameObject("Map Sprite");
        Ground(map, mapSprite.transform);
        Tiles(map, mapSprite.transform);
        // After the tiles: the match finds its tiles as the map picture's second child.
        MatchOutskirts.Build(map, mapSprite.transform);
        var route = Route(map);
        var managers = Managers(map, route);
        managers.GetComponent<AdManager>()!.Configure(content.Config.ads);
        var spawner = Spawner(content.Rockets);
        Marker();
        var hud = MatchHud.Build(managers, spawner);
        MatchHudPlacement.Build(managers, content);
        MatchCosmetics.Build(managers);
        MatchInfo(hud.transform, spawner);
        MatchPlayField.Build(map);
        // Last, so a resumed match finds every part of the scene in place.
        new GameObject("Match Save").AddComponent<MatchAutosave>();
        EndSteps(managers.GetComponent<Victory>()!, managers.GetComponent<HealthManager>()!);
    }

    /// <summary>What the player reads and calls in beyond the basic counters: airstrike, wave preview, tower figures.</summary>
    public static void MatchInfo(Transform hud, SpawnWaves spawner)
    {
        MatchHudAirstrike.Build(hud);
        MatchHudWavePreview.Build(hud, spawner);
        MatchHudTowerDamage.Build();
        var airstrike = hud.GetComponentInChildren<AirstrikeControl>(includeInactive: true);
        var preview = hud.GetComponentInChildren<WavePreview>(includeInactive: true);
        if (airstrike != null && preview != null)
        {
            var hiding = hud.gameObject.AddComponent<HideWhilePicking>();
            hiding.targets = [airstrike.gameObject, preview.gameObject];
            // Down the sides of the screen, the airstrike may stand under the end screens' cards.
            hiding.underMenus = [true, false];
        }
    }

    public static void Camera()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 0, -10);
        var view = camera.AddComponent<Camera>();
        view.orthographicSize = MapDefinition.Rows / 2f;
        view.backgroundColor = new Color(0.12f, 0.14f, 0.17f);
        camera.AddComponent<AudioSource>();
        camera.AddComponent<AudioListener>();
    }

    public static void Ground(MapDefinition map, Transform mapSprite)
    {
        var ground = new GameObject("Ground");
        ground.transform.SetParent(mapSprite);
        var width = (float)MapDefinition.Columns / GroundPiecesX;
        var height = (float)MapDefinition.Rows / GroundPiecesY;
        for (var y = 0; y < GroundPiecesY; y++)
        {
            for (var x = 0; x < GroundPiecesX; x++)
            {
                var piece = new GameObject($"Ground {x},{y}");
                piece.transform.SetParent(ground.transform);
                piece.transform.position = new Vector3(
                    -MapDefinition.Columns / 2f + width * (x + 0.5f), MapDefinition.Rows / 2f - height * (y + 0.5f), 0);
                var sprite = piece.AddComponent<SpriteRenderer>();
                sprite.sprite = Sprite.Create($"map/{map.scene}/{x},{y}", width, height);
                sprite.sortingOrder = GroundOrder;
            }
        }
    }

    static void Tiles(MapDefinition map, Transform mapSprite)
    {
        var holder = new GameObject("Spawn Zones");
        holder.transform.SetParent(mapSprite);
        holder.AddComponent<SpawnZoneHolder>();
        for (var row = 0; row < MapDefinition.Rows; row++)
        {
            for (var column = 0; column < MapDefinition.Columns; column++)
            {
                var cell = map[column, row];
                if (MapDefinition.IsTile(cell))
                {
                    Tile(holder.transform, column, row, cell == MapCell.WaterTile);
                }
            }
        }
    }

    static void Tile(Transform holder, int column, int row, bool water)
    {
        var tile = new GameObject($"Tile {column},{row}") { tag = "SpawnZone" };
        tile.transform.SetParent(holder);
        tile.transform.position = new Vector3(MapDefinition.CellCentre(column, row), 0);
        var picture = tile.AddComponent<SpriteRenderer>();
        picture.sortingOrder = TileOrder;
        var placable = tile.AddComponent<PlacableTile>();
        placable.isWater = water;
        placable.greenTile = Sprite.Create("tile/land", 0.9f, 0.9f);
        placable.blueTile = Sprite.Create("tile/water", 0.9f, 0.9f);
        placable.redTile = Sprite.Create("tile/taken", 0.9f, 0.9f);
        picture.sprite = water ? placable.blueTile : placable.greenTile;
    }

    static GameObject[] Route(MapDefinition map)
    {
        var parent = new GameObject("Waypoints");
        var points = new GameObject[map.waypoints.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new GameObject("Waypoint " + i);
            points[i].transform.SetParent(parent.transform);
            points[i].transform.position = new Vector3(map.waypoints[i], 0);
        }
        return points;
    }

    static GameObject Managers(MapDefinition map, GameObject[] route)
    {
        var managers = new GameObject("Game Manager");
        var waypoints = managers.AddComponent<WaypointManager>();
        waypoints.waypoints = route;
        waypoints.midpointDensity = map.midpointDensity;
        waypoints.useAltTiles = map.useAltTiles;
        var shop = managers.AddComponent<Shop>();
        shop.potato = map.potato;
        shop.oil = map.oil;
        managers.AddComponent<HealthManager>().playerHealth = map.health;
        managers.AddComponent<Victory>().altTile = Sprite.Create("tile/land-alt", 0.9f, 0.9f);
        managers.AddComponent<Match.Timer>();
        managers.AddComponent<MatchStats>();
        managers.AddComponent<xpManager>();
        managers.AddComponent<AdManager>();
        managers.AddComponent<Hotkeys>();
        managers.AddComponent<TestMode>();
        var time = new GameObject("Time Manager") { tag = "TimeManager" };
        time.AddComponent<TimeManager>();
        return managers;
    }

    static SpawnWaves Spawner(RocketCatalog rockets)
    {
        var spawner = new GameObject("Spawner").AddComponent<SpawnWaves>();
        WaveEndSteps(spawner);
        var t = RocketTemplates.For(rockets);
        for (var k = 0; k < t.Length; k++)
        {
            spawner.TemplateOf(k) = t[k];
        }
        return spawner;
    }

    /// <summary>
    /// What follows the spawner's own steps at a wave end, in this order: the towers pay, then an ad may come. The
    /// match save, made last in the scene, listens after them, so it keeps the match as these steps left it.
    /// </summary>
    public static void WaveEndSteps(SpawnWaves spawner)
    {
        spawner.waveEnded += WaveIncome.Pay;
        spawner.waveEnded += AdManager.CountWave;
    }

    /// <summary>
    /// What follows a victory or a defeat: the upgrade panels keep out of the end screens, and a story level
    /// advances. The match save lets go of a won match only once the victory's rewards are written.
    /// </summary>
    public static void EndSteps(Victory victory, HealthManager health)
    {
        victory.won += UpgradePanelsAtEnd.BelowVictoryScreen;
        victory.won += StoryVictory.Advance;
        health.lost += UpgradePanelsAtEnd.Hide;
        victory.won += _ => RateMoment.MatchFinished();
        health.lost += RateMoment.MatchFinished;
        if (EngineObject.FindObjectOfType<TowerPlacement>() is { } placement)
        {
            victory.won += _ => placement.DropPending();
            health.lost += placement.DropPending;
        }
    }

    static void Marker()
    {
        var marker = new GameObject("Route Marker");
        var picture = marker.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Create("match/marker", 0.6f, 0.6f);
        picture.sortingOrder = MarkerOrder;
        marker.AddComponent<pointer>();
    }
}
