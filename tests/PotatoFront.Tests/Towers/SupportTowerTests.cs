using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Towers;

public class SupportTowerTests
{
    static T Tower<T>(string name = "tower", Action<T>? setup = null)
        where T : Behaviour, new()
    {
        var template = GameObject.CreateTemplate(name);
        template.AddComponent<TowerSelection>();
        var tower = template.AddComponent<T>();
        setup?.Invoke(tower);
        return EngineObject.Instantiate(template, Vector3.Zero).GetComponent<T>()!;
    }

    [Theory]
    [InlineData(true, 5f, 0f, 0f, 2.5f)]
    [InlineData(true, 50f, 0f, 30f, 10f)]
    [InlineData(false, 0f, 25f, 10f, 5f)]
    [InlineData(false, 7f, 5f, 9.5f, 0f)]
    public void Production_converts_the_other_currency_in_proportion_to_what_is_left(bool oil, float potato, float oilHeld, float potatoAfter, float oilAfter)
    {
        using var f = new TowerFixture();
        (f.Match.Shop.potato, f.Match.Shop.oil) = (potato, oilHeld);
        var maker = Tower<TowerB>(setup: t => (t.oil, t.earnrate, t.costRate) = (oil, 10, 20));
        f.Host.Step();
        maker.WaveEnd();
        Assert.Equal((potatoAfter, oilAfter), (f.Match.Shop.potato, f.Match.Shop.oil));
        Assert.Equal(1, maker.currentlife);
    }

    [Fact]
    public void A_production_tower_being_placed_pays_nothing()
    {
        using var f = new TowerFixture();
        f.Match.Shop.potato = 100;
        var maker = Tower<TowerB>(setup: t => (t.oil, t.earnrate, t.costRate) = (true, 10, 20));
        maker.enabled = false;
        maker.WaveEnd();
        Assert.Equal((100f, 0f, 0), (f.Match.Shop.potato, f.Match.Shop.oil, maker.currentlife));
    }

    [Fact]
    public void A_production_tower_retires_after_five_waves_freeing_its_tile_and_the_selection()
    {
        using var f = new TowerFixture();
        var tile = new GameObject("tile").AddComponent<PlacableTile>();
        tile._isOccupied = true;
        var manager = new GameObject("selection").AddComponent<SelectionManager>();
        var maker = Tower<TowerB>(setup: t => t.earnrate = 1);
        var selection = maker.GetComponent<TowerSelection>()!;
        selection._tile = tile;
        f.Host.Step();
        selection.Select();
        manager._tower = selection;
        for (int wave = 1; wave <= 5; wave++)
        {
            Assert.True(EngineObject.IsAlive(maker));
            f.Match.Spawner.WaveEnd();
            f.Host.Step();
        }
        Assert.False(EngineObject.IsAlive(maker));
        Assert.False(tile._isOccupied);
        Assert.False(selection.isSelected);
        Assert.Equal(5f, f.Match.Shop.potato);
    }

    [Fact]
    public void Saudi_pumps_add_their_full_rate_to_a_total_that_outlives_matches()
    {
        using (var f = new TowerFixture())
        {
            var pump = Tower<TowerB>("Pump_SAU(Clone)", t => (t.oil, t.earnrate, t.costRate) = (true, 30, 10));
            f.Host.Step();
            for (int wave = 1; wave <= 4; wave++)
            {
                pump.WaveEnd();
            }
            Assert.Equal(120, TowerB.totalOil);
            Assert.False(Achievements.IsUnlocked("achievement_saudi_tycoon"));
            pump.WaveEnd();
            Assert.True(Achievements.IsUnlocked("achievement_saudi_tycoon"));
            Assert.Equal(0, f.Match.Shop.potato);
        }
    }

    [Fact]
    public void The_bank_pays_interest_after_the_production_of_the_same_wave()
    {
        using var f = new TowerFixture();
        f.Match.Shop.potato = 150;
        f.Match.Shop.oil = 100;
        Tower<TowerB>(setup: t => (t.oil, t.earnrate, t.costRate) = (false, 50, 10));
        var bank = Tower<TowerC>(setup: t => t.interestRate = 10);
        f.Host.Step();
        f.Match.Spawner.WaveEnd();
        Assert.Equal(20, bank.earnAmount);
        Assert.Equal(220, f.Match.Shop.potato);
        Assert.Equal(10, bank.GetInterest());
    }

    [Fact]
    public void What_the_economy_towers_make_and_cost_is_booked_for_the_match_and_for_each_tower()
    {
        using var f = new TowerFixture();
        var stats = f.Match.Spawner.gameObject.AddComponent<MatchStats>();
        (f.Match.Shop.potato, f.Match.Shop.oil) = (150, 100);
        var farm = Tower<TowerB>(setup: t => (t.oil, t.earnrate, t.costRate) = (false, 50, 10));
        var pump = Tower<TowerB>(setup: t => (t.oil, t.earnrate, t.costRate) = (true, 30, 20));
        var bank = Tower<TowerC>(setup: t => t.interestRate = 10);
        f.Match.Spawner.waveRunning = true;
        f.Host.Step();
        f.Match.Spawner.WaveEnd();
        f.Host.Step();

        Assert.Equal((198f, 120f), (f.Match.Shop.potato, f.Match.Shop.oil));
        Assert.Equal((68f, 20f, 30f, 10f), (stats.potatoEarned, stats.potatoSpent, stats.oilEarned, stats.oilSpent));
        Assert.Equal((50f, 30f, 18f), (TowerTally.Of(farm).lastWave, TowerTally.Of(pump).lastWave, TowerTally.Of(bank).lastWave));
        Assert.True(TowerTally.Of(farm).producer);
        Assert.Equal(0, stats.damageDealt);
    }

    [Fact]
    public void A_health_tower_heals_each_wave_and_unlocks_its_achievement_at_ten()
    {
        using var f = new TowerFixture();
        var medic = Tower<TowerF>();
        f.Host.Step();
        for (int wave = 1; wave <= 9; wave++)
        {
            medic.WaveEnd();
        }
        Assert.Equal(109, f.Match.Health.playerHealth);
        Assert.False(Achievements.IsUnlocked("achievement_bona_diagnosis_bona_curatio"));
        medic.WaveEnd();
        Assert.True(Achievements.IsUnlocked("achievement_bona_diagnosis_bona_curatio"));
    }

    [Fact]
    public void The_bank_menu_is_offered_while_a_bank_stands_and_stays_open_after_it_is_sold()
    {
        using var f = new TowerFixture();
        var manager = new GameObject("bank").AddComponent<BankManager>();
        (manager.bankMenu, manager.bankButton) = (new GameObject("menu"), new GameObject("button"));
        f.Host.Step();
        Assert.False(manager.bankButton.activeSelf);
        var bank = Tower<TowerC>();
        f.Host.Step();
        Assert.True(manager.bankButton.activeSelf);
        manager.togglepause();
        f.Host.Step();
        Assert.True(manager.bankMenu.activeSelf);
        Assert.Equal(1, Time.timeScale);
        EngineObject.Destroy(bank.gameObject);
        f.Host.Step(2);
        Assert.False(manager.bankButton.activeSelf);
        Assert.True(manager.bankMenu.activeSelf);
    }

    [Fact]
    public void The_hacker_waits_for_four_rockets_then_hacks_in_that_frame()
    {
        using var f = new TowerFixture();
        var hacker = Tower<TowerD>(setup: t => t.target = TowerD.Target.Strong);
        var rockets = new List<Enemy> { f.Rocket(1, 0, health: 10, speed: 1), f.Rocket(2, 0, health: 30, speed: 1), f.Rocket(3, 0, health: 20, speed: 1) };
        f.Host.Step(5);
        Assert.DoesNotContain(rockets, r => r.isHacked);
        Assert.False(Achievements.IsUnlocked("achievement_hello_world"));

        rockets.Add(f.Rocket(4, 0, health: 5, speed: 1));
        f.Host.Step();
        Assert.True(rockets[1].isHacked);
        Assert.Equal(0.25f, rockets[1].speed);
        Assert.Equal(60 / 15f, hacker.delay, 1);
        Assert.True(Achievements.IsUnlocked("achievement_hello_world"));
    }

    [Fact]
    public void A_fast_hack_skips_hacked_rockets_and_searches_every_frame_until_one_is_free()
    {
        using var f = new TowerFixture();
        var hacker = Tower<TowerD>(setup: t => t.target = TowerD.Target.Fast);
        var rockets = new List<Enemy>();
        for (int i = 0; i < 4; i++)
        {
            rockets.Add(f.Rocket(i, 0, speed: 0.001f * (i + 1)));
        }
        f.Host.Step();
        Assert.True(rockets[3].isHacked);
        for (int i = 0; i < 3; i++)
        {
            rockets[i].SlowDown();
        }
        hacker.delay = 0;
        f.Host.Step(3);
        Assert.True(hacker.delay <= 0);
        Assert.Null(hacker.enemy);
    }

    [Theory]
    [InlineData(0, TowerD.Action.Slow, 40f)]
    [InlineData(1, TowerD.Action.WrongWay, 25f)]
    [InlineData(7, TowerD.Action.WrongWay, 25f)]
    public void Choosing_an_action_sets_the_hack_rate(int value, TowerD.Action action, float rate)
    {
        using var f = new TowerFixture();
        var hacker = Tower<TowerD>();
        hacker.SetAction(value);
        Assert.Equal((action, rate), (hacker.action, hacker.rate));
        hacker.SetTarget(2);
        hacker.SetTarget(3);
        Assert.Equal(TowerD.Target.Random, hacker.target);
    }

    [Fact]
    public void The_hack_menu_pauses_the_match_and_resumes_at_the_chosen_speed()
    {
        using var f = new TowerFixture();
        var manager = new GameObject("hack").AddComponent<HackManager>();
        (manager.hackMenu, manager.hackButton) = (new GameObject("menu"), new GameObject("button"));
        var hacker = Tower<TowerD>();
        f.Match.Time.fast = true;
        f.Host.Step();
        Assert.True(manager.hackButton.activeSelf);
        manager.togglepause();
        f.Host.Step();
        Assert.Equal(0, Time.timeScale);
        Assert.True(manager.hackMenu.activeSelf);
        manager.SetAction(1);
        manager.SetTarget(1);
        Assert.Equal((TowerD.Action.WrongWay, TowerD.Target.Strong), (hacker.action, hacker.target));
        manager.togglepause();
        f.Host.Step();
        Assert.Equal(2, Time.timeScale);
        Assert.False(manager.hackMenu.activeSelf);
    }

    [Fact]
    public void Bricks_fall_only_during_waves_one_a_second_up_to_eleven()
    {
        using var f = new TowerFixture();
        var path = f.Match.Route;
        for (int i = 0; i < 3; i++)
        {
            var point = new GameObject("mid " + i);
            point.transform.position = new Vector3(i * 0.5f, 0.5f, 0);
            path.midpoints.Add(point);
        }
        var brick = GameObject.CreateTemplate("brick");
        brick.AddComponent<Brick>().damage = 4;
        var thrower = Tower<TowerE>(setup: t => t.brickPrefab = brick);
        f.Host.StepSeconds(3);
        Assert.Empty(TowerFixture.All<Brick>());

        f.Match.Spawner.waveRunning = true;
        f.Match.Spawner.enabled = false;
        f.Host.StepSeconds(5.5f);
        Assert.Equal(6, TowerFixture.All<Brick>().Length);
        f.Host.StepSeconds(10);
        Assert.Equal(11, TowerFixture.All<Brick>().Length);
        Assert.Equal(11, thrower.count);
    }

    [Fact]
    public void A_brick_hurts_an_armoured_rocket_in_full_and_frees_a_place_for_the_next()
    {
        using var f = new TowerFixture();
        var thrower = Tower<TowerE>();
        thrower.count = 11;
        var rocket = f.Rocket(0, 0, health: 10, isProtected: true);
        var brick = new GameObject("brick");
        brick.AddComponent<CircleCollider2D>().radius = 0.2f;
        var behaviour = brick.AddComponent<Brick>();
        (behaviour.damage, behaviour.tower) = (4, thrower);
        f.Host.Step(3);
        Assert.Equal(6, rocket.health);
        Assert.Equal(10, thrower.count);
        Assert.False(EngineObject.IsAlive(brick));
    }
}
