using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace PotatoFront.Backend.Client;

/// <summary>
/// A backend server over HTTP. Passwords and sessions travel only over HTTPS, or over plain HTTP to this machine's
/// own loopback address.
/// </summary>
public sealed partial class HttpBackendTransport : IBackendTransport, IDisposable
{
    private static readonly JsonSerializerOptions json = new(JsonSerializerDefaults.Web);
    private readonly HttpClient http;

    public HttpBackendTransport(string baseUrl, HttpMessageHandler? handler = null)
    {
        if (AddressProblem(baseUrl) is { } problem) throw new ArgumentException(problem, nameof(baseUrl));
        http = handler is null ? new HttpClient() : new HttpClient(handler);
        http.BaseAddress = new Uri(baseUrl.TrimEnd('/') + "/");
        http.Timeout = TimeSpan.FromSeconds(15);
    }

    /// <summary>Why the game will not send credentials to this address, or null when it will.</summary>
    public static string? AddressProblem(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host))
            return $"'{url}' is not a server address (for example https://example.org)";
        if (!string.IsNullOrEmpty(uri.UserInfo) || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            return $"'{url}' must be a plain server address without user, query or fragment";
        if (uri.Scheme == Uri.UriSchemeHttps) return null;
        if (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri)) return null;
        return $"'{url}' is not HTTPS: passwords are only sent over HTTPS, or over plain HTTP to this machine (127.0.0.1, localhost)";
    }

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));

    public Task<SessionReply> LoginAsync(string email, string password) =>
        Send<SessionReply>(HttpMethod.Post, "v1/login", null, new { email, password });

    public Task<SessionReply> RegisterAsync(string email, string password) =>
        Registration.ThenLogInAsync(Send<JsonElement>(HttpMethod.Post, "v1/register", null, new { email, password }),
            () => LoginAsync(email, password));

    public Task LogoutAsync(string session, bool everywhere) =>
        Send<JsonElement>(HttpMethod.Post, everywhere ? "v1/logout/everywhere" : "v1/logout", session, null);

    public Task SendRecoveryAsync(string email, string titleId) =>
        Send<JsonElement>(HttpMethod.Post, "v1/recovery", null, new { email, titleId });

    public async Task<string> SetDisplayNameAsync(string session, string displayName) =>
        (await Send<NameReply>(HttpMethod.Post, "v1/display-name", session, new { displayName })).DisplayName;

    public Task SetUserDataAsync(string session, IReadOnlyDictionary<string, string> data) =>
        Send<JsonElement>(HttpMethod.Put, "v1/data", session, new { data });

    public async Task<IReadOnlyDictionary<string, string>> GetUserDataAsync(string session) =>
        (await Send<DataReply>(HttpMethod.Get, "v1/data", session, null)).Data ?? new Dictionary<string, string>();

    public Task SetStatisticsAsync(string session, IReadOnlyList<StatisticUpdate> statistics)
    {
        var list = new List<object>(statistics.Count);
        foreach (var s in statistics) list.Add(new { name = s.StatisticName, value = s.Value });
        return Send<JsonElement>(HttpMethod.Post, "v1/statistics", session, new { statistics = list });
    }

    public async Task<IReadOnlyList<BoardEntry>> GetLeaderboardAsync(string session, string statistic, int start, int max) =>
        Board(await Send<BoardReply>(HttpMethod.Get, $"v1/leaderboards/{Uri.EscapeDataString(statistic)}?start={start}&max={max}", session, null));

    public async Task<IReadOnlyList<BoardEntry>> GetLeaderboardAroundPlayerAsync(string session, string statistic, int max) =>
        Board(await Send<BoardReply>(HttpMethod.Get, $"v1/leaderboards/{Uri.EscapeDataString(statistic)}/around?max={max}", session, null));

    private static List<BoardEntry> Board(BoardReply reply)
    {
        var board = new List<BoardEntry>();
        foreach (var e in reply.Entries ?? []) board.Add(new BoardEntry(e.DisplayName, e.AccountId, e.Position, e.Value));
        return board;
    }

    private async Task<T> Send<T>(HttpMethod method, string path, string? session, object? body)
    {
        using var request = new HttpRequestMessage(method, path);
        if (session is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", session);
        if (body is not null) request.Content = JsonContent.Create(body, options: json);
        using var response = await http.SendAsync(request);
        if (response.IsSuccessStatusCode)
        {
            return await response.Content.ReadFromJsonAsync<T>(json)
                ?? throw new BackendFailure("ServerError", "The server sent an empty answer");
        }
        ErrorReply? error = null;
        try
        {
            error = await response.Content.ReadFromJsonAsync<ErrorReply>(json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            // Not one of ours (a proxy's error page): answered below by the status alone.
        }
        // Busy or without its database, the server says to try later: to the game that is a server out of reach.
        if (response.StatusCode == HttpStatusCode.ServiceUnavailable)
            throw new BackendFailure(BackendError.Unreachable, error?.Message ?? BackendError.UnreachableText);
        if (error?.Error is { } code && error.Message is { } message) throw new BackendFailure(code, message);
        if (response.StatusCode is HttpStatusCode.BadGateway or HttpStatusCode.GatewayTimeout)
            throw new BackendFailure(BackendError.Unreachable, BackendError.UnreachableText);
        throw new BackendFailure("ServerError", $"The server answered {(int)response.StatusCode} {response.ReasonPhrase}");
    }

    public void Dispose() => http.Dispose();

    private sealed record NameReply(string DisplayName);

    private sealed record DataReply(Dictionary<string, string>? Data);

    private sealed record BoardReply(List<EntryReply>? Entries);

    private sealed record EntryReply(string AccountId, string? DisplayName, int Position, int Value);

    private sealed record ErrorReply(string? Error, string? Message);
}
