using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Options;
using PotatoFront.Backend;
using PotatoFront.Backend.Mail;
using PotatoFront.Backend.Store;

namespace PotatoFront.Server;

/// <summary>
/// Builds the server: the backend core over SQLite or PostgreSQL, its endpoints, a JSON request log that never
/// holds a secret, and an orderly stop on SIGTERM or Ctrl+C. Holds no state of its own between requests.
/// </summary>
public sealed class ServerApp
{
    /// <summary>The server as the command starts it: settings from the configuration, checked before anything is opened.</summary>
    public static Task<WebApplication> BuildAsync(IConfiguration configuration) =>
        BuildAsync(services => services.AddServerSettings(configuration), null, null, null);

    /// <summary>A server on settings written in code (tests, benchmarks).</summary>
    /// <param name="logging">Replaces the JSON console log (tests read the lines themselves).</param>
    public static Task<WebApplication> BuildAsync(ServerSettings settings, BackendOptions? options = null, TimeProvider? time = null,
        Action<ILoggingBuilder>? logging = null) =>
        BuildAsync(services => services.AddSingleton(Options.Create(settings)), options, time, logging);

    private static async Task<WebApplication> BuildAsync(Action<IServiceCollection> addSettings, BackendOptions? options, TimeProvider? time,
        Action<ILoggingBuilder>? logging)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ApplicationName = "PotatoFront.Server" });
        addSettings(builder.Services);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = 256 * 1024);
        builder.Logging.ClearProviders();
        if (logging is not null)
        {
            logging(builder.Logging);
        }
        else
        {
            builder.Logging.AddJsonConsole(o =>
            {
                o.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";
                o.UseUtcTimestamp = true;
            });
        }
        // The framework's own request lines carry whole paths, recovery tokens included; ours redact them.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(15));
        AddBackend(builder.Services, options ?? new BackendOptions(), time);
        builder.Services.Configure<ForwardedHeadersOptions>(o => o.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto);
        builder.Services.AddHostedService<Purger>();

        var app = builder.Build();
        try
        {
            // Reading the settings checks them, before any folder or database is touched.
            var settings = app.Services.GetRequiredService<IOptions<ServerSettings>>().Value;
            foreach (var u in settings.Urls.Split(';')) app.Urls.Add(u);
            Directory.CreateDirectory(settings.DataDir);
            await app.Services.GetRequiredService<IBackendStore>().MigrateAsync();
            app.Services.GetRequiredService<BackendService>();
            Configure(app, settings);
            return app;
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    /// <summary>The store, the mail and the core, made from the settings when first asked for.</summary>
    private static void AddBackend(IServiceCollection services, BackendOptions o, TimeProvider? time)
    {
        static ServerSettings Settings(IServiceProvider sp) => sp.GetRequiredService<IOptions<ServerSettings>>().Value;
        services.AddSingleton<IBackendStore>(sp => Settings(sp) is { Postgres: { } pg }
            ? new PostgresStore(pg, Settings(sp).DbPoolSize)
            : new SqliteStore(Path.Combine(Settings(sp).DataDir, "backend.db")));
        services.AddSingleton<IMailSender>(sp => Settings(sp).Smtp is { } smtp
            ? new SmtpMailSender(smtp)
            : new OutboxMailSender(Settings(sp).Outbox, sp.GetRequiredService<ILogger<OutboxMailSender>>()));
        services.AddSingleton(sp =>
        {
            var s = Settings(sp);
            return new BackendService(sp.GetRequiredService<IBackendStore>(), sp.GetRequiredService<IMailSender>(),
                new BackendOptions
                {
                    TitleId = s.TitleId,
                    PublicUrl = s.PublicUrl ?? s.Urls.Split(';')[0],
                    PasswordIterations = o.PasswordIterations,
                    SessionLifetime = o.SessionLifetime,
                    RecoveryLifetime = o.RecoveryLifetime,
                    Limits = o.Limits,
                    HashingThreads = s.HashingThreads,
                    HashingQueue = s.HashingQueue,
                    RateLimitKey = RateLimitKey.For(s),
                    Storage = o.Storage,
                    Statistics = o.Statistics,
                    Maps = o.Maps,
                    MapCheck = o.MapCheck ?? new Online.SharedMapCheck(),
                    Scores = s.Scores(o.Scores, o.Scores.Judge ?? sp.GetRequiredService<IReplayJudge>(), sp.GetRequiredService<ILogger<ScoreOptions>>()),
                }, time);
        });
        services.AddSingleton(sp => ServerJudge.Load(Settings(sp).ContentPath));
        services.AddSingleton(sp => new DatabaseWatch(sp.GetRequiredService<ILogger<DatabaseWatch>>(), time));
        services.AddSingleton(sp => new RemoteSettingsFile(Settings(sp).RemoteSettingsPath, sp.GetRequiredService<ILogger<RemoteSettingsFile>>()));
    }

    private static void Configure(WebApplication app, ServerSettings settings)
    {
        var log = app.Services.GetRequiredService<ILogger<ServerApp>>();
        // Only a proxy on this machine (the default known proxy is loopback) may say whom it forwards.
        app.UseForwardedHeaders();
        app.Use(RequestLog);
        app.Use(DatabaseWatch.Middleware);
        Endpoints.Map(app);

        app.Lifetime.ApplicationStarted.Register(() =>
        {
            if (settings.PublicUrl is null && app.Urls.FirstOrDefault() is { } bound)
            {
                app.Services.GetRequiredService<BackendService>().PublicUrl = bound;
            }
        });
        app.Lifetime.ApplicationStarted.Register(() => log.LogInformation(
            "Potato Front server listening on {Urls}; store {Store}; mail {Mail}",
            string.Join(", ", app.Urls), settings.Postgres is null ? "SQLite in " + settings.DataDir : "PostgreSQL",
            settings.Smtp is null ? "outbox " + settings.Outbox : "SMTP " + settings.Smtp.Host));
        app.Lifetime.ApplicationStopping.Register(() => log.LogInformation("Stopping: finishing the requests under way"));
        WarnAboutPlainHttp(settings, log);
    }

    private static async Task RequestLog(HttpContext h, RequestDelegate next)
    {
        var watch = Stopwatch.StartNew();
        await next(h);
        var log = h.RequestServices.GetRequiredService<ILogger<ServerApp>>();
        // Only method, path (recovery tokens cut out), status, time and address: no body, no header, no query.
        log.LogInformation("{Method} {Path} {Status} {Milliseconds}ms {Client}", h.Request.Method,
            RecoveryPage.Redact(h.Request.Path.Value ?? ""), h.Response.StatusCode, watch.Elapsed.TotalMilliseconds.ToString("0.0"),
            h.Connection.RemoteIpAddress?.ToString());
    }

    private static void WarnAboutPlainHttp(ServerSettings settings, ILogger log)
    {
        foreach (var u in settings.Urls.Split(';'))
        {
            var uri = new Uri(u);
            if (uri.Scheme == "http" && !(uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip))))
            {
                log.LogWarning("Listening on plain HTTP at {Url}: the game sends passwords only over HTTPS, so put HTTPS in front of it", u);
            }
        }
    }

    /// <summary>Drops expired sessions, links and rate windows every ten minutes.</summary>
    private sealed class Purger(BackendService backend, ILogger<ServerApp> log) : BackgroundService
    {
        protected override async Task ExecuteAsync(CancellationToken stop)
        {
            using var timer = new PeriodicTimer(TimeSpan.FromMinutes(10));
            while (await timer.WaitForNextTickAsync(stop))
            {
                try
                {
                    await backend.PurgeAsync();
                }
                catch (Exception e)
                {
                    log.LogWarning("Purge failed: {Reason}", e.Message);
                }
            }
        }
    }
}
