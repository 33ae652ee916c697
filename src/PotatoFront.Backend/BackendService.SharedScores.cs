using PotatoFront.Backend.Store;

namespace PotatoFront.Backend;

// A shared map's verified board. Only a published map has one, keyed by its shared id, and only a match on exactly
// the published map goes on it: a player's own map, or one changed after download, would otherwise open boards at will.
public sealed partial class BackendService
{
    public const string SharedMapBoardPrefix = "shared:";

    /// <summary>A shared map's verified board; an unpublished (or hidden) map's board is closed.</summary>
    public async Task<ScoreBoard> GetSharedMapScoresAsync(string? session, string? mapId, int start, int max)
    {
        InputRules.Board(start, max);
        var id = MapInput.Id(mapId);
        if (await Maps.FindMapAsync(id, HideAt) is null) throw new BackendException(BackendErrorCode.NotFound, SharedScoreText.Closed);
        return await ReadBoard(session, SharedMapBoardPrefix + id, start, max);
    }

    /// <summary>The board of the published map a replay of a player's map was played on, or the sentence why it has none.</summary>
    private async Task<string> SharedBoardOf(ReplayVerdict verdict, DateOnly? daily)
    {
        if (daily is not null) throw Refused(SharedScoreText.NotDaily);
        if (!verdict.Ranked) throw Refused(ScoreText.NotRanked);
        if (verdict.SharedMapId is not { } shared) throw Refused(SharedScoreText.NotPublished);
        var id = MapInput.Id(shared);
        var map = (store is ISharedMapStore maps ? await maps.FindMapAsync(id, HideAt) : null) ?? throw Refused(SharedScoreText.NotPublished);
        var check = options.MapCheck ?? throw Refused(SharedMapText.Unchecked);
        // Compared on the map itself, read again with the game's rules from the published file, never on what the client says.
        if (check.Check(map.MapFile).Digest is not { } published || published != verdict.MapDigest) throw Refused(SharedScoreText.OtherMap);
        return SharedMapBoardPrefix + id;
    }
}

/// <summary>The sentences of a shared map's board.</summary>
public static class SharedScoreText
{
    public const string NotPublished = "Scores on a player's own map are only taken for a published shared map: this one is not shared";
    public const string OtherMap = "This replay was played on another version of the shared map than the one published, so it has no place on its board";
    public const string Closed = "This map is no longer shared, so its board is closed";
    public const string NotDaily = "A daily challenge is played on its own map";
}
