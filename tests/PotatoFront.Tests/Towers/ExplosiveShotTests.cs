using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Towers;

public class ExplosiveShotTests
{
    static GameObject Marker(float x, float y)
    {
        var marker = new GameObject("marker");
        marker.transform.position = new Vector3(x, y, 0);
        return marker;
    }

    [Fact]
    public void A_grenade_lands_on_its_marker_and_misses_a_rocket_that_moved_on()
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.Cannon, x: -50);
        var moved = f.Rocket(5, 3, health: 20);
        var there = f.Rocket(3.5f, 0, health: 20);
        var grenade = EngineObject.Instantiate(TowerFixture.ShotTemplate<Grenade>(g => (g.speed, g.range) = (10, 1)), Vector3.Zero).GetComponent<Grenade>()!;
        (grenade.damage_, grenade.position_, grenade.tower) = (20, new ObjectRef<GameObject>(Marker(3, 0)), tower);
        f.Host.StepSeconds(0.5f);
        Assert.False(EngineObject.IsAlive(grenade));
        Assert.Equal(20, moved.health);
        Assert.False(EngineObject.IsAlive(there));
        Assert.Equal(1, TowerFixture.Kills(tower));
        Assert.Contains("AudioSource not found!", f.Host.Logs);
    }

    [Fact]
    public void A_grenade_whose_marker_is_gone_goes_too()
    {
        using var f = new TowerFixture();
        var grenade = EngineObject.Instantiate(TowerFixture.ShotTemplate<Grenade>(g => g.speed = 1), Vector3.Zero).GetComponent<Grenade>()!;
        var marker = Marker(30, 0);
        grenade.position_ = new ObjectRef<GameObject>(marker);
        f.Host.Step();
        EngineObject.Destroy(marker);
        f.Host.Step(2);
        Assert.False(EngineObject.IsAlive(grenade));
    }

    [Theory]
    [InlineData(1.5f, 14f)]
    [InlineData(1.6f, 20f)]
    public void A_mortar_blast_reaches_exactly_its_radius(float distance, float health)
    {
        using var f = new TowerFixture();
        var rocket = f.Rocket(distance, 0, health: 20);
        var shell = new GameObject("shell").AddComponent<MortarExplosion>();
        (shell.range, shell.damage_) = (1.5f, 6);
        f.Host.Step(2);
        Assert.Equal(health, rocket.health);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void A_blast_on_armour_without_piercing_halves_and_earns_no_kill(bool pierce, float lost, int kills)
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.Mortar, x: -50);
        var rocket = f.Rocket(0, 0, health: 10, isProtected: true);
        var shell = new GameObject("shell").AddComponent<MortarExplosion>();
        (shell.range, shell.damage_, shell.canPierce, shell.tower) = (1, 10, pierce, tower);
        f.Host.Step(1);
        Assert.Equal(10 - lost, rocket.health);
        Assert.Equal(kills, TowerFixture.Kills(tower));
    }

    [Fact]
    public void A_mortar_shell_lasts_as_long_as_its_sound()
    {
        using var f = new TowerFixture();
        var shell = new GameObject("shell").AddComponent<MortarExplosion>();
        shell.clip = new AudioClip("boom", 0.5f);
        shell.gameObject.AddComponent<AudioSource>();
        f.Host.StepSeconds(0.45f);
        Assert.True(EngineObject.IsAlive(shell));
        Assert.NotNull(shell.audioSource);
        f.Host.StepSeconds(0.1f);
        Assert.False(EngineObject.IsAlive(shell));
    }

    [Fact]
    public void A_missile_whose_rocket_died_turns_to_a_random_one_anywhere_and_bursts_there()
    {
        using var f = new TowerFixture();
        var doomed = f.Rocket(3, 0, health: 5);
        var elsewhere = f.Rocket(-8, 4, health: 5);
        var missile = EngineObject.Instantiate(TowerFixture.ShotTemplate<HomingMissile>(m => (m.speed, m.range) = (20, 0.5f)), Vector3.Zero).GetComponent<HomingMissile>()!;
        (missile.damage_, missile.target) = (5, doomed.transform);
        f.Host.Step();
        doomed.health = 0;
        f.Host.Step(2);
        Assert.Same(elsewhere.transform, missile.target);
        f.Host.StepSeconds(1);
        Assert.False(EngineObject.IsAlive(missile));
        Assert.False(EngineObject.IsAlive(elsewhere));
    }

    [Fact]
    public void A_missile_waits_in_place_while_no_rocket_is_left()
    {
        using var f = new TowerFixture();
        var missile = EngineObject.Instantiate(TowerFixture.ShotTemplate<HomingMissile>(m => m.speed = 5), new Vector3(1, 1, 0)).GetComponent<HomingMissile>()!;
        f.Host.Step(10);
        Assert.True(EngineObject.IsAlive(missile));
        Assert.Equal(new Vector3(1, 1, 0), missile.transform.position);
    }

    [Fact]
    public void A_shuriken_against_one_rocket_hits_it_once()
    {
        using var f = new TowerFixture();
        var rocket = f.Rocket(2, 0, health: 100);
        var star = Throw(f, rocket);
        f.Host.StepSeconds(1);
        Assert.Equal(97, rocket.health);
        Assert.False(EngineObject.IsAlive(star));
    }

    [Fact]
    public void A_shuriken_chains_to_the_nearest_unhit_rocket_five_times()
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.shuriken, x: -50);
        var rockets = new[]
        {
            f.Rocket(1, 0, health: 3), f.Rocket(4, 0), f.Rocket(2, 0), f.Rocket(2, 2), f.Rocket(9, 0), f.Rocket(3, 0),
        };
        var star = Throw(f, rockets[0], tower);
        f.Host.StepSeconds(3);
        Assert.False(EngineObject.IsAlive(star));
        Assert.Equal(5, star.targetIndex);
        Assert.Equal(new[] { 97f, 97f, 97f, 100f, 97f }, new[] { rockets[1].health, rockets[2].health, rockets[3].health, rockets[4].health, rockets[5].health });
        Assert.Equal(1, TowerFixture.Kills(tower));
    }

    [Fact]
    public void A_blast_picture_stays_for_its_animation_then_goes()
    {
        using var f = new TowerFixture();
        var fx = GameObject.CreateTemplate("blast");
        fx.AddComponent<Animator>().AddState("explode", 0.45f);
        Blast.SpawnEffect(fx, Vector3.Zero, 0);
        f.Host.Step();
        var blast = EngineObject.FindObjectOfType<Animator>()!;
        Assert.Equal(("explode", 0.45f), (blast.GetCurrentAnimatorStateInfo().name, blast.GetCurrentAnimatorStateInfo().length));
        f.Host.StepSeconds(0.3f);
        Assert.True(EngineObject.IsAlive(blast));
        f.Host.StepSeconds(0.25f);
        Assert.False(EngineObject.IsAlive(blast));
    }

    static Shuriken Throw(TowerFixture f, Enemy at, TowerA? tower = null)
    {
        var template = GameObject.CreateTemplate("star");
        GameObject.CreateTemplate("blade").transform.SetParent(template.transform, false);
        template.AddComponent<Shuriken>().speed = 8;
        var star = EngineObject.Instantiate(template, Vector3.Zero).GetComponent<Shuriken>()!;
        (star._enemy, star.damage, star.tower) = (at, 3, tower);
        return star;
    }
}
