using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// Whether this game can play a replay as it was played: another version of the game or of its content would
/// play it differently, so it is refused with the reason rather than shown going astray.
/// </summary>
public static class ReplayCheck
{
    /// <summary>Why <paramref name="replay"/> cannot be played here, or null when it can.</summary>
    public static string? Problem(Replay replay, string contentHash, string gameVersion) => Refusal(replay, contentHash, gameVersion)?.Message;

    public static string? Problem(Replay replay, string contentHash) => Problem(replay, contentHash, GameVersion.Current);

    /// <summary>As <see cref="Problem(Replay, string, string)"/>, as the refusal to throw, which the player reads in their language.</summary>
    public static ReplayFormatException? Refusal(Replay replay, string contentHash, string gameVersion)
    {
        if (replay.GameVersion != gameVersion) return new ReplayFormatException(ReplayText.OtherVersion, [replay.GameVersion, gameVersion]);
        if (replay.ContentHash != contentHash) return new ReplayFormatException(ReplayText.OtherContent);
        return null;
    }

    public static ReplayFormatException? Refusal(Replay replay, string contentHash) => Refusal(replay, contentHash, GameVersion.Current);
}
