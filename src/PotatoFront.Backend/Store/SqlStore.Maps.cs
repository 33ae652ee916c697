using System.Data.Common;

namespace PotatoFront.Backend.Store;

// Shared maps: the maps themselves, and each account's one play, one rating and one report of a map.
public abstract partial class SqlStore : ISharedMapStore
{
    private const string MapColumns =
        "m.id, m.author_id, a.display_name, m.name, m.description, m.map_file, m.published_at, m.plays, m.rating_sum, m.ratings";

    public async Task<bool> InsertMapAsync(SharedMapRecord m)
    {
        // Kept in lower case as the searches are, so SQLite's and PostgreSQL's LIKE find the same names.
        await using var c = await OpenAsync();
        var rows = await Exec(c, null,
            """
            INSERT INTO shared_maps (id, author_id, name, name_key, description, map_file, published_at, plays, rating_sum, ratings, reports)
            VALUES (@id, @author, @name, @key, @description, @file, @at, 0, 0, 0, 0)
            ON CONFLICT (author_id, name_key) DO NOTHING
            """,
            ("id", m.Id), ("author", m.AuthorId), ("name", m.Name), ("key", m.Name.ToLowerInvariant()), ("description", m.Description),
            ("file", m.MapFile), ("at", m.PublishedAt));
        return rows == 1;
    }

    public async Task<int> CountMapsByAuthorAsync(string authorId)
    {
        await using var c = await OpenAsync();
        return Convert.ToInt32(await Scalar(c, null, "SELECT COUNT(*) FROM shared_maps WHERE author_id = @a", ("a", authorId)));
    }

    public async Task<List<SharedMapRecord>> ListMapsAsync(MapOrder order, string? likePattern, string? authorId, int start, int max, int hideAt)
    {
        // Every fragment below is a constant picked by the code; the pattern, the author and the page are parameters.
        var where = authorId is not null ? "m.author_id = @author" : "m.reports < @hide";
        if (likePattern is not null) where += " AND m.name_key LIKE @like ESCAPE '\\'";
        var by = authorId is not null ? "m.published_at DESC" : order switch
        {
            MapOrder.MostPlayed => "m.plays DESC, m.published_at DESC",
            // Two middling votes stand in for every map, so one lone five does not outrank fifty fours.
            MapOrder.BestRated => "(m.rating_sum + 6.0) / (m.ratings + 2) DESC, m.ratings DESC, m.published_at DESC",
            _ => "m.published_at DESC",
        };
        await using var c = await OpenAsync();
        var args = new List<(string, object?)> { ("hide", hideAt), ("max", max), ("start", start) };
        if (authorId is not null) args.Add(("author", authorId));
        if (likePattern is not null) args.Add(("like", likePattern));
        await using var cmd = Command(c, null,
            $"SELECT {MapColumns} FROM shared_maps m JOIN accounts a ON a.id = m.author_id WHERE {where} ORDER BY {by}, m.id LIMIT @max OFFSET @start",
            [.. args]);
        await using var r = await cmd.ExecuteReaderAsync();
        var maps = new List<SharedMapRecord>();
        while (await r.ReadAsync()) maps.Add(Map(r));
        return maps;
    }

    public async Task<SharedMapRecord?> FindMapAsync(string id, int hideAt)
    {
        await using var c = await OpenAsync();
        await using var cmd = Command(c, null,
            $"SELECT {MapColumns} FROM shared_maps m JOIN accounts a ON a.id = m.author_id WHERE m.id = @id AND m.reports < @hide",
            ("id", id), ("hide", hideAt));
        await using var r = await cmd.ExecuteReaderAsync();
        return await r.ReadAsync() ? Map(r) : null;
    }

    public async Task<bool> RecordPlayAsync(string mapId, string accountId, int hideAt)
    {
        await using var c = await OpenAsync();
        await using var tx = await c.BeginTransactionAsync();
        if (!await LockMap(c, tx, mapId, hideAt)) return false;
        var first = await Exec(c, tx,
            "INSERT INTO shared_map_plays (map_id, account_id) VALUES (@m, @a) ON CONFLICT (map_id, account_id) DO NOTHING",
            ("m", mapId), ("a", accountId));
        if (first == 1) await Exec(c, tx, "UPDATE shared_maps SET plays = plays + 1 WHERE id = @m", ("m", mapId));
        await tx.CommitAsync();
        return true;
    }

    public async Task<bool> RateMapAsync(string mapId, string accountId, int stars, int hideAt)
    {
        await using var c = await OpenAsync();
        await using var tx = await c.BeginTransactionAsync();
        // The map's row is held first, so two ratings at once each add up the other's.
        if (!await LockMap(c, tx, mapId, hideAt)) return false;
        await Exec(c, tx,
            """
            INSERT INTO shared_map_ratings (map_id, account_id, stars) VALUES (@m, @a, @s)
            ON CONFLICT (map_id, account_id) DO UPDATE SET stars = excluded.stars
            """,
            ("m", mapId), ("a", accountId), ("s", stars));
        await Exec(c, tx,
            """
            UPDATE shared_maps SET
                rating_sum = (SELECT COALESCE(SUM(stars), 0) FROM shared_map_ratings WHERE map_id = @m),
                ratings = (SELECT COUNT(*) FROM shared_map_ratings WHERE map_id = @m)
            WHERE id = @m
            """,
            ("m", mapId));
        await tx.CommitAsync();
        return true;
    }

    public async Task<int?> FindRatingAsync(string mapId, string accountId)
    {
        await using var c = await OpenAsync();
        var stars = await Scalar(c, null, "SELECT stars FROM shared_map_ratings WHERE map_id = @m AND account_id = @a", ("m", mapId), ("a", accountId));
        return stars is null or DBNull ? null : Convert.ToInt32(stars);
    }

    public async Task<bool> ReportMapAsync(string mapId, string accountId, string reason, long now)
    {
        await using var c = await OpenAsync();
        await using var tx = await c.BeginTransactionAsync();
        // A map already off the lists can still be reported: the count only matters to whoever reviews it.
        if (!await LockMap(c, tx, mapId, int.MaxValue)) return false;
        var first = await Exec(c, tx,
            """
            INSERT INTO shared_map_reports (map_id, account_id, reason, reported_at) VALUES (@m, @a, @r, @now)
            ON CONFLICT (map_id, account_id) DO NOTHING
            """,
            ("m", mapId), ("a", accountId), ("r", reason), ("now", now));
        if (first == 1) await Exec(c, tx, "UPDATE shared_maps SET reports = reports + 1 WHERE id = @m", ("m", mapId));
        await tx.CommitAsync();
        return true;
    }

    public async Task<bool> DeleteMapAsync(string mapId, string authorId)
    {
        await using var c = await OpenAsync();
        return await Exec(c, null, "DELETE FROM shared_maps WHERE id = @m AND author_id = @a", ("m", mapId), ("a", authorId)) == 1;
    }

    private async Task<bool> LockMap(DbConnection c, DbTransaction tx, string mapId, int hideAt) =>
        await Scalar(c, tx, $"SELECT id FROM shared_maps WHERE id = @m AND reports < @hide{LockingRead}", ("m", mapId), ("hide", hideAt)) is string;

    private static SharedMapRecord Map(DbDataReader r) => new(r.GetString(0), r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2),
        r.GetString(3), r.GetString(4), r.GetString(5), Convert.ToInt64(r.GetValue(6)), Convert.ToInt64(r.GetValue(7)),
        Convert.ToInt64(r.GetValue(8)), Convert.ToInt64(r.GetValue(9)));
}
