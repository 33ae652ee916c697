using PotatoFront.Backend;
using PotatoFront.Backend.Store;

namespace PotatoFront.Server;

// Shared maps: browsing and downloading need no session, the rest a bearer session like every other call.
internal static partial class Endpoints
{
    private static void MapShared(WebApplication app)
    {
        app.MapPost("/v1/maps", (HttpContext h, BackendService b) => Run(h, async () =>
        {
            var r = await Body<PublishBody>(h);
            return Results.Json(MapOut(await b.PublishMapAsync(Session(h), r.MapFile, r.Description, Address(h))));
        }));
        app.MapGet("/v1/maps", (string? order, string? search, int? start, int? max, HttpContext h, BackendService b) => Run(h, async () =>
            Maps(await b.BrowseMapsAsync(Session(h), Order(order), search, start ?? 0, max ?? 10))));
        app.MapGet("/v1/maps/mine", (int? start, int? max, HttpContext h, BackendService b) => Run(h, async () =>
            Maps(await b.BrowseMapsAsync(Session(h), MapOrder.Newest, null, start ?? 0, max ?? MapInput.ListMax, mine: true))));
        app.MapGet("/v1/maps/{id}", (string id, HttpContext h, BackendService b) => Run(h, async () =>
        {
            var page = await b.GetMapAsync(Session(h), id);
            return Results.Json(new MapPageBody(MapOut(page.Map), page.YourRating));
        }));
        app.MapPost("/v1/maps/{id}/play", (string id, HttpContext h, BackendService b) => Run(h, async () =>
        {
            await b.RecordMapPlayAsync(Session(h), id);
            return Results.Json(new { });
        }));
        app.MapPut("/v1/maps/{id}/rating", (string id, HttpContext h, BackendService b) => Run(h, async () =>
        {
            var r = await Body<RatingBody>(h);
            var page = await b.RateMapAsync(Session(h), id, r.Stars ?? throw BackendException.Invalid("A rating needs its stars, 1 to 5"));
            return Results.Json(new MapPageBody(MapOut(page.Map), page.YourRating));
        }));
        app.MapPost("/v1/maps/{id}/report", (string id, HttpContext h, BackendService b) => Run(h, async () =>
        {
            var r = await Body<ReportBody>(h);
            await b.ReportMapAsync(Session(h), id, r.Reason);
            return Results.Json(new { });
        }));
        app.MapDelete("/v1/maps/{id}", (string id, HttpContext h, BackendService b) => Run(h, async () =>
        {
            await b.UnpublishMapAsync(Session(h), id);
            return Results.Json(new { });
        }));
    }

    private static MapOrder Order(string? order) => order switch
    {
        null or "" or "newest" => MapOrder.Newest,
        "played" => MapOrder.MostPlayed,
        "rated" => MapOrder.BestRated,
        _ => throw BackendException.Invalid("A map list is newest, played or rated"),
    };

    private static IResult Maps(List<SharedMapRecord> maps) => Results.Json(new { maps = maps.ConvertAll(MapOut) });

    private static MapBody MapOut(SharedMapRecord m) =>
        new(m.Id, m.Name, m.Description, m.AuthorId, m.AuthorName, m.PublishedAt, m.Plays, m.RatingSum, m.Ratings, m.MapFile);
}

internal sealed record PublishBody(string? MapFile, string? Description);

internal sealed record RatingBody(int? Stars);

internal sealed record ReportBody(string? Reason);

internal sealed record MapBody(string Id, string Name, string Description, string AuthorId, string? AuthorName, long PublishedAt,
    long Plays, long RatingSum, long Ratings, string MapFile);

internal sealed record MapPageBody(MapBody Map, int? YourRating);
