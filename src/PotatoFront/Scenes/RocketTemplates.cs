using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Scenes;

/// <summary>
/// The rocket templates of the content's kinds, made once per engine: templates live outside every scene,
/// so a match reloaded a hundred times still shares one set.
/// </summary>
public static class RocketTemplates
{
    public const float Length = 0.86f;
    public const float Height = 0.43f;

    /// <summary>Explosions draw over every rocket, whose sorting orders count up through a match.</summary>
    public const int ExplosionOrder = 1_000_000;

    /// <summary>One template per kind, in release order.</summary>
    public static GameObject[] For(RocketCatalog rockets)
    {
        var made = Engine.Current.Services.GetOrCreate<Made>();
        if (made.templates is { } templates)
        {
            return templates;
        }
        var explosion = Explosion();
        var sound = new AudioClip("sfx/rocket-explosion", 0.7f);
        templates = new GameObject[rockets.Kinds.Count];
        for (var k = 0; k < templates.Length; k++)
        {
            templates[k] = Rocket(rockets.Kinds[k], explosion, sound);
        }
        made.templates = templates;
        return templates;
    }

    sealed class Made
    {
        public GameObject[]? templates;
    }

    static GameObject Rocket(RocketKind kind, GameObject explosion, AudioClip sound)
    {
        var rocket = GameObject.CreateTemplate(kind.kind);
        rocket.tag = "enemy";
        rocket.AddComponent<SpriteRenderer>().sprite = Sprite.Create("rocket/" + kind.kind, Length, Height);
        var area = rocket.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        area.radius = 0.25f;
        var enemy = rocket.AddComponent<Enemy>();
        enemy.health = kind.health;
        enemy.speed = kind.speed;
        enemy.isProtected = kind.isProtected;
        enemy.killValue = kind.reward;
        enemy.givesOil = kind.givesOil;
        enemy.damage = kind.damage;
        enemy.fx = explosion;
        enemy.deathExplosion = sound;
        HealthBar(rocket.transform, kind.isProtected);
        return rocket;
    }

    /// <summary>
    /// A bar above the rocket; it stays upright while the rocket turns. Notches mark its quarters, so how much is
    /// left reads without its colour, and an armoured rocket's bar carries a shield at its left end.
    /// </summary>
    static void HealthBar(Transform rocket, bool armoured)
    {
        var bar = GameObject.CreateTemplate("Health Bar");
        bar.transform.SetParent(rocket);
        var back = bar.AddComponent<SpriteRenderer>();
        back.sprite = Sprite.Create("match/bar", RocketHealthBar.Width, RocketHealthBar.Thickness);
        back.color = new Color(0.1f, 0.1f, 0.12f, 0.85f);
        back.sortingOrder = ExplosionOrder - 3;
        var fill = GameObject.CreateTemplate("Health");
        fill.transform.SetParent(bar.transform);
        var front = fill.AddComponent<SpriteRenderer>();
        front.sprite = Sprite.Create("match/bar", RocketHealthBar.Width, RocketHealthBar.Thickness);
        front.sortingOrder = ExplosionOrder - 2;
        var health = bar.AddComponent<RocketHealthBar>();
        health.back = back;
        health.fill = front;
        health.ticks = BarMark(bar.transform, "Quarters", "match/bar-ticks", new Vector2(RocketHealthBar.Width, RocketHealthBar.Thickness), Vector3.Zero);
        if (armoured)
        {
            health.armour = BarMark(bar.transform, "Armour", "match/armour", new Vector2(0.2f, 0.2f),
                new Vector3(-RocketHealthBar.Width / 2 - 0.08f, 0, 0));
        }
    }

    static SpriteRenderer BarMark(Transform bar, string name, string key, Vector2 size, Vector3 at)
    {
        var mark = GameObject.CreateTemplate(name);
        mark.transform.SetParent(bar);
        mark.transform.localPosition = at;
        var picture = mark.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Create(key, size.X, size.Y);
        picture.sortingOrder = ExplosionOrder - 1;
        return picture;
    }

    static GameObject Explosion()
    {
        var fx = GameObject.CreateTemplate("Explosion");
        fx.reuseClones = true;
        var flash = fx.AddComponent<SpriteRenderer>();
        flash.sprite = Sprite.Create("fx/explosion", 1f, 1f);
        flash.sortingOrder = ExplosionOrder;
        var swell = fx.AddComponent<BlastFlash>();
        swell.duration = 0.35f;
        swell.endScale = 1.3f;
        var sparks = fx.AddComponent<ParticleSystem>();
        sparks.sortingOrder = ExplosionOrder + 1;
        sparks.startColor = new Color(1f, 0.75f, 0.25f);
        sparks.endColor = new Color(0.6f, 0.2f, 0.05f, 0);
        sparks.burstCount = 14;
        sparks.startSpeed = 3f;
        sparks.startSize = 0.12f;
        sparks.endSize = 0.02f;
        sparks.startLifetime = 0.45f;
        return fx;
    }
}
