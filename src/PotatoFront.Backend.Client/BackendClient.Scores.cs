namespace PotatoFront.Backend.Client;

// The verified boards over the same transport and session as the rest.
public sealed partial class BackendClient : IScoreClient
{
    public void SubmitScore(byte[] replay, ScoreClaim claim, string? day, Action<ScoreReceipt> onResult, Action<BackendError> onError) =>
        WithSession(s => Scores().SubmitScoreAsync(s, replay, claim, day), onResult, onError);

    public void GetMapScores(string map, int start, int max, Action<ScoreBoardPage> onResult, Action<BackendError> onError) =>
        Call(() => Scores().GetMapScoresAsync(session, map, start, max), onResult, onError);

    public void GetDailyScores(string day, int start, int max, Action<ScoreBoardPage> onResult, Action<BackendError> onError) =>
        Call(() => Scores().GetDailyScoresAsync(session, day, start, max), onResult, onError);

    public void GetSharedMapScores(string mapId, int start, int max, Action<ScoreBoardPage> onResult, Action<BackendError> onError) =>
        Call(() => Scores().GetSharedMapScoresAsync(session, mapId, start, max), onResult, onError);

    public void GetScoreReplay(string replayId, Action<byte[]> onResult, Action<BackendError> onError) =>
        Call(() => Scores().GetScoreReplayAsync(replayId), onResult, onError);

    private IScoreTransport Scores() =>
        transport as IScoreTransport ?? throw new BackendFailure("ServerError", "This backend keeps no verified boards");
}
