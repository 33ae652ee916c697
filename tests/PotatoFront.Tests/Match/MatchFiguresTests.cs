using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Tests.Scenes;
using PotatoFront.Tests.Towers;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Match;

/// <summary>The figures a player reads during a match: the next wave, rockets left, and each tower's damage.</summary>
public class MatchFiguresTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(45)]
    [InlineData(46)]
    [InlineData(100)]
    public void The_preview_shows_what_the_spawner_then_releases(int wave)
    {
        using var host = MatchPlacementScreenTests.Game(level: 1, mode: 1);
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        var preview = EngineObject.FindObjectOfType<WavePreview>()!;
        spawner.wave = wave;
        host.Step();
        Assert.True(preview.gameObject.activeInHierarchy);

        var shown = new Dictionary<string, int>();
        for (var i = 0; i < preview.slots.Length && preview.slots[i].activeSelf; i++)
        {
            var kind = preview.pictures[i].sprite!.key["rocket/".Length..];
            shown[kind] = int.Parse(preview.counts[i].text[1..]);
            Assert.Equal(kind.StartsWith("protected"), preview.armour[i].activeSelf);
            Assert.Equal(kind.EndsWith("tripleExhaust"), preview.fast[i].activeSelf);
        }
        spawner.SpawnWave();
        var released = new Dictionary<string, int>();
        foreach (var field in typeof(SpawnWaves).GetFields())
        {
            if (field.FieldType == typeof(int) && !field.IsStatic && field.Name is not ("customInt" or "enemyCount" or "wave"
                or "enemiesInWave" or "adTracker" or "adFrequency") && (int)field.GetValue(spawner)! > 0)
            {
                released[field.Name] = (int)field.GetValue(spawner)!;
            }
        }
        Assert.Equal(released, shown);
        Assert.Equal($"{released.Values.Sum()} rockets", preview.total!.text);
        if (wave == 46) Assert.Equal(51, shown["black"]);
    }

    [Fact]
    public void Rockets_left_counts_down_as_rockets_die_and_leak_and_hides_between_waves()
    {
        using var match = new MatchFixture();
        var left = new GameObject("Rockets Left").AddComponent<RocketsLeft>();
        left.spawner = match.Spawner;
        left.pill = new GameObject("Pill");
        left.label = left.gameObject.AddComponent<PotatoFront.Platform.Text>();
        match.Host.Step();
        Assert.False(left.pill.activeSelf);

        match.Spawner.startwave();
        match.Host.Step();
        Assert.Equal(5, left.shown);
        Assert.Equal("5 rockets left", left.label.text);
        match.Host.StepSeconds(0.6f);
        EngineObject.FindObjectsOfType<Enemy>()[0].health = 0;
        match.Host.Step(2);
        Assert.Equal(4, left.shown);

        // Every other rocket reaches the end of the ten-unit route and hurts the player.
        var leaked = 0f;
        while (match.Spawner.waveRunning && leaked < 20)
        {
            match.Host.Step();
            leaked += TestHost.FrameTime;
            Assert.Equal(match.Spawner.waveRunning ? left.Count() : -1, left.shown);
        }
        Assert.Equal(100 - 4, match.Health.playerHealth);
        match.Host.Step();
        Assert.False(left.pill.activeSelf);
    }

    [Fact]
    public void Rockets_left_takes_the_next_wave_prompts_place_while_a_wave_runs()
    {
        using var host = MatchPlacementScreenTests.Game(level: 1, mode: 1);
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        var left = EngineObject.FindObjectOfType<RocketsLeft>()!;
        var prompt = ((PotatoFront.Platform.RectTransform)spawner.nextText!.transform).ScreenRect;
        spawner.startwave();
        host.Step(2);
        Assert.True(left.pill!.activeSelf);
        Assert.False(spawner.nextText.activeInHierarchy);
        var pill = ((PotatoFront.Platform.RectTransform)left.pill.transform).ScreenRect;
        Assert.Equal(prompt.xMax, pill.xMax, 1);
        Assert.Equal(prompt.center.Y, pill.center.Y, 1);
    }

    [Fact]
    public void Damage_per_tower_adds_up_to_the_health_the_rockets_lost_and_rolls_over_at_the_wave_end()
    {
        using var towers = new TowerFixture();
        var stats = towers.Match.Spawner.gameObject.AddComponent<MatchStats>();
        var bullets = TowerFixture.ShotTemplate<Bullet>(b =>
        {
            b.velocity = 20;
            b.lifetime = 1;
        });
        var gunner = towers.Shooter(TowerA.TowerType.SprayNPray, -2, 1, damage: 3, firerate: 30,
            setup: t => t.projectilePrefab = bullets);
        var sniper = towers.Shooter(TowerA.TowerType.OneTarget, 2, 1, damage: 7, firerate: 20);
        var rockets = new List<Enemy>();
        for (var i = 0; i < 6; i++)
        {
            rockets.Add(towers.Rocket(-1 + i * 0.5f, 0, health: 40, isProtected: i % 2 == 1));
        }
        towers.Match.Spawner.waveRunning = true;
        towers.Host.StepSeconds(4);

        var lost = rockets.Sum(r => 40 - MathF.Max(r.health, 0));
        Assert.True(lost > 0);
        Assert.Equal(lost, stats.damageDealt, 2);
        Assert.Equal(lost, gunner.Tally.total + sniper.Tally.total, 2);
        Assert.True(gunner.Tally.total > 0 && sniper.Tally.total > 0);

        towers.Match.Spawner.waveRunning = false;
        towers.Host.Step();
        Assert.Equal(sniper.Tally.total, sniper.Tally.lastWave);
        Assert.Equal(0, sniper.Tally.thisWave);
        Assert.InRange(sniper.Tally.lastWaveSeconds, 3.9f, 4.1f);
        Assert.Equal(sniper.Tally.lastWave / sniper.Tally.lastWaveSeconds, sniper.Tally.LastWavePerSecond, 3);
    }

    [Fact]
    public void A_finishing_blow_counts_only_the_health_that_was_left()
    {
        using var towers = new TowerFixture();
        var stats = towers.Match.Spawner.gameObject.AddComponent<MatchStats>();
        var sniper = towers.Shooter(TowerA.TowerType.OneTarget, 0, 1, damage: 50);
        towers.Rocket(0, 0, health: 8);
        towers.Host.StepSeconds(1);
        Assert.Equal(8, sniper.Tally.total);
        Assert.Equal(8, stats.damageDealt);
    }
}
