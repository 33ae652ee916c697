using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Towers;

public class AttackPatternTests
{
    [Theory]
    [InlineData(2f, 10f, 0.3f)]
    [InlineData(2f, 0f, 2f)]
    [InlineData(2f, 3f, 1.1f)]
    [InlineData(0.2f, 0f, 0.3f)]
    public void Spray_damage_falls_by_a_third_per_unit_to_no_less_than_0_3(float damage, float distance, float expected) =>
        Assert.Equal(expected, TowerA.SprayDamage(damage, distance), 4);

    [Theory]
    [InlineData(5f, 2f, 3f)]
    [InlineData(5f, 4f, 0.1f)]
    [InlineData(5f, 0f, 5f)]
    public void Shotgun_damage_falls_with_the_square_of_distance_to_no_less_than_0_1(float damage, float distance, float expected) =>
        Assert.Equal(expected, TowerA.ShotgunDamage(damage, distance), 4);

    [Fact]
    public void A_shotgun_fires_its_pellets_with_the_fallen_off_damage_at_where_the_rocket_stood()
    {
        using var f = new TowerFixture();
        var pellet = TowerFixture.ShotTemplate<Bullet>(b => b.velocity = 10);
        var tower = f.Shooter(TowerA.TowerType.Shotgun, damage: 5, firerate: 1, setup: t =>
        {
            t.pelletCount = 4;
            t.projectilePrefab = pellet;
        });
        f.Rocket(2, 0);
        f.Host.Step(2);
        var pellets = TowerFixture.All<Bullet>();
        Assert.Equal(4, pellets.Length);
        Assert.All(pellets, p => Assert.Equal((3f, new Vector3(2, 0, 0), tower), (p.damage_, p.translation, p.tower)));
    }

    [Fact]
    public void A_bullet_flies_straight_at_where_the_target_was_and_can_miss_a_moving_rocket()
    {
        using var f = new TowerFixture();
        var bullet = TowerFixture.ShotTemplate<Bullet>(b =>
        {
            b.velocity = 10;
            b.lifetime = 1;
        });
        f.Shooter(TowerA.TowerType.SprayNPray, damage: 2, firerate: 1, setup: t => t.projectilePrefab = bullet);
        var rocket = f.Rocket(3, 0, health: 50);
        f.Host.Step(2);
        rocket.transform.position = new Vector3(3, 2, 0);
        f.Host.StepSeconds(1.2f);
        Assert.Equal(50, rocket.health);
        Assert.Empty(TowerFixture.All<Bullet>());
    }

    [Fact]
    public void A_bullet_hits_the_first_rocket_it_touches_and_is_spent()
    {
        using var f = new TowerFixture();
        var bullet = TowerFixture.ShotTemplate<Bullet>(b =>
        {
            b.velocity = 10;
            b.lifetime = 1;
        });
        var tower = f.Shooter(TowerA.TowerType.SprayNPray, damage: 2, firerate: 1, setup: t => t.projectilePrefab = bullet);
        var near = f.Rocket(1.5f, 0, health: 50);
        var behind = f.Rocket(1.9f, 0, health: 50);
        f.Host.StepSeconds(0.5f);
        Assert.Equal(50 - TowerA.SprayDamage(2, 1.5f), near.health, 4);
        Assert.Equal(50, behind.health);
        Assert.Equal(0, TowerFixture.Kills(tower));
    }

    [Fact]
    public void A_generic_heli_fires_fifteen_gun_rounds_then_a_fast_missile()
    {
        using var f = new TowerFixture();
        var missile = TowerFixture.ShotTemplate<HomingMissile>(m => m.speed = 3);
        var heli = f.Shooter(TowerA.TowerType.heli, name: "heli_japan", damage: 1, firerate: 600, range: 8, setup: t => t.projectilePrefab = missile);
        var rocket = f.Rocket(6, 0, health: 1000);
        f.Host.Step(1);
        for (int shot = 1; shot <= 17; shot++)
        {
            heli.firedelay = 0;
            heli.Attack();
            var missiles = TowerFixture.All<HomingMissile>();
            bool missileShot = shot == 16;
            Assert.Equal(missileShot || shot == 17 ? 1 : 0, missiles.Length);
            Assert.Equal(1000 - (shot <= 15 ? shot : shot - 1), rocket.health);
            if (missileShot)
            {
                Assert.Equal((12.5f, true), (missiles[0].speed, missiles[0].canPierce));
                Assert.Same(rocket.transform, missiles[0].target);
            }
        }
        Assert.Equal(1, heli.fireIndex);
    }

    [Theory]
    [InlineData("heli_new_zealand", 1, 0, 0)]
    [InlineData("heli_singapore", 0, 1, 0)]
    [InlineData("hot_air_balloon", 0, 0, 0)]
    [InlineData("hot_air_new_zealand", 0, 0, 1)]
    public void A_heli_name_decides_its_second_weapon(string name, int gunHits, int projectiles, int grenades)
    {
        using var f = new TowerFixture();
        GameObject? shot = name.Contains("singapore")
            ? TowerFixture.ShotTemplate<Projectile>()
            : name.Contains("hot_air") ? TowerFixture.ShotTemplate<Grenade>() : null;
        var heli = f.Shooter(TowerA.TowerType.heli, name: name, damage: 1, range: 8, setup: t => t.projectilePrefab = shot);
        var rocket = f.Rocket(5, 0, health: 100);
        f.Host.Step(1);
        for (int i = 0; i < 20; i++)
        {
            heli.firedelay = 0;
            heli.Attack();
        }
        Assert.Equal(100 - gunHits * 20, rocket.health);
        Assert.Equal(projectiles * 20, TowerFixture.All<Projectile>().Length);
        Assert.Equal(grenades * 20, TowerFixture.All<Grenade>().Length);
        Assert.True(heli.fireIndex <= 1);
    }

    [Fact]
    public void A_singapore_heli_holds_fire_beyond_seven_and_a_half_and_keeps_its_cooldown_at_zero()
    {
        using var f = new TowerFixture();
        var dart = TowerFixture.ShotTemplate<Projectile>();
        var heli = f.Shooter(TowerA.TowerType.heli, name: "heli_singapore", range: 10, setup: t =>
        {
            t.projectilePrefab = dart;
            t.speed = 0;
        });
        var rocket = f.Rocket(8, 0);
        f.Host.Step(3);
        Assert.Equal(0, heli.firedelay);
        Assert.Empty(TowerFixture.All<Projectile>());

        rocket.transform.position = new Vector3(7.5f, 0, 0);
        f.Host.Step(1);
        Assert.Single(TowerFixture.All<Projectile>());
        Assert.Equal(1, heli.firedelay, 2);
    }

    [Fact]
    public void One_homing_missile_takes_the_towers_own_target_from_the_muzzle()
    {
        using var f = new TowerFixture();
        var missile = TowerFixture.ShotTemplate<HomingMissile>();
        var tower = f.Shooter(TowerA.TowerType.homing, damage: 4, range: 3, setup: t =>
        {
            t.pelletCount = 1;
            t.projectilePrefab = missile;
        });
        var target = f.Rocket(2, 0);
        f.Rocket(30, 0);
        f.Host.Step(2);
        var shot = Assert.Single(TowerFixture.All<HomingMissile>());
        Assert.Same(target.transform, shot.target);
        Assert.Equal(tower.shootPoint!.transform.position.Y, shot.transform.position.Y);
        Assert.Equal(4, shot.damage_);
    }

    [Fact]
    public void A_volley_draws_its_rockets_from_the_whole_map()
    {
        using var f = new TowerFixture();
        var missile = TowerFixture.ShotTemplate<HomingMissile>();
        f.Shooter(TowerA.TowerType.homing, range: 3, firerate: 1, setup: t =>
        {
            t.pelletCount = 8;
            t.projectilePrefab = missile;
        });
        f.Rocket(2, 0);
        var far = new[] { f.Rocket(12, 0), f.Rocket(15, 3), f.Rocket(-15, 3) };
        f.Host.Step(2);
        var shots = TowerFixture.All<HomingMissile>();
        Assert.Equal(8, shots.Length);
        Assert.Contains(shots, s => Array.Exists(far, r => r.transform == s.target));
        Assert.All(shots, s => Assert.InRange(s.transform.position.Y, -0.15f, 0.15f));
    }

    [Fact]
    public void A_plasma_tower_replaces_its_beam_at_every_shot_and_drops_it_without_a_target()
    {
        using var f = new TowerFixture();
        var beam = GameObject.CreateTemplate("Beam");
        beam.AddComponent<Plasma>();
        // Beams are reused as the game's are: the tower's hold on an old beam must stay dead when it shines again.
        beam.reuseClones = true;
        var tower = f.Shooter(TowerA.TowerType.Plasma, damage: 1, firerate: 60, range: 4, setup: t => t.projectilePrefab = beam);
        var rocket = f.Rocket(2, 0, health: 1000);
        f.Host.Step(2);
        var hold = tower.plasmaBeam;
        var first = hold.Target!;
        Assert.Same(tower.shootPoint!.transform, first.transform.parent);
        Assert.Same(rocket, first.GetComponent<Plasma>()!.enemy);

        f.Host.StepSeconds(1.1f);
        Assert.False(hold.IsAlive);
        var now = Assert.Single(TowerFixture.All<Plasma>());
        Assert.Same(now.gameObject, tower.plasmaBeam.Target);
        Assert.Same(tower.shootPoint.transform, now.transform.parent);

        rocket.transform.position = new Vector3(9, 0, 0);
        f.Host.Step(2);
        Assert.Empty(TowerFixture.All<Plasma>());
    }

    [Fact]
    public void A_cannon_sets_an_aim_marker_where_the_rocket_is_and_hands_the_grenade_its_numbers()
    {
        using var f = new TowerFixture();
        var shell = TowerFixture.ShotTemplate<Grenade>(g => g.speed = 0.01f);
        var tower = f.Shooter(TowerA.TowerType.Cannon, damage: 7, firerate: 0.01f, setup: t =>
        {
            t.projectilePrefab = shell;
            t.canPierce = true;
        });
        f.Rocket(3, 1);
        f.Host.Step(2);
        var grenade = Assert.Single(TowerFixture.All<Grenade>());
        var marker = grenade.position_;
        Assert.Equal(new Vector3(3, 1, 0), marker.Target!.transform.position);
        Assert.Equal((7f, true, tower), (grenade.damage_, grenade.canPierce, grenade.tower));
        Assert.Same(tower.audioSource, grenade.audioSource);

        f.Host.StepSeconds(8.1f);
        Assert.False(marker.IsAlive);
        Assert.Empty(TowerFixture.All<Grenade>());
    }

    [Fact]
    public void A_mortar_drops_its_shell_on_the_target_and_a_shock_tower_fires_from_the_muzzle()
    {
        using var f = new TowerFixture();
        var shell = GameObject.CreateTemplate("Shell");
        shell.AddComponent<MortarExplosion>().range = 1;
        var bolt = TowerFixture.ShotTemplate<ShockProjectile>(s =>
        {
            s.duration = 2;
            s.speed = 5;
        });
        var mortar = f.Shooter(TowerA.TowerType.Mortar, damage: 6, firerate: 1, setup: t => t.projectilePrefab = shell);
        f.Shooter(TowerA.TowerType.Shock, y: 10, firerate: 1, setup: t => t.projectilePrefab = bolt);
        var rocket = f.Rocket(3, 0, health: 50);
        var zapped = f.Rocket(0, 11);
        f.Host.Step(2);
        var landed = Assert.Single(TowerFixture.All<MortarExplosion>());
        Assert.Equal(new Vector3(3, 0, 0), landed.transform.position);
        f.Host.Step(1);
        Assert.Equal(44, rocket.health);
        Assert.Equal(mortar, landed.tower);
        Assert.Single(TowerFixture.All<ShockProjectile>());
        f.Host.Step(12);
        Assert.InRange(zapped.shockDuration, 1.5f, 2f);
    }
}
