namespace PotatoFront.Backend.Client;

public sealed partial class BackendClient
{
    private IMapShareTransport Maps => transport as IMapShareTransport ?? NoMaps.Instance;

    public void PublishMap(string mapFile, string description, Action<SharedMap> onResult, Action<BackendError> onError) =>
        WithSession(s => Maps.PublishMapAsync(s, mapFile, description), onResult, onError);

    public void BrowseMaps(SharedMapList list, string? search, int start, int max, Action<IReadOnlyList<SharedMap>> onResult,
        Action<BackendError> onError) =>
        Call(() => Maps.BrowseMapsAsync(session, list, search, start, max), onResult, onError);

    public void GetMyMaps(Action<IReadOnlyList<SharedMap>> onResult, Action<BackendError> onError) =>
        WithSession(s => Maps.MyMapsAsync(s), onResult, onError);

    public void GetSharedMap(string mapId, Action<SharedMapDetails> onResult, Action<BackendError> onError) =>
        Call(() => Maps.GetMapAsync(session, mapId), onResult, onError);

    public void RecordMapPlay(string mapId, Action onResult, Action<BackendError> onError) =>
        WithSession(async s =>
        {
            await Maps.RecordMapPlayAsync(s, mapId);
            return true;
        }, _ => onResult(), onError);

    public void RateMap(string mapId, int stars, Action<SharedMapDetails> onResult, Action<BackendError> onError) =>
        WithSession(s => Maps.RateMapAsync(s, mapId, stars), onResult, onError);

    public void ReportMap(string mapId, string reason, Action onResult, Action<BackendError> onError) =>
        WithSession(async s =>
        {
            await Maps.ReportMapAsync(s, mapId, reason);
            return true;
        }, _ => onResult(), onError);

    public void UnpublishMap(string mapId, Action onResult, Action<BackendError> onError) =>
        WithSession(async s =>
        {
            await Maps.UnpublishMapAsync(s, mapId);
            return true;
        }, _ => onResult(), onError);

    /// <summary>A backend that keeps no shared maps (one with no server behind it) answers that it cannot be reached.</summary>
    private sealed class NoMaps : IMapShareTransport
    {
        public static readonly NoMaps Instance = new();

        private static Task<T> No<T>() => Task.FromException<T>(new BackendFailure(BackendError.Unreachable, BackendError.UnreachableText));

        public Task<SharedMap> PublishMapAsync(string session, string mapFile, string description) => No<SharedMap>();

        public Task<IReadOnlyList<SharedMap>> BrowseMapsAsync(string? session, SharedMapList list, string? search, int start, int max) =>
            No<IReadOnlyList<SharedMap>>();

        public Task<IReadOnlyList<SharedMap>> MyMapsAsync(string session) => No<IReadOnlyList<SharedMap>>();

        public Task<SharedMapDetails> GetMapAsync(string? session, string mapId) => No<SharedMapDetails>();

        public Task RecordMapPlayAsync(string session, string mapId) => No<bool>();

        public Task<SharedMapDetails> RateMapAsync(string session, string mapId, int stars) => No<SharedMapDetails>();

        public Task ReportMapAsync(string session, string mapId, string reason) => No<bool>();

        public Task UnpublishMapAsync(string session, string mapId) => No<bool>();
    }
}
