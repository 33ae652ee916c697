using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Towers;
using UpgradeKind = PotatoFront.Content.Upgrade.Upgradething;

namespace PotatoFront.Tests.Towers;

public class TowerATests
{
    [Fact]
    public void A_close_tower_takes_no_target_while_the_nearest_rocket_is_in_its_blind_range()
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.OneTarget, range: 5, innerRange: 2);
        f.Rocket(1, 0);
        var inRing = f.Rocket(3, 0);
        f.Host.Step(3);
        Assert.Null(tower.target);

        tower.targetType = TowerA.TargetType.Strong;
        f.Host.Step();
        Assert.Same(inRing, tower.target);
    }

    [Theory]
    [InlineData(TowerA.TargetType.Close, 0)]
    [InlineData(TowerA.TargetType.Strong, 0)]
    [InlineData(TowerA.TargetType.Fast, 0)]
    public void Ties_go_to_the_rocket_found_first(TowerA.TargetType preference, int expected)
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.OneTarget, setup: t => t.targetType = preference);
        var rockets = new[] { f.Rocket(2, 0, health: 50, speed: 0.001f), f.Rocket(-2, 0, health: 50, speed: 0.001f) };
        f.Host.Step();
        Assert.Same(rockets[expected], tower.target);
    }

    [Theory]
    [InlineData(TowerA.TargetType.Close, 0)]
    [InlineData(TowerA.TargetType.Strong, 1)]
    [InlineData(TowerA.TargetType.Fast, 2)]
    public void Each_preference_picks_its_rocket(TowerA.TargetType preference, int expected)
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.OneTarget, setup: t => t.targetType = preference);
        var rockets = new[] { f.Rocket(1, 0, health: 10), f.Rocket(2, 0, health: 90), f.Rocket(3, 0, health: 20) };
        rockets[2].speed = 0.0001f; // fastest, yet too slow to leave its spot during the test
        f.Host.Step();
        Assert.Same(rockets[expected], tower.target);
        Assert.Equal((int)preference, tower.GetTargetPrference());
    }

    [Fact]
    public void A_target_that_leaves_the_range_is_dropped_and_another_taken_next_frame()
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.OneTarget, range: 3, firerate: 6);
        var first = f.Rocket(1, 0);
        var second = f.Rocket(2.5f, 0);
        f.Host.Step(2);
        Assert.Same(first, tower.target);
        float cooldown = tower.firedelay;
        Assert.True(cooldown > 0);

        first.transform.position = new Vector3(4, 0, 0);
        f.Host.Step();
        Assert.Null(tower.target);
        Assert.True(tower.firedelay < cooldown);
        f.Host.Step();
        Assert.Same(second, tower.target);
    }

    [Theory]
    [InlineData(60, 3, 3)]
    [InlineData(120, 3, 6)]
    [InlineData(30, 3, 2)]
    public void Shots_come_every_sixty_over_firerate_seconds(float firerate, float seconds, int hits)
    {
        using var f = new TowerFixture();
        f.Shooter(TowerA.TowerType.OneTarget, firerate: firerate, damage: 1);
        var rocket = f.Rocket(1, 0, health: 100);
        f.Host.StepSeconds(seconds);
        Assert.Equal(100 - hits, rocket.health);
    }

    [Theory]
    [InlineData(UpgradeKind.damage, 0.5f, 3f, 5f, 60f)]
    [InlineData(UpgradeKind.range, 0.2f, 2f, 6f, 60f)]
    [InlineData(UpgradeKind.firerate, 0.25f, 2f, 5f, 75f)]
    public void An_upgrade_multiplies_its_stat(UpgradeKind kind, float modifier, float damage, float range, float firerate)
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.OneTarget, damage: 2, range: 5, firerate: 60);
        tower.Upgrade(new Upgrade { type = kind, modifier = modifier, price = 10 });
        Assert.Equal(damage, tower.damage, 4);
        Assert.Equal(range, tower.range, 4);
        Assert.Equal(firerate, tower.firerate, 4);
        Assert.Equal(1, tower.timesUpgraded);
    }

    [Fact]
    public void Only_the_first_upgrade_brings_the_sparkles()
    {
        using var f = new TowerFixture();
        var sparkle = GameObject.CreateTemplate("Sparkle");
        sparkle.AddComponent<SpriteRenderer>();
        f.Match.Shop.upgradeParticles = sparkle;
        var tower = f.Shooter(TowerA.TowerType.OneTarget);
        f.Host.Step();
        tower.Upgrade(new Upgrade { type = UpgradeKind.firerate, modifier = 0.25f });
        tower.Upgrade(new Upgrade { type = UpgradeKind.damage, modifier = 0.25f });
        int sparkles = 0;
        for (int i = 0; i < tower.transform.childCount; i++)
        {
            sparkles += tower.transform.GetChild(i).name.StartsWith("Sparkle") ? 1 : 0;
        }
        Assert.Equal(1, sparkles);
        Assert.Equal(0.8f, 60 / tower.firerate, 4);
    }

    [Fact]
    public void A_tower_turns_to_its_target_less_its_art_offset_unless_it_may_not_turn()
    {
        using var f = new TowerFixture();
        var turning = f.Shooter(TowerA.TowerType.OneTarget, setup: t => t.rotationModifier = 10);
        var fixedTower = f.Shooter(TowerA.TowerType.OneTarget, setup: t => t.canRotate = false);
        f.Rocket(0, 2);
        f.Host.Step(2);
        Assert.Equal(80, turning.transform.rotation, 3);
        Assert.Equal(0, fixedTower.transform.rotation);
    }

    [Theory]
    [InlineData(6.5f, 6.5f)]
    [InlineData(8f, 7.5f)]
    public void A_heli_closes_in_but_not_nearer_than_six_and_a_half(float distance, float after)
    {
        using var f = new TowerFixture();
        var heli = f.Shooter(TowerA.TowerType.heli, range: 10, firerate: 0.001f, setup: t => t.speed = 4);
        f.Rocket(distance, 0);
        f.Host.Step(1);
        f.StepAt(0.125f, 1);
        Assert.Equal(distance - after, heli.transform.position.X, 3);
    }

    [Fact]
    public void The_range_circle_shows_while_placing_and_hides_once_placed_unless_selected()
    {
        using var f = new TowerFixture();
        var circle = GameObject.CreateTemplate("Range");
        GameObject.CreateTemplate("Inner").transform.SetParent(circle.transform, false);
        var tower = f.Shooter(TowerA.TowerType.OneTarget, range: 4, innerRange: 1, setup: t => t.rangeIndicator = circle);
        var ring = tower.zz_rangeIndi!;
        Assert.True(ring.activeSelf);
        Assert.Equal(new Vector3(4, 4, 1), ring.transform.localScale);
        Assert.Equal(new Vector3(0.25f, 0.25f, 1), ring.transform.GetChild(0).localScale);

        f.Host.Step(10);
        Assert.False(ring.activeSelf);
        Assert.Null(ring.transform.parent);

        var selection = tower.GetComponent<TowerSelection>()!;
        selection.Select();
        f.Host.Step(2);
        Assert.True(ring.activeSelf);
        selection.UnSelect();
        tower.range = 6;
        f.Host.Step();
        Assert.False(ring.activeSelf);
        Assert.Equal(new Vector3(6, 6, 1), ring.transform.localScale);
    }

    [Fact]
    public void A_tower_with_200_kills_named_for_spain_unlocks_vamos_whatever_the_case()
    {
        using var f = new TowerFixture();
        var other = f.Shooter(TowerA.TowerType.OneTarget, name: "smg_pol");
        other.GetComponent<TowerSelection>()!.killCount = 500;
        f.Host.Step();
        Assert.False(Achievements.IsUnlocked("achievement_vamos"));

        var spain = f.Shooter(TowerA.TowerType.Shotgun, name: "SHOTGUN_Spa");
        spain.GetComponent<TowerSelection>()!.killCount = 200;
        f.Host.Step();
        Assert.True(Achievements.IsUnlocked("achievement_vamos"));
    }

    [Fact]
    public void A_direct_hit_on_armour_without_piercing_never_counts_a_kill()
    {
        using var f = new TowerFixture();
        var plain = f.Shooter(TowerA.TowerType.OneTarget, damage: 10);
        var armoured = f.Rocket(1, 0, health: 4, isProtected: true);
        f.Host.Step(2);
        Assert.Equal(0, TowerFixture.Kills(plain));
        Assert.False(EngineObject.IsAlive(armoured));

        var piercing = f.Shooter(TowerA.TowerType.OneTarget, x: 10, damage: 10, setup: t => t.canPierce = true);
        f.Rocket(11, 0, health: 10, isProtected: true);
        f.Host.Step(2);
        Assert.Equal(1, TowerFixture.Kills(piercing));
    }

    [Fact]
    public void Attack_without_a_target_keeps_the_cooldown()
    {
        using var f = new TowerFixture();
        var tower = f.Shooter(TowerA.TowerType.OneTarget);
        tower.Attack();
        Assert.Equal(0, tower.firedelay);
    }
}
