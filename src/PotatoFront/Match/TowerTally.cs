using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>
/// What one tower has done this match: the damage its hits took off rockets, or for economy and health towers
/// what they produced or paid, in total and over the last wave. Made on the tower at its first credit, so it
/// costs nothing for towers that never act.
/// </summary>
public class TowerTally : Behaviour
{
    public float total;
    public float thisWave;
    public float lastWave;
    public float lastWaveSeconds;

    /// <summary>Counts what an economy or health tower made rather than damage.</summary>
    public bool producer;

    /// <summary>The tower's own tally, made when it is first asked for.</summary>
    public static TowerTally Of(Component tower) =>
        tower.GetComponent<TowerTally>() ?? tower.gameObject.AddComponent<TowerTally>();

    /// <summary>The countryball's reference, read while the tower stands: its other parts go first when it is destroyed.</summary>
    public string Reference { get; private set; } = "";

    public override void Awake() => Reference = GetComponent<ICountryball>()?.Reference ?? "";

    public float LastWavePerSecond => lastWaveSeconds > 0 ? lastWave / lastWaveSeconds : 0;

    public void Add(float amount)
    {
        total += amount;
        thisWave += amount;
    }

    /// <summary>A wave has ended: what gathered during it becomes the last wave's figure.</summary>
    public void EndWave(float seconds)
    {
        lastWave = thisWave;
        lastWaveSeconds = seconds;
        thisWave = 0;
    }

    // A sold or expired tower's share stays in the match's summary.
    public override void OnDestroy()
    {
        if (IsAlive(MatchStats.instance))
        {
            MatchStats.instance!.Retire(this);
        }
    }
}
