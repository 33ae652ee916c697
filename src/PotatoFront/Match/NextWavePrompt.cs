using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Match;

/// <summary>The next-wave prompt: asks for the play button, or says the next wave is on its way when waves run on.</summary>
public class NextWavePrompt : Behaviour
{
    public const string Ask = "Press Play for the next wave";
    public const string Coming = "Next wave on its way…";

    public Text? label;
    public SpawnWaves? spawner;

    public override void Update()
    {
        if (label == null || spawner == null)
        {
            return;
        }
        var text = spawner.spawnWavesRunning ? Coming : Ask;
        if (!ReferenceEquals(label.text, text))
        {
            label.text = text;
        }
    }
}
