namespace PotatoFront.Persistence;

/// <summary>
/// A match between two waves, as the match save file holds it. Rockets are never in it: a match is saved only
/// once a wave is over.
/// </summary>
public sealed class MatchSave
{
    /// <summary>The layout written now; a file of a newer layout is not guessed at.</summary>
    public const int CurrentVersion = 1;

    public int version { get; set; } = CurrentVersion;
    public string scene { get; set; } = "";
    public int gameMode { get; set; }
    public int reverseMode { get; set; }

    /// <summary>The countryballs of a tactical pick, by reference; empty in the other modes.</summary>
    public List<string> team { get; set; } = new();

    public float potato { get; set; }
    public float oil { get; set; }
    public float health { get; set; }

    /// <summary>The wave the player starts next: the last one held plus one.</summary>
    public int wave { get; set; }

    public SpawnerSave spawner { get; set; } = new();
    public List<TowerSave> towers { get; set; } = new();

    /// <summary>
    /// Seeking missiles still hovering from the last wave: they wait for the next rocket, so the next wave meets them.
    /// </summary>
    public List<MissileSave> missiles { get; set; } = new();

    /// <summary>Rockets destroyed in this match, the count the best-kills record compares.</summary>
    public int kills { get; set; }

    /// <summary>Real seconds this match has been played.</summary>
    public float timePlayed { get; set; }

    /// <summary>What the end screens sum up, counted since the match began.</summary>
    public CountersSave counters { get; set; } = new();

    /// <summary>The four words of the match's random generator.</summary>
    public uint[] random { get; set; } = new uint[4];

    /// <summary>The fixed-step clock's carry, so contacts fall on the same frames as in a match never stopped.</summary>
    public double physicsCarry { get; set; }

    /// <summary>Automatic waves were running: the next wave follows on its own.</summary>
    public bool autoRunning { get; set; }
}

/// <summary>The wave spawner between two waves.</summary>
public sealed class SpawnerSave
{
    public float cooldownValue { get; set; }
    public float cooldown { get; set; }
    public int enemiesInWave { get; set; }
    public int adTracker { get; set; }
    public int stageInd { get; set; }
}

/// <summary>The match's own counters, for the summary at its end.</summary>
public sealed class CountersSave
{
    public int rocketsDestroyed { get; set; }
    public int rocketsLeaked { get; set; }
    public float potatoEarned { get; set; }
    public float potatoSpent { get; set; }
    public float oilEarned { get; set; }
    public float oilSpent { get; set; }
    public float xpGained { get; set; }
    public float damageDealt { get; set; }

    /// <summary>The map's records as they stood when the match began, so the summary can tell a new best.</summary>
    public int bestWaveBefore { get; set; }
    public int bestKillsBefore { get; set; }

    /// <summary>Damage of towers sold or expired, by countryball reference.</summary>
    public Dictionary<string, float> retired { get; set; } = new();
}

/// <summary>What one tower has done this match.</summary>
public sealed class TallySave
{
    public float total { get; set; }
    public float thisWave { get; set; }
    public float lastWave { get; set; }
    public float lastWaveSeconds { get; set; }
    public bool producer { get; set; }
}

/// <summary>A seeking missile with no rocket left to follow.</summary>
public sealed class MissileSave
{
    /// <summary>The index of the tower that fired it.</summary>
    public int tower { get; set; }

    /// <summary>How many of the saved towers were made before it: the order everything acts in each frame.</summary>
    public int after { get; set; }
    public float x { get; set; }
    public float y { get; set; }
    public float rotation { get; set; }
    public float damage { get; set; }
}

/// <summary>One standing countryball.</summary>
public sealed class TowerSave
{
    public string refer { get; set; } = "";

    /// <summary>The tile's object name ("Tile column,row").</summary>
    public string tile { get; set; } = "";
    public float x { get; set; }
    public float y { get; set; }
    public float rotation { get; set; }
    public int killCount { get; set; }
    public float sellValue { get; set; }

    /// <summary>Upgrade rows bought, in the order they were bought.</summary>
    public List<int> upgrades { get; set; } = new();

    /// <summary>A shooter's target preference (0 close, 1 strong, 2 fast), a hacker's target (0 fast, 1 strong, 2 random).</summary>
    public int target { get; set; }

    /// <summary>A hacker's action: 0 slow, 1 send back.</summary>
    public int action { get; set; }

    /// <summary>Seconds before the tower's next shot, throw or hack.</summary>
    public float delay { get; set; }
    public int fireIndex { get; set; }

    /// <summary>Waves a production tower has paid out: it expires at its lifetime.</summary>
    public int currentLife { get; set; }

    /// <summary>The bank's last interest payment.</summary>
    public float bankEarned { get; set; }

    /// <summary>Health a health tower has given so far.</summary>
    public float healthGiven { get; set; }

    /// <summary>One of a story level's own countryballs, standing from the stage's start.</summary>
    public bool preplaced { get; set; }

    /// <summary>The tower's damage or produce this match; null for a tower that has not acted yet.</summary>
    public TallySave? tally { get; set; }
}
