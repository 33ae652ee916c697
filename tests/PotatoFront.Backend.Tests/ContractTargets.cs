using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using PotatoFront.Backend.Client;
using PotatoFront.Server;
using PotatoFront.TestSupport;

namespace PotatoFront.Backend.Tests;

/// <summary>One backend the contract runs against, with a clock the tests move and the folder its mail goes to.</summary>
public abstract class ContractTarget : IAsyncLifetime
{
    // Real hashing, fewer rounds: the tests log in hundreds of times. Besides the game's boards, boards of the
    // tests' own, one for each test that needs an empty one.
    public static BackendOptions Options => new()
    {
        PasswordIterations = 1000,
        TitleId = TitleId,
        Statistics = [.. StatisticRule.Game, .. Enumerable.Range(0, TestBoards).Select(i => new StatisticRule(TestBoard(i), 0, 1000))],
        MapCheck = new Online.SharedMapCheck(),
    };

    private const int TestBoards = 64;
    private int boardsTaken;

    private static string TestBoard(int i) => $"Test board {i}";

    /// <summary>A board no other test of this backend posts to.</summary>
    public string NewBoard() => TestBoard(Interlocked.Increment(ref boardsTaken) - 1);

    public const string TitleId = "9C3E1";

    protected readonly string folder = Directory.CreateTempSubdirectory("pf-backend-").FullName;

    public ManualTime Time { get; } = new();
    public IBackendTransport Transport { get; protected set; } = new UnreachableTransport();
    public abstract string Outbox { get; }
    public ConcurrentQueue<string> Log { get; } = new();
    public HttpClient Browser { get; } = new();

    /// <summary>Keeps every line the backend logs, so a test can look for secrets in them.</summary>
    protected sealed class LineLogger(ConcurrentQueue<string> lines) : ILoggerProvider, ILogger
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

    public abstract Task InitializeAsync();

    public virtual Task DisposeAsync()
    {
        Browser.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        return Task.CompletedTask;
    }
}

/// <summary>The backend the game runs in-process, on SQLite.</summary>
public sealed class SqliteTarget : ContractTarget
{
    private EmbeddedBackendTransport? embedded;
    private ILoggerFactory? logging;

    public override string Outbox => EmbeddedBackendTransport.Outbox(folder);

    public override Task InitializeAsync()
    {
        logging = LoggerFactory.Create(b => b.AddProvider(new LineLogger(Log)));
        embedded = new EmbeddedBackendTransport(folder, TitleId, logging, Options, Time);
        Transport = embedded;
        return Task.CompletedTask;
    }

    public override async Task DisposeAsync()
    {
        if (embedded is not null) await embedded.DisposeAsync();
        logging?.Dispose();
        await base.DisposeAsync();
    }
}

/// <summary>The server over real HTTP, on a PostgreSQL of its own.</summary>
public sealed class PostgresHttpTarget : ContractTarget
{
    private readonly PostgresServer postgres = new();
    private WebApplication? app;

    public override string Outbox => Path.Combine(folder, "outbox");

    public string BaseUrl { get; private set; } = "";

    public string RemoteSettingsPath => Path.Combine(folder, "remote-settings.json");

    /// <summary>One more server on the same database, as behind a load balancer; the caller stops it.</summary>
    public async Task<(WebApplication App, HttpBackendTransport Api)> SecondServerAsync()
    {
        var second = await ServerApp.BuildAsync(
            new ServerSettings { DataDir = folder, Postgres = database, Urls = "http://127.0.0.1:0", TitleId = TitleId },
            Options, Time, logging => logging.AddProvider(new LineLogger(Log)));
        await second.StartAsync();
        return (second, new HttpBackendTransport(second.Urls.First()));
    }

    private string database = "";

    public override async Task InitializeAsync()
    {
        await postgres.InitializeAsync();
        var db = database = await postgres.CreateDatabaseAsync("contract");
        app = await ServerApp.BuildAsync(
            new ServerSettings { DataDir = folder, Postgres = db, Urls = "http://127.0.0.1:0", TitleId = TitleId },
            Options, Time, logging => logging.AddProvider(new LineLogger(Log)));
        await app.StartAsync();
        BaseUrl = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Transport = new HttpBackendTransport(BaseUrl);
    }

    public override async Task DisposeAsync()
    {
        if (app is not null)
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
        await postgres.DisposeAsync();
        await base.DisposeAsync();
    }
}
