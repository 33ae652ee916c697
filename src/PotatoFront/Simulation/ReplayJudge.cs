using System.Globalization;
using PotatoFront.Backend;
using PotatoFront.Content;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Replays;

namespace PotatoFront.Simulation;

/// <summary>
/// The backend's judge of replays, with the game's own engine and content: the server and the game's embedded
/// backend both use this one, so a score means the same wherever it was verified.
/// </summary>
public sealed class ReplayJudge(GameContent content) : IReplayJudge
{
    readonly string contentHash = ContentHash.Of(content);

    public ReplayVerdict Judge(ReadOnlyMemory<byte> bytes, long maxFrames, DateOnly? daily)
    {
        var replay = Read(bytes.Span);
        if (ReplayCheck.Problem(replay, contentHash) is { } problem) throw new ReplayRefusedException(problem);
        var length = replay.LastFrame - replay.FirstFrame;
        if (length < 0 || length > maxFrames)
        {
            throw new ReplayRefusedException(string.Create(CultureInfo.InvariantCulture,
                $"This replay is longer than the server plays back ({maxFrames / 3600} minutes of play at most)"));
        }
        CheckSettings(replay);
        if (daily is { } day) replay = AsDaily(replay, day);
        ReplayOutcome outcome;
        try
        {
            outcome = ReplayRunner.Run(content, contentHash, replay, length + MatchRunner.MaxEndFrames);
        }
        catch (ReplayFormatException e)
        {
            throw new ReplayRefusedException(e.Message);
        }
        if (!outcome.Complete) throw new ReplayRefusedException("This replay did not finish within its own length, so it cannot be judged");
        var r = outcome.Result;
        var ranked = !replay.Resumed && replay.Mode != 2 && !StoryCatalog.IsStoryScene(replay.Scene);
        return new ReplayVerdict(replay.Scene, replay.Mode, ranked, r.WavesReached, r.Kills, r.Frames, r.Won, r.StateHash,
            Digest(replay), SharedMapDownloads.IsDownload(replay.Scene) ? SharedMapDownloads.IdOf(replay.Scene) : null);
    }

    /// <summary>The digest of the player's map a replay carries; the runner has already found it a sound map.</summary>
    static string? Digest(Replay replay) =>
        replay.MapText is { } text ? CustomMaps.MapDigest.Of(CustomMaps.CustomMapFile.Read("the replay's map", text)) : null;

    public DailyChallengeInfo DailyChallenge(DateOnly day)
    {
        var d = Online.DailyChallenge.For(day, content);
        return new DailyChallengeInfo(d.DayText, d.Map, d.Mode, d.Reverse, d.Rule, d.Roster, d.Seed);
    }

    static Replay Read(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return ReplayFile.Read(bytes);
        }
        catch (ReplayFormatException e)
        {
            throw new ReplayRefusedException(e.Message);
        }
    }

    /// <summary>A player's replay plays with the preferences it carries; they must be the mode and direction it names.</summary>
    static void CheckSettings(Replay replay)
    {
        if (replay.Start is not { } start) return;
        foreach (var (key, value) in start.Prefs)
        {
            var agrees = key switch
            {
                PrefKeys.GameMode => value == DescribedInt(replay.Mode),
                PrefKeys.ReverseMode => value == DescribedInt(replay.Reverse ? 1 : 0),
                _ => true,
            };
            if (!agrees) throw new ReplayRefusedException("This replay's settings do not match the mode and direction it names");
        }
    }

    /// <summary>A whole-number preference as the replay carries it, in the preferences' own described form.</summary>
    static string DescribedInt(int value) => "i:" + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The day's match as the challenge sets it, whatever the replay says: its map, mode, direction, roster and seed.
    /// A replay of that challenge plays the same; any other plays to another score, and is refused as a mismatch.
    /// </summary>
    Replay AsDaily(Replay replay, DateOnly day)
    {
        var challenge = Online.DailyChallenge.For(day, content);
        if (replay.Start is not { } start || replay.Resumed)
            throw new ReplayRefusedException("A daily challenge counts only when played by hand from its start");
        if (replay.Scene != challenge.Map)
            throw new ReplayRefusedException(string.Create(CultureInfo.InvariantCulture, $"This replay is not the daily challenge of {challenge.DayText}"));
        var prefs = new List<KeyValuePair<string, string>>();
        foreach (var pref in start.Prefs)
        {
            if (pref.Key is not (PrefKeys.GameMode or PrefKeys.ReverseMode or DailyRoster.Key)) prefs.Add(pref);
        }
        prefs.Add(new(PrefKeys.GameMode, DescribedInt(challenge.Mode)));
        prefs.Add(new(PrefKeys.ReverseMode, DescribedInt(challenge.Reverse ? 1 : 0)));
        prefs.Add(new(DailyRoster.Key, "s:" + string.Join(',', challenge.Roster)));
        var random = new RandomState();
        random.InitState(challenge.Seed);
        return replay with
        {
            Mode = challenge.Mode,
            Reverse = challenge.Reverse,
            Seed = challenge.Seed,
            Start = start with { Prefs = prefs, Random = random.GetState() },
        };
    }
}
