using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Simulation;

/// <summary>What a player sees on the screen: the tiles by their distance to the path, the prices, the counters.</summary>
public sealed class MatchSight
{
    readonly PlacableTile[] tilesByPath;
    readonly Dictionary<string, CountryballRecord> records = new();
    readonly List<TowerSelection> towers = new();

    public MatchSight(IReadOnlyList<CountryballRecord> catalogue, TowerPlacement placement)
    {
        foreach (var record in catalogue)
        {
            records[record.refer] = record;
        }
        Placement = placement;
        tilesByPath = TilesByPath();
    }

    public TowerPlacement Placement { get; }
    public Shop? Shop => Shop.instance;
    public float Potatoes => Shop.instance?.potato ?? 0;
    public float Oil => Shop.instance?.oil ?? 0;
    public IReadOnlyCollection<CountryballRecord> Records => records.Values;

    public CountryballRecord? Record(string refer) => records.GetValueOrDefault(refer);

    /// <summary>The price the roster shows for a countryball (the map's catalogue entry).</summary>
    public float Price(string refer) => Placement.GetCB(refer).price;

    /// <summary>The free tile of the given kind nearest the path, or none.</summary>
    public PlacableTile? NearestFreeTile(bool water)
    {
        foreach (var tile in tilesByPath)
        {
            if (EngineObject.IsAlive(tile) && !tile._isOccupied && tile.isWater == water)
            {
                return tile;
            }
        }
        return null;
    }

    /// <summary>The free land tile farthest from the path: where a tower that does not shoot wastes nothing.</summary>
    public PlacableTile? FarthestFreeTile(bool water)
    {
        for (var i = tilesByPath.Length - 1; i >= 0; i--)
        {
            var tile = tilesByPath[i];
            if (EngineObject.IsAlive(tile) && !tile._isOccupied && tile.isWater == water)
            {
                return tile;
            }
        }
        return null;
    }

    /// <summary>The towers standing on the map (bought ones, not one still being placed).</summary>
    public List<TowerSelection> Towers()
    {
        EngineObject.FindObjectsOfType(towers);
        for (var i = towers.Count - 1; i >= 0; i--)
        {
            var deploy = towers[i].GetComponent<DeployTower>();
            if (deploy is not null && deploy.enabled)
            {
                towers.RemoveAt(i);
            }
        }
        return towers;
    }

    static PlacableTile[] TilesByPath()
    {
        var route = new List<Vector2>();
        var manager = EngineObject.FindObjectOfType<WaypointManager>();
        if (manager is not null)
        {
            foreach (var point in manager.waypoints)
            {
                var p = point.transform.position;
                route.Add(new Vector2(p.X, p.Y));
            }
        }
        var tiles = EngineObject.FindObjectsOfType<PlacableTile>(includeInactive: true);
        var keys = new float[tiles.Length];
        for (var i = 0; i < tiles.Length; i++)
        {
            var p = tiles[i].transform.position;
            keys[i] = route.Count > 1 ? MapCatalog.DistanceToRoute(route, new Vector2(p.X, p.Y)) : 0;
        }
        // A stable order: equal distances keep the map's own tile order, so every run sorts the same way.
        var order = new int[tiles.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => keys[a] != keys[b] ? keys[a].CompareTo(keys[b]) : a.CompareTo(b));
        var sorted = new PlacableTile[tiles.Length];
        for (var i = 0; i < order.Length; i++) sorted[i] = tiles[order[i]];
        return sorted;
    }
}
