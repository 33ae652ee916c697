namespace PotatoFront.Backend.Store;

/// <summary>
/// Where the backend keeps its data. Times are Unix milliseconds. Every method is one statement or one
/// transaction, so several servers may share one store.
/// </summary>
public partial interface IBackendStore : IAsyncDisposable
{
    /// <summary>Creates the schema or brings it up to this version.</summary>
    Task MigrateAsync();

    /// <summary>False when the e-mail is taken.</summary>
    Task<bool> InsertAccountAsync(AccountRecord account);

    Task<AccountRecord?> FindAccountByEmailAsync(string email);

    Task<AccountRecord?> FindAccountAsync(string id);

    Task UpdatePasswordAsync(string accountId, PasswordHash password);

    Task UpdateDisplayNameAsync(string accountId, string displayName);

    Task InsertSessionAsync(string tokenHash, string accountId, long expiresAt);

    /// <summary>The account of a session that has not expired.</summary>
    Task<string?> FindSessionAsync(string tokenHash, long now);

    Task DeleteSessionsAsync(string accountId);

    Task InsertRecoveryAsync(string tokenHash, string accountId, long expiresAt);

    Task<string?> FindRecoveryAsync(string tokenHash, long now);

    /// <summary>Removes the link and answers its account if it was still good: a link works once.</summary>
    Task<string?> TakeRecoveryAsync(string tokenHash, long now);

    Task DeleteRecoveriesAsync(string accountId);

    /// <summary>Counts one attempt in the bucket's window starting at <paramref name="windowStart"/>; answers the count so far.</summary>
    Task<int> CountAttemptAsync(string bucket, long windowStart);

    Task SetUserDataAsync(string accountId, IReadOnlyDictionary<string, string> data);

    Task<Dictionary<string, string>> GetUserDataAsync(string accountId);

    Task SetStatisticsAsync(string accountId, IReadOnlyList<StatisticValue> statistics);

    /// <summary>The board ordered by value, highest first; equal values in the order they were reached.</summary>
    Task<List<LeaderboardEntry>> GetLeaderboardAsync(string statistic, int start, int max);

    /// <summary>
    /// Up to <paramref name="max"/> entries with the account near the middle; near either end of the board the window
    /// slides so it stays full. Null when the account has no value on the board.
    /// </summary>
    Task<List<LeaderboardEntry>?> GetLeaderboardAroundAsync(string statistic, string accountId, int max);

    /// <summary>Ends one session; nothing happens when it is already gone.</summary>
    Task DeleteSessionAsync(string tokenHash);

    /// <summary>The bucket's count in the window starting at <paramref name="windowStart"/>, without counting.</summary>
    Task<int> PeekAttemptAsync(string bucket, long windowStart);

    /// <summary>The highest value the account has posted for a statistic, and when; null before its first post.</summary>
    Task<StatisticPeak?> FindPeakAsync(string accountId, string statistic);

    /// <summary>Keeps <paramref name="value"/> as the account's highest when it is higher than the one kept.</summary>
    Task RaisePeakAsync(string accountId, string statistic, int value, long now);

    /// <summary>Throws when the database cannot be reached.</summary>
    Task PingAsync();

    /// <summary>Drops expired sessions, links and old rate-limit windows.</summary>
    Task PurgeAsync(long now);
}

public readonly record struct StatisticPeak(int Value, long ReachedAt);
