using PotatoFront.Backend.Store;

namespace PotatoFront.Backend;

// Shared maps. Browsing and downloading are open to anyone; publishing, playing, rating and reporting need a login.
// Every map is checked here with the game's own rules, whatever the client checked before sending it.
public sealed partial class BackendService
{
    private ISharedMapStore Maps => store as ISharedMapStore
        ?? throw new BackendException(BackendErrorCode.ServerError, "This server keeps no shared maps");

    private int HideAt => options.Maps.HideAfterReports;

    public async Task<SharedMapRecord> PublishMapAsync(string? session, string? mapFile, string? description, string address)
    {
        var accountId = await AccountOf(session);
        // Counted before the file is looked at, so a stream of broken maps waits like a stream of good ones.
        await limiter.CheckAsync("publish:address:" + address, options.Maps.PublishPerAddress);
        await limiter.CheckAsync("publish:account:" + accountId, options.Maps.PublishPerAccount);
        var file = MapInput.File(mapFile, options.Maps);
        var about = MapInput.Description(description);
        var check = options.MapCheck ?? throw BackendException.Invalid(SharedMapText.Unchecked);
        var verdict = check.Check(file);
        if (verdict.Problem is { } problem) throw BackendException.Invalid("The map is not valid: " + problem);
        var name = MapInput.Name(verdict.Name);
        if (await Maps.CountMapsByAuthorAsync(accountId) >= options.Maps.PerAuthor)
            throw BackendException.Invalid($"You already share {options.Maps.PerAuthor} maps: unpublish one first");
        var account = await store.FindAccountAsync(accountId);
        var map = new SharedMapRecord(Secrets.NewAccountId(), accountId, account?.DisplayName, name, about, file, Now, 0, 0, 0);
        if (!await Maps.InsertMapAsync(map)) throw BackendException.Invalid($"You already share a map named \"{name}\": unpublish it first");
        return map;
    }

    /// <summary>
    /// A page of a browse list, or with <paramref name="mine"/> every map the logged-in player shares (all of them at
    /// once, whatever page was asked for: there are at most <see cref="SharingRules.PerAuthor"/>).
    /// </summary>
    public async Task<List<SharedMapRecord>> BrowseMapsAsync(string? session, MapOrder order, string? search, int start, int max, bool mine = false)
    {
        if (mine) return await Maps.ListMapsAsync(order, null, await AccountOf(session), 0, options.Maps.PerAuthor, HideAt);
        MapInput.Page(start, max);
        var like = MapInput.Search(search) is { } s ? MapInput.Contains(s) : null;
        return await Maps.ListMapsAsync(order, like, null, start, max, HideAt);
    }

    public async Task<SharedMapPage> GetMapAsync(string? session, string? mapId)
    {
        var id = MapInput.Id(mapId);
        var map = await Maps.FindMapAsync(id, HideAt) ?? throw MapInput.MapMissing();
        // A page read with a session the backend no longer knows is read as anyone's: the map is public.
        var reader = string.IsNullOrEmpty(session) || session.Length > 200 ? null : await store.FindSessionAsync(Secrets.HashToken(session), Now);
        return new SharedMapPage(map, reader is null ? null : await Maps.FindRatingAsync(id, reader));
    }

    public async Task RecordMapPlayAsync(string? session, string? mapId)
    {
        var accountId = await AccountOf(session);
        if (!await Maps.RecordPlayAsync(MapInput.Id(mapId), accountId, HideAt)) throw MapInput.MapMissing();
    }

    /// <summary>One rating per account and map; rating again replaces the earlier stars.</summary>
    public async Task<SharedMapPage> RateMapAsync(string? session, string? mapId, int stars)
    {
        MapInput.Stars(stars);
        var accountId = await AccountOf(session);
        var id = MapInput.Id(mapId);
        var map = await Maps.FindMapAsync(id, HideAt) ?? throw MapInput.MapMissing();
        if (map.AuthorId == accountId) throw new BackendException(BackendErrorCode.Forbidden, SharedMapText.OwnRating);
        if (!await Maps.RateMapAsync(id, accountId, stars, HideAt)) throw MapInput.MapMissing();
        return new SharedMapPage(await Maps.FindMapAsync(id, HideAt) ?? map, stars);
    }

    public async Task ReportMapAsync(string? session, string? mapId, string? reason)
    {
        var why = MapInput.Reason(reason);
        var accountId = await AccountOf(session);
        var id = MapInput.Id(mapId);
        await limiter.CheckAsync("report:account:" + accountId, options.Maps.ReportsPerAccount);
        var map = await Maps.FindMapAsync(id, int.MaxValue) ?? throw MapInput.MapMissing();
        if (map.AuthorId == accountId) throw new BackendException(BackendErrorCode.Forbidden, SharedMapText.OwnReport);
        if (!await Maps.ReportMapAsync(id, accountId, why, Now)) throw MapInput.MapMissing();
    }

    /// <summary>Only the author unpublishes; another account's map answers as if it were not there to take.</summary>
    public async Task UnpublishMapAsync(string? session, string? mapId)
    {
        var accountId = await AccountOf(session);
        if (!await Maps.DeleteMapAsync(MapInput.Id(mapId), accountId))
            throw new BackendException(BackendErrorCode.Forbidden, SharedMapText.NotAuthor);
    }
}
