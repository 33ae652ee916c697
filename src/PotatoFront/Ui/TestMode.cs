using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// A developer's switch: riches and health enough to play a map to its end. A developer run can also
/// open a match straight at its end (see <see cref="developerStart"/>), to look at the end screens.
/// </summary>
public class TestMode : Behaviour
{
    /// <summary>The environment variable a developer sets to open matches in a prepared state.</summary>
    public const string Variable = "POTATOFRONT_TEST_MODE";

    /// <summary>
    /// "rich" (Enable at start), "play" (automatic waves switched on), "wave=N" (rich, from wave N on, playing),
    /// "defeat" (health at 0), "victory" (wave 45 just won), "pause", or "continue" (the map's match save taken up);
    /// null for none.
    /// </summary>
    public static string? developerStart
    {
        get => Engine.Current.Services.GetOrCreate<Kept>().developerStart;
        set => Engine.Current.Services.GetOrCreate<Kept>().developerStart = value;
    }

    public Shop? shop;

    /// <summary>
    /// The modes that send waves at once also skip the pre-match choice, as the "all unlocked" game mode does, so
    /// no rocket flies while the choice is still open.
    /// </summary>
    public static bool SkipsChoice(string? mode) =>
        mode == "play" || (mode != null && mode.StartsWith("wave=", StringComparison.Ordinal));

    public override void Awake() => shop = FindObjectOfType<Shop>();

    public override void Start()
    {
        if (developerStart != null && developerStart.StartsWith("wave=", StringComparison.Ordinal)
            && int.TryParse(developerStart["wave=".Length..], out var wave) && wave >= 1)
        {
            Enable();
            var spawner = FindObjectOfType<SpawnWaves>()!;
            spawner.wave = wave;
            spawner.ChangeAutoSpawn();
            return;
        }
        switch (developerStart)
        {
            case "rich":
                Enable();
                break;
            case "play":
                FindObjectOfType<SpawnWaves>()!.ChangeAutoSpawn();
                break;
            case "defeat":
                FindObjectOfType<HealthManager>()!.playerHealth = 0;
                break;
            case "victory":
                Enable();
                var spawner = FindObjectOfType<SpawnWaves>()!;
                spawner.wave = 45;
                spawner.WaveEnd();
                break;
            case "pause":
                FindObjectOfType<PauseMenu>()?.togglepause();
                break;
        }
    }

    public void Enable()
    {
        if (shop != null)
        {
            shop.potato = 999999;
            shop.oil = 999999;
        }
        var health = FindObjectOfType<HealthManager>();
        if (health != null)
        {
            health.playerHealth += 9949;
        }
    }

    /// <summary>One developer start per engine: a test's does not reach the next.</summary>
    sealed class Kept
    {
        public string? developerStart;
    }
}
