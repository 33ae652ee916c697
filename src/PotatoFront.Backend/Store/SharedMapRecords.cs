namespace PotatoFront.Backend.Store;

/// <summary>The orders the browse lists offer.</summary>
public enum MapOrder
{
    Newest,
    MostPlayed,
    BestRated,
}

/// <summary>A shared map as kept: the file exactly as it passed the check, and its counts.</summary>
public sealed record SharedMapRecord(
    string Id,
    string AuthorId,
    string? AuthorName,
    string Name,
    string Description,
    string MapFile,
    long PublishedAt,
    long Plays,
    long RatingSum,
    long Ratings);

/// <summary>One map's page: the map and, for a logged-in reader, the stars they gave it.</summary>
public sealed record SharedMapPage(SharedMapRecord Map, int? YourRating);

/// <summary>The shared maps' side of the store, kept apart from the accounts' so each reads on its own.</summary>
public interface ISharedMapStore
{
    /// <summary>False when the author already shares a map of this name.</summary>
    Task<bool> InsertMapAsync(SharedMapRecord map);

    Task<int> CountMapsByAuthorAsync(string authorId);

    /// <summary>
    /// A page of the maps fewer than <paramref name="hideAt"/> accounts reported, in the order asked, or with
    /// <paramref name="authorId"/> every map of that author newest first; <paramref name="likePattern"/> filters names.
    /// </summary>
    Task<List<SharedMapRecord>> ListMapsAsync(MapOrder order, string? likePattern, string? authorId, int start, int max, int hideAt);

    Task<SharedMapRecord?> FindMapAsync(string id, int hideAt);

    /// <summary>Counts the account's first play of the map; false when the map is not there.</summary>
    Task<bool> RecordPlayAsync(string mapId, string accountId, int hideAt);

    /// <summary>Sets the account's stars for the map, replacing any it gave before; false when the map is not there.</summary>
    Task<bool> RateMapAsync(string mapId, string accountId, int stars, int hideAt);

    Task<int?> FindRatingAsync(string mapId, string accountId);

    /// <summary>Keeps the account's one report of the map; false when the map is not there.</summary>
    Task<bool> ReportMapAsync(string mapId, string accountId, string reason, long now);

    /// <summary>Removes the map with all its plays, ratings and reports; false unless the author shares it.</summary>
    Task<bool> DeleteMapAsync(string mapId, string authorId);
}
