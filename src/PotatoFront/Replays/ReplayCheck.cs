using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// Whether this game can play a replay as it was played: another version of the game or of its content would
/// play it differently, so it is refused with the reason rather than shown going astray.
/// </summary>
public static class ReplayCheck
{
    /// <summary>Why <paramref name="replay"/> cannot be played here, or null when it can.</summary>
    public static string? Problem(Replay replay, string contentHash, string gameVersion)
    {
        if (replay.GameVersion != gameVersion)
        {
            return $"This replay was recorded with version {replay.GameVersion} of the game; this is version {gameVersion}, which would play it differently.";
        }
        if (replay.ContentHash != contentHash)
        {
            return "This replay was recorded with other game data (maps, countryballs, rockets or waves); this game would play it differently.";
        }
        return null;
    }

    public static string? Problem(Replay replay, string contentHash) => Problem(replay, contentHash, GameVersion.Current);
}
