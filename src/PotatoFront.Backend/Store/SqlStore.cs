using System.Data.Common;

namespace PotatoFront.Backend.Store;

/// <summary>
/// The store over any ADO.NET database that speaks the SQL both SQLite and PostgreSQL share. Every value reaches
/// the database as a parameter, never inside the SQL text.
/// </summary>
public abstract partial class SqlStore : IBackendStore
{
    protected abstract ValueTask<DbConnection> OpenAsync();

    /// <summary>Keeps a second server from migrating at the same time, inside the migration's transaction.</summary>
    protected abstract Task LockForMigrationAsync(DbConnection connection, DbTransaction transaction);

    public abstract ValueTask DisposeAsync();

    public async Task MigrateAsync()
    {
        await using var c = await OpenAsync();
        await using var tx = await c.BeginTransactionAsync();
        await LockForMigrationAsync(c, tx);
        await Exec(c, tx, Migrations.VersionTable);
        var found = await Scalar(c, tx, "SELECT MAX(version) FROM schema_version");
        var version = found is null or DBNull ? 0 : Convert.ToInt32(found);
        if (version > Migrations.Steps.Length)
        {
            throw new InvalidOperationException(
                $"The database is at schema version {version}, newer than this build knows ({Migrations.Steps.Length}); run a newer server.");
        }
        for (var v = version; v < Migrations.Steps.Length; v++)
        {
            await Exec(c, tx, Migrations.Steps[v]);
            await Exec(c, tx, "INSERT INTO schema_version (version) VALUES (@v)", ("v", v + 1));
        }
        await tx.CommitAsync();
    }

    public async Task<bool> InsertAccountAsync(AccountRecord a)
    {
        await using var c = await OpenAsync();
        var rows = await Exec(c, null,
            """
            INSERT INTO accounts (id, email, password_hash, password_salt, password_iterations, display_name, created_at)
            VALUES (@id, @email, @hash, @salt, @iter, @name, @created)
            ON CONFLICT (email) DO NOTHING
            """,
            ("id", a.Id), ("email", a.Email), ("hash", a.Password.Hash), ("salt", a.Password.Salt),
            ("iter", a.Password.Iterations), ("name", a.DisplayName), ("created", a.CreatedAt));
        return rows == 1;
    }

    public Task<AccountRecord?> FindAccountByEmailAsync(string email) => FindAccount("email", email);

    public Task<AccountRecord?> FindAccountAsync(string id) => FindAccount("id", id);

    private async Task<AccountRecord?> FindAccount(string column, string value)
    {
        await using var c = await OpenAsync();
        // The column is one of two constants above, never input.
        await using var cmd = Command(c, null,
            $"SELECT id, email, password_hash, password_salt, password_iterations, display_name, created_at FROM accounts WHERE {column} = @v",
            ("v", value));
        await using var r = await cmd.ExecuteReaderAsync();
        if (!await r.ReadAsync()) return null;
        return new AccountRecord(r.GetString(0), r.GetString(1), new PasswordHash(r.GetString(2), r.GetString(3), r.GetInt32(4)),
            r.IsDBNull(5) ? null : r.GetString(5), r.GetInt64(6));
    }

    public async Task UpdatePasswordAsync(string accountId, PasswordHash p)
    {
        await using var c = await OpenAsync();
        await Exec(c, null, "UPDATE accounts SET password_hash = @h, password_salt = @s, password_iterations = @i WHERE id = @id",
            ("h", p.Hash), ("s", p.Salt), ("i", p.Iterations), ("id", accountId));
    }

    public async Task UpdateDisplayNameAsync(string accountId, string displayName)
    {
        await using var c = await OpenAsync();
        await Exec(c, null, "UPDATE accounts SET display_name = @n WHERE id = @id", ("n", displayName), ("id", accountId));
    }

    public async Task InsertSessionAsync(string tokenHash, string accountId, long expiresAt)
    {
        await using var c = await OpenAsync();
        await Exec(c, null, "INSERT INTO sessions (token_hash, account_id, expires_at) VALUES (@t, @a, @e)",
            ("t", tokenHash), ("a", accountId), ("e", expiresAt));
    }

    public async Task<string?> FindSessionAsync(string tokenHash, long now)
    {
        await using var c = await OpenAsync();
        return await Scalar(c, null, "SELECT account_id FROM sessions WHERE token_hash = @t AND expires_at > @now",
            ("t", tokenHash), ("now", now)) as string;
    }

    public async Task DeleteSessionsAsync(string accountId)
    {
        await using var c = await OpenAsync();
        await Exec(c, null, "DELETE FROM sessions WHERE account_id = @a", ("a", accountId));
    }

    public async Task InsertRecoveryAsync(string tokenHash, string accountId, long expiresAt)
    {
        await using var c = await OpenAsync();
        await Exec(c, null, "INSERT INTO recovery_links (token_hash, account_id, expires_at) VALUES (@t, @a, @e)",
            ("t", tokenHash), ("a", accountId), ("e", expiresAt));
    }

    public async Task<string?> FindRecoveryAsync(string tokenHash, long now)
    {
        await using var c = await OpenAsync();
        return await Scalar(c, null, "SELECT account_id FROM recovery_links WHERE token_hash = @t AND expires_at > @now",
            ("t", tokenHash), ("now", now)) as string;
    }

    public async Task<string?> TakeRecoveryAsync(string tokenHash, long now)
    {
        await using var c = await OpenAsync();
        // One statement: of two requests racing with the same link, only one gets a row back.
        await using var cmd = Command(c, null, "DELETE FROM recovery_links WHERE token_hash = @t RETURNING account_id, expires_at",
            ("t", tokenHash));
        await using var r = await cmd.ExecuteReaderAsync();
        if (!await r.ReadAsync()) return null;
        return r.GetInt64(1) > now ? r.GetString(0) : null;
    }

    public async Task DeleteRecoveriesAsync(string accountId)
    {
        await using var c = await OpenAsync();
        await Exec(c, null, "DELETE FROM recovery_links WHERE account_id = @a", ("a", accountId));
    }

    public async Task<int> CountAttemptAsync(string bucket, long windowStart)
    {
        await using var c = await OpenAsync();
        var hits = await Scalar(c, null,
            """
            INSERT INTO rate_limits (bucket, window_start, hits) VALUES (@b, @w, 1)
            ON CONFLICT (bucket) DO UPDATE SET
                hits = CASE WHEN rate_limits.window_start = excluded.window_start THEN rate_limits.hits + 1 ELSE 1 END,
                window_start = excluded.window_start
            RETURNING hits
            """,
            ("b", bucket), ("w", windowStart));
        return Convert.ToInt32(hits);
    }

    public async Task SetUserDataAsync(string accountId, IReadOnlyDictionary<string, string> data)
    {
        await using var c = await OpenAsync();
        await using var tx = await c.BeginTransactionAsync();
        foreach (var (key, value) in data)
        {
            await Exec(c, tx,
                """
                INSERT INTO user_data (account_id, data_key, data_value) VALUES (@a, @k, @v)
                ON CONFLICT (account_id, data_key) DO UPDATE SET data_value = excluded.data_value
                """,
                ("a", accountId), ("k", key), ("v", value));
        }
        await tx.CommitAsync();
    }

    public async Task<Dictionary<string, string>> GetUserDataAsync(string accountId)
    {
        await using var c = await OpenAsync();
        await using var cmd = Command(c, null, "SELECT data_key, data_value FROM user_data WHERE account_id = @a", ("a", accountId));
        await using var r = await cmd.ExecuteReaderAsync();
        var data = new Dictionary<string, string>(StringComparer.Ordinal);
        while (await r.ReadAsync()) data[r.GetString(0)] = r.GetString(1);
        return data;
    }

    public async Task PingAsync()
    {
        await using var c = await OpenAsync();
        await Scalar(c, null, "SELECT 1");
    }

    public async Task PurgeAsync(long now)
    {
        await using var c = await OpenAsync();
        await Exec(c, null, "DELETE FROM sessions WHERE expires_at <= @now", ("now", now));
        await Exec(c, null, "DELETE FROM recovery_links WHERE expires_at <= @now", ("now", now));
        await Exec(c, null, "DELETE FROM rate_limits WHERE window_start < @old", ("old", now - (long)TimeSpan.FromHours(1).TotalMilliseconds));
    }

    protected static DbCommand Command(DbConnection c, DbTransaction? tx, string sql, params (string name, object? value)[] args)
    {
        var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        foreach (var (name, value) in args)
        {
            var p = cmd.CreateParameter();
            p.ParameterName = name;
            p.Value = value ?? DBNull.Value;
            cmd.Parameters.Add(p);
        }
        return cmd;
    }

    protected static async Task<int> Exec(DbConnection c, DbTransaction? tx, string sql, params (string, object?)[] args)
    {
        await using var cmd = Command(c, tx, sql, args);
        return await cmd.ExecuteNonQueryAsync();
    }

    protected static async Task<object?> Scalar(DbConnection c, DbTransaction? tx, string sql, params (string, object?)[] args)
    {
        await using var cmd = Command(c, tx, sql, args);
        return await cmd.ExecuteScalarAsync();
    }
}
