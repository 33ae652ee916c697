using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Match;

public class EnemyTests
{
    [Theory]
    [InlineData(true, false, 5f)]
    [InlineData(true, true, 10f)]
    [InlineData(false, false, 10f)]
    [InlineData(false, true, 10f)]
    public void Armour_halves_hits_that_do_not_pierce(bool isProtected, bool piercing, float lost)
    {
        using var match = new MatchFixture();
        var rocket = match.Spawn(MatchFixture.Rocket("r", health: 100, speed: 1, isProtected: isProtected));
        rocket.TakeDamage(10, piercing);
        Assert.Equal(100 - lost, rocket.health);
    }

    [Fact]
    public void A_rocket_dies_once_in_its_own_update_and_pays_once()
    {
        using var match = new MatchFixture();
        match.Shop.potato = 0;
        var rocket = match.Spawn(MatchFixture.Rocket("r", health: 10, speed: 1, killValue: 7));
        match.Host.Step();
        rocket.health = 0.5f;
        rocket.TakeDamage(1, false);
        rocket.TakeDamage(1, false);
        Assert.False(rocket.IsDead);

        match.Host.Step(3);
        Assert.True(rocket.IsDead);
        Assert.False(EngineObject.IsAlive(rocket));
        Assert.Equal(7, match.Shop.potato);
        Assert.Equal(1, Enemy.kills);
        Assert.Equal(100, match.Health.playerHealth);
        Assert.Equal(1, Prefs.GetInt("Map1_MaxKills"));
    }

    [Fact]
    public void An_oil_rocket_pays_oil()
    {
        using var match = new MatchFixture();
        var rocket = match.Spawn(MatchFixture.Rocket("r", health: 1, speed: 1, killValue: 4, givesOil: true));
        rocket.health = 0;
        match.Host.Step();
        Assert.Equal(4, match.Shop.oil);
        Assert.Equal(0, match.Shop.potato);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_rocket_past_the_end_hurts_the_player_and_is_no_kill(int reverse)
    {
        using var match = new MatchFixture(before: () => Prefs.SetInt("ReverseMode", reverse));
        var rocket = match.Spawn(MatchFixture.Rocket("r", health: 10, speed: 5, killValue: 7, damage: 3));
        if (reverse == 1)
        {
            rocket.transform.position = match.Route.waypoints[1].transform.position;
        }
        match.Host.StepSeconds(2);
        Assert.False(EngineObject.IsAlive(rocket));
        Assert.Equal(97, match.Health.playerHealth);
        Assert.Equal(0, match.Shop.potato);
        Assert.Equal(0, Enemy.kills);
        Assert.Equal(0, Prefs.GetInt("Map1_MaxKills", -1));
    }

    [Fact]
    public void Shocks_add_up()
    {
        using var match = new MatchFixture();
        var rocket = match.Spawn(MatchFixture.Rocket("r", health: 10, speed: 1));
        rocket.Shock(0.5f);
        rocket.Shock(1f);
        match.Host.StepSeconds(1.45f);
        Assert.Equal(0f, rocket.transform.position.X);
        match.Host.StepSeconds(0.2f);
        Assert.True(rocket.transform.position.X > 0);
    }

    [Fact]
    public void Overlapping_slow_downs_multiply_and_the_first_to_end_clears_the_flag()
    {
        using var match = new MatchFixture();
        var rocket = match.Spawn(MatchFixture.Rocket("r", health: 10, speed: 1));
        rocket.SlowDown();
        match.Host.StepSeconds(1);
        rocket.SlowDown();
        Assert.Equal(1f / 16, rocket.speed);
        Assert.True(rocket.isHacked);
        match.Host.StepSeconds(2.1f);
        Assert.Equal(0.25f, rocket.speed);
        Assert.False(rocket.isHacked);
        match.Host.StepSeconds(1);
        Assert.Equal(1f, rocket.speed);
    }

    [Fact]
    public void A_slow_ends_in_the_frame_a_timed_routine_started_with_it_would_end()
    {
        using var match = new MatchFixture();
        var rocket = match.Spawn(MatchFixture.Rocket("r", health: 10, speed: 1));
        match.Host.Step(7);
        var watch = new GameObject("watch").AddComponent<ThreeSecondRoutine>();
        rocket.SlowDown();
        watch.StartCoroutine(watch.Wait());
        for (var frame = 0; frame < 200; frame++)
        {
            match.Host.Step();
            Assert.Equal(!watch.over, rocket.isHacked);
            Assert.Equal(watch.over ? 1f : 0.25f, rocket.speed);
        }
        Assert.True(watch.over);
    }

    sealed class ThreeSecondRoutine : Behaviour
    {
        public bool over;

        public System.Collections.IEnumerator Wait()
        {
            yield return new WaitForSeconds(3);
            over = true;
        }
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 2, true)]
    [InlineData(1, 0, false)]
    public void Wrong_way_turns_back_one_waypoint_except_at_the_ends(int heading, int after, bool slowed)
    {
        using var match = new MatchFixture(route: [new(0, 0), new(5, 0), new(5, 5)]);
        var rocket = match.Spawn(MatchFixture.Rocket("r", health: 10, speed: 1));
        match.Host.Step();
        rocket.index = heading;
        rocket.WrongWay();
        Assert.Equal(after, rocket.index);
        Assert.Equal(slowed, rocket.isHacked);
    }

    [Fact]
    public void Xp_is_a_twelfth_of_full_health()
    {
        using var match = new MatchFixture();
        var rocket = match.Spawn(MatchFixture.Rocket("r", health: 60, speed: 1));
        match.Host.Step();
        Assert.Equal(5, rocket.xp);
        Assert.Equal(60, rocket.startingHealth);
    }

    [Fact]
    public void Sandbox_kills_pay_but_leave_the_record_alone()
    {
        using var match = new MatchFixture(before: () => Prefs.SetInt("GameMode", 2));
        var rocket = match.Spawn(MatchFixture.Rocket("r", health: 1, speed: 1, killValue: 3));
        rocket.health = 0;
        match.Host.Step();
        Assert.Equal(3, match.Shop.potato);
        Assert.Equal(0, Prefs.GetInt("Map1_MaxKills", -1));
    }

    [Fact]
    public void A_rocket_flies_at_its_speed_along_the_route()
    {
        using var match = new MatchFixture(route: [new(0, 0), new(1, 0), new(1, 10)]);
        var rocket = match.Spawn(MatchFixture.Rocket("r", health: 10, speed: 1));
        match.Host.StepSeconds(2);
        var flown = 1 + rocket.transform.position.Y;
        Assert.Equal(1.8f * 2, flown, 1);
        Assert.Equal(2, rocket.index);
        Assert.InRange(rocket.transform.rotation, 89.5f, 90.5f);
    }
}
