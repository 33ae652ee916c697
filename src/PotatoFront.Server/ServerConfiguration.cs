using Microsoft.Extensions.Options;

namespace PotatoFront.Server;

/// <summary>
/// Where the settings come from: the POTATOFRONT_ environment, then the command line, which wins. They are bound
/// to <see cref="ServerSettings"/> and checked before the server starts.
/// </summary>
public static class ServerConfiguration
{
    public const string EnvironmentPrefix = "POTATOFRONT_";

    /// <summary>Each option and the setting it writes; an option takes exactly one value.</summary>
    public static readonly IReadOnlyDictionary<string, string> Switches = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["--urls"] = "URLS",
        ["--postgres"] = "POSTGRES",
        ["--data-dir"] = "DATA_DIR",
        ["--public-url"] = "PUBLIC_URL",
        ["--title-id"] = "TITLE_ID",
        ["--remote-settings"] = "REMOTE_SETTINGS",
        ["--db-pool"] = "DB_POOL",
        ["--hash-threads"] = "HASH_THREADS",
        ["--hash-queue"] = "HASH_QUEUE",
        ["--content-dir"] = "CONTENT_DIR",
        ["--replay-max-kb"] = "REPLAY_MAX_KB",
        ["--replay-max-minutes"] = "REPLAY_MAX_MINUTES",
        ["--replays-per-hour"] = "REPLAYS_PER_HOUR",
        ["--judge-threads"] = "JUDGE_THREADS",
    };

    /// <summary>
    /// Whether --help was asked for. The configuration's own command-line reader takes any "--name value" pair and
    /// drops a lone "--name"; the server names such a mistake instead, so it throws <see cref="ArgumentException"/>.
    /// </summary>
    public static bool CheckArguments(string[] args)
    {
        var help = false;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (IsHelp(a))
            {
                help = true;
                continue;
            }
            if (!Switches.ContainsKey(a)) throw new ArgumentException($"unknown option '{a}'");
            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                throw new ArgumentException($"{a} needs a value");
            i++;
        }
        return help;
    }

    /// <summary>The settings' sources, for arguments <see cref="CheckArguments"/> has passed.</summary>
    public static IConfigurationRoot From(string[] args) => new ConfigurationBuilder()
        .AddEnvironmentVariables(EnvironmentPrefix)
        .AddCommandLine(args.Where(a => !IsHelp(a)).ToArray(), Switches.ToDictionary())
        .Build();

    /// <summary>Binds <see cref="ServerSettings"/> to the configuration, fills the defaults and checks them at start.</summary>
    public static OptionsBuilder<ServerSettings> AddServerSettings(this IServiceCollection services, IConfiguration configuration)
    {
        services.AddSingleton<IValidateOptions<ServerSettings>, ServerSettingsValidator>();
        return services.AddOptions<ServerSettings>()
            .Bind(configuration)
            .PostConfigure(s => s.FillDefaults(Environment.GetEnvironmentVariable))
            .ValidateOnStart();
    }

    private static bool IsHelp(string a) => a is "--help" or "-h";
}
