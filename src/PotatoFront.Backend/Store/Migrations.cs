namespace PotatoFront.Backend.Store;

/// <summary>
/// The schema, one step per version. A step is never edited once released: a change is a new step. The SQL is
/// common to SQLite and PostgreSQL.
/// </summary>
/// <remarks>
/// A board ranks by (value, rank_order, account_id), all three descending, so one index serves every query and a
/// player's place is one range comparison of row values. rank_order is minus the time the value was reached: of
/// equal values, the one reached first ranks higher.
/// </remarks>
internal static class Migrations
{
    public static readonly string[] Steps =
    [
        """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY,
            email TEXT NOT NULL UNIQUE,
            password_hash TEXT NOT NULL,
            password_salt TEXT NOT NULL,
            password_iterations INTEGER NOT NULL,
            display_name TEXT,
            created_at BIGINT NOT NULL);
        CREATE TABLE sessions (
            token_hash TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            expires_at BIGINT NOT NULL);
        CREATE INDEX ix_sessions_account ON sessions(account_id);
        CREATE TABLE recovery_links (
            token_hash TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            expires_at BIGINT NOT NULL);
        CREATE INDEX ix_recovery_account ON recovery_links(account_id);
        CREATE TABLE user_data (
            account_id TEXT NOT NULL REFERENCES accounts(id),
            data_key TEXT NOT NULL,
            data_value TEXT NOT NULL,
            PRIMARY KEY (account_id, data_key));
        CREATE TABLE statistics (
            account_id TEXT NOT NULL REFERENCES accounts(id),
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            rank_order BIGINT NOT NULL,
            PRIMARY KEY (account_id, name));
        CREATE INDEX ix_statistics_board ON statistics(name, value, rank_order, account_id);
        CREATE TABLE rate_limits (
            bucket TEXT PRIMARY KEY,
            window_start BIGINT NOT NULL,
            hits INTEGER NOT NULL);
        """,
        """
        CREATE TABLE statistic_peaks (
            account_id TEXT NOT NULL REFERENCES accounts(id),
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            reached_at BIGINT NOT NULL,
            PRIMARY KEY (account_id, name));
        """,
    ];

    public const string VersionTable = "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)";
}
