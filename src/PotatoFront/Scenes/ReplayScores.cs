using PotatoFront.Backend.Client;
using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Online;
using PotatoFront.Placement;
using PotatoFront.Replays;

namespace PotatoFront.Scenes;

/// <summary>
/// What a finished match's replay does for the verified boards: a match played by hand from its start, outside the
/// sandbox and the story, goes to its map's board, or to the day's board when it was the daily challenge.
/// </summary>
public static class ReplayScores
{
    public static void Offer(Replay replay)
    {
        if (replay.Driver != Replay.PlayerDriver || replay.Resumed || StoryCatalog.IsStoryScene(replay.Scene)) return;
        // A player's own map has no board until it is shared; a downloaded shared map has its own.
        if (CustomMapFile.IsCustomScene(replay.Scene) && !SharedMapDownloads.IsDownload(replay.Scene)) return;
        var daily = DailyDay(replay);
        if (daily is null && replay.Mode == 2) return;
        var claim = new ScoreClaim(replay.Summary.Wave, replay.Summary.Kills, replay.LastFrame - replay.FirstFrame);
        VerifiedScoreSender.Send(ReplayFile.Write(replay), claim, daily);
    }

    /// <summary>The day of the challenge the match was, when it was one.</summary>
    static string? DailyDay(Replay replay)
    {
        if (DailyChallengeState.Current.Playing is not { } challenge || challenge.Map != replay.Scene) return null;
        foreach (var (key, _) in replay.Start?.Prefs ?? []) if (key == DailyRoster.Key) return challenge.DayText;
        return null;
    }
}
