using System.Collections.Generic;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;

using Random = PotatoFront.Platform.Random;

namespace PotatoFront.Towers;

/// <summary>One shot of a shooting tower, by its type.</summary>
public partial class TowerA
{
    private const int HeliBurst = 15;
    private const float HeliReach = 7.5f;

    public void Attack()
    {
        if (!IsAlive(target))
        {
            return;
        }
        if (!Shoot())
        {
            return;
        }
        firedelay = Mathf.Max(0, firedelay) + 60 / firerate;
    }

    public void Vamos()
    {
        if (GameContent.Of(Engine.Current).AchievementCatalog.RuleOf("achievement_vamos") is { } rule && rule.IsAbout(gameObject.name))
        {
            Achievements.UnlockOnce("achievement_vamos");
        }
    }

    // False only when the shot was held back and the cooldown must not restart.
    private bool Shoot()
    {
        switch (towerType)
        {
            case TowerType.OneTarget:
                Trigger();
                PlayShot();
                HitDirectly(canPierce);
                break;
            case TowerType.SprayNPray:
                anim?.SetTrigger("shoot");
                PlayShot();
                _damage = SprayDamage(damage, DistanceToTarget());
                SpawnBullet();
                break;
            case TowerType.Shotgun:
                PlayShot();
                _damage = ShotgunDamage(damage, DistanceToTarget());
                for (int i = 0; i < pelletCount; i++)
                {
                    SpawnBullet();
                }
                break;
            case TowerType.Cannon:
                Trigger();
                LaunchGrenade();
                break;
            case TowerType.shuriken:
                PlayShot();
                ThrowShuriken();
                break;
            case TowerType.Projectile:
                Trigger();
                PlayShot();
                SpawnProjectile();
                break;
            case TowerType.Grenade:
                PlayShot();
                anim?.SetTrigger("shoot");
                LaunchGrenade();
                break;
            case TowerType.Plasma:
                ReplaceBeam();
                break;
            case TowerType.Mortar:
                DropShell();
                Trigger();
                break;
            case TowerType.homing:
                FireVolley();
                break;
            case TowerType.heli:
                return HeliShot();
            case TowerType.Shock:
                Trigger();
                PlayShot();
                SpawnAtMuzzle();
                break;
        }
        return true;
    }

    /// <summary>Spray towers lose 0.3 damage per unit of distance but always deal at least 0.3.</summary>
    public static float SprayDamage(float damage, float distance)
    {
        float value = damage - 0.3f * distance;
        if (value < 0.3f)
        {
            return 0.3f;
        }
        return value > damage ? damage : value;
    }

    /// <summary>Shotgun pellets fall off with the square of the distance, to no less than 0.1.</summary>
    public static float ShotgunDamage(float damage, float distance) =>
        Mathf.Max(damage - 0.5f * distance * distance, 0.1f);

    private float DistanceToTarget() => Route2D.Distance(transform.position, target!.transform.position);

    // Templates of the types that always animate carry an animator; the builder checks it.
    private void Trigger() => anim?.SetTrigger("shoot");

    private void PlayShot()
    {
        if (IsAlive(audioSource) && shootSound != null)
        {
            audioSource!.PlayOneShot(shootSound);
        }
    }

    private void HitDirectly(bool piercing)
    {
        ShotHit.Land(target!, damage, canPierce, piercing, this);
    }

    private GameObject? SpawnAtMuzzle()
    {
        if (projectilePrefab == null || shootPoint == null)
        {
            return null;
        }
        return Instantiate(projectilePrefab, shootPoint.transform.position, shootPoint.transform.rotation);
    }

    private void SpawnBullet()
    {
        if (projectilePrefab == null || shootPoint == null)
        {
            return;
        }
        var bullet = Instantiate(projectilePrefab, shootPoint.transform.position, transform.rotation).GetComponent<Bullet>();
        if (bullet == null)
        {
            return;
        }
        bullet.damage_ = _damage;
        bullet.canPierce = canPierce;
        bullet.translation = target!.transform.position;
        bullet.tower = this;
    }

    private void SpawnProjectile()
    {
        var projectile = SpawnAtMuzzle()?.GetComponent<Projectile>();
        if (projectile == null)
        {
            return;
        }
        projectile.damage_ = damage;
        projectile.canPierce = canPierce;
        projectile.tower = this;
    }

    // The grenade flies to where the rocket was, not after it: a marker fixes the landing point.
    private void LaunchGrenade()
    {
        var shot = SpawnAtMuzzle();
        // A marker is a clone of a template the engine may reuse, as it does shots; it takes the ids a new object
        // would, and the grenade holds it by its generation.
        if (markerTemplate == null)
        {
            markerTemplate = GameObject.CreateQuietTemplate("GrenadeTarget");
            markerTemplate.reuseClones = true;
        }
        var marker = Instantiate(markerTemplate, target!.transform.position, 0);
        Destroy(marker, 8);
        var grenade = shot?.GetComponent<Grenade>();
        if (grenade == null)
        {
            return;
        }
        grenade.damage_ = damage;
        grenade.position_ = new ObjectRef<GameObject>(marker);
        grenade.canPierce = canPierce;
        grenade.audioSource = audioSource;
        grenade.tower = this;
    }

    private void ThrowShuriken()
    {
        if (projectilePrefab == null)
        {
            return;
        }
        var star = Instantiate(projectilePrefab, transform.position, 0).GetComponent<Shuriken>();
        if (star == null)
        {
            return;
        }
        star._enemy = target;
        star.damage = damage;
        star.canPierce = canPierce;
        star.tower = this;
    }

    private void ReplaceBeam()
    {
        if (plasmaBeam.Target is { } old)
        {
            plasmaBeam = default;
            Destroy(old);
        }
        var shot = SpawnAtMuzzle();
        if (shot == null)
        {
            return;
        }
        plasmaBeam = new ObjectRef<GameObject>(shot);
        shot.transform.SetParent(shootPoint!.transform, true);
        var beam = shot.GetComponent<Plasma>();
        if (beam != null)
        {
            beam.enemy = target;
            beam.damage = damage;
            beam.tower = this;
        }
        if (Lethal.Test(damage, target!, canPierce))
        {
            IncreaseKills();
        }
    }

    private void DropShell()
    {
        if (projectilePrefab == null)
        {
            return;
        }
        var shell = Instantiate(projectilePrefab, target!.transform.position, 0).GetComponent<MortarExplosion>();
        if (shell == null)
        {
            return;
        }
        shell.damage_ = damage;
        shell.canPierce = canPierce;
        shell.tower = this;
    }

    private void FireVolley()
    {
        PlayShot();
        if (projectilePrefab == null || shootPoint == null)
        {
            return;
        }
        for (int i = 0; i < pelletCount; i++)
        {
            float r = Random.Range(-0.15f, 0.15f);
            var at = shootPoint.transform.position + new System.Numerics.Vector3(0, pelletCount == 1 ? 0 : r, 0);
            var missile = Instantiate(projectilePrefab, at, shootPoint.transform.rotation).GetComponent<HomingMissile>();
            if (missile == null)
            {
                continue;
            }
            missile.damage_ = damage;
            missile.target = target!.transform;
            if (pelletCount > 1)
            {
                missile.target = RandomRocket()?.transform;
            }
            missile.canPierce = canPierce;
            missile.audioSource = audioSource;
            missile.tower = this;
        }
    }

    internal static Enemy? RandomRocket()
    {
        var present = RocketScratch.Current.towerTargets;
        FindObjectsOfType(present);
        return present.Count == 0 ? null : present[Random.Range(0, present.Count)];
    }

    private bool HeliShot()
    {
        string name = gameObject.name;
        bool newZealand = name.Contains("new_zealand");
        int burst = name.Contains("hot_air") || name.Contains("singapore") ? 0 : HeliBurst;
        if (burst != 0 && newZealand)
        {
            fireIndex = 0;
        }
        if (fireIndex != burst)
        {
            PlayShot();
            HitDirectly(false);
            if (newZealand)
            {
                Trigger();
            }
            fireIndex += 1;
            return true;
        }
        if (burst != 0)
        {
            HeliMissile();
            fireIndex = 0;
            return true;
        }
        if (DistanceToTarget() > HeliReach)
        {
            return false;
        }
        if (newZealand)
        {
            LaunchGrenade();
        }
        else if (name.Contains("singapore"))
        {
            PlayShot();
            SpawnProjectile();
        }
        return true;
    }

    private void HeliMissile()
    {
        var missile = SpawnAtMuzzle()?.GetComponent<HomingMissile>();
        if (missile == null)
        {
            return;
        }
        missile.damage_ = damage;
        missile.target = target!.transform;
        missile.speed = 12.5f;
        missile.canPierce = true;
        missile.audioSource = audioSource;
        missile.tower = this;
    }
}
