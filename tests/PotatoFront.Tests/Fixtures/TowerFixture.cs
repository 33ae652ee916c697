using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Tests;

/// <summary>A match scene with helpers to stand rockets and hand-made towers in it.</summary>
internal sealed class TowerFixture : IDisposable
{
    public TowerFixture(string scene = "Map1", Vector2[]? route = null)
    {
        Match = new MatchFixture(scene, route ?? [new(-20, 0), new(20, 0)]);
        Match.Shop.potato = 0;
        Match.Shop.oil = 0;
    }

    public MatchFixture Match { get; }
    public TestHost Host => Match.Host;

    /// <summary>A rocket standing still at a point (speed 0 keeps it off the route) with a contact area.</summary>
    public Enemy Rocket(float x, float y, float health = 100, float speed = 0, bool isProtected = false)
    {
        var rocket = Match.Spawn(MatchFixture.Rocket("rocket", health, speed, isProtected: isProtected));
        rocket.transform.position = new Vector3(x, y, 0);
        rocket.gameObject.AddComponent<CircleCollider2D>().radius = 0.25f;
        return rocket;
    }

    /// <summary>A deployed shooting tower of the given type, made from a template so it loads as placement makes it.</summary>
    public TowerA Shooter(TowerA.TowerType type, float x = 0, float y = 0, string name = "tower", float damage = 1,
        float firerate = 60, float range = 5, float innerRange = 0, Action<TowerA>? setup = null)
    {
        var template = GameObject.CreateTemplate(name);
        template.AddComponent<TowerSelection>();
        template.AddComponent<Animator>();
        template.AddComponent<AudioSource>();
        var tower = template.AddComponent<TowerA>();
        tower.towerType = type;
        tower.damage = damage;
        tower.firerate = firerate;
        tower.range = range;
        tower.innerRange = innerRange;
        tower.shootSound = new AudioClip("sfx/test", 0.1f);
        var muzzle = GameObject.CreateTemplate("Muzzle");
        muzzle.transform.SetParent(template.transform, false);
        tower.shootPoint = muzzle;
        setup?.Invoke(tower);
        return EngineObject.Instantiate(template, new Vector3(x, y, 0)).GetComponent<TowerA>()!;
    }

    public static GameObject ShotTemplate<T>(Action<T>? setup = null, float radius = 0.1f)
        where T : Behaviour, new()
    {
        var template = GameObject.CreateTemplate(typeof(T).Name);
        template.AddComponent<CircleCollider2D>().radius = radius;
        var shot = template.AddComponent<T>();
        setup?.Invoke(shot);
        return template;
    }

    public static int Kills(Component tower) => tower.GetComponent<TowerSelection>()!.killCount;

    public static T[] All<T>()
        where T : Component => EngineObject.FindObjectsOfType<T>();

    /// <summary>Steps frames of any length, for rules that depend on the frame rate.</summary>
    public void StepAt(float frameTime, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Clock.Advance(frameTime);
            Host.Engine.Step();
        }
    }

    public void Dispose() => Match.Dispose();
}
