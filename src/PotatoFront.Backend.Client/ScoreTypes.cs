namespace PotatoFront.Backend.Client;

/// <summary>A score as the game saw its match end: the wave reached, the kills and the frames played.</summary>
public readonly record struct ScoreClaim(int Wave, int Kills, long Frames);

/// <summary>One row of a verified board; <see cref="Position"/> counts from 0, and <see cref="ReplayId"/> fetches the match.</summary>
public sealed record ScoreRow(string AccountId, string? DisplayName, int Position, int Wave, int Kills, long Frames, string ReplayId);

/// <summary>A verified board: its rows, and the reader's own row when logged in and on it.</summary>
public sealed record ScoreBoardPage(IReadOnlyList<ScoreRow> Entries, ScoreRow? Own);

/// <summary>A score the backend took: the score its replay gave, whether it is the player's best there, and the place (from 0).</summary>
public sealed record ScoreReceipt(string Board, int Wave, int Kills, long Frames, bool Best, int Position);

/// <summary>A day's challenge as the backend derives it.</summary>
public sealed record DailyChallengeReply(string Day, string Map, int Mode, bool Reverse, string RosterRule, IReadOnlyList<string> Roster, int Seed);

/// <summary>How the client reaches the verified boards; a transport that has none says the server cannot take scores.</summary>
public interface IScoreTransport
{
    /// <summary>Sends a replay and the score the game saw; <paramref name="day"/> (yyyy-MM-dd) names a daily challenge.</summary>
    Task<ScoreReceipt> SubmitScoreAsync(string session, byte[] replay, ScoreClaim claim, string? day);

    Task<ScoreBoardPage> GetMapScoresAsync(string? session, string map, int start, int max);

    Task<ScoreBoardPage> GetDailyScoresAsync(string? session, string day, int start, int max);

    /// <summary>A shared map's board, by its shared id; an unpublished map's board answers that it is closed.</summary>
    Task<ScoreBoardPage> GetSharedMapScoresAsync(string? session, string mapId, int start, int max);

    Task<byte[]> GetScoreReplayAsync(string replayId);

    Task<DailyChallengeReply> GetDailyChallengeAsync(string day);
}

/// <summary>
/// The verified boards, for the game: as with <see cref="IBackendClient"/>, each call answers once, on the main thread.
/// A board can be read logged out; sending a score needs a login.
/// </summary>
public interface IScoreClient
{
    void SubmitScore(byte[] replay, ScoreClaim claim, string? day, Action<ScoreReceipt> onResult, Action<BackendError> onError);

    void GetMapScores(string map, int start, int max, Action<ScoreBoardPage> onResult, Action<BackendError> onError);

    void GetDailyScores(string day, int start, int max, Action<ScoreBoardPage> onResult, Action<BackendError> onError);

    void GetSharedMapScores(string mapId, int start, int max, Action<ScoreBoardPage> onResult, Action<BackendError> onError);

    void GetScoreReplay(string replayId, Action<byte[]> onResult, Action<BackendError> onError);
}
