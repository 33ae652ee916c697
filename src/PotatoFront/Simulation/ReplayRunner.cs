using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Platform;
using PotatoFront.Replays;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace PotatoFront.Simulation;

/// <summary>
/// Plays a replay again with no window, as fast as the machine goes, and reports the match as this game's own
/// rules and content make it. A replay of another game version or other content is refused, not played astray.
/// </summary>
public static class ReplayRunner
{
    /// <summary>
    /// Plays <paramref name="replay"/> for at most <paramref name="maxFrames"/> frames. Throws
    /// <see cref="ReplayFormatException"/> with the reason when this game cannot play it.
    /// </summary>
    public static ReplayOutcome Run(GameContent content, Replay replay, long maxFrames = long.MaxValue) =>
        Run(content, ContentHash.Of(content), replay, maxFrames);

    /// <summary>As <see cref="Run(GameContent, Replay, long)"/>, with the content's fingerprint already worked out.</summary>
    public static ReplayOutcome Run(GameContent content, string contentHash, Replay replay, long maxFrames = long.MaxValue)
    {
        using var runner = Open(content, contentHash, replay);
        var wall = Stopwatch.StartNew();
        var played = 0L;
        while (!runner.Finished && played < maxFrames)
        {
            runner.Step();
            played++;
        }
        var complete = runner.Finished;
        var result = runner.Result(wall.Elapsed.TotalSeconds);
        runner.PlayOutDefeat();
        return new ReplayOutcome(result, complete);
    }

    /// <summary>
    /// A runner standing at the start of <paramref name="replay"/>, to be stepped by the caller; its labels are
    /// measured by <paramref name="measurer"/> when one is given (a replay being watched).
    /// </summary>
    public static MatchRunner Open(GameContent content, string contentHash, Replay replay, ITextMeasurer? measurer = null)
    {
        if (ReplayCheck.Refusal(replay, contentHash) is { } refusal) throw refusal;
        var custom = CustomMap(replay);
        if (content.Map(replay.Scene) is null && custom is null)
        {
            throw new ReplayFormatException(ReplayText.UnknownMap, [replay.Scene]);
        }
        try
        {
            return MatchRunner.Replaying(content, replay, custom, measurer);
        }
        catch (ArgumentException e)
        {
            throw new ReplayFormatException(ReplayText.CannotPlay, [e.Message], e);
        }
    }

    /// <summary>The player's own map a replay carries, checked as any map file of a player's is.</summary>
    static MapDefinition? CustomMap(Replay replay)
    {
        if (replay.MapText is not { } text) return null;
        try
        {
            var map = CustomMapFile.Read("the replay's map", text);
            return map.scene == replay.Scene ? map
                : throw new ReplayFormatException(ReplayText.OtherMap);
        }
        catch (ContentException e)
        {
            throw new ReplayFormatException(ReplayText.UnsoundMap, [e.Message.TrimEnd('.')], e);
        }
    }
}
