using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Bench;

/// <summary>
/// Keeps the measured crowd the same size: a rocket that has run the whole route starts it again instead of
/// leaving the map, and every rocket stays too tough to fall. Made before the rockets, so it runs before them.
/// </summary>
public sealed class SteadyCrowd : Behaviour
{
    public const float Tough = 1e7f;
    readonly List<Enemy> rockets = new();

    public override void Update()
    {
        var route = WaypointManager.instance == null ? Array.Empty<GameObject>() : WaypointManager.instance.waypoints;
        if (route.Length == 0) return;
        FindObjectsOfType(rockets);
        for (var i = 0; i < rockets.Count; i++)
        {
            var rocket = rockets[i];
            rocket.health = Tough;
            if (rocket.index >= route.Length || rocket.index < 0)
            {
                rocket.index = 0;
                rocket.nextIndexModifier = 1;
                rocket.transform.position = route[0].transform.position;
            }
        }
    }
}
