using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace PotatoFront.Backend.Store;

/// <summary>The store in one SQLite file: the game's embedded backend and a small single-machine server.</summary>
public sealed class SqliteStore : SqlStore
{
    private readonly string connectionString;
    private bool walSet;

    public SqliteStore(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    protected override async ValueTask<DbConnection> OpenAsync()
    {
        var c = new SqliteConnection(connectionString);
        await c.OpenAsync();
        await using var cmd = c.CreateCommand();
        // Write-ahead logging lets the game read while a save is being written; it sticks to the file once set.
        cmd.CommandText = walSet ? "PRAGMA foreign_keys = ON" : "PRAGMA foreign_keys = ON; PRAGMA journal_mode = WAL";
        await cmd.ExecuteNonQueryAsync();
        walSet = true;
        return c;
    }

    // A transaction here takes the whole file's write lock as it begins, which already holds every row it reads.
    protected override string LockingRead => "";

    // A transaction here already takes SQLite's write lock as it begins.
    protected override Task LockForMigrationAsync(DbConnection connection, DbTransaction transaction) => Task.CompletedTask;

    public override ValueTask DisposeAsync()
    {
        SqliteConnection.ClearAllPools();
        return ValueTask.CompletedTask;
    }
}
