using System.Collections;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Options;
using PotatoFront.Server;

namespace PotatoFront.Backend.Tests;

public class ServerSettingsTests
{
    /// <summary>The settings the command would start with, from these arguments and these POTATOFRONT_ variables.</summary>
    static ServerSettings Load(string[] args, Dictionary<string, string>? env = null)
    {
        using var _ = new ServerEnvironment(env);
        ServerConfiguration.CheckArguments(args);
        var services = new ServiceCollection();
        services.AddServerSettings(ServerConfiguration.From(args));
        using var provider = services.BuildServiceProvider();
        return provider.GetRequiredService<IOptions<ServerSettings>>().Value;
    }

    /// <summary>Runs the command up to its first check; what it wrote to standard error, and its exit code.</summary>
    static (int Code, string Output, string Errors) Run(string[] args, Dictionary<string, string>? env = null)
    {
        using var _ = new ServerEnvironment(env);
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = ServerMain.RunAsync(args, output, errors).GetAwaiter().GetResult();
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void The_command_line_wins_over_the_environment_and_the_defaults_fill_the_rest()
    {
        var env = new Dictionary<string, string>
        {
            ["POTATOFRONT_POSTGRES"] = "Host=env",
            ["POTATOFRONT_DATA_DIR"] = "/srv/pf",
            ["POTATOFRONT_SMTP_HOST"] = "mail.example.org",
            ["POTATOFRONT_SMTP_PASSWORD"] = "smtp-secret",
        };
        var s = Load(["--postgres", "Host=cli"], env);
        Assert.Equal("Host=cli", s.Postgres);
        Assert.Equal("/srv/pf", s.DataDir);
        Assert.Equal("http://127.0.0.1:5080", s.Urls);
        Assert.Equal(ServerSettings.DefaultTitleId, s.TitleId);
        Assert.Equal(Path.Combine("/srv/pf", "remote-settings.json"), s.RemoteSettingsPath);
        Assert.Equal(new SmtpSettings("mail.example.org", 587, null, "smtp-secret", "no-reply@mail.example.org"), s.Smtp);
        var bare = Load([]);
        Assert.Null(bare.Postgres);
        Assert.Null(bare.Smtp);
        Assert.EndsWith("PotatoFront.Server", bare.DataDir);
    }

    [Theory]
    [InlineData("--listen", "x", "unknown option '--listen'")]
    [InlineData("--postgres", null, "--postgres needs a value")]
    [InlineData("--urls", "ftp://host", "--urls: 'ftp://host' is not an http or https address")]
    [InlineData("--public-url", "not a url", "--public-url: 'not a url' is not an absolute address")]
    [InlineData("--db-pool", "0", "--db-pool: '0' is not a whole number from 1 to 1000")]
    [InlineData("--hash-threads", "many", "--hash-threads: 'many' is not a whole number from 1 to 1024")]
    [InlineData("--hash-queue", "-1", "--hash-queue: '-1' is not a whole number from 0 to 100000")]
    public void A_wrong_option_is_named_in_a_sentence_with_the_usage(string option, string? value, string message)
    {
        string[] args = value is null ? [option] : [option, value];
        var (code, _, errors) = Run(args);
        Assert.Equal(ServerMain.BadUsage, code);
        Assert.StartsWith($"PotatoFront.Server: {message}{Environment.NewLine}", errors);
        Assert.Contains(ServerSettings.Usage, errors);
    }

    [Fact]
    public void A_mail_port_that_is_not_a_port_stops_the_start()
    {
        var env = new Dictionary<string, string> { ["POTATOFRONT_SMTP_HOST"] = "mail", ["POTATOFRONT_SMTP_PORT"] = "70000" };
        var (code, _, errors) = Run([], env);
        Assert.Equal(ServerMain.BadUsage, code);
        Assert.StartsWith("PotatoFront.Server: POTATOFRONT_SMTP_PORT: '70000' is not a port number", errors);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_shows_the_usage_and_starts_nothing(string help)
    {
        var (code, output, errors) = Run(["--urls", "ftp://not-even-checked", help]);
        Assert.Equal(0, code);
        Assert.Equal(ServerSettings.Usage + Environment.NewLine, output);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The process's POTATOFRONT_ variables replaced by the given ones until disposed. Only this class reads them
    /// (the other tests start servers on settings written in code), and xunit runs its tests one at a time.
    /// </summary>
    private sealed class ServerEnvironment : IDisposable
    {
        private readonly Dictionary<string, string?> saved = new(StringComparer.Ordinal);

        public ServerEnvironment(Dictionary<string, string>? env)
        {
            foreach (DictionaryEntry e in Environment.GetEnvironmentVariables())
                if (e.Key is string name && name.StartsWith(ServerConfiguration.EnvironmentPrefix, StringComparison.Ordinal)) Set(name, null);
            foreach (var (name, value) in env ?? []) Set(name, value);
        }

        private void Set(string name, string? value)
        {
            saved.TryAdd(name, Environment.GetEnvironmentVariable(name));
            Environment.SetEnvironmentVariable(name, value);
        }

        public void Dispose()
        {
            foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
        }
    }
}
