using Npgsql;
using PotatoFront.Backend;

namespace PotatoFront.Server;

/// <summary>
/// Turns a database that stops answering into 503s with Retry-After, and into one log line when it goes and one when
/// it comes back, however many requests are refused between: an outage must not flood the log or the players.
/// </summary>
public sealed class DatabaseWatch(ILogger<DatabaseWatch> log, TimeProvider? time = null)
{
    public const string RetryAfterSeconds = "5";

    private readonly TimeProvider clock = time ?? TimeProvider.System;
    private int down;
    private long refused;
    private DateTimeOffset since;

    /// <summary>Lost connections, refused connections, timeouts and a server shutting down or out of connections.</summary>
    public static bool IsOutage(Exception e) => e switch
    {
        PostgresException p => p.SqlState.StartsWith("08", StringComparison.Ordinal) || p.SqlState.StartsWith("53", StringComparison.Ordinal)
            || p.SqlState.StartsWith("57P", StringComparison.Ordinal),
        NpgsqlException n => n.IsTransient,
        TimeoutException => true,
        _ => false,
    };

    public IResult Refuse(HttpContext h, Exception e)
    {
        Interlocked.Increment(ref refused);
        if (Interlocked.Exchange(ref down, 1) == 0)
        {
            since = clock.GetUtcNow();
            log.LogError("The database cannot be reached ({Reason}); answering 503 until it is back", e.Message);
        }
        h.Response.Headers.RetryAfter = RetryAfterSeconds;
        return Results.Json(new ErrorBody(nameof(BackendErrorCode.Unavailable), ErrorText.Unavailable), statusCode: 503);
    }

    /// <summary>A request the database answered.</summary>
    public void Answered()
    {
        if (Volatile.Read(ref down) == 0 || Interlocked.Exchange(ref down, 0) == 0) return;
        log.LogInformation("The database answers again after {Seconds} s; {Refused} requests were refused meanwhile",
            (clock.GetUtcNow() - since).TotalSeconds.ToString("0"), Interlocked.Exchange(ref refused, 0));
    }

    /// <summary>The same for the requests that do not go through the API's own handling (the recovery pages).</summary>
    public static async Task Middleware(HttpContext h, RequestDelegate next)
    {
        try
        {
            await next(h);
        }
        catch (Exception e) when (IsOutage(e) && !h.Response.HasStarted)
        {
            await h.RequestServices.GetRequiredService<DatabaseWatch>().Refuse(h, e).ExecuteAsync(h);
        }
    }
}
