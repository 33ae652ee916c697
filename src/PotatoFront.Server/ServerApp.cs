using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.HttpOverrides;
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
    /// <param name="logging">Replaces the JSON console log (tests read the lines themselves).</param>
    public static async Task<WebApplication> BuildAsync(ServerSettings settings, BackendOptions? options = null, TimeProvider? time = null,
        Action<ILoggingBuilder>? logging = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ApplicationName = "PotatoFront.Server" });
        builder.WebHost.UseUrls(settings.Urls.Split(';'));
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

        Directory.CreateDirectory(settings.DataDir);
        IBackendStore store = settings.Postgres is { } pg
            ? new PostgresStore(pg)
            : new SqliteStore(Path.Combine(settings.DataDir, "backend.db"));
        await store.MigrateAsync();

        var o = options ?? new BackendOptions();
        var backendOptions = new BackendOptions
        {
            TitleId = settings.TitleId,
            PublicUrl = settings.PublicUrl ?? settings.Urls.Split(';')[0],
            PasswordIterations = o.PasswordIterations,
            SessionLifetime = o.SessionLifetime,
            RecoveryLifetime = o.RecoveryLifetime,
            Limits = o.Limits,
        };
        builder.Services.AddSingleton(store);
        builder.Services.AddSingleton<IMailSender>(sp => settings.Smtp is { } smtp
            ? new SmtpMailSender(smtp)
            : new OutboxMailSender(settings.Outbox, sp.GetRequiredService<ILogger<OutboxMailSender>>()));
        builder.Services.AddSingleton(sp => new BackendService(store, sp.GetRequiredService<IMailSender>(), backendOptions, time));
        builder.Services.AddSingleton(sp => new RemoteSettingsFile(settings.RemoteSettingsPath, sp.GetRequiredService<ILogger<RemoteSettingsFile>>()));
        builder.Services.Configure<ForwardedHeadersOptions>(o => o.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto);
        builder.Services.AddHostedService<Purger>();

        var app = builder.Build();
        var log = app.Services.GetRequiredService<ILogger<ServerApp>>();
        // Only a proxy on this machine (the default known proxy is loopback) may say whom it forwards.
        app.UseForwardedHeaders();
        app.Use(RequestLog);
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
        app.Lifetime.ApplicationStopped.Register(() => store.DisposeAsync().AsTask().GetAwaiter().GetResult());
        WarnAboutPlainHttp(settings, log);
        return app;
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
