using System.Numerics;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>The route rockets fly, and evenly spaced points along it for the brick tower.</summary>
public class WaypointManager : Behaviour
{
    public float midpointDensity;
    public List<GameObject> midpoints = new();
    public GameObject[] waypoints = Array.Empty<GameObject>();
    public bool useAltTiles;

    public static WaypointManager? instance
    {
        get => MatchState.Current.waypoints;
        set => MatchState.Current.waypoints = value;
    }

    public override void Awake()
    {
        if (!IsAlive(instance))
        {
            instance = this;
        }
        if (MatchRecords.IsStoryMap())
        {
            Prefs.SetInt(PrefKeys.ReverseMode, 0);
        }
        if (useAltTiles)
        {
            UseAltTiles();
        }
        if (midpointDensity < 0.1f)
        {
            midpointDensity = 0.5f;
        }
        BuildMidpoints();
    }

    void UseAltTiles()
    {
        var victory = FindObjectOfType<Victory>();
        if (victory == null)
        {
            return;
        }
        foreach (var tile in FindObjectsOfType<PlacableTile>(includeInactive: true))
        {
            tile.greenTile = victory.altTile;
        }
    }

    void BuildMidpoints()
    {
        for (var i = 0; i < waypoints.Length - 1; i++)
        {
            var from = waypoints[i].transform.position;
            var to = waypoints[i + 1].transform.position;
            var n = Mathf.RoundToInt(Route2D.Distance(from, to) / midpointDensity);
            for (var j = 0; j < n; j++)
            {
                AddMidpoint(from - (from - to) * j / n);
            }
        }
    }

    void AddMidpoint(Vector3 position)
    {
        var point = new GameObject("Midpoint");
        point.transform.SetParent(waypoints[0].transform.parent, true);
        point.transform.position = position;
        midpoints.Add(point);
    }
}
