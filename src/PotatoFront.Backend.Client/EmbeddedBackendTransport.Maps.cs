using PotatoFront.Backend.Store;

namespace PotatoFront.Backend.Client;

public sealed partial class EmbeddedBackendTransport : IMapShareTransport
{
    public Task<SharedMap> PublishMapAsync(string session, string mapFile, string description) =>
        Run(async b => Shared(await b.PublishMapAsync(session, mapFile, description, Caller)));

    public Task<IReadOnlyList<SharedMap>> BrowseMapsAsync(string? session, SharedMapList list, string? search, int start, int max) =>
        Run(async b => Shared(await b.BrowseMapsAsync(session, (MapOrder)list, search, start, max)));

    public Task<IReadOnlyList<SharedMap>> MyMapsAsync(string session) =>
        Run(async b => Shared(await b.BrowseMapsAsync(session, MapOrder.Newest, null, 0, MapInput.ListMax, mine: true)));

    public Task<SharedMapDetails> GetMapAsync(string? session, string mapId) =>
        Run(async b => Details(await b.GetMapAsync(session, mapId)));

    public Task RecordMapPlayAsync(string session, string mapId) =>
        Run(async b =>
        {
            await b.RecordMapPlayAsync(session, mapId);
            return true;
        });

    public Task<SharedMapDetails> RateMapAsync(string session, string mapId, int stars) =>
        Run(async b => Details(await b.RateMapAsync(session, mapId, stars)));

    public Task ReportMapAsync(string session, string mapId, string reason) =>
        Run(async b =>
        {
            await b.ReportMapAsync(session, mapId, reason);
            return true;
        });

    public Task UnpublishMapAsync(string session, string mapId) =>
        Run(async b =>
        {
            await b.UnpublishMapAsync(session, mapId);
            return true;
        });

    private static SharedMap Shared(SharedMapRecord m) =>
        new(m.Id, m.Name, m.Description, m.AuthorId, m.AuthorName, m.PublishedAt, m.Plays, m.RatingSum, m.Ratings, m.MapFile);

    private static IReadOnlyList<SharedMap> Shared(List<SharedMapRecord> maps) => maps.ConvertAll(Shared);

    private static SharedMapDetails Details(SharedMapPage page) => new(Shared(page.Map), page.YourRating);
}
