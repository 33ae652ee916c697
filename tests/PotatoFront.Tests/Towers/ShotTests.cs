using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Towers;

public class ShotTests
{
    [Fact]
    public void A_projectile_hurts_each_rocket_of_a_row_once_and_flies_on()
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.OneTarget, x: -50);
        var row = new[] { f.Rocket(1, 0, health: 10), f.Rocket(2, 0, health: 10), f.Rocket(3, 0, health: 3) };
        var shot = EngineObject.Instantiate(TowerFixture.ShotTemplate<Projectile>(p => p.speed = 6), Vector3.Zero).GetComponent<Projectile>()!;
        shot.damage_ = 3;
        shot.tower = tower;
        f.Host.StepSeconds(1);
        Assert.Equal(new[] { 7f, 7f }, new[] { row[0].health, row[1].health });
        Assert.False(EngineObject.IsAlive(row[2]));
        Assert.True(EngineObject.IsAlive(shot));
        Assert.Equal(1, TowerFixture.Kills(tower));
        f.Host.StepSeconds(4.1f);
        Assert.False(EngineObject.IsAlive(shot));
    }

    [Theory]
    [InlineData("bullet", false, 0)]
    [InlineData("bullet", true, 1)]
    [InlineData("projectile", false, 0)]
    [InlineData("projectile", true, 1)]
    public void Armour_halves_shots_that_do_not_pierce_and_they_earn_no_kill(string kind, bool pierce, int kills)
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.OneTarget, x: -50);
        var rocket = f.Rocket(0.5f, 0, health: 10, isProtected: true);
        if (kind == "bullet")
        {
            var bullet = EngineObject.Instantiate(TowerFixture.ShotTemplate<Bullet>(b => b.velocity = 5), Vector3.Zero).GetComponent<Bullet>()!;
            (bullet.damage_, bullet.canPierce, bullet.tower, bullet.translation) = (10, pierce, tower, new Vector3(1, 0, 0));
        }
        else
        {
            var projectile = EngineObject.Instantiate(TowerFixture.ShotTemplate<Projectile>(), Vector3.Zero).GetComponent<Projectile>()!;
            (projectile.damage_, projectile.canPierce, projectile.tower) = (10, pierce, tower);
        }
        f.Host.Step(8);
        Assert.Equal(kills, TowerFixture.Kills(tower));
        Assert.Equal(pierce ? 0 : 5, rocket.health);
    }

    [Fact]
    public void A_shot_whose_tower_was_sold_still_hurts()
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.OneTarget, x: -50);
        var rocket = f.Rocket(0.3f, 0, health: 10);
        var shot = EngineObject.Instantiate(TowerFixture.ShotTemplate<Projectile>(), Vector3.Zero).GetComponent<Projectile>()!;
        (shot.damage_, shot.tower) = (20, tower);
        EngineObject.Destroy(tower.gameObject);
        f.Host.Step(3);
        Assert.True(rocket.IsDead);
    }

    [Fact]
    public void Flame_burns_armour_in_full_at_its_rate_per_second()
    {
        using var f = new TowerFixture();
        var rocket = f.Rocket(0, 0, health: 100, isProtected: true);
        var flame = new GameObject("Flame");
        flame.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
        flame.AddComponent<Fire>().damage = 10;
        f.Host.StepSeconds(1);
        Assert.InRange(rocket.health, 89.5f, 90.5f);
    }

    [Theory]
    [InlineData(30, 15)]
    [InlineData(15, 15)]
    [InlineData(60, 20)]
    public void A_plasma_beam_ticks_in_its_first_frame_and_loses_the_rest_of_each_frame(int fps, int ticks)
    {
        using var f = new TowerFixture();
        var rocket = f.Rocket(2, 0, health: 1000, isProtected: true);
        var beam = new GameObject("Beam").AddComponent<Plasma>();
        (beam.enemy, beam.damage) = (rocket, 1);
        f.StepAt(1f / fps, 1);
        Assert.Equal(999, rocket.health);
        f.StepAt(1f / fps, fps - 1);
        Assert.Equal(1000 - ticks, rocket.health);
        Assert.Equal(new Vector3(1, 1, 0), beam.transform.localScale);
    }

    [Fact]
    public void A_beam_without_its_rocket_goes_away()
    {
        using var f = new TowerFixture();
        var beam = new GameObject("Beam").AddComponent<Plasma>();
        f.Host.Step();
        Assert.False(EngineObject.IsAlive(beam));
    }

    [Fact]
    public void A_shock_bolt_adds_to_a_shock_already_running_and_passes_on()
    {
        using var f = new TowerFixture();
        var rocket = f.Rocket(0.3f, 0, health: 10);
        rocket.shockDuration = 2;
        var bolt = EngineObject.Instantiate(TowerFixture.ShotTemplate<ShockProjectile>(s => (s.duration, s.speed) = (1, 0.01f)), Vector3.Zero).GetComponent<ShockProjectile>()!;
        f.Host.Step(2);
        Assert.Equal(3 - 2 * TestHost.FrameTime, rocket.shockDuration, 3);
        Assert.Equal(10, rocket.health);
        Assert.True(EngineObject.IsAlive(bolt));
    }

    [Theory]
    [InlineData("Map1", true)]
    [InlineData("StoryMenu", true)]
    [InlineData("MapSelector", true)]
    [InlineData("Main Menu", false)]
    public void A_destroyer_removes_its_object_in_maps_selectors_and_story_scenes(string scene, bool removed)
    {
        using var host = new TestHost();
        Destoryer? d = null;
        host.LoadScene(_ => d = new GameObject("menu only").AddComponent<Destoryer>(), scene);
        host.Step(2);
        Assert.Equal(removed, !EngineObject.IsAlive(d));
    }

    [Fact]
    public void A_delayed_destroyer_removes_its_shot_after_five_seconds()
    {
        using var f = new TowerFixture();
        var shot = new GameObject("shot").AddComponent<DestroyAfterDelay>();
        f.Host.StepSeconds(4.9f);
        Assert.True(EngineObject.IsAlive(shot));
        f.Host.StepSeconds(0.2f);
        Assert.False(EngineObject.IsAlive(shot));
    }
}
