namespace PotatoFront.Backend.Client;

// Shared maps. Browsing and a map's page work logged out; everything else answers "Log in first" then.
public partial interface IBackendClient
{
    void PublishMap(string mapFile, string description, Action<SharedMap> onResult, Action<BackendError> onError);

    void BrowseMaps(SharedMapList list, string? search, int start, int max, Action<IReadOnlyList<SharedMap>> onResult,
        Action<BackendError> onError);

    void GetMyMaps(Action<IReadOnlyList<SharedMap>> onResult, Action<BackendError> onError);

    void GetSharedMap(string mapId, Action<SharedMapDetails> onResult, Action<BackendError> onError);

    void RecordMapPlay(string mapId, Action onResult, Action<BackendError> onError);

    void RateMap(string mapId, int stars, Action<SharedMapDetails> onResult, Action<BackendError> onError);

    void ReportMap(string mapId, string reason, Action onResult, Action<BackendError> onError);

    void UnpublishMap(string mapId, Action onResult, Action<BackendError> onError);
}
