using System.Numerics;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>
/// The route marker: runs the first segment of the route from the entry again and again, so a
/// new player sees where rockets come from and which way they fly.
/// </summary>
public class pointer : Behaviour
{
    public int index;
    public int maxIndex = 2;
    public int nextIndexModifier = 1;
    public float speedDistanceModfier;

    static GameObject[] Route =>
        WaypointManager.instance == null ? Array.Empty<GameObject>() : WaypointManager.instance.waypoints;

    static bool Reverse => Prefs.GetInt(PrefKeys.ReverseMode, PrefKeys.ReverseModeDefault) == 1;

    public override void Start()
    {
        var route = Route;
        if (Reverse)
        {
            index = route.Length - 1;
            maxIndex = route.Length - 3;
            nextIndexModifier = -1;
        }
        if (!Inside(index, route))
        {
            return;
        }
        transform.position = route[index].transform.position;
        transform.rotation = 0;
        var next = index + nextIndexModifier;
        if (Inside(next, route))
        {
            speedDistanceModfier = Route2D.Distance(route[index].transform.position, route[next].transform.position);
        }
    }

    public override void Update()
    {
        var route = Route;
        if (route.Length == 0 || !Inside(index, route))
        {
            return;
        }
        var target = route[index].transform.position;
        var step = Time.deltaTime * 0.8f * speedDistanceModfier;
        transform.position = Route2D.MoveTowards(transform.position, target, step);
        if (Route2D.Distance(transform.position, target) < 0.02f)
        {
            Arrive(route);
        }
    }

    void Arrive(GameObject[] route)
    {
        index += nextIndexModifier;
        if (index == maxIndex)
        {
            index = Reverse ? route.Length - 1 : 0;
            transform.position = route[index].transform.position;
        }
        if (Inside(index, route))
        {
            transform.rotation = Route2D.Angle(transform.position, route[index].transform.position) - 90;
        }
    }

    static bool Inside(int i, GameObject[] route) => i >= 0 && i < route.Length;
}
