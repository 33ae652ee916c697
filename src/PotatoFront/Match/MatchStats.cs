using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>
/// The counters of one match that the end screens sum up: kept as the match goes, one addition per event, so
/// nothing has to be reconstructed when it ends.
/// </summary>
public class MatchStats : Behaviour
{
    public static MatchStats? instance
    {
        get => MatchState.Current.stats;
        set => MatchState.Current.stats = value;
    }

    public int rocketsDestroyed;
    public int rocketsLeaked;
    public float potatoEarned;
    public float potatoSpent;
    public float oilEarned;
    public float oilSpent;
    public float xpGained;

    /// <summary>All the health rockets lost to hits, whoever made them (an airstrike credits no tower).</summary>
    public float damageDealt;

    /// <summary>Real seconds in this match, pauses included and the end screens not, as the map's time record counts them.</summary>
    public float secondsPlayed;

    public int bestWaveBefore;
    public int bestKillsBefore;

    /// <summary>Set by a resumed match: the records as they stood when the match first began.</summary>
    public (int wave, int kills)? resumedBests;

    /// <summary>Damage and produce of towers no longer on the map, by countryball reference.</summary>
    public readonly Dictionary<string, float> retired = new();

    SpawnWaves? spawner;
    bool waveWasRunning;
    float waveStartedAt;
    readonly List<TowerTally> tallies = new();

    public override void Awake()
    {
        if (!IsAlive(instance))
        {
            instance = this;
        }
    }

    public override void Start()
    {
        spawner = FindObjectOfType<SpawnWaves>();
        bestWaveBefore = Prefs.GetInt(PrefKeys.MaxWaves(SceneManager.GetActiveScene().name), 0);
        bestKillsBefore = Prefs.GetInt(PrefKeys.MaxKills(SceneManager.GetActiveScene().name), 0);
        if (resumedBests is var (wave, kills))
        {
            (bestWaveBefore, bestKillsBefore) = (wave, kills);
        }
    }

    public override void Update()
    {
        if (MatchClock.Running)
        {
            secondsPlayed += Time.unscaledDeltaTime;
        }
        var running = spawner != null && spawner.waveRunning;
        if (running == waveWasRunning)
        {
            return;
        }
        waveWasRunning = running;
        if (running)
        {
            waveStartedAt = Time.time;
            return;
        }
        // The wave end has paid the economy towers by now, so their produce belongs to the wave that ended.
        var seconds = Time.time - waveStartedAt;
        FindObjectsOfType(tallies);
        foreach (var tally in tallies)
        {
            tally.EndWave(seconds);
        }
    }

    public static bool IsCounting => IsAlive(instance);

    /// <summary>A change to the player's potatoes: gains count as earned, costs as spent.</summary>
    public static void Potatoes(float change)
    {
        if (IsCounting)
        {
            Book(change, ref instance!.potatoEarned, ref instance.potatoSpent);
        }
    }

    public static void Oil(float change)
    {
        if (IsCounting)
        {
            Book(change, ref instance!.oilEarned, ref instance.oilSpent);
        }
    }

    /// <summary>Potatoes given back for a purchase called off: the purchase no longer counts as spent.</summary>
    public static void Refund(float potatoes)
    {
        if (IsCounting)
        {
            instance!.potatoSpent -= potatoes;
        }
    }

    static void Book(float change, ref float earned, ref float spent)
    {
        if (change > 0)
        {
            earned += change;
        }
        else
        {
            spent -= change;
        }
    }

    public static void RocketGone(bool destroyed)
    {
        if (!IsCounting)
        {
            return;
        }
        if (destroyed)
        {
            instance!.rocketsDestroyed++;
        }
        else
        {
            instance!.rocketsLeaked++;
        }
    }

    public static void Xp(float xp)
    {
        if (IsCounting)
        {
            instance!.xpGained += xp;
        }
    }

    public static void Damage(float dealt)
    {
        if (IsCounting)
        {
            instance!.damageDealt += dealt;
        }
    }

    public void Retire(TowerTally tally)
    {
        if (tally.producer)
        {
            return;
        }
        var reference = tally.Reference;
        retired[reference] = retired.GetValueOrDefault(reference) + tally.total;
    }
}
