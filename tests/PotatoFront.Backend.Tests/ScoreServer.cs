using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using PotatoFront.Backend.Client;
using PotatoFront.Server;
using PotatoFront.TestSupport;

namespace PotatoFront.Backend.Tests;

/// <summary>
/// The server as players reach it, over HTTP on a PostgreSQL of its own, judging replays with the game's own code
/// and the content shipped beside it; with small caps, so a test reaches them quickly.
/// </summary>
public sealed class ScoreServer : IAsyncLifetime
{
    public const int MaxReplayBytes = 96 * 1024;
    public const int ReplaysPerHour = 40;

    private readonly PostgresServer postgres = new();
    private readonly string folder = Directory.CreateTempSubdirectory("pf-scores-").FullName;
    private WebApplication? app;

    public ManualTime Time { get; } = new();
    public string BaseUrl { get; private set; } = "";
    public HttpBackendTransport Api { get; private set; } = null!;
    public System.Collections.Concurrent.ConcurrentQueue<string> Log { get; } = new();

    public async Task InitializeAsync()
    {
        await postgres.InitializeAsync();
        var db = await postgres.CreateDatabaseAsync("scores");
        var options = new BackendOptions
        {
            PasswordIterations = 1000,
            TitleId = ContractTarget.TitleId,
            Limits = new RateLimits { RegisterPerAddress = 1000, LoginPerAddress = 1000 },
            Scores = new ScoreOptions { MaxReplayBytes = MaxReplayBytes, ReplaysPerAccountPerHour = ReplaysPerHour },
        };
        app = await ServerApp.BuildAsync(new ServerSettings { DataDir = folder, Postgres = db, Urls = "http://127.0.0.1:0" }, options, Time,
            logging => logging.AddProvider(new Lines(Log)));
        await app.StartAsync();
        BaseUrl = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Api = new HttpBackendTransport(BaseUrl);
    }

    /// <summary>A new account, logged in: its session.</summary>
    public async Task<string> NewPlayerAsync(string name)
    {
        var email = $"{name}-{Guid.NewGuid():N}@example.org";
        var reply = await Api.RegisterAsync(email, "potato-pass");
        await Api.SetDisplayNameAsync(reply.SessionToken, name);
        return reply.SessionToken;
    }

    public async Task DisposeAsync()
    {
        Api.Dispose();
        if (app is not null)
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
        await postgres.DisposeAsync();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private sealed class Lines(System.Collections.Concurrent.ConcurrentQueue<string> lines) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(formatter(state, exception));

        public void Dispose()
        {
        }
    }
}
