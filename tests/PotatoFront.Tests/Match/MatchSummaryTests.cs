using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Tests.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Match;

public class MatchSummaryTests
{
    static Vector2 OnScreen(Vector2 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    [Fact]
    public void The_defeat_screen_sums_up_a_short_match_from_what_happened_in_it()
    {
        using var host = MatchPlacementScreenTests.Game(level: 1, mode: 1);
        var roster = GameObject.FindWithTag("Scrollable Zone")!.transform.GetChild(0);
        host.Click(roster.Find("poland")!.GetComponent<Button>()!);
        var tile = MapDefinition.CellCentre(8, 3);
        host.StepSeconds(0.2f);
        host.PointerAt(OnScreen(tile));
        host.Step(2);
        host.Click(OnScreen(tile));
        host.Step(3);
        var poland = EngineObject.FindObjectOfType<TowerSelection>()!;

        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        spawner.startwave();
        var seconds = 1f + 0.2f + 5 / 60f;
        while (spawner.wave == 1)
        {
            host.Step();
            seconds += TestHost.FrameTime;
        }
        // Sold in the very frame the match is lost.
        poland.Sell();
        HealthManager.instance!.playerHealth = 0;
        host.Step(3);

        var kills = Enemy.kills;
        Assert.InRange(kills, 1, 4);
        var board = EngineObject.FindObjectOfType<SummaryBoard>()!;
        Assert.True(board.gameObject.activeInHierarchy);
        // Lost between waves: the wave the match ended on is the one just over.
        Assert.Equal("1 reached", board.waves!.text);
        Assert.Equal($"{kills} · {5 - kills} got through", board.rockets!.text);
        Assert.Equal($"+{4 * kills + 12}  ·  −25", board.potatoes!.text);
        Assert.Equal("0", board.oil!.text);
        Assert.Equal("+" + MathF.Round(kills * 10 / 12f), board.xp!.text);
        Assert.Equal($"New records: wave 1 and {kills} rockets!", board.record!.text);
        var clock = board.time!.text.Split(':');
        Assert.Equal((int)seconds, int.Parse(clock[0]) * 60 + int.Parse(clock[1]), 1f);

        // The sold Poland keeps its place in the chart, with all of the damage.
        Assert.True(board.rows[0].activeSelf);
        Assert.False(board.rows[1].activeSelf);
        Assert.Equal("Poland", board.names[0].text);
        Assert.StartsWith("100%", board.shares[0].text);
        Assert.Equal("ball/poland", board.pictures[0].sprite!.key);
    }

    [Fact]
    public void The_victory_screen_carries_the_summary_and_a_sandbox_match_claims_no_record()
    {
        using var host = MatchPlacementScreenTests.Game(level: 1, mode: 2);
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        spawner.wave = 45;
        Victory.instance!.win();
        host.Step();
        var board = EngineObject.FindObjectOfType<SummaryBoard>()!;
        Assert.True(board.gameObject.activeInHierarchy);
        Assert.False(board.defeat);
        Assert.Equal("44 held", board.waves!.text);
        Assert.Equal("Sandbox matches keep no records", board.record!.text);
        Assert.Equal("none in sandbox", board.xp!.text);
        Assert.True(board.noDamage!.gameObject.activeSelf);
    }

    [Fact]
    public void A_wave_that_breaks_through_is_the_one_wave_the_defeat_screen_names_and_health_stops_at_zero()
    {
        using var host = MatchPlacementScreenTests.Game(level: 1, mode: 1);
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        var health = HealthManager.instance!;
        // The wave's last rocket takes more than the health left, and its wave ends behind the screen.
        spawner.startwave();
        host.Step(2);
        while (spawner.enemyCount > 0 || EngineObject.FindObjectsOfType<Enemy>().Length > 1)
        {
            host.Step();
        }
        health.playerHealth = 0.5f;
        host.StepSeconds(30);

        Assert.Equal(2, spawner.wave);
        Assert.True(health.playerHealth < 0);
        var board = EngineObject.FindObjectOfType<SummaryBoard>()!;
        Assert.True(board.gameObject.activeInHierarchy);
        Assert.Equal("1 reached", board.waves!.text);
        Assert.Equal("The rockets broke through on wave 1.", EngineObject.FindObjectOfType<MatchSummary>()!.GetComponent<Text>()!.text);
        Assert.Contains("wave 1", board.record!.text);
        Assert.Equal("0", health.healthText!.text);
    }

    [Fact]
    public void A_countryball_still_in_the_hand_goes_back_when_the_match_is_won()
    {
        using var host = MatchPlacementScreenTests.Game(level: 1, mode: 1);
        var roster = GameObject.FindWithTag("Scrollable Zone")!.transform.GetChild(0);
        host.Click(roster.Find("poland")!.GetComponent<Button>()!);
        host.Step(2);
        var placement = EngineObject.FindObjectOfType<TowerPlacement>()!;
        Assert.NotNull(placement.reference);

        Victory.instance!.win();
        host.Step(2);
        Assert.Null(placement.reference);
        Assert.False(EngineObject.IsAlive(placement.towerToPlace));
        Assert.False(placement.spawnZoneHolder!.activeSelf);
    }
}
