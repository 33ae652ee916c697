namespace PotatoFront.Backend.Client;

// The verified boards over HTTP: the replay travels as Base64 inside the JSON of its score.
public sealed partial class HttpBackendTransport : IScoreTransport
{
    public async Task<ScoreReceipt> SubmitScoreAsync(string session, byte[] replay, ScoreClaim claim, string? day) =>
        await Send<ScoreReceipt>(HttpMethod.Post, "v1/scores", session,
            new { replay = Convert.ToBase64String(replay), wave = claim.Wave, kills = claim.Kills, frames = claim.Frames, day });

    public async Task<ScoreBoardPage> GetMapScoresAsync(string? session, string map, int start, int max) =>
        Page(await Send<PageReply>(HttpMethod.Get, $"v1/scores/{Uri.EscapeDataString(map)}?start={start}&max={max}", session, null));

    public async Task<ScoreBoardPage> GetDailyScoresAsync(string? session, string day, int start, int max) =>
        Page(await Send<PageReply>(HttpMethod.Get, $"v1/daily/{Uri.EscapeDataString(day)}/scores?start={start}&max={max}", session, null));

    public async Task<ScoreBoardPage> GetSharedMapScoresAsync(string? session, string mapId, int start, int max) =>
        Page(await Send<PageReply>(HttpMethod.Get, $"v1/shared-maps/{Uri.EscapeDataString(mapId)}/scores?start={start}&max={max}", session, null));

    public async Task<byte[]> GetScoreReplayAsync(string replayId)
    {
        var reply = await Send<ReplayReply>(HttpMethod.Get, $"v1/score-replays/{Uri.EscapeDataString(replayId)}", null, null);
        try
        {
            return Convert.FromBase64String(reply.Replay ?? "");
        }
        catch (FormatException)
        {
            throw new BackendFailure("ServerError", "The server sent a replay that cannot be read");
        }
    }

    public Task<DailyChallengeReply> GetDailyChallengeAsync(string day) =>
        Send<DailyChallengeReply>(HttpMethod.Get, $"v1/daily/{Uri.EscapeDataString(day)}", null, null);

    private static ScoreBoardPage Page(PageReply reply) => new(reply.Entries ?? [], reply.Own);

    private sealed record PageReply(List<ScoreRow>? Entries, ScoreRow? Own);

    private sealed record ReplayReply(string? Replay);
}
