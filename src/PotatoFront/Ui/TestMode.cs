using PotatoFront.Feedback;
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
    public const string Variable = DeveloperStart.Variable;

    /// <summary>The running engine's <see cref="DeveloperStart.mode"/>.</summary>
    public static string? developerStart
    {
        get => DeveloperStart.Mode;
        set => DeveloperStart.Mode = value;
    }

    public Shop? shop;

    public static bool SkipsChoice(string? mode) => DeveloperStart.SkipsChoice(mode);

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
        if (developerStart != null && developerStart.StartsWith("toast=", StringComparison.Ordinal)
            && int.TryParse(developerStart["toast=".Length..], out var kind) && Enum.IsDefined((ToastColor)kind))
        {
            // After the roster's own message at the start of the match, which would replace it.
            sample = (ToastColor)kind;
            Invoke(nameof(Sample), 1f);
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
            case "hotkey-leave":
                Enable();
                var fighting = FindObjectOfType<SpawnWaves>()!;
                fighting.wave = 5;
                fighting.ChangeAutoSpawn();
                Invoke(nameof(AskLeave), 1f);
                break;
        }
    }

    ToastColor sample;

    /// <summary>A message of one kind that stays up, for a picture of its colour and icon.</summary>
    void Sample()
    {
        var kind = sample;
        var text = kind switch
        {
            ToastColor.Red => Placement.TowerPlacement.NoPotatoes,
            ToastColor.Green => Online.CloudAccountManager.ResetSent,
            ToastColor.Blue => SpawnWaves.AdWarning,
            _ => Online.CloudAccountManager.SavedToCloud,
        };
        Toast.Instance?.Show(text, 60, kind);
    }

    /// <summary>B pressed in the middle of wave 5, for a picture of the question it asks.</summary>
    void AskLeave() => FindObjectOfType<HotkeyPrompt>()?.Open(HotkeyPrompt.Ask.Leave);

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
}
