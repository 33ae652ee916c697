namespace PotatoFront.Platform.Services;

/// <summary>Our server's <c>GET /v1/config</c>. No player or device details go with the request.</summary>
public sealed class HttpRemoteConfigSource : IRemoteConfigSource
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient http;
    private readonly Uri address;

    public HttpRemoteConfigSource(string server, HttpMessageHandler? handler = null)
    {
        if (AddressProblem(server) is { } problem) throw new ArgumentException(problem, nameof(server));
        address = new Uri(new Uri(server.TrimEnd('/') + "/"), "v1/config");
        http = handler is null ? new HttpClient() : new HttpClient(handler);
        http.Timeout = Timeout;
    }

    /// <summary>Why the address cannot name our server, or null when it can.</summary>
    public static string? AddressProblem(string server)
    {
        if (!Uri.TryCreate(server, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") || uri.Host.Length == 0)
            return $"'{server}' is not a server address (for example https://example.org)";
        if (uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            return $"'{server}' must be a plain server address without user, query or fragment";
        return null;
    }

    public async Task<IReadOnlyDictionary<string, string>> FetchAsync()
    {
        using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
        return RemoteConfigFile.Parse(await SizeCap.ReadAllTextAsync(response.Content, "The settings answer", SizeCap.SmallFile).ConfigureAwait(false));
    }
}
