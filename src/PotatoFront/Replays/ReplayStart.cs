using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// How a player's engine stood as the match began: its clock, its randomness, the window size the pointer was
/// read in, and the preferences the match reads.
/// </summary>
public sealed record ReplayStart
{
    public required ClockMark Clock { get; init; }
    public required uint[] Random { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    public IReadOnlyList<KeyValuePair<string, string>> Prefs { get; init; } = [];

    /// <summary>The language state the scene was translated from (English chosen, English set up).</summary>
    public bool English { get; init; } = true;
    public bool SetEnglish { get; init; } = true;
}
