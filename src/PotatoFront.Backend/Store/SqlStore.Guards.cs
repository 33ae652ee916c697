using System.Data.Common;

namespace PotatoFront.Backend.Store;

// Logout, the read-only look at a rate window, and the best values a level is measured from.
public abstract partial class SqlStore
{
    public async Task DeleteSessionAsync(string tokenHash)
    {
        await using var c = await OpenAsync();
        await Exec(c, null, "DELETE FROM sessions WHERE token_hash = @t", ("t", tokenHash));
    }

    public async Task<int> PeekAttemptAsync(string bucket, long windowStart)
    {
        await using var c = await OpenAsync();
        var hits = await Scalar(c, null, "SELECT hits FROM rate_limits WHERE bucket = @b AND window_start = @w", ("b", bucket), ("w", windowStart));
        return hits is null or DBNull ? 0 : Convert.ToInt32(hits);
    }

    public async Task<StatisticPeak?> FindPeakAsync(string accountId, string statistic)
    {
        await using var c = await OpenAsync();
        await using var cmd = Command(c, null, "SELECT value, reached_at FROM statistic_peaks WHERE account_id = @a AND name = @n",
            ("a", accountId), ("n", statistic));
        await using DbDataReader r = await cmd.ExecuteReaderAsync();
        if (!await r.ReadAsync()) return null;
        return new StatisticPeak(Convert.ToInt32(r.GetValue(0)), Convert.ToInt64(r.GetValue(1)));
    }

    public async Task RaisePeakAsync(string accountId, string statistic, int value, long now)
    {
        await using var c = await OpenAsync();
        await Exec(c, null,
            """
            INSERT INTO statistic_peaks (account_id, name, value, reached_at) VALUES (@a, @n, @v, @now)
            ON CONFLICT (account_id, name) DO UPDATE SET value = excluded.value, reached_at = excluded.reached_at
                WHERE excluded.value > statistic_peaks.value
            """,
            ("a", accountId), ("n", statistic), ("v", value), ("now", now));
    }
}
