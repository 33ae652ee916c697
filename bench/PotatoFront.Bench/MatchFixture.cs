using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Simulation;

namespace PotatoFront.Bench;

/// <summary>A bot that only watches: the fixture sets the match up by hand.</summary>
public sealed class IdleBot : MatchBot
{
    public override string Name => "idle";

    public override void Think(BotHands hands, MatchSight sight)
    {
    }
}

/// <summary>
/// A map with a given wave in full flight and a crowd of towers of every kind, shooting. The wave is released
/// until the wanted number of rockets fly, then the spawner stops and <see cref="SteadyCrowd"/> keeps that number
/// on the route, so every measured frame carries the same load.
/// </summary>
public sealed class MatchFixture : IDisposable
{
    readonly List<Enemy> rockets = new();

    public MatchFixture(int wave, int towers, int rocketsInFlight)
    {
        Runner = new MatchRunner(GameContent.Load(ContentFile.DefaultRoot()), "Map1", new IdleBot(), int.MaxValue, seed: 7);
        HealthManager.instance!.playerHealth = 1e9f;
        Shop.instance!.potato = 1e6f;
        Shop.instance.oil = 1e6f;
        RocketsInFlight = rocketsInFlight;
        new GameObject("Steady crowd").AddComponent<SteadyCrowd>();
        PlaceTowers(towers, Runner.Content);
        Spawner.wave = wave;
        Spawner.cooldownValue = 0.01f;
        Fill();
    }

    public MatchRunner Runner { get; }
    public SpawnWaves Spawner => Runner.Spawner;
    public int RocketsInFlight { get; }

    public int Rockets => EngineObject.FindObjectsOfType(rockets).Count;

    /// <summary>Releases the wave, again if it runs dry, until the wanted rockets fly; then no more come.</summary>
    void Fill()
    {
        for (var guard = 0; guard < 20000 && Rockets < RocketsInFlight; guard++)
        {
            if (!Spawner.waveRunning || Spawner.enemyCount == 0)
            {
                var wave = Spawner.wave;
                Spawner.SpawnWave();
                Spawner.wave = wave;
            }
            Runner.StepFrame();
        }
        Spawner.enabled = false;
        if (Rockets != RocketsInFlight)
        {
            throw new InvalidOperationException($"the fixture holds {Rockets} rockets, not {RocketsInFlight}");
        }
    }
    static void PlaceTowers(int count, GameContent content)
    {
        var builder = new TowerTemplateBuilder();
        var records = content.Countryballs;
        var templates = new GameObject[records.Count];
        for (var i = 0; i < templates.Length; i++)
        {
            templates[i] = builder.Build(records[i]);
        }
        for (var i = 0; i < count; i++)
        {
            // Fifteen across, ten down, over the whole map: every kind in turn, so all patterns and the economy mix.
            var at = new Vector3(-8.4f + i % 15 * 1.2f, -4.5f + i / 15 % 10 * 1f, 0);
            var tower = EngineObject.Instantiate(templates[i % templates.Length], at);
            var deploy = tower.GetComponent<DeployTower>()!;
            deploy.enabled = false;
            deploy.KindBehaviour()!.enabled = true;
        }
    }

    public void Dispose() => Runner.Dispose();
}
