using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// The next-wave prompt: asks for the play button, or says the next wave is on its way when waves run on. While
/// the player still picks the team no wave can start, so the prompt keeps out of sight until the pick is over.
/// </summary>
public class NextWavePrompt : Behaviour
{
    [Phrase] public const string Ask = "Press Play for the next wave";
    [Phrase] public const string Coming = "Next wave on its way…";

    public Text? label;
    public SpawnWaves? spawner;

    TowerPlacement? placement;
    Image? panel;

    public override void Start()
    {
        placement = FindObjectOfType<TowerPlacement>();
        panel = GetComponent<Image>();
    }

    public override void Update()
    {
        if (label == null || spawner == null)
        {
            return;
        }
        var picking = placement != null && !placement.SelectionEnded();
        if (panel != null && panel.enabled == picking)
        {
            panel.enabled = !picking;
        }
        if (label.enabled == picking)
        {
            label.enabled = !picking;
        }
        var text = Localised.Text(spawner.spawnWavesRunning ? Coming : Ask);
        if (!ReferenceEquals(label.text, text))
        {
            label.text = text;
        }
    }
}
