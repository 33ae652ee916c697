using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Match;

public class WaypointManagerTests
{
    static readonly Vector2[] Corner = [new(0, 0), new(10, 0), new(10, 5)];

    [Fact]
    public void Midpoints_start_each_segment_and_round_the_count_halves_to_even()
    {
        using var host = new TestHost();
        WaypointManager route = null!;
        host.LoadScene(_ => route = RouteWithSpacing(2f, Corner));

        var points = route.midpoints.Select(m => m.transform.position).ToArray();
        Assert.Equal(
            [new(0, 0, 0), new(2, 0, 0), new(4, 0, 0), new(6, 0, 0), new(8, 0, 0), new(10, 0, 0), new(10, 2.5f, 0)],
            points);
        Assert.All(route.midpoints, m => Assert.Same(route.waypoints[0].transform.parent, m.transform.parent));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    public void A_spacing_below_a_tenth_falls_back_to_half_a_unit(float spacing)
    {
        using var host = new TestHost();
        WaypointManager route = null!;
        host.LoadScene(_ => route = RouteWithSpacing(spacing, Corner));
        Assert.Equal(0.5f, route.midpointDensity);
        Assert.Equal(20 + 10, route.midpoints.Count);
    }

    [Fact]
    public void A_story_map_is_always_played_forwards()
    {
        using var host = new TestHost();
        Prefs.SetInt("ReverseMode", 1);
        host.LoadScene(_ => RouteWithSpacing(1, Corner), "SMmap3");
        Assert.Equal(0, Prefs.GetInt("ReverseMode", -1));
    }

    [Fact]
    public void The_route_marker_runs_the_first_segment_again_and_again_in_reverse()
    {
        using var host = new TestHost();
        Prefs.SetInt("ReverseMode", 1);
        pointer marker = null!;
        host.LoadScene(_ =>
        {
            RouteWithSpacing(1, [new(0, 0), new(4, 0), new(4, 4), new(8, 4)]);
            marker = new GameObject("Route Marker").AddComponent<pointer>();
        });
        host.Step();
        Assert.Equal(new Vector3(8, 4, 0), marker.transform.position);
        Assert.Equal(4f, marker.speedDistanceModfier);

        var seen = new HashSet<int>();
        for (var i = 0; i < 60 * 4; i++)
        {
            host.Step();
            seen.Add(marker.index);
            Assert.InRange(marker.transform.position.X, 4f - 0.001f, 8f + 0.001f);
            Assert.Equal(4f, marker.transform.position.Y, 3);
        }
        Assert.Equal([3, 2], seen.Order().Reverse());
    }

    internal static WaypointManager RouteWithSpacing(float spacing, Vector2[] route)
    {
        var parent = new GameObject("Route");
        var points = new GameObject[route.Length];
        for (var i = 0; i < route.Length; i++)
        {
            points[i] = new GameObject("Waypoint " + i);
            points[i].transform.SetParent(parent.transform);
            points[i].transform.position = new Vector3(route[i], 0);
        }
        var manager = new GameObject("Waypoints").AddComponent<WaypointManager>();
        manager.waypoints = points;
        manager.midpointDensity = spacing;
        return manager;
    }
}
