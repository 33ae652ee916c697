using PotatoFront.Backend;
using PotatoFront.Backend.Store;

namespace PotatoFront.Server;

// Verified scores: a score is sent with its replay; the boards, the day's challenge and the replays behind the rows
// can be read by anyone, and a logged-in reader also gets their own row.
internal static partial class Endpoints
{
    private static void MapScores(WebApplication app)
    {
        app.MapPost("/v1/scores", (HttpContext h, BackendService b) => Run(h, async () =>
        {
            var r = await Body<ScoreBody>(h);
            var replay = Replay(r.Replay);
            var receipt = await b.SubmitScoreAsync(Session(h), replay, new VerifiedScore(r.Wave ?? -1, r.Kills ?? -1, r.Frames ?? -1), r.Day);
            return Results.Json(new ReceiptBody(receipt.Board, receipt.Score.Wave, receipt.Score.Kills, receipt.Score.Frames, receipt.Best,
                receipt.Position));
        }));
        app.MapGet("/v1/scores/{map}", (string map, int? start, int? max, HttpContext h, BackendService b) => Run(h, async () =>
            Scores(await b.GetMapScoresAsync(Session(h), map, start ?? 0, max ?? 10))));
        app.MapGet("/v1/shared-maps/{id}/scores", (string id, int? start, int? max, HttpContext h, BackendService b) => Run(h, async () =>
            Scores(await b.GetSharedMapScoresAsync(Session(h), id, start ?? 0, max ?? 10))));
        app.MapGet("/v1/daily", (HttpContext h, BackendService b) => Run(h, () => Task.FromResult(Challenge(b.GetDailyChallenge(null)))));
        app.MapGet("/v1/daily/{day}", (string day, HttpContext h, BackendService b) => Run(h, () => Task.FromResult(Challenge(b.GetDailyChallenge(day)))));
        app.MapGet("/v1/daily/{day}/scores", (string day, int? start, int? max, HttpContext h, BackendService b) => Run(h, async () =>
            Scores(await b.GetDailyScoresAsync(Session(h), day, start ?? 0, max ?? 10))));
        app.MapGet("/v1/score-replays/{id}", (string id, HttpContext h, BackendService b) => Run(h, async () =>
            Results.Json(new { replay = Convert.ToBase64String(await b.GetScoreReplayAsync(id)) })));
    }

    private static byte[] Replay(string? base64)
    {
        if (string.IsNullOrEmpty(base64)) throw new BackendException(BackendErrorCode.ReplayRefused, ScoreText.NoReplay);
        try
        {
            return Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            throw BackendException.Invalid("The replay is not Base64 text");
        }
    }

    private static IResult Scores(ScoreBoard board) =>
        Results.Json(new { entries = board.Entries.ConvertAll(Row), own = board.Own is null ? null : Row(board.Own) });

    private static ScoreRowBody Row(ScoreEntry e) =>
        new(e.AccountId, e.DisplayName, e.Position, e.Score.Wave, e.Score.Kills, e.Score.Frames, e.ReplayId);

    private static IResult Challenge(DailyChallengeInfo d) =>
        Results.Json(new { day = d.Day, map = d.Map, mode = d.Mode, reverse = d.Reverse, rosterRule = d.RosterRule, roster = d.Roster, seed = d.Seed });
}

internal sealed record ScoreBody(string? Replay, int? Wave, int? Kills, long? Frames, string? Day);

internal sealed record ReceiptBody(string Board, int Wave, int Kills, long Frames, bool Best, int Position);

internal sealed record ScoreRowBody(string AccountId, string? DisplayName, int Position, int Wave, int Kills, long Frames, string ReplayId);
