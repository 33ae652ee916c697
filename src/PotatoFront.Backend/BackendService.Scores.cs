using System.Globalization;
using Microsoft.Extensions.Logging;
using PotatoFront.Backend.Store;

namespace PotatoFront.Backend;

// Verified scores: a score comes with its replay, which is played again here; the board gets what that computed.
public sealed partial class BackendService
{
    public const string MapBoardPrefix = "map:";
    public const string DailyBoardPrefix = "daily:";

    // Built with the service, like the login's pool: built on first use, two racing first scores could each get a pool.
    private readonly HashingPool judging = new(options.Scores.JudgingThreads, options.Scores.JudgingQueue);
    private readonly RateLimiter hourly =
        new(store, new RateLimits { Window = TimeSpan.FromHours(1) }, time ?? TimeProvider.System, options.RateLimitKey);

    private IReplayJudge Judge => options.Scores.Judge ?? throw new BackendException(BackendErrorCode.ReplayRefused, ScoreText.NoJudge);

    /// <summary>
    /// Plays the replay again and posts the score it computes to the map's board, or with <paramref name="day"/>
    /// (yyyy-MM-dd, today or yesterday in UTC) to that day's challenge board. <paramref name="claimed"/> is what the
    /// player's game saw; a replay that computes anything else is logged and posts nothing.
    /// </summary>
    public async Task<ScoreReceipt> SubmitScoreAsync(string? session, byte[]? replay, VerifiedScore claimed, string? day)
    {
        var accountId = await AccountOf(session);
        var judge = Judge;
        if (replay is null || replay.Length == 0) throw Refused(ScoreText.NoReplay);
        if (replay.Length > options.Scores.MaxReplayBytes)
            throw Refused(string.Format(CultureInfo.InvariantCulture, ScoreText.TooLarge, options.Scores.MaxReplayBytes / 1024));
        var daily = day is null ? (DateOnly?)null : Day(day);
        if (daily is { } d && !IsOpen(d)) throw Refused(ScoreText.DayClosed);
        judging.ThrowIfFull();
        if (await hourly.CountAsync("scores:account:" + accountId) > options.Scores.ReplaysPerAccountPerHour)
            throw new BackendException(BackendErrorCode.RateLimited, ScoreText.HourlyCap);
        var verdict = await judging.RunAsync(() => Play(judge, replay, options.Scores.MaxReplayFrames, daily));
        var board = verdict.MapDigest is null ? BoardOf(verdict, daily) : await SharedBoardOf(verdict, daily);
        var computed = new VerifiedScore(verdict.Wave, verdict.Kills, verdict.Frames);
        if (computed != claimed)
        {
            options.Scores.Log.LogWarning(
                "Score not posted: account {Account} sent wave {Wave}, kills {Kills}, frames {Frames} for {Board}; its replay gives wave {RealWave}, kills {RealKills}, frames {RealFrames}",
                accountId, claimed.Wave, claimed.Kills, claimed.Frames, board, computed.Wave, computed.Kills, computed.Frames);
            throw new BackendException(BackendErrorCode.ScoreMismatch, ScoreText.Mismatch);
        }
        var best = await store.PostScoreAsync(board, accountId, computed, Secrets.NewToken(), replay, Now);
        var own = await store.GetOwnScoreAsync(board, accountId);
        return new ScoreReceipt(board, computed, best, own?.Position ?? -1);
    }

    /// <summary>A map's verified board; a logged-in player on it also gets their own row.</summary>
    public Task<ScoreBoard> GetMapScoresAsync(string? session, string? map, int start, int max) =>
        ReadBoard(session, MapBoardPrefix + MapName(map), start, max);

    /// <summary>A day's challenge board (yyyy-MM-dd).</summary>
    public Task<ScoreBoard> GetDailyScoresAsync(string? session, string? day, int start, int max) =>
        ReadBoard(session, DailyBoard(Day(day)), start, max);

    /// <summary>The replay behind a row of a verified board.</summary>
    public async Task<byte[]> GetScoreReplayAsync(string? replayId)
    {
        if (string.IsNullOrEmpty(replayId) || replayId.Length > 100) throw BackendException.Invalid(ScoreText.NoSuchReplay);
        return await store.GetReplayAsync(replayId) ?? throw BackendException.Invalid(ScoreText.NoSuchReplay);
    }

    /// <summary>The challenge of a day, today's when none is named.</summary>
    public DailyChallengeInfo GetDailyChallenge(string? day) =>
        Judge.DailyChallenge(day is null ? DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime) : Day(day));

    private async Task<ScoreBoard> ReadBoard(string? session, string board, int start, int max)
    {
        InputRules.Board(start, max);
        // Anyone may read a board; only a session that is given must be good.
        var accountId = session is null ? null : await AccountOf(session);
        var entries = await store.GetScoresAsync(board, start, max);
        var own = accountId is null ? null : await store.GetOwnScoreAsync(board, accountId);
        return new ScoreBoard(entries, own);
    }

    private static ReplayVerdict Play(IReplayJudge judge, byte[] replay, long maxFrames, DateOnly? daily)
    {
        try
        {
            return judge.Judge(replay, maxFrames, daily);
        }
        catch (ReplayRefusedException e)
        {
            throw Refused(e.Message);
        }
    }

    private static string BoardOf(ReplayVerdict verdict, DateOnly? daily)
    {
        if (daily is { } d) return DailyBoard(d);
        if (!verdict.Ranked) throw Refused(ScoreText.NotRanked);
        return MapBoardPrefix + verdict.Map;
    }

    private static string DailyBoard(DateOnly day) => DailyBoardPrefix + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>A day's board takes scores on that day and the next, for a match begun before midnight.</summary>
    private bool IsOpen(DateOnly day)
    {
        var today = DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
        return day == today || day == today.AddDays(-1);
    }

    private static DateOnly Day(string? day) =>
        day is { Length: 10 } && DateOnly.TryParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
            ? d
            : throw BackendException.Invalid(ScoreText.BadDay);

    private static string MapName(string? map)
    {
        if (map is not { Length: >= 1 and <= 64 }) throw BackendException.Invalid(ScoreText.BadMap);
        foreach (var ch in map)
        {
            if (!(char.IsAsciiLetterOrDigit(ch) || ch is ' ' or '-' or '_')) throw BackendException.Invalid(ScoreText.BadMap);
        }
        return map;
    }

    private static BackendException Refused(string sentence) => new(BackendErrorCode.ReplayRefused, sentence);
}

/// <summary>The sentences a player reads when a score is not taken.</summary>
public static class ScoreText
{
    public const string NoJudge = "This server does not take verified scores";
    public const string NoReplay = "A score is only taken with the replay of its match";
    public const string TooLarge = "The replay is larger than any real match ({0} KB at most)";
    public const string DayClosed = "That day's challenge is over: scores are taken on its day and the day after";
    public const string HourlyCap = "Too many scores sent this hour, try again later";
    public const string Mismatch = "The replay does not give the score that was sent, so nothing was posted";
    public const string NotRanked = "Sandbox matches, story stages and matches continued from a save have no board";
    public const string NoSuchReplay = "That replay is no longer on the board";
    public const string BadDay = "A day is written yyyy-MM-dd";
    public const string BadMap = "A map is named by its scene name, 1 to 64 letters, digits, spaces, '-' or '_'";
}
