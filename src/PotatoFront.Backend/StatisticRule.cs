namespace PotatoFront.Backend;

/// <summary>
/// A statistic the game posts and the values it can hold. Only these boards exist: a name the game never posts is
/// refused rather than opening a board of its own.
/// </summary>
/// <param name="GrowsLikeLevel">Held to the pace at which the game awards levels, measured from the best value posted.</param>
public sealed record StatisticRule(string Name, int Min, int Max, bool GrowsLikeLevel = false)
{
    /// <summary>
    /// The game's two: the level (no highest level exists, but 10,000 takes about a century of play at the fastest
    /// pace) and the screen's aspect ratio times 100 (0 for a window with no height, up to a 10,000:1 strip).
    /// </summary>
    public static readonly IReadOnlyList<StatisticRule> Game =
    [
        new("Level", 1, 10_000, GrowsLikeLevel: true),
        new("Aspect Ratio", 0, 1_000_000),
    ];
}
