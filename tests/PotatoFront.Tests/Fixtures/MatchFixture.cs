using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Tests;

/// <summary>A small match scene made by hand: a route, the match managers and a spawner with one rocket kind.</summary>
internal sealed class MatchFixture : IDisposable
{
    public TestHost Host { get; } = new();
    public Shop Shop { get; private set; } = null!;
    public HealthManager Health { get; private set; } = null!;
    public TimeManager Time { get; private set; } = null!;
    public WaypointManager Route { get; private set; } = null!;
    public SpawnWaves Spawner { get; private set; } = null!;
    public Victory Victory { get; private set; } = null!;

    public static readonly Vector2[] Straight = [new(0, 0), new(10, 0)];

    public MatchFixture(string scene = "Map1", Vector2[]? route = null, Action? before = null, Action<GameObject>? extra = null)
    {
        before?.Invoke();
        Host.LoadScene(_ => Build(route ?? Straight, extra), scene);
    }

    void Build(Vector2[] route, Action<GameObject>? extra)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.AddComponent<AudioSource>();
        camera.AddComponent<AudioListener>();

        var path = new GameObject("Route");
        var points = new GameObject[route.Length];
        for (var i = 0; i < route.Length; i++)
        {
            points[i] = new GameObject("Waypoint " + i);
            points[i].transform.SetParent(path.transform);
            points[i].transform.position = new Vector3(route[i], 0);
        }

        var managers = new GameObject("Managers");
        Route = managers.AddComponent<WaypointManager>();
        Route.waypoints = points;
        Shop = managers.AddComponent<Shop>();
        Health = managers.AddComponent<HealthManager>();
        Health.playerHealth = 100;
        Victory = managers.AddComponent<Victory>();
        var clock = new GameObject("Time") { tag = "TimeManager" };
        Time = clock.AddComponent<TimeManager>();

        var spawner = new GameObject("Spawner");
        Spawner = spawner.AddComponent<SpawnWaves>();
        MatchScene.WaveEndSteps(Spawner);
        MatchScene.EndSteps(Victory, Health);
        Spawner.whiteprefab = Rocket("white", health: 10, speed: 1);
        extra?.Invoke(managers);
    }

    /// <summary>A rocket template outside the scene, as the spawner's kinds are.</summary>
    public static GameObject Rocket(string name, float health, float speed, float killValue = 5, float damage = 1,
        bool isProtected = false, bool givesOil = false)
    {
        var template = GameObject.CreateTemplate(name);
        template.tag = "enemy";
        template.AddComponent<SpriteRenderer>();
        var enemy = template.AddComponent<Enemy>();
        enemy.health = health;
        enemy.speed = speed;
        enemy.killValue = killValue;
        enemy.damage = damage;
        enemy.isProtected = isProtected;
        enemy.givesOil = givesOil;
        return template;
    }

    /// <summary>A live rocket of the template at the route's entry, started.</summary>
    public Enemy Spawn(GameObject template)
    {
        var rocket = EngineObject.Instantiate(template, Route.waypoints[0].transform.position).GetComponent<Enemy>()!;
        return rocket;
    }

    public void Dispose() => Host.Dispose();
}
