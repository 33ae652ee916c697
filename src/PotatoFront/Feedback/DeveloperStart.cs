using PotatoFront.Platform;

namespace PotatoFront.Feedback;

/// <summary>
/// The prepared state a developer asks a run to open its matches in, read from <see cref="Variable"/> at start-up.
/// It belongs to the engine that runs the game, so two engines in one process never see each other's.
/// </summary>
public sealed class DeveloperStart
{
    /// <summary>The environment variable a developer sets to open matches in a prepared state.</summary>
    public const string Variable = "POTATOFRONT_TEST_MODE";

    /// <summary>
    /// "rich" (Enable at start), "play" (automatic waves switched on), "wave=N" (rich, from wave N on, playing),
    /// "defeat" (health at 0), "victory" (wave 45 just won), "pause", "hotkey-leave" (B pressed during wave 5), or
    /// "continue" (the map's match save taken up);
    /// null for none.
    /// </summary>
    public string? mode;

    /// <summary>The running engine's developer start, made on first use.</summary>
    public static DeveloperStart Current => Engine.Current.Services.GetOrCreate<DeveloperStart>();

    /// <summary>The running engine's mode, or null for none.</summary>
    public static string? Mode
    {
        get => Current.mode;
        set => Current.mode = value;
    }

    /// <summary>
    /// The modes that send waves at once also skip the pre-match choice, as the "all unlocked" game mode does, so
    /// no rocket flies while the choice is still open.
    /// </summary>
    public static bool SkipsChoice(string? mode) =>
        mode is "play" or "hotkey-leave" || (mode != null && mode.StartsWith("wave=", StringComparison.Ordinal));
}
