using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Match;

/// <summary>The line on an end screen that says how far the match went.</summary>
public class MatchSummary : Behaviour
{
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
            ? $"The rockets broke through on wave {spawner.wave}."
            : $"{spawner.wave - 1} waves held · {Enemy.kills} rockets destroyed";
    }
}
