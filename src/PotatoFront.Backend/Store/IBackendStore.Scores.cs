namespace PotatoFront.Backend.Store;

// Verified boards: one best score per account and board, each with the replay that proved it.
public partial interface IBackendStore
{
    /// <summary>
    /// Keeps the score and its replay when it beats the account's best on the board (or is its first); the replay of
    /// a beaten best goes with it. True when the score is now the account's best.
    /// </summary>
    Task<bool> PostScoreAsync(string board, string accountId, VerifiedScore score, string replayId, byte[] replay, long now);

    /// <summary>The board from <paramref name="start"/>, best first; equal scores in the order they were posted.</summary>
    Task<List<ScoreEntry>> GetScoresAsync(string board, int start, int max);

    /// <summary>The account's row with its place on the board, or null when it has none there.</summary>
    Task<ScoreEntry?> GetOwnScoreAsync(string board, string accountId);

    /// <summary>The replay behind a row, or null when no row holds it any more.</summary>
    Task<byte[]?> GetReplayAsync(string replayId);
}
