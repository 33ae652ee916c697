using System.Data.Common;
using Npgsql;

namespace PotatoFront.Backend.Store;

/// <summary>The store on PostgreSQL, shared by any number of server instances.</summary>
/// <param name="poolSize">Connections opened at most; replaces any pool size the connection string names.</param>
public sealed class PostgresStore(string connectionString, int? poolSize = null) : SqlStore
{
    // Any fixed number will do, as long as every server uses the same one.
    private const long MigrationLock = 0x506F7461746F;

    private readonly NpgsqlDataSource source = NpgsqlDataSource.Create(Settings(connectionString, poolSize));

    private static NpgsqlConnectionStringBuilder Settings(string connectionString, int? poolSize)
    {
        var b = new NpgsqlConnectionStringBuilder(connectionString);
        if (poolSize is { } n) b.MaxPoolSize = n;
        // The same few statements run all day: planned once per connection, not once per request.
        if (b.MaxAutoPrepare == 0) b.MaxAutoPrepare = 32;
        return b;
    }

    protected override async ValueTask<DbConnection> OpenAsync() => await source.OpenConnectionAsync();

    protected override async Task LockForMigrationAsync(DbConnection connection, DbTransaction transaction) =>
        await Exec(connection, transaction, "SELECT pg_advisory_xact_lock(@k)", ("k", MigrationLock));

    public override ValueTask DisposeAsync() => source.DisposeAsync();
}
