using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Match;

/// <summary>The line on an end screen that says how far the match went.</summary>
public class MatchSummary : Behaviour
{
    [Phrase] public const string BrokeThrough = "The rockets broke through on wave {0}.";
    public const string WaveHeld = "{0} wave held";
    [Phrase(Count = true)] public const string WavesHeld = "{0} waves held";
    public const string RocketDestroyed = "{0} rocket destroyed";
    [Phrase(Count = true)] public const string RocketsDestroyed = "{0} rockets destroyed";

    public bool defeat;

    /// <summary>
    /// The wave the rockets broke through on. The wave whose last rocket got through still ends, and its end moves
    /// the counter on, so once it is over the lost wave is the one before the counter.
    /// </summary>
    public static int LostOnWave(SpawnWaves spawner) => spawner.waveRunning ? spawner.wave : Math.Max(1, spawner.wave - 1);

    Text? text;

    public override void Awake() => text = GetComponent<Text>();

    public override void OnEnable()
    {
        var spawner = FindObjectOfType<SpawnWaves>();
        if (text == null || spawner == null)
        {
            return;
        }
        text.text = defeat
            ? Localised.Format(BrokeThrough, LostOnWave(spawner))
            : Localised.Count(spawner.wave - 1, WaveHeld, WavesHeld) + " · " + Localised.Count(Enemy.kills, RocketDestroyed, RocketsDestroyed);
    }
}
