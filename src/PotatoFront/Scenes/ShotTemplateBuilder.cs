using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Scenes;

/// <summary>Makes the object template of what a shooting countryball fires, from its record.</summary>
public static class ShotTemplateBuilder
{
    /// <summary>The shot template for a shooter, or null for towers that hit directly.</summary>
    public static GameObject? Build(CountryballRecord record)
    {
        var stats = record.shooter!;
        var look = record.shot!;
        var shot = stats.towerType switch
        {
            ShooterType.SprayNPray => Bullet(record, look, TowerArt.Bullet, 0.07f, 0.26f),
            ShooterType.Shotgun => Bullet(record, look, TowerArt.Pellet, 0.11f, 0.11f),
            ShooterType.Cannon => Grenade(record, look, TowerArt.CannonBall, TowerArt.ShellBlastSound, spin: false),
            ShooterType.Grenade => Grenade(record, look, TowerArt.Grenade, TowerArt.GrenadeBlastSound, spin: true),
            ShooterType.shuriken => Shuriken(record, look),
            ShooterType.Projectile => Projectile(record, look, TowerArt.Slash, new Vector2(0.32f, 0.6f)),
            ShooterType.Plasma => Beam(record, look),
            ShooterType.Mortar => Shell(record, look),
            ShooterType.homing => Missile(record, look),
            ShooterType.heli => HeliShot(record, look),
            ShooterType.Shock => Bolt(record, look),
            _ => null,
        };
        // A beam's tower holds it by its generation, so a destroyed beam may serve the next one too.
        if (shot is not null)
        {
            shot.reuseClones = true;
        }
        return shot;
    }

    // A heli's second weapon depends on its name, as its attack does.
    private static GameObject? HeliShot(CountryballRecord record, ShotStyle look)
    {
        string name = record.objectName;
        bool newZealand = name.Contains("new_zealand");
        if (name.Contains("hot_air") || name.Contains("singapore"))
        {
            if (newZealand)
            {
                return Grenade(record, look, TowerArt.Grenade, TowerArt.GrenadeBlastSound, spin: true);
            }
            return name.Contains("singapore") ? Projectile(record, look, TowerArt.Dart, new Vector2(0.42f, 0.16f)) : null;
        }
        return newZealand ? null : Missile(record, look);
    }

    private static GameObject Bullet(CountryballRecord record, ShotStyle look, string art, float width, float height)
    {
        var shot = Shot(record, "Bullet", art, width, height, look.color);
        shot.AddComponent<CircleCollider2D>().radius = Mathf.Max(width, 0.1f) * 0.7f;
        var bullet = shot.AddComponent<Bullet>();
        bullet.velocity = look.velocity;
        bullet.spread = look.spread;
        bullet.lifetime = look.lifetime;
        if (look.trail)
        {
            var trail = shot.AddComponent<TrailRenderer>();
            shot.AddComponent<Progression.TrailConfig>();
            trail.time = 0.07f;
            trail.startWidth = width * 0.8f;
            trail.startColor = look.color.WithAlpha(0.8f);
            trail.endColor = look.color.WithAlpha(0);
            trail.sortingOrder = TowerArt.ShotOrder - 1;
        }
        return shot;
    }

    private static GameObject Grenade(CountryballRecord record, ShotStyle look, string art, string blastSound, bool spin)
    {
        var shot = Shot(record, "Grenade", art, 0.22f, 0.24f, Color.white);
        if (spin)
        {
            shot.AddComponent<Spinner>().degreesPerSecond = 540;
        }
        var grenade = shot.AddComponent<Grenade>();
        grenade.range = look.blastRange;
        grenade.speed = look.speed;
        grenade.fx = Explosion(record, look.blastRange);
        grenade.clip = Sound(blastSound);
        return shot;
    }

    private static GameObject Shuriken(CountryballRecord record, ShotStyle look)
    {
        var shot = GameObject.CreateTemplate(record.objectName + " Shuriken");
        var blade = Picture(shot.transform, "Blade", TowerArt.Shuriken, 0.34f, 0.34f, Color.white, TowerArt.ShotOrder);
        blade.transform.localPosition = Vector3.Zero;
        shot.AddComponent<Shuriken>().speed = look.speed;
        return shot;
    }

    private static GameObject Projectile(CountryballRecord record, ShotStyle look, string art, Vector2 size)
    {
        var shot = Shot(record, "Projectile", art, size.X, size.Y, look.color);
        shot.AddComponent<BoxCollider2D>().size = size * 0.85f;
        shot.AddComponent<Projectile>().speed = look.speed;
        return shot;
    }

    // The beam's picture runs from the muzzle (x = 0) to x = 2, so a scale of half the distance reaches the rocket.
    private static GameObject Beam(CountryballRecord record, ShotStyle look)
    {
        var shot = GameObject.CreateTemplate(record.objectName + " Beam");
        var picture = Picture(shot.transform, "Ray", TowerArt.PlasmaBeam, 2f, 0.26f, look.color, TowerArt.ShotOrder);
        picture.transform.localPosition = new Vector3(1, 0, 0);
        var core = Picture(shot.transform, "Core", TowerArt.PlasmaBeam, 2f, 0.1f, Color.white, TowerArt.ShotOrder + 1);
        core.transform.localPosition = new Vector3(1, 0, 0);
        shot.AddComponent<Plasma>();
        return shot;
    }

    private static GameObject Shell(CountryballRecord record, ShotStyle look)
    {
        var shot = Shot(record, "Shell", TowerArt.MortarBlast, look.blastRange * 2, look.blastRange * 2, Color.white);
        shot.GetComponent<SpriteRenderer>()!.sortingOrder = TowerArt.BlastOrder;
        shot.AddComponent<AudioSource>();
        var flash = shot.AddComponent<BlastFlash>();
        flash.duration = 0.5f;
        flash.endScale = 1f;
        Debris(shot, new Color(0.45f, 0.33f, 0.2f), 18);
        var shell = shot.AddComponent<MortarExplosion>();
        shell.range = look.blastRange;
        shell.clip = Sound(TowerArt.ShellBlastSound);
        return shot;
    }

    private static GameObject Missile(CountryballRecord record, ShotStyle look)
    {
        bool torpedo = record.shooter!.weapon == "torpedo";
        var shot = GameObject.CreateTemplate(record.objectName + " Missile");
        var art = Picture(shot.transform, "Body", torpedo ? TowerArt.Torpedo : TowerArt.Missile, 0.44f, 0.16f, Color.white, TowerArt.ShotOrder);
        art.AddComponent<FaceFlight>();
        var trail = shot.AddComponent<TrailRenderer>();
        shot.AddComponent<Progression.TrailConfig>();
        trail.time = torpedo ? 0.5f : 0.35f;
        trail.startWidth = 0.12f;
        trail.startColor = torpedo ? new Color(0.85f, 0.95f, 1f, 0.7f) : new Color(0.8f, 0.8f, 0.8f, 0.75f);
        trail.endColor = trail.startColor.WithAlpha(0);
        trail.sortingOrder = TowerArt.ShotOrder - 1;
        var missile = shot.AddComponent<HomingMissile>();
        missile.range = look.blastRange;
        missile.speed = look.speed;
        missile.fx = Explosion(record, look.blastRange);
        missile.clip = Sound(TowerArt.MissileBlastSound);
        return shot;
    }

    private static GameObject Bolt(CountryballRecord record, ShotStyle look)
    {
        var shot = GameObject.CreateTemplate(record.objectName + " Bolt");
        // The bolt flies along its own axis, so only its picture may spin.
        var spark = Picture(shot.transform, "Spark", TowerArt.ShockBolt, 0.5f, 0.5f, look.color, TowerArt.ShotOrder);
        spark.AddComponent<Spinner>().degreesPerSecond = -720;
        shot.AddComponent<CircleCollider2D>().radius = 0.22f;
        var bolt = shot.AddComponent<ShockProjectile>();
        bolt.speed = look.speed;
        bolt.duration = look.duration;
        shot.AddComponent<DestroyAfterDelay>();
        return shot;
    }

    /// <summary>The blast picture of grenades and missiles; its animation length is its lifetime.</summary>
    private static GameObject Explosion(CountryballRecord record, float radius)
    {
        float size = Mathf.Max(0.5f, radius * 2);
        var fx = Shot(record, "Explosion", TowerArt.Explosion, size, size, Color.white);
        fx.reuseClones = true;
        fx.GetComponent<SpriteRenderer>()!.sortingOrder = TowerArt.BlastOrder;
        var animator = fx.AddComponent<Animator>();
        animator.AddState("explode", 0.45f);
        fx.AddComponent<BlastFlash>().duration = 0.45f;
        Debris(fx, new Color(1f, 0.6f, 0.15f), 14);
        return fx;
    }

    private static void Debris(GameObject fx, Color colour, int count)
    {
        var sparks = fx.AddComponent<ParticleSystem>();
        sparks.sprite = Sprite.Create("fx/particle", 1, 1);
        sparks.startColor = colour;
        sparks.endColor = new Color(0.25f, 0.25f, 0.25f, 0);
        sparks.burstCount = count;
        sparks.startSpeed = 3f;
        sparks.startLifetime = 0.45f;
        sparks.startSize = 0.14f;
        sparks.duration = 0.5f;
        sparks.sortingOrder = TowerArt.BlastOrder + 1;
    }

    private static GameObject Shot(CountryballRecord record, string kind, string art, float width, float height, Color tint)
    {
        var shot = GameObject.CreateTemplate($"{record.objectName} {kind}");
        var renderer = shot.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Create(art, width, height);
        renderer.color = tint;
        renderer.sortingOrder = TowerArt.ShotOrder;
        return shot;
    }

    internal static GameObject Picture(Transform parent, string name, string art, float width, float height, Color tint, int order)
    {
        var part = GameObject.CreateTemplate(name);
        part.transform.SetParent(parent, false);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Create(art, width, height);
        renderer.color = tint;
        renderer.sortingOrder = order;
        return part;
    }

    internal static AudioClip Sound(string key) => new(key, TowerArt.SoundLength(key));
}
