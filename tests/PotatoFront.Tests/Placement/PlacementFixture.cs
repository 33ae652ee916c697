using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Placement;

/// <summary>A hand-made match scene: camera, shop, placement and selection, and tiles under "Map Sprite".</summary>
internal sealed class PlacementFixture : IDisposable
{
    public TestHost Host { get; }
    public Shop Shop { get; private set; } = null!;
    public TowerPlacement Placement { get; private set; } = null!;
    public SelectionManager Selection { get; private set; } = null!;
    public GameObject Holder { get; private set; } = null!;
    public List<PlacableTile> Tiles { get; } = new();

    public PlacementFixture(Vector2[] land, Vector2[]? water = null, RuntimePlatform platform = RuntimePlatform.LinuxPlayer,
        int? confirmation = null, Action<PlacementFixture>? extra = null)
    {
        Host = new TestHost(platform: platform);
        if (confirmation is { } c) Prefs.SetInt("PurchaseConfirmation", c);
        Host.LoadScene(_ => Build(land, water ?? [], extra), "Map1");
        Host.Step();
    }

    void Build(Vector2[] land, Vector2[] water, Action<PlacementFixture>? extra)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        var map = new GameObject("Map Sprite");
        new GameObject("Path").transform.SetParent(map.transform);
        Holder = new GameObject("Spawn Zones");
        Holder.transform.SetParent(map.transform);
        foreach (var p in land) Tile(p, false);
        foreach (var p in water) Tile(p, true);
        var managers = new GameObject("Managers");
        Shop = managers.AddComponent<Shop>();
        Shop.instance = Shop;
        Placement = managers.AddComponent<TowerPlacement>();
        Placement.shop = Shop;
        Placement.selectionEnd = true;
        Placement.countryballs =
        [
            new Countryball("poland", Template("smg_pol", naval: false), 25),
            new Countryball("usa", Template("ship_usa", naval: true), 40),
            new Countryball("switzerland", Template("bank_swi", naval: false, bank: true), 60),
        ];
        Selection = managers.AddComponent<SelectionManager>();
        extra?.Invoke(this);
    }

    void Tile(Vector2 p, bool water)
    {
        var go = new GameObject("Tile") { tag = "SpawnZone" };
        go.transform.SetParent(Holder.transform);
        go.transform.position = new Vector3(p, 0);
        go.AddComponent<SpriteRenderer>();
        var tile = go.AddComponent<PlacableTile>();
        tile.isWater = water;
        tile.greenTile = Sprite.Create("tile/land");
        tile.blueTile = Sprite.Create("tile/water");
        tile.redTile = Sprite.Create("tile/taken");
        Tiles.Add(tile);
    }

    public static GameObject Template(string name, bool naval, bool bank = false, bool shooter = false)
    {
        var t = GameObject.CreateTemplate(name);
        t.AddComponent<SpriteRenderer>().sprite = Sprite.Create("ball/" + name);
        var s = t.AddComponent<TowerSelection>();
        s.navalTower = naval;
        s.ballName = name;
        s.Desc = "about " + name;
        t.AddComponent<DeployTower>();
        if (bank) t.AddComponent<TowerC>();
        else if (shooter) t.AddComponent<TowerA>().firerate = 60;
        else t.AddComponent<TowerF>();
        return t;
    }

    public Vector2 Screen(Vector2 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Moves the pointer and lets placement see it (it reads the position recorded a frame before).</summary>
    public void PointAt(Vector2 world)
    {
        Host.PointerAt(Screen(world));
        Host.Step(2);
    }

    public void Choose(string refer, Vector2 at)
    {
        Placement.SetReference(refer);
        Host.Step(7);
        PointAt(at);
    }

    public GameObject? Pending => EngineObject.IsAlive(Placement.towerToPlace) ? Placement.towerToPlace : null;

    /// <summary>The player was shown this message.</summary>
    public bool Told(string message) => Host.Logs.Any(l => l.Contains(message));

    public void Dispose()
    {
        Host.Dispose();
    }
}
