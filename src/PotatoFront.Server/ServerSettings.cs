using Microsoft.Extensions.Configuration;

namespace PotatoFront.Server;

/// <summary>
/// What the server is started with, bound from the command line and the POTATOFRONT_ environment (see
/// <see cref="ServerConfiguration"/>); each key is the environment name without its prefix.
/// </summary>
public sealed class ServerSettings
{
    public const string Usage = """
        Potato Front server: accounts, cloud saves and leaderboards over HTTP.

        dotnet run --project src/PotatoFront.Server -- [options]

          --urls URLS            where to listen (default http://127.0.0.1:5080; https://... needs a certificate)
          --postgres CONNECTION  keep the data in PostgreSQL (or POTATOFRONT_POSTGRES); default: SQLite
          --data-dir DIR         the SQLite file, the outbox and the remote settings (or POTATOFRONT_DATA_DIR)
          --public-url URL       the address players reach, for recovery links (or POTATOFRONT_PUBLIC_URL)
          --title-id ID          the game's title id (or POTATOFRONT_TITLE_ID)
          --remote-settings FILE the JSON file served at /v1/config (default DIR/remote-settings.json)
          --db-pool N            PostgreSQL connections this server opens at most (default 20); keep
                                 servers x N within the database's max_connections less a reserve
          --hash-threads N       cores hashing passwords at once (default half the cores)
          --hash-queue N         logins waiting for those cores; more get 503 (default 4 per core)
          --content-dir DIR      the game's content, which replays are played with (default: beside the server)
          --replay-max-kb N      the largest replay a score may come with, in KB (default 128)
          --replay-max-minutes N the longest match a replay may hold, in minutes of play (default 120)
          --replays-per-hour N   scores one account may send per hour (default 30)
          --judge-threads N      cores playing replays again at once (default half the cores)
          --help                 show this and exit

        SMTP, when set, sends recovery e-mails; otherwise they go to DIR/outbox:
          POTATOFRONT_SMTP_HOST, POTATOFRONT_SMTP_PORT (587), POTATOFRONT_SMTP_USER,
          POTATOFRONT_SMTP_PASSWORD, POTATOFRONT_SMTP_FROM
        POTATOFRONT_RATE_LIMIT_KEY keys the rate-limit hashes (default: drawn once into DIR/rate-limit.key);
        servers on different machines sharing one database need the same one.
        """;

    public const string DefaultUrls = "http://127.0.0.1:5080";

    /// <summary>The title id the game is built with (content/config.json).</summary>
    public const string DefaultTitleId = "9C3E1";

    public const string DefaultSmtpPort = "587";

    /// <summary>Five servers on PostgreSQL's default 100 connections, with some left for its own tools.</summary>
    public const int DefaultDbPool = 20;

    [ConfigurationKeyName("URLS")]
    public string Urls { get; set; } = DefaultUrls;

    [ConfigurationKeyName("POSTGRES")]
    public string? Postgres { get; set; }

    [ConfigurationKeyName("DATA_DIR")]
    public required string DataDir { get; set; }

    [ConfigurationKeyName("PUBLIC_URL")]
    public string? PublicUrl { get; set; }

    [ConfigurationKeyName("TITLE_ID")]
    public string TitleId { get; set; } = DefaultTitleId;

    [ConfigurationKeyName("REMOTE_SETTINGS")]
    public string? RemoteSettings { get; set; }

    [ConfigurationKeyName("SMTP_HOST")]
    public string? SmtpHost { get; set; }

    /// <summary>Text until checked, so that a wrong port is named in a sentence rather than failing the binding.</summary>
    [ConfigurationKeyName("SMTP_PORT")]
    public string? SmtpPort { get; set; }

    [ConfigurationKeyName("SMTP_USER")]
    public string? SmtpUser { get; set; }

    /// <summary>Only from the environment: the command line takes no such option.</summary>
    [ConfigurationKeyName("SMTP_PASSWORD")]
    public string? SmtpPassword { get; set; }

    [ConfigurationKeyName("SMTP_FROM")]
    public string? SmtpFrom { get; set; }

    /// <summary>Counts are text until checked, like the port, so a wrong one is named in a sentence.</summary>
    [ConfigurationKeyName("DB_POOL")]
    public string? DbPool { get; set; }

    [ConfigurationKeyName("HASH_THREADS")]
    public string? HashThreads { get; set; }

    [ConfigurationKeyName("HASH_QUEUE")]
    public string? HashQueue { get; set; }

    /// <summary>Only from the environment, like the SMTP password.</summary>
    [ConfigurationKeyName("RATE_LIMIT_KEY")]
    public string? RateLimitKey { get; set; }

    [ConfigurationKeyName("CONTENT_DIR")]
    public string? ContentDir { get; set; }

    [ConfigurationKeyName("REPLAY_MAX_KB")]
    public string? ReplayMaxKb { get; set; }

    [ConfigurationKeyName("REPLAY_MAX_MINUTES")]
    public string? ReplayMaxMinutes { get; set; }

    [ConfigurationKeyName("REPLAYS_PER_HOUR")]
    public string? ReplaysPerHour { get; set; }

    [ConfigurationKeyName("JUDGE_THREADS")]
    public string? JudgeThreads { get; set; }

    /// <summary>The content folder copied beside the server when it is built.</summary>
    public string ContentPath => ContentDir ?? Path.Combine(AppContext.BaseDirectory, "content");

    public int DbPoolSize => Count(DbPool) ?? DefaultDbPool;

    public int HashingThreads => Count(HashThreads) ?? Backend.HashingPool.DefaultThreads;

    public int HashingQueue => Count(HashQueue) ?? Backend.HashingPool.DefaultQueue(HashingThreads);

    private static int? Count(string? text) => int.TryParse(text, out var n) ? n : null;

    public string RemoteSettingsPath => RemoteSettings ?? Path.Combine(DataDir, "remote-settings.json");

    public string Outbox => Path.Combine(DataDir, "outbox");

    /// <summary>The mail server, or null without one (the mails then go to the outbox).</summary>
    public SmtpSettings? Smtp => SmtpHost is null
        ? null
        : new SmtpSettings(SmtpHost, int.TryParse(SmtpPort ?? DefaultSmtpPort, out var port) ? port : 0, SmtpUser, SmtpPassword,
            SmtpFrom ?? "no-reply@" + SmtpHost);

    /// <summary>A blank value counts as unset, and what is unset takes its default.</summary>
    internal void FillDefaults(Func<string, string?> env)
    {
        Urls = NullIfEmpty(Urls) ?? DefaultUrls;
        Postgres = NullIfEmpty(Postgres);
        DataDir = NullIfEmpty(DataDir) ?? DefaultDataDir(env);
        PublicUrl = NullIfEmpty(PublicUrl);
        TitleId = NullIfEmpty(TitleId) ?? DefaultTitleId;
        RemoteSettings = NullIfEmpty(RemoteSettings);
        SmtpHost = NullIfEmpty(SmtpHost);
        SmtpPort = NullIfEmpty(SmtpPort);
        SmtpUser = NullIfEmpty(SmtpUser);
        SmtpFrom = NullIfEmpty(SmtpFrom);
        DbPool = NullIfEmpty(DbPool);
        HashThreads = NullIfEmpty(HashThreads);
        HashQueue = NullIfEmpty(HashQueue);
        RateLimitKey = NullIfEmpty(RateLimitKey);
        ContentDir = NullIfEmpty(ContentDir);
        ReplayMaxKb = NullIfEmpty(ReplayMaxKb);
        ReplayMaxMinutes = NullIfEmpty(ReplayMaxMinutes);
        ReplaysPerHour = NullIfEmpty(ReplaysPerHour);
        JudgeThreads = NullIfEmpty(JudgeThreads);
    }

    /// <summary>The caps on scores, from the settings where given and otherwise from <paramref name="defaults"/>.</summary>
    internal Backend.ScoreOptions Scores(Backend.ScoreOptions defaults, Backend.IReplayJudge? judge, Microsoft.Extensions.Logging.ILogger log)
    {
        var given = Count(JudgeThreads);
        var threads = given ?? defaults.JudgingThreads;
        return new Backend.ScoreOptions
        {
            Judge = judge,
            MaxReplayBytes = Count(ReplayMaxKb) is { } kb ? kb * 1024 : defaults.MaxReplayBytes,
            MaxReplayFrames = Count(ReplayMaxMinutes) is { } minutes ? minutes * 60L * 60 : defaults.MaxReplayFrames,
            ReplaysPerAccountPerHour = Count(ReplaysPerHour) ?? defaults.ReplaysPerAccountPerHour,
            JudgingThreads = threads,
            JudgingQueue = given is null ? defaults.JudgingQueue : Backend.HashingPool.DefaultQueue(threads),
            Log = log,
        };
    }

    private static string DefaultDataDir(Func<string, string?> env)
    {
        var xdg = NullIfEmpty(env("XDG_DATA_HOME"));
        var root = xdg ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        if (OperatingSystem.IsWindows()) root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(root, "PotatoFront.Server");
    }

    private static string? NullIfEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}

/// <summary>The mail server; its password comes only from the environment, never the command line.</summary>
public sealed record SmtpSettings(string Host, int Port, string? User, string? Password, string From);
