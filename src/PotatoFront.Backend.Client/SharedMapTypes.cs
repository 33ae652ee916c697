namespace PotatoFront.Backend.Client;

/// <summary>The browse lists of shared maps.</summary>
public enum SharedMapList
{
    Newest,
    MostPlayed,
    BestRated,
}

/// <summary>A map a player shares: its file as the server checked and keeps it, and what others made of it.</summary>
public sealed record SharedMap(string Id, string Name, string Description, string AuthorId, string? AuthorName, long PublishedAt,
    long Plays, long RatingSum, long Ratings, string MapFile)
{
    /// <summary>The average of its stars, 0 before its first rating.</summary>
    public double Rating => Ratings == 0 ? 0 : (double)RatingSum / Ratings;
}

/// <summary>A map's page: the map and the stars the reader gave it, if logged in and rated.</summary>
public sealed record SharedMapDetails(SharedMap Map, int? YourRating);

/// <summary>How a transport reaches the shared maps; a refusal throws <see cref="BackendFailure"/>.</summary>
public interface IMapShareTransport
{
    Task<SharedMap> PublishMapAsync(string session, string mapFile, string description);

    /// <summary>A page of a list; <paramref name="session"/> may be null, as anyone may browse.</summary>
    Task<IReadOnlyList<SharedMap>> BrowseMapsAsync(string? session, SharedMapList list, string? search, int start, int max);

    Task<IReadOnlyList<SharedMap>> MyMapsAsync(string session);

    Task<SharedMapDetails> GetMapAsync(string? session, string mapId);

    Task RecordMapPlayAsync(string session, string mapId);

    Task<SharedMapDetails> RateMapAsync(string session, string mapId, int stars);

    Task ReportMapAsync(string session, string mapId, string reason);

    Task UnpublishMapAsync(string session, string mapId);
}
