using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Simulation;

/// <summary>
/// A running fingerprint of the match, folded in every frame, so two runs that part ways by a single frame
/// end with different hashes.
/// </summary>
public sealed class StateHash
{
    const ulong Prime = 1099511628211;
    readonly List<Enemy> rockets = new();
    readonly List<TowerSelection> towers = new();

    public ulong Value { get; private set; } = 14695981039346656037;

    public void Fold(SpawnWaves spawner)
    {
        var shop = Shop.instance;
        Add(shop?.potato ?? 0);
        Add(shop?.oil ?? 0);
        Add(HealthManager.instance?.playerHealth ?? 0);
        Add(spawner.wave);
        Add(Enemy.kills);
        EngineObject.FindObjectsOfType(rockets);
        Add(rockets.Count);
        foreach (var rocket in rockets)
        {
            var p = rocket.transform.position;
            Add(p.X);
            Add(p.Y);
            Add(rocket.health);
        }
    }

    /// <summary>The towers' places and kills, once at the end.</summary>
    public void FoldTowers()
    {
        EngineObject.FindObjectsOfType(towers);
        foreach (var tower in towers)
        {
            var p = tower.transform.position;
            Add(p.X);
            Add(p.Y);
            Add(tower.killCount);
        }
    }

    /// <summary>
    /// The match as it stands, not how it got there: resources, health, wave, kills, the random sequence, the
    /// match's counters and every tower with its place, kills, upgrades and tally. Two matches that stand the same give the same value.
    /// </summary>
    public static ulong Of(SpawnWaves spawner)
    {
        var state = new StateHash();
        var shop = Shop.instance;
        state.Add(shop?.potato ?? 0);
        state.Add(shop?.oil ?? 0);
        state.Add(HealthManager.instance?.playerHealth ?? 0);
        state.Add(spawner.wave);
        state.Add(Enemy.kills);
        foreach (var word in Engine.Current.Random.GetState())
        {
            state.Add((int)word);
        }
        if (MatchStats.instance is { } stats)
        {
            state.Add(stats.rocketsDestroyed);
            state.Add(stats.rocketsLeaked);
            state.Add(stats.potatoEarned);
            state.Add(stats.potatoSpent);
            state.Add(stats.oilEarned);
            state.Add(stats.damageDealt);
        }
        state.FoldTowers();
        foreach (var tower in state.towers)
        {
            state.Add(tower.GetComponent<Match.TowerTally>()?.total ?? 0);
            state.Add(tower.reference);
            state.Add(tower.upgradePanel?.bought ?? "");
        }
        return state.Value;
    }

    void Add(string text)
    {
        foreach (var c in text)
        {
            Add(c);
        }
        Add(text.Length);
    }

    void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    void Add(int value)
    {
        for (var i = 0; i < 4; i++)
        {
            Value = (Value ^ (byte)(value >> (8 * i))) * Prime;
        }
    }
}
