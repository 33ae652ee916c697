namespace PotatoFront.Backend.Store;

/// <summary>
/// The schema, one step per version. A step is never edited once released: a change is a new step. The SQL is
/// common to SQLite and PostgreSQL.
/// </summary>
/// <remarks>
/// A board ranks by (value, rank_order, account_id), all three descending, so one index serves every query and a
/// player's place is one range comparison of row values. Since version 3, rank_order is minus the player's arrival
/// number at that value (1 for the first to reach it): of equal values, the one reached first ranks higher.
/// board_values counts the players at each value and hands out arrival numbers; board_slots counts them by blocks of
/// arrival numbers (<see cref="SqlStore.SlotSize"/> to a block), so a player's place is a sum of counts and a count
/// within one block, however large the board.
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
        """
        UPDATE statistics SET rank_order = -r.arrival
        FROM (SELECT account_id, name,
                     ROW_NUMBER() OVER (PARTITION BY name, value ORDER BY rank_order DESC, account_id DESC) AS arrival
              FROM statistics) r
        WHERE statistics.account_id = r.account_id AND statistics.name = r.name;
        CREATE TABLE board_values (
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            players BIGINT NOT NULL,
            next_arrival BIGINT NOT NULL,
            PRIMARY KEY (name, value));
        INSERT INTO board_values (name, value, players, next_arrival)
            SELECT name, value, COUNT(*), COUNT(*) + 1 FROM statistics GROUP BY name, value;
        CREATE TABLE board_slots (
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            slot BIGINT NOT NULL,
            players BIGINT NOT NULL,
            PRIMARY KEY (name, value, slot));
        INSERT INTO board_slots (name, value, slot, players)
            SELECT name, value, (-rank_order) / 1024, COUNT(*) FROM statistics GROUP BY name, value, (-rank_order) / 1024;
        -- Buckets named e-mails and addresses in clear until now; from here on they are keyed hashes.
        DELETE FROM rate_limits;
        """,
        """
        CREATE TABLE shared_maps (
            id TEXT PRIMARY KEY,
            author_id TEXT NOT NULL REFERENCES accounts(id),
            name TEXT NOT NULL,
            name_key TEXT NOT NULL,
            description TEXT NOT NULL,
            map_file TEXT NOT NULL,
            published_at BIGINT NOT NULL,
            plays BIGINT NOT NULL,
            rating_sum BIGINT NOT NULL,
            ratings BIGINT NOT NULL,
            reports INTEGER NOT NULL,
            UNIQUE (author_id, name_key));
        CREATE INDEX ix_shared_maps_newest ON shared_maps(published_at);
        CREATE INDEX ix_shared_maps_plays ON shared_maps(plays);
        CREATE TABLE shared_map_plays (
            map_id TEXT NOT NULL REFERENCES shared_maps(id) ON DELETE CASCADE,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            PRIMARY KEY (map_id, account_id));
        CREATE TABLE shared_map_ratings (
            map_id TEXT NOT NULL REFERENCES shared_maps(id) ON DELETE CASCADE,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            stars INTEGER NOT NULL,
            PRIMARY KEY (map_id, account_id));
        CREATE TABLE shared_map_reports (
            map_id TEXT NOT NULL REFERENCES shared_maps(id) ON DELETE CASCADE,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            reason TEXT NOT NULL,
            reported_at BIGINT NOT NULL,
            PRIMARY KEY (map_id, account_id));
        """,
        """
        CREATE TABLE replays (
            id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            data BYTEA NOT NULL,
            created_at BIGINT NOT NULL);
        CREATE TABLE verified_scores (
            board TEXT NOT NULL,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            wave INTEGER NOT NULL,
            kills INTEGER NOT NULL,
            frames BIGINT NOT NULL,
            posted_at BIGINT NOT NULL,
            replay_id TEXT NOT NULL REFERENCES replays(id),
            PRIMARY KEY (board, account_id));
        CREATE INDEX ix_verified_board ON verified_scores(board, wave DESC, kills DESC, frames, posted_at, account_id);
        """,
    ];

    public const string VersionTable = "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)";
}
