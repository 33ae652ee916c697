namespace PotatoFront.Server;

/// <summary>What the server is started with: the command line first, then the environment, then defaults.</summary>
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
          --help                 show this and exit

        SMTP, when set, sends recovery e-mails; otherwise they go to DIR/outbox:
          POTATOFRONT_SMTP_HOST, POTATOFRONT_SMTP_PORT (587), POTATOFRONT_SMTP_USER,
          POTATOFRONT_SMTP_PASSWORD, POTATOFRONT_SMTP_FROM
        """;

    public string Urls { get; init; } = "http://127.0.0.1:5080";
    public string? Postgres { get; init; }
    public required string DataDir { get; init; }
    public string? PublicUrl { get; init; }
    public string TitleId { get; init; } = DefaultTitleId;
    public string? RemoteSettings { get; init; }
    public SmtpSettings? Smtp { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>The title id the game is built with (content/config.json).</summary>
    public const string DefaultTitleId = "9C3E1";

    public string RemoteSettingsPath => RemoteSettings ?? Path.Combine(DataDir, "remote-settings.json");

    public string Outbox => Path.Combine(DataDir, "outbox");

    /// <summary>Throws <see cref="ArgumentException"/> with a sentence naming the bad option.</summary>
    public static ServerSettings Parse(string[] args, Func<string, string?> env)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var help = false;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (a is "--help" or "-h")
            {
                help = true;
                continue;
            }
            if (a is not ("--urls" or "--postgres" or "--data-dir" or "--public-url" or "--title-id" or "--remote-settings"))
                throw new ArgumentException($"unknown option '{a}'");
            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                throw new ArgumentException($"{a} needs a value");
            values[a] = args[++i];
        }
        string? Get(string option, string variable) =>
            values.TryGetValue(option, out var v) ? v : NullIfEmpty(env(variable));
        var urls = Get("--urls", "POTATOFRONT_URLS") ?? "http://127.0.0.1:5080";
        foreach (var u in urls.Split(';'))
            if (!Uri.TryCreate(u, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
                throw new ArgumentException($"--urls: '{u}' is not an http or https address");
        var publicUrl = Get("--public-url", "POTATOFRONT_PUBLIC_URL");
        if (publicUrl is not null && !Uri.TryCreate(publicUrl, UriKind.Absolute, out _))
            throw new ArgumentException($"--public-url: '{publicUrl}' is not an absolute address");
        return new ServerSettings
        {
            Urls = urls,
            Postgres = Get("--postgres", "POTATOFRONT_POSTGRES"),
            DataDir = Get("--data-dir", "POTATOFRONT_DATA_DIR") ?? DefaultDataDir(env),
            PublicUrl = publicUrl,
            TitleId = Get("--title-id", "POTATOFRONT_TITLE_ID") ?? DefaultTitleId,
            RemoteSettings = Get("--remote-settings", "POTATOFRONT_REMOTE_SETTINGS"),
            Smtp = SmtpSettings.FromEnvironment(env),
            ShowHelp = help,
        };
    }

    private static string DefaultDataDir(Func<string, string?> env)
    {
        var xdg = NullIfEmpty(env("XDG_DATA_HOME"));
        var root = xdg ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        if (OperatingSystem.IsWindows()) root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(root, "PotatoFront.Server");
    }

    internal static string? NullIfEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}

/// <summary>The mail server; its password comes only from the environment, never the command line.</summary>
public sealed record SmtpSettings(string Host, int Port, string? User, string? Password, string From)
{
    public static SmtpSettings? FromEnvironment(Func<string, string?> env)
    {
        var host = ServerSettings.NullIfEmpty(env("POTATOFRONT_SMTP_HOST"));
        if (host is null) return null;
        var portText = ServerSettings.NullIfEmpty(env("POTATOFRONT_SMTP_PORT")) ?? "587";
        if (!int.TryParse(portText, out var port) || port is < 1 or > 65535)
            throw new ArgumentException($"POTATOFRONT_SMTP_PORT: '{portText}' is not a port number");
        return new SmtpSettings(host, port, ServerSettings.NullIfEmpty(env("POTATOFRONT_SMTP_USER")),
            env("POTATOFRONT_SMTP_PASSWORD"), ServerSettings.NullIfEmpty(env("POTATOFRONT_SMTP_FROM")) ?? "no-reply@" + host);
    }
}
