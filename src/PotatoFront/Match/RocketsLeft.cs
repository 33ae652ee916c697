using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Match;

/// <summary>Rockets left in the running wave: those still to be released and those in the air.</summary>
public class RocketsLeft : Behaviour
{
    public const string OneLeft = "{0} rocket left";
    [Phrase(Count = true)] public const string ManyLeft = "{0} rockets left";

    public SpawnWaves? spawner;
    public Text? label;
    public GameObject? pill;

    /// <summary>The figure on show; -1 while no wave runs.</summary>
    public int shown = -1;

    readonly List<Enemy> flying = new();

    public int Count()
    {
        FindObjectsOfType(flying);
        return spawner == null ? flying.Count : spawner.Owed() + flying.Count;
    }

    // After every rocket's own update, so a rocket that died or got through this frame is already gone.
    public override void LateUpdate()
    {
        // Stopped time means a menu or the victory screen is up over the match, and a lost match shows its own
        // screen before time stops: the count would show through either.
        var lost = HealthManager.instance is { } health && health.playerHealth <= 0;
        var running = spawner != null && spawner.waveRunning && Time.timeScale > 0 && !lost;
        var left = running ? Count() : -1;
        if (pill != null && pill.activeSelf != running)
        {
            pill.SetActive(running);
        }
        if (left == shown)
        {
            return;
        }
        shown = left;
        if (label != null && left >= 0)
        {
            label.text = Text(left);
        }
    }

    // Every wave counts down through the same numbers: each is written out once a match.
    string?[] texts = [];

    string Text(int left)
    {
        if (left >= texts.Length)
        {
            Array.Resize(ref texts, Math.Max(left + 1, texts.Length * 2));
        }
        return texts[left] ??= Localised.Count(left, OneLeft, ManyLeft);
    }
}
