namespace PotatoFront.Backend.Store;

/// <summary>A verified score: highest wave first, then most kills, then the shortest match.</summary>
public readonly record struct VerifiedScore(int Wave, int Kills, long Frames)
{
    /// <summary>True when this score ranks above <paramref name="other"/>.</summary>
    public bool Beats(VerifiedScore other) =>
        Wave != other.Wave ? Wave > other.Wave : Kills != other.Kills ? Kills > other.Kills : Frames < other.Frames;
}

/// <summary>One row of a verified board; <see cref="Position"/> counts from 0, and the replay behind it can be fetched.</summary>
public sealed record ScoreEntry(string AccountId, string? DisplayName, int Position, VerifiedScore Score, string ReplayId);

/// <summary>A verified board read: its rows and, for a logged-in player who is on it, the player's own row.</summary>
public sealed record ScoreBoard(List<ScoreEntry> Entries, ScoreEntry? Own);
