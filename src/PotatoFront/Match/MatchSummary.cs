using PotatoFront.Localisation;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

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
            ? Localised.Format(BrokeThrough, spawner.wave)
            : Localised.Count(spawner.wave - 1, WaveHeld, WavesHeld) + " · " + Localised.Count(Enemy.kills, RocketDestroyed, RocketsDestroyed);
    }
}
