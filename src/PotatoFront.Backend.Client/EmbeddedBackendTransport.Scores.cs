using PotatoFront.Backend.Store;
namespace PotatoFront.Backend.Client;

// The verified boards of the game's own backend, judged by the same game code the server uses.
public sealed partial class EmbeddedBackendTransport : IScoreTransport
{
    public Task<ScoreReceipt> SubmitScoreAsync(string session, byte[] replay, ScoreClaim claim, string? day) =>
        Run(async b =>
        {
            var r = await b.SubmitScoreAsync(session, replay, new VerifiedScore(claim.Wave, claim.Kills, claim.Frames), day);
            return new ScoreReceipt(r.Board, r.Score.Wave, r.Score.Kills, r.Score.Frames, r.Best, r.Position);
        });

    public Task<ScoreBoardPage> GetMapScoresAsync(string? session, string map, int start, int max) =>
        Run(async b => Page(await b.GetMapScoresAsync(session, map, start, max)));

    public Task<ScoreBoardPage> GetDailyScoresAsync(string? session, string day, int start, int max) =>
        Run(async b => Page(await b.GetDailyScoresAsync(session, day, start, max)));

    public Task<ScoreBoardPage> GetSharedMapScoresAsync(string? session, string mapId, int start, int max) =>
        Run(async b => Page(await b.GetSharedMapScoresAsync(session, mapId, start, max)));

    public Task<byte[]> GetScoreReplayAsync(string replayId) => Run(b => b.GetScoreReplayAsync(replayId));

    public Task<DailyChallengeReply> GetDailyChallengeAsync(string day) =>
        Run(b =>
        {
            var d = b.GetDailyChallenge(day);
            return Task.FromResult(new DailyChallengeReply(d.Day, d.Map, d.Mode, d.Reverse, d.RosterRule, d.Roster, d.Seed));
        });

    private static ScoreBoardPage Page(ScoreBoard board) => new(board.Entries.ConvertAll(Row), board.Own is null ? null : Row(board.Own));

    private static ScoreRow Row(ScoreEntry e) =>
        new(e.AccountId, e.DisplayName, e.Position, e.Score.Wave, e.Score.Kills, e.Score.Frames, e.ReplayId);
}
