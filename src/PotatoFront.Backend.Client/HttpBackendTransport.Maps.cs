using System.Text.Json;

namespace PotatoFront.Backend.Client;

public sealed partial class HttpBackendTransport : IMapShareTransport
{
    public Task<SharedMap> PublishMapAsync(string session, string mapFile, string description) =>
        Send<SharedMap>(HttpMethod.Post, "v1/maps", session, new { mapFile, description });

    public async Task<IReadOnlyList<SharedMap>> BrowseMapsAsync(string? session, SharedMapList list, string? search, int start, int max)
    {
        var order = list switch
        {
            SharedMapList.MostPlayed => "played",
            SharedMapList.BestRated => "rated",
            _ => "newest",
        };
        var query = $"v1/maps?order={order}&start={start}&max={max}";
        if (!string.IsNullOrEmpty(search)) query += "&search=" + Uri.EscapeDataString(search);
        return (await Send<MapsReply>(HttpMethod.Get, query, session, null)).Maps ?? [];
    }

    public async Task<IReadOnlyList<SharedMap>> MyMapsAsync(string session) =>
        (await Send<MapsReply>(HttpMethod.Get, "v1/maps/mine", session, null)).Maps ?? [];

    public Task<SharedMapDetails> GetMapAsync(string? session, string mapId) =>
        Send<SharedMapDetails>(HttpMethod.Get, MapPath(mapId), session, null);

    public Task RecordMapPlayAsync(string session, string mapId) =>
        Send<JsonElement>(HttpMethod.Post, MapPath(mapId) + "/play", session, new { });

    public Task<SharedMapDetails> RateMapAsync(string session, string mapId, int stars) =>
        Send<SharedMapDetails>(HttpMethod.Put, MapPath(mapId) + "/rating", session, new { stars });

    public Task ReportMapAsync(string session, string mapId, string reason) =>
        Send<JsonElement>(HttpMethod.Post, MapPath(mapId) + "/report", session, new { reason });

    public Task UnpublishMapAsync(string session, string mapId) =>
        Send<JsonElement>(HttpMethod.Delete, MapPath(mapId), session, null);

    private static string MapPath(string mapId) => "v1/maps/" + Uri.EscapeDataString(mapId);

    private sealed record MapsReply(List<SharedMap>? Maps);
}
