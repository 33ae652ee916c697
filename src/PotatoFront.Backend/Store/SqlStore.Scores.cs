using System.Data.Common;

namespace PotatoFront.Backend.Store;

// Verified boards. A row ranks by wave and kills (higher first), then frames (fewer first), then the moment it was
// posted (earlier first), so of two equal scores the first one sent keeps the higher place.
public abstract partial class SqlStore
{
    private const string ScoreColumns = "s.account_id, a.display_name, s.wave, s.kills, s.frames, s.replay_id";
    private const string ScoreOrder = "ORDER BY s.wave DESC, s.kills DESC, s.frames, s.posted_at, s.account_id";

    public async Task<bool> PostScoreAsync(string board, string accountId, VerifiedScore score, string replayId, byte[] replay, long now)
    {
        await using var c = await OpenAsync();
        await using var tx = await c.BeginTransactionAsync();
        (string, object?)[] args = [("b", board), ("a", accountId), ("w", score.Wave), ("k", score.Kills), ("f", score.Frames), ("now", now),
            ("r", replayId), ("d", replay)];
        await Exec(c, tx, "INSERT INTO replays (id, account_id, data, created_at) VALUES (@r, @a, @d, @now)", args);
        // A first score goes straight in; of two first scores sent at once, the second waits here and then compares.
        var first = await Exec(c, tx,
            """
            INSERT INTO verified_scores (board, account_id, wave, kills, frames, posted_at, replay_id) VALUES (@b, @a, @w, @k, @f, @now, @r)
            ON CONFLICT (board, account_id) DO NOTHING
            """, args);
        if (first == 1)
        {
            await tx.CommitAsync();
            return true;
        }
        VerifiedScore kept;
        string oldReplay;
        await using (var cmd = Command(c, tx,
            $"SELECT wave, kills, frames, replay_id FROM verified_scores WHERE board = @b AND account_id = @a{LockingRead}", args))
        await using (var r = await cmd.ExecuteReaderAsync())
        {
            await r.ReadAsync();
            kept = new VerifiedScore(Convert.ToInt32(r.GetValue(0)), Convert.ToInt32(r.GetValue(1)), Convert.ToInt64(r.GetValue(2)));
            oldReplay = r.GetString(3);
        }
        var better = score.Beats(kept);
        if (better)
        {
            await Exec(c, tx,
                """
                UPDATE verified_scores SET wave = @w, kills = @k, frames = @f, posted_at = @now, replay_id = @r
                WHERE board = @b AND account_id = @a
                """, args);
        }
        // Only the best's replay is kept: the one beaten, or the new one that did not beat it.
        await Exec(c, tx, "DELETE FROM replays WHERE id = @old", ("old", better ? oldReplay : replayId));
        await tx.CommitAsync();
        return better;
    }

    public async Task<List<ScoreEntry>> GetScoresAsync(string board, int start, int max)
    {
        await using var c = await OpenAsync();
        await using var cmd = Command(c, null,
            $"SELECT {ScoreColumns} FROM verified_scores s JOIN accounts a ON a.id = s.account_id WHERE s.board = @b {ScoreOrder} LIMIT @max OFFSET @start",
            ("b", board), ("max", max), ("start", start));
        await using var r = await cmd.ExecuteReaderAsync();
        var rows = new List<ScoreEntry>();
        while (await r.ReadAsync()) rows.Add(ScoreRow(r, start + rows.Count));
        return rows;
    }

    public async Task<ScoreEntry?> GetOwnScoreAsync(string board, string accountId)
    {
        await using var c = await OpenAsync();
        // The players ahead: a higher wave, or as many waves and more kills, or as many of both in fewer frames, or
        // the very same score posted earlier.
        await using var cmd = Command(c, null,
            $"""
            SELECT {ScoreColumns},
                (SELECT COUNT(*) FROM verified_scores o WHERE o.board = s.board AND (o.wave > s.wave
                    OR (o.wave = s.wave AND (o.kills > s.kills
                    OR (o.kills = s.kills AND (o.frames < s.frames
                    OR (o.frames = s.frames AND (o.posted_at < s.posted_at
                    OR (o.posted_at = s.posted_at AND o.account_id < s.account_id)))))))))
            FROM verified_scores s JOIN accounts a ON a.id = s.account_id WHERE s.board = @b AND s.account_id = @a
            """,
            ("b", board), ("a", accountId));
        await using var r = await cmd.ExecuteReaderAsync();
        if (!await r.ReadAsync()) return null;
        return ScoreRow(r, Convert.ToInt32(r.GetValue(6)));
    }

    public async Task<byte[]?> GetReplayAsync(string replayId)
    {
        await using var c = await OpenAsync();
        return await Scalar(c, null, "SELECT data FROM replays WHERE id = @id", ("id", replayId)) as byte[];
    }

    private static ScoreEntry ScoreRow(DbDataReader r, int position) =>
        new(r.GetString(0), r.IsDBNull(1) ? null : r.GetString(1), position,
            new VerifiedScore(Convert.ToInt32(r.GetValue(2)), Convert.ToInt32(r.GetValue(3)), Convert.ToInt64(r.GetValue(4))), r.GetString(5));
}
