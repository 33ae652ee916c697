using System.Data.Common;

namespace PotatoFront.Backend.Store;

// Statistics and the two board views. A player's place is counted from board_values and board_slots (see the schema),
// so the view around a player costs the same on a board of a thousand players as on one of ten million.
public abstract partial class SqlStore
{
    /// <summary>Arrival numbers per block of board_slots: a player's place ends in a count of at most this many rows.</summary>
    public const int SlotSize = 1024;

    /// <summary>What a read appends to lock the rows it returns until the transaction ends.</summary>
    protected virtual string LockingRead => " FOR UPDATE";

    public async Task SetStatisticsAsync(string accountId, IReadOnlyList<StatisticValue> statistics)
    {
        await using var c = await OpenAsync();
        await using var tx = await c.BeginTransactionAsync();
        // Names in order and, below, values upwards: every post takes its locks in one order, so no two wait on each other.
        foreach (var s in statistics.OrderBy(s => s.Name, StringComparer.Ordinal))
        {
            await PostAsync(c, tx, accountId, s);
        }
        await tx.CommitAsync();
    }

    private async Task PostAsync(DbConnection c, DbTransaction tx, string accountId, StatisticValue s)
    {
        long value, order;
        // A first post leaves a placeholder (rank_order 0: no arrival yet), so the locking read has a row to hold.
        await using (var cmd = Command(c, tx,
            $"""
            INSERT INTO statistics (account_id, name, value, rank_order) VALUES (@a, @n, @v, 0) ON CONFLICT (account_id, name) DO NOTHING;
            SELECT value, rank_order FROM statistics WHERE account_id = @a AND name = @n{LockingRead};
            """,
            ("a", accountId), ("n", s.Name), ("v", s.Value)))
        await using (var r = await cmd.ExecuteReaderAsync())
        {
            await r.ReadAsync();
            value = Convert.ToInt64(r.GetValue(0));
            order = Convert.ToInt64(r.GetValue(1));
        }
        var placed = order != 0;
        // Posting the same value again keeps its place, so a tie stays with whoever reached it first.
        if (placed && value == s.Value) return;
        var sql = !placed ? Arrive : value < s.Value ? Leave + Arrive : Arrive + Leave;
        await Exec(c, tx, sql, ("a", accountId), ("n", s.Name), ("v", s.Value), ("old", value), ("oldSlot", -order / SlotSize));
    }

    // Counts the player in at @v and gives them the next arrival number there.
    private static readonly string Arrive =
        $"""
        INSERT INTO board_values (name, value, players, next_arrival) VALUES (@n, @v, 1, 2)
        ON CONFLICT (name, value) DO UPDATE SET players = board_values.players + 1, next_arrival = board_values.next_arrival + 1;
        INSERT INTO board_slots (name, value, slot, players)
            SELECT @n, @v, (next_arrival - 1) / {SlotSize}, 1 FROM board_values WHERE name = @n AND value = @v
        ON CONFLICT (name, value, slot) DO UPDATE SET players = board_slots.players + 1;
        UPDATE statistics SET value = @v, rank_order = -(SELECT next_arrival - 1 FROM board_values WHERE name = @n AND value = @v)
        WHERE account_id = @a AND name = @n;
        """;

    // Counts the player out of @old; an emptied block goes, so the blocks summed stay few.
    private const string Leave =
        """
        UPDATE board_values SET players = players - 1 WHERE name = @n AND value = @old;
        UPDATE board_slots SET players = players - 1 WHERE name = @n AND value = @old AND slot = @oldSlot;
        DELETE FROM board_slots WHERE name = @n AND value = @old AND slot = @oldSlot AND players = 0;
        """;

    private const string Entry = "SELECT s.account_id, a.display_name, s.value FROM statistics s JOIN accounts a ON a.id = s.account_id";
    private const string Down = "ORDER BY s.value DESC, s.rank_order DESC, s.account_id DESC";
    private const string Up = "ORDER BY s.value, s.rank_order, s.account_id";

    public async Task<List<LeaderboardEntry>> GetLeaderboardAsync(string statistic, int start, int max)
    {
        await using var c = await OpenAsync();
        return await Entries(c, $"{Entry} WHERE s.name = @n {Down} LIMIT @max OFFSET @start", start, 1,
            ("n", statistic), ("max", max), ("start", start));
    }

    public async Task<List<LeaderboardEntry>?> GetLeaderboardAroundAsync(string statistic, string accountId, int max)
    {
        await using var c = await OpenAsync();
        // The player's row and the players ahead: everyone at a higher value, everyone in earlier blocks at the same
        // value, and the earlier arrivals of the player's own block, the only rows counted one by one.
        await using var own = Command(c, null,
            $"""
            SELECT o.value, o.rank_order,
                (SELECT COALESCE(SUM(players), 0) FROM board_values WHERE name = @n AND value > o.value)
                + (SELECT COALESCE(SUM(players), 0) FROM board_slots WHERE name = @n AND value = o.value AND slot < -o.rank_order / {SlotSize})
                + (SELECT COUNT(*) FROM statistics WHERE name = @n AND value = o.value
                    AND rank_order > o.rank_order AND rank_order <= -(-o.rank_order / {SlotSize}) * {SlotSize})
            FROM statistics o WHERE o.name = @n AND o.account_id = @a
            """,
            ("n", statistic), ("a", accountId));
        long value, order;
        int position;
        await using (var r = await own.ExecuteReaderAsync())
        {
            if (!await r.ReadAsync()) return null;
            value = Convert.ToInt64(r.GetValue(0));
            order = Convert.ToInt64(r.GetValue(1));
            position = Convert.ToInt32(r.GetValue(2));
        }
        (string, object?)[] at = [("n", statistic), ("v", value), ("o", order), ("a", accountId)];
        const string Ahead = "s.name = @n AND (s.value, s.rank_order, s.account_id) > (@v, @o, @a)";
        const string FromHere = "s.name = @n AND (s.value, s.rank_order, s.account_id) <= (@v, @o, @a)";
        // Half the window above the player, the rest from the player down; a short tail hands its rows to the top.
        var above = Math.Min(position, max / 2);
        var below = await Entries(c, $"{Entry} WHERE {FromHere} {Down} LIMIT @k", position, 1, [.. at, ("k", max - above)]);
        above = Math.Min(position, max - below.Count);
        var upper = await Entries(c, $"{Entry} WHERE {Ahead} {Up} LIMIT @k", position - 1, -1, [.. at, ("k", above)]);
        upper.Reverse();
        upper.AddRange(below);
        return upper;
    }

    /// <summary>Reads board rows, numbering them from <paramref name="first"/> in steps of <paramref name="step"/>.</summary>
    private static async Task<List<LeaderboardEntry>> Entries(DbConnection c, string sql, int first, int step, params (string, object?)[] args)
    {
        await using var cmd = Command(c, null, sql, args);
        await using var r = await cmd.ExecuteReaderAsync();
        var board = new List<LeaderboardEntry>();
        while (await r.ReadAsync())
        {
            board.Add(new LeaderboardEntry(r.GetString(0), r.IsDBNull(1) ? null : r.GetString(1), first + step * board.Count,
                Convert.ToInt32(r.GetValue(2))));
        }
        return board;
    }
}
