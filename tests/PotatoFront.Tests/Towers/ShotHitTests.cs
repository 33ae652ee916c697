using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Towers;

public class ShotHitTests
{
    [Theory]
    // damage, health, armoured, tower's piercing, round's piercing, tower standing -> health left, kills
    [InlineData(10, 10, false, false, false, true, 0, 1)]
    [InlineData(9, 10, false, false, false, true, 1, 0)]
    [InlineData(10, 10, true, false, false, true, 5, 0)]
    [InlineData(30, 10, true, false, false, true, -5, 0)]
    [InlineData(10, 10, true, true, true, true, 0, 1)]
    [InlineData(10, 10, false, false, false, false, 0, 0)]
    // The heli gun: its tower's piercing judges the kill, its round still meets the armour.
    [InlineData(10, 10, true, true, false, true, 5, 1)]
    public void A_hit_judges_the_kill_first_then_lands_through_the_armour(
        float damage, float health, bool armoured, bool canPierce, bool piercing, bool standing, float left, int kills)
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.OneTarget, x: -50);
        var rocket = f.Rocket(5, 5, health: health, isProtected: armoured);
        if (!standing)
        {
            EngineObject.DestroyImmediate(tower.gameObject);
        }

        ShotHit.Land(rocket, damage, canPierce, piercing, tower);

        Assert.Equal(left, rocket.health);
        if (standing)
        {
            Assert.Equal(kills, TowerFixture.Kills(tower));
        }
    }

    [Theory]
    [InlineData("direct")]
    [InlineData("bullet")]
    [InlineData("projectile")]
    [InlineData("shuriken")]
    [InlineData("blast")]
    public void Every_shot_halves_on_armour_and_credits_a_piercing_kill(string shot)
    {
        foreach (var pierce in new[] { false, true })
        {
            using var f = new TowerFixture();
            var tower = f.Shooter(TowerA.TowerType.OneTarget, x: shot == "direct" ? 0 : -50, damage: 10,
                setup: t => t.canPierce = pierce);
            var rocket = f.Rocket(0.5f, 0, health: 10, isProtected: true);
            Fire(shot, tower, pierce);
            f.Host.Step(shot == "direct" ? 2 : 8);
            Assert.Equal(pierce ? 0 : 5, rocket.health);
            Assert.Equal(pierce ? 1 : 0, TowerFixture.Kills(tower));
        }
    }

    static void Fire(string shot, TowerA tower, bool pierce)
    {
        switch (shot)
        {
            case "bullet":
                var bullet = Spawn<Bullet>(b => b.velocity = 5);
                (bullet.damage_, bullet.canPierce, bullet.tower, bullet.translation) = (10, pierce, tower, new Vector3(1, 0, 0));
                break;
            case "projectile":
                var projectile = Spawn<Projectile>();
                (projectile.damage_, projectile.canPierce, projectile.tower) = (10, pierce, tower);
                break;
            case "shuriken":
                var blade = Spawn<Shuriken>(s => s.speed = 50);
                (blade.damage, blade.canPierce, blade.tower) = (10, pierce, tower);
                blade._enemy = EngineObject.FindObjectOfType<Enemy>();
                break;
            case "blast":
                var shell = Spawn<MortarExplosion>();
                (shell.damage_, shell.canPierce, shell.tower, shell.range) = (10, pierce, tower, 2);
                break;
        }
    }

    static T Spawn<T>(Action<T>? setup = null)
        where T : Behaviour, new() =>
        EngineObject.Instantiate(TowerFixture.ShotTemplate(setup), Vector3.Zero).GetComponent<T>()!;

    [Fact]
    public void A_shock_bolt_stops_a_rocket_as_a_shock_does()
    {
        using var f = new TowerFixture();
        var rocket = f.Rocket(0.5f, 0, health: 10);
        rocket.shockDuration = -3;
        Spawn<ShockProjectile>(s => (s.speed, s.duration) = (5, 2));
        f.Host.Step(8);
        Assert.Equal(2, rocket.shockDuration, 0.2f);
        Assert.Equal(10, rocket.health);
    }
}
