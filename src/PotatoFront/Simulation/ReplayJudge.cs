using PotatoFront.Backend;
using PotatoFront.Content;
using PotatoFront.Online;

namespace PotatoFront.Simulation;

/// <summary>
/// The backend's judge of replays, with the game's own engine and content: the server and the game's embedded
/// backend both use this one, so a score means the same wherever it was verified.
/// </summary>
public sealed class ReplayJudge(GameContent content) : IReplayJudge
{
    public ReplayVerdict Judge(ReadOnlyMemory<byte> replay, long maxFrames) =>
        throw new ReplayRefusedException("Replays cannot be played again yet");

    public DailyChallengeInfo DailyChallenge(DateOnly day)
    {
        var d = Online.DailyChallenge.For(day, content);
        return new DailyChallengeInfo(d.DayText, d.Map, d.Mode, d.Reverse, d.Rule, d.Roster, d.Seed);
    }

    public bool IsDailyChallenge(ReplayVerdict verdict, DateOnly day)
    {
        var d = Online.DailyChallenge.For(day, content);
        if (verdict.Map != d.Map || verdict.Mode != d.Mode || verdict.Reverse != d.Reverse || verdict.Seed != d.Seed) return false;
        foreach (var refer in verdict.Roster)
        {
            if (!d.Roster.Contains(refer)) return false;
        }
        return true;
    }
}
