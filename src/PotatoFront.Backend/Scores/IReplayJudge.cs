namespace PotatoFront.Backend;

/// <summary>
/// The game's rules, as far as the backend needs them for scores: playing a replay again and naming a day's
/// challenge. The core knows no game; the server and the game's own backend both hand it the same game code.
/// </summary>
public interface IReplayJudge
{
    /// <summary>
    /// Plays the replay again headless, for at most <paramref name="maxFrames"/> frames, and says how the match
    /// ended; or throws <see cref="ReplayRefusedException"/> when it is unreadable, of another version or content,
    /// longer than that, or (with <paramref name="daily"/>) not that day's challenge.
    /// </summary>
    ReplayVerdict Judge(ReadOnlyMemory<byte> replay, long maxFrames, DateOnly? daily);

    /// <summary>The challenge of a UTC day, the same for every player and derived from the date alone.</summary>
    DailyChallengeInfo DailyChallenge(DateOnly day);
}

/// <summary>
/// A replay played again: its map and mode, and the outcome the backend computed. <see cref="Ranked"/> is false for
/// matches no board takes (sandbox, story stages). A match on a player's own map carries that map's
/// <see cref="MapDigest"/> (as <see cref="MapVerdict.Digest"/> gives it for a map file), and when the map was a shared
/// one downloaded, the <see cref="SharedMapId"/> it was shared under.
/// </summary>
public sealed record ReplayVerdict(string Map, int Mode, bool Ranked, int Wave, int Kills, long Frames, bool Won, ulong StateHash,
    string? MapDigest = null, string? SharedMapId = null);

/// <summary>A day's challenge: the map, the game mode, the direction, the roster rule and its countryballs, and the seed.</summary>
public sealed record DailyChallengeInfo(string Day, string Map, int Mode, bool Reverse, string RosterRule, IReadOnlyList<string> Roster,
    int Seed);

/// <summary>A replay the judge will not play; the message is a sentence the player can act on.</summary>
public sealed class ReplayRefusedException(string message) : Exception(message);
