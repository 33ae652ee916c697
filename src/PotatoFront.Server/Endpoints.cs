using System.Text.Json;
using PotatoFront.Backend;
using PotatoFront.Backend.Store;

namespace PotatoFront.Server;

/// <summary>The HTTP face of the backend: JSON in and out, a bearer session on everything but the account doors.</summary>
internal static partial class Endpoints
{
    public static void Map(WebApplication app)
    {
        app.MapGet("/health", Health);
        app.MapGet("/v1/config", (RemoteSettingsFile settings) => Results.Json(settings.Current));
        app.MapPost("/v1/register", (HttpContext h, BackendService b) => Run(h, async () =>
        {
            var c = await Body<Credentials>(h);
            await b.RegisterAsync(c.Email, c.Password, Address(h));
            return Results.Json(new { });
        }));
        app.MapPost("/v1/login", (HttpContext h, BackendService b) => Run(h, async () =>
        {
            var c = await Body<Credentials>(h);
            return Auth(await b.LoginAsync(c.Email, c.Password, Address(h)));
        }));
        app.MapPost("/v1/recovery", (HttpContext h, BackendService b) => Run(h, async () =>
        {
            var r = await Body<RecoveryRequest>(h);
            await b.SendRecoveryAsync(r.Email, r.TitleId, Address(h));
            return Results.Json(new { });
        }));
        app.MapGet("/v1/recovery/{token}", async (string token, HttpContext h, BackendService b) =>
            Page(h, await RecoveryPage.ShowAsync(b, token)));
        app.MapPost("/v1/recovery/{token}", async (string token, HttpContext h, BackendService b) =>
        {
            if (!h.Request.HasFormContentType) return Page(h, (400, RecoveryPage.Form("The form could not be read")));
            var form = await h.Request.ReadFormAsync();
            return Page(h, await RecoveryPage.SubmitAsync(b, token, form["password"], form["repeat"], Address(h)));
        });
        app.MapPost("/v1/logout", (HttpContext h, BackendService b) => Run(h, async () =>
        {
            await b.LogoutAsync(Session(h), everywhere: false);
            return Results.Json(new { });
        }));
        app.MapPost("/v1/logout/everywhere", (HttpContext h, BackendService b) => Run(h, async () =>
        {
            await b.LogoutAsync(Session(h), everywhere: true);
            return Results.Json(new { });
        }));
        app.MapPost("/v1/display-name", (HttpContext h, BackendService b) => Run(h, async () =>
        {
            var r = await Body<DisplayNameRequest>(h);
            return Results.Json(new { displayName = await b.SetDisplayNameAsync(Session(h), r.DisplayName) });
        }));
        app.MapPut("/v1/data", (HttpContext h, BackendService b) => Run(h, async () =>
        {
            var r = await Body<UserDataBody>(h);
            await b.SetUserDataAsync(Session(h), r.Data);
            return Results.Json(new { });
        }));
        app.MapGet("/v1/data", (HttpContext h, BackendService b) => Run(h, async () =>
            Results.Json(new { data = await b.GetUserDataAsync(Session(h)) })));
        app.MapPost("/v1/statistics", (HttpContext h, BackendService b) => Run(h, async () =>
        {
            var r = await Body<StatisticsBody>(h);
            var stats = r.Statistics?.ConvertAll(s => s is { Value: { } value }
                ? new StatisticValue(s.Name ?? "", value)
                : throw BackendException.Invalid("Each statistic needs a name and a whole-number value"));
            await b.SetStatisticsAsync(Session(h), stats);
            return Results.Json(new { });
        }));
        app.MapGet("/v1/leaderboards/{name}", (string name, int? start, int? max, HttpContext h, BackendService b) => Run(h, async () =>
            Board(await b.GetLeaderboardAsync(Session(h), name, start ?? 0, max ?? 10))));
        app.MapGet("/v1/leaderboards/{name}/around", (string name, int? max, HttpContext h, BackendService b) => Run(h, async () =>
            Board(await b.GetLeaderboardAroundPlayerAsync(Session(h), name, max ?? 10))));
        MapShared(app);
        MapScores(app);
    }

    private static async Task<IResult> Health(HttpContext h, Backend.Store.IBackendStore store, DatabaseWatch watch)
    {
        try
        {
            await store.PingAsync();
            watch.Answered();
            return Results.Json(new { status = "ok" });
        }
        catch (Exception e)
        {
            watch.Refuse(h, e);
            return Results.Json(new { status = "database unreachable" }, statusCode: 503);
        }
    }

    private static async Task<IResult> Run(HttpContext h, Func<Task<IResult>> handler)
    {
        var watch = h.RequestServices.GetRequiredService<DatabaseWatch>();
        try
        {
            var answer = await handler();
            watch.Answered();
            return answer;
        }
        catch (BackendException e)
        {
            if (e.Code == BackendErrorCode.Busy) h.Response.Headers.RetryAfter = "1";
            return Results.Json(new ErrorBody(e.Code.ToString(), e.Message), statusCode: Status(e.Code));
        }
        catch (Exception e) when (DatabaseWatch.IsOutage(e))
        {
            return watch.Refuse(h, e);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            h.RequestServices.GetRequiredService<ILogger<ServerApp>>().LogError(e, "Request failed");
            return Results.Json(new ErrorBody(nameof(BackendErrorCode.ServerError), ErrorText.ServerError), statusCode: 500);
        }
    }

    private static int Status(BackendErrorCode code) => code switch
    {
        BackendErrorCode.InvalidCredentials or BackendErrorCode.NotLoggedIn => 401,
        BackendErrorCode.RateLimited => 429,
        BackendErrorCode.RecoveryLinkInvalid => 410,
        BackendErrorCode.StorageFull => 413,
        BackendErrorCode.NotFound => 404,
        BackendErrorCode.Forbidden => 403,
        BackendErrorCode.ServerError or BackendErrorCode.Unreachable => 500,
        BackendErrorCode.Busy or BackendErrorCode.Unavailable => 503,
        _ => 400,
    };

    private static async Task<T> Body<T>(HttpContext h) where T : class
    {
        try
        {
            return await h.Request.ReadFromJsonAsync<T>() ?? throw BackendException.Invalid("The request was empty");
        }
        catch (JsonException e)
        {
            // The path says where, without echoing the body or naming the server's own types.
            throw BackendException.Invalid(string.IsNullOrEmpty(e.Path) || e.Path == "$"
                ? "The request is not the JSON object this call takes"
                : $"The request could not be read: {e.Path} is missing, of the wrong type or out of range");
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw BackendException.Invalid("The request is larger than the server takes");
        }
        catch (Exception e) when (e is InvalidOperationException or BadHttpRequestException)
        {
            throw BackendException.Invalid("The request could not be read");
        }
    }

    private static string? Session(HttpContext h)
    {
        var header = h.Request.Headers.Authorization.ToString();
        return header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..].Trim() : null;
    }

    /// <summary>The caller's address, after a proxy on this machine has said whom it forwards.</summary>
    private static string Address(HttpContext h) => h.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    private static IResult Auth(AuthResult a) => Results.Json(new AuthBody(a.AccountId, a.SessionToken, a.DisplayName));

    private static IResult Board(List<LeaderboardEntry> entries) =>
        Results.Json(new { entries = entries.ConvertAll(e => new EntryBody(e.AccountId, e.DisplayName, e.Position, e.Value)) });

    private static IResult Page(HttpContext h, (int Status, string Page) answer)
    {
        foreach (var (name, value) in RecoveryPage.Headers) h.Response.Headers[name] = value;
        return Results.Content(answer.Page, "text/html; charset=utf-8", statusCode: answer.Status);
    }
}
