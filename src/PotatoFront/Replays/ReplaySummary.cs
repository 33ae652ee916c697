namespace PotatoFront.Replays;

/// <summary>How a match ended: what the list of replays shows, and what playing it again must give.</summary>
public sealed record ReplaySummary(
    DateTime PlayedAt,
    bool Won,
    int Wave,
    int Kills,
    double MatchSeconds,
    ulong StateHash)
{
    /// <summary>The match beat the best wave this map had seen before.</summary>
    public bool Record { get; init; }

    /// <summary>The rockets took the last of the health; neither this nor <see cref="Won"/> when the player left.</summary>
    public bool Lost { get; init; }
}
