using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// A running fingerprint of the match, folded in every frame, so two runs that part ways by a single frame
/// end with different hashes.
/// </summary>
public sealed class StateHash
{
    const ulong Prime = 1099511628211;
    readonly List<Enemy> rockets = new();
    readonly List<TowerSelection> towers = new();

    const ulong Offset = 14695981039346656037;

    public ulong Value { get; private set; } = Offset;

    public void Fold(SpawnWaves spawner)
    {
        AddCounts(spawner);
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
    public static ulong Of(SpawnWaves spawner) => new StateHash().Standing(spawner);

    /// <summary>The same value as <see cref="Of"/>, reusing this fingerprint's buffers: for a caller that asks every frame.</summary>
    public ulong Standing(SpawnWaves spawner)
    {
        Value = Offset;
        AddCounts(spawner);
        Span<uint> words = stackalloc uint[4];
        Engine.Current.Random.CopyState(words);
        foreach (var word in words)
        {
            Add((int)word);
        }
        if (MatchStats.instance is { } stats)
        {
            Add(stats.rocketsDestroyed);
            Add(stats.rocketsLeaked);
            Add(stats.potatoEarned);
            Add(stats.potatoSpent);
            Add(stats.oilEarned);
            Add(stats.damageDealt);
        }
        FoldTowers();
        foreach (var tower in towers)
        {
            Add(tower.GetComponent<Match.TowerTally>()?.total ?? 0);
            Add(tower.reference);
            Add(tower.upgradePanel?.bought ?? "");
        }
        return Value;
    }

    /// <summary>The towers the last fold or standing value counted.</summary>
    public int Towers => towers.Count;

    /// <summary>Resources, health, wave and kills: what every frame's fold and the standing value both begin with.</summary>
    void AddCounts(SpawnWaves spawner)
    {
        var shop = Shop.instance;
        Add(shop?.potato ?? 0);
        Add(shop?.oil ?? 0);
        Add(HealthManager.instance?.playerHealth ?? 0);
        Add(spawner.wave);
        Add(Enemy.kills);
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
