using System.Text.Json.Nodes;
using PotatoFront.Backend.Client;
using PotatoFront.Content;
using PotatoFront.CustomMaps;

namespace PotatoFront.Backend.Tests;

// Shared maps: publishing, the browse lists, a map's page, plays, ratings, reports, unpublishing, and hostile maps.
public abstract partial class BackendContract<T>
{
    IMapShareTransport MapApi => (IMapShareTransport)Api;

    static readonly string ShippedMap = File.ReadAllText(Path.Combine(ContentFile.DefaultRoot(), "maps", "map1.json"));

    /// <summary>A map file that passes the game's rules, or is broken in the way <paramref name="change"/> breaks it.</summary>
    protected static string MapFile(string name, Action<JsonObject>? change = null)
    {
        var map = JsonNode.Parse(ShippedMap)!.AsObject();
        map["name"] = name;
        map["scene"] = CustomMapFile.ScenePrefix + "test";
        change?.Invoke(map);
        return map.ToJsonString();
    }

    /// <summary>A word no other test's map names hold, so a search finds this test's maps alone.</summary>
    protected static string Tag() => "q" + Guid.NewGuid().ToString("N")[..6];

    async Task<SessionReply> Player(string name)
    {
        var p = await Api.RegisterAsync(NewEmail(), Password);
        await Api.SetDisplayNameAsync(p.SessionToken, name);
        return p;
    }

    [Fact]
    public async Task A_published_map_is_found_downloaded_played_and_rated_by_another_player()
    {
        FreshWindow();
        var tag = Tag();
        var author = await Player("Map Maker");
        var file = MapFile($"Valley {tag}");
        var published = await MapApi.PublishMapAsync(author.SessionToken, file, "  Two bends and a lake  ");
        Assert.Equal(($"Valley {tag}", "Two bends and a lake", "Map Maker"), (published.Name, published.Description, published.AuthorName));

        // Found logged out, by any part of its name in any case; the file comes back exactly as it was sent.
        var found = Assert.Single(await MapApi.BrowseMapsAsync(null, SharedMapList.Newest, tag.ToUpperInvariant(), 0, 10));
        Assert.Equal(published.Id, found.Id);
        var player = await Player("Map Player");
        var page = await MapApi.GetMapAsync(player.SessionToken, found.Id);
        Assert.Equal(file, page.Map.MapFile);
        Assert.Null(page.YourRating);

        await MapApi.RecordMapPlayAsync(player.SessionToken, found.Id);
        await MapApi.RecordMapPlayAsync(player.SessionToken, found.Id);
        await MapApi.RateMapAsync(player.SessionToken, found.Id, 2);
        var rerated = await MapApi.RateMapAsync(player.SessionToken, found.Id, 5);
        var third = await Player("Third Player");
        await MapApi.RecordMapPlayAsync(third.SessionToken, found.Id);
        var both = await MapApi.RateMapAsync(third.SessionToken, found.Id, 4);
        // A play counts once per account; a second rating replaces the first.
        Assert.Equal((5, 1L, 5L), (rerated.YourRating!.Value, rerated.Map.Ratings, rerated.Map.RatingSum));
        Assert.Equal((2L, 2L, 9L), (both.Map.Plays, both.Map.Ratings, both.Map.RatingSum));
        Assert.Equal(5, (await MapApi.GetMapAsync(player.SessionToken, found.Id)).YourRating);

        var own = await Refused(MapApi.RateMapAsync(author.SessionToken, found.Id, 5));
        Assert.Equal("Forbidden", own.Code);
        Assert.Equal("NotLoggedIn", (await Refused(MapApi.RateMapAsync("", found.Id, 3))).Code);
        Assert.Equal("InvalidInput", (await Refused(MapApi.RateMapAsync(player.SessionToken, found.Id, 6))).Code);
    }

    [Fact]
    public async Task The_lists_order_by_newest_plays_and_rating_and_a_search_matches_its_wildcards_as_themselves()
    {
        FreshWindow();
        var tag = Tag();
        var author = await Player("Orderer");
        var names = new[] { $"100% {tag}", $"100 a{tag}", $"10_ b{tag}" };
        var ids = new List<string>();
        foreach (var n in names)
        {
            ids.Add((await MapApi.PublishMapAsync(author.SessionToken, MapFile(n), "")).Id);
            Target.Time.Advance(TimeSpan.FromSeconds(1));
        }
        FreshWindow();
        var fan = await Player("Map Fan");
        await MapApi.RecordMapPlayAsync(fan.SessionToken, ids[1]);
        await MapApi.RateMapAsync(fan.SessionToken, ids[0], 5);
        await MapApi.RateMapAsync(fan.SessionToken, ids[2], 1);

        async Task<string[]> List(SharedMapList list, string search) =>
            [.. (await MapApi.BrowseMapsAsync(null, list, search, 0, 10)).Select(m => m.Id)];
        Assert.Equal([ids[2], ids[1], ids[0]], await List(SharedMapList.Newest, tag));
        Assert.Equal(ids[1], (await List(SharedMapList.MostPlayed, tag))[0]);
        Assert.Equal([ids[0], ids[1], ids[2]], await List(SharedMapList.BestRated, tag));
        Assert.Equal([ids[0]], await List(SharedMapList.Newest, "100%"));
        Assert.Equal([ids[2]], await List(SharedMapList.Newest, "0_"));
        Assert.Empty(await List(SharedMapList.Newest, tag + "' OR ''='"));
        Assert.Equal(2, (await MapApi.BrowseMapsAsync(null, SharedMapList.Newest, tag, 1, 2)).Count);
        Assert.Equal(3, (await MapApi.MyMapsAsync(author.SessionToken)).Count);
    }

    public static TheoryData<string, string> HostileMaps => new()
    {
        { "oversized", "at most 16 KB" },
        { "a route of one point", "a route needs at least two points" },
        { "a tile on the path", "lies on the path" },
        { "a script in the name", "cannot hold < or >" },
        { "an invisible name", "cannot hold control, invisible or direction-changing characters" },
        { "an unknown field", "shared map" },
        { "no JSON at all", "shared map" },
        { "a name too long", "a map's name has at most 32" },
        { "a shipped map's scene", "a player's map is named" },
        { "markup in the description", "cannot hold < or >" },
    };

    [Theory]
    [MemberData(nameof(HostileMaps))]
    public async Task A_hostile_map_is_refused_with_what_is_wrong_and_nothing_is_kept(string what, string said)
    {
        FreshWindow();
        var tag = Tag();
        var author = await Player("Hostile One");
        var (file, description) = what switch
        {
            "oversized" => (MapFile($"Big {tag}", m => m["padding"] = new string('x', 17 * 1024)), ""),
            "a route of one point" => (MapFile($"Route {tag}", m => m["waypoints"] = new JsonArray(new JsonArray(0, 0))), ""),
            "a tile on the path" => (MapFile($"Tile {tag}", m => m["grid"]![2] = "oooooooooooooooooo"), ""),
            "a script in the name" => (MapFile($"<script>alert(1)</script>{tag}"), ""),
            "an invisible name" => (MapFile($"Evil\u202e{tag}"), ""),
            "an unknown field" => (MapFile($"Field {tag}", m => m["script"] = "run()"), ""),
            "no JSON at all" => ($"<html>{tag}</html>", ""),
            "a name too long" => (MapFile($"{tag} {new string('n', 40)}"), ""),
            "a shipped map's scene" => (MapFile($"Scene {tag}", m => m["scene"] = "Map1"), ""),
            _ => (MapFile($"Desc {tag}"), "<img src=x onerror=alert(1)>"),
        };
        var error = await Refused(MapApi.PublishMapAsync(author.SessionToken, file, description));
        Assert.Equal("InvalidInput", error.Code);
        Assert.Contains(said, error.Message);
        Assert.Empty(await MapApi.BrowseMapsAsync(null, SharedMapList.Newest, tag, 0, 10));
    }

    [Fact]
    public async Task Only_the_author_unpublishes_and_another_accounts_map_id_is_refused()
    {
        FreshWindow();
        var tag = Tag();
        var author = await Player("Owner One");
        var other = await Player("Owner Two");
        var id = (await MapApi.PublishMapAsync(author.SessionToken, MapFile($"Mine {tag}"), "")).Id;
        var twice = await Refused(MapApi.PublishMapAsync(author.SessionToken, MapFile($"MINE {tag}"), ""));
        Assert.Contains("already share a map named", twice.Message);

        Assert.Equal("Forbidden", (await Refused(MapApi.UnpublishMapAsync(other.SessionToken, id))).Code);
        Assert.Equal("NotLoggedIn", (await Refused(MapApi.PublishMapAsync("", MapFile($"Anon {tag}"), ""))).Code);
        foreach (var bad in new[] { "../../accounts", "0000000000000000", id + "' OR '1'='1" })
            Assert.Contains((await Refused(MapApi.UnpublishMapAsync(other.SessionToken, bad))).Code, new[] { "Forbidden", "NotFound" });
        Assert.Equal(id, (await MapApi.GetMapAsync(null, id)).Map.Id);

        await MapApi.RateMapAsync(other.SessionToken, id, 3);
        await MapApi.UnpublishMapAsync(author.SessionToken, id);
        Assert.Equal("NotFound", (await Refused(MapApi.GetMapAsync(null, id))).Code);
        Assert.Empty(await MapApi.MyMapsAsync(author.SessionToken));
        // The name is free again once its map is gone.
        await MapApi.PublishMapAsync(author.SessionToken, MapFile($"Mine {tag}"), "");
    }

    [Fact]
    public async Task Reports_from_three_accounts_take_a_map_off_the_lists_and_one_account_counts_once()
    {
        FreshWindow();
        var tag = Tag();
        var author = await Player("Reported");
        var id = (await MapApi.PublishMapAsync(author.SessionToken, MapFile($"Rude {tag}"), "")).Id;
        Assert.Equal("Forbidden", (await Refused(MapApi.ReportMapAsync(author.SessionToken, id, "mine"))).Code);
        var first = await Player("Reporter A");
        await MapApi.ReportMapAsync(first.SessionToken, id, "rude name");
        await MapApi.ReportMapAsync(first.SessionToken, id, "rude name again");
        await MapApi.ReportMapAsync((await Player("Reporter B")).SessionToken, id, "");
        Assert.Single(await MapApi.BrowseMapsAsync(null, SharedMapList.Newest, tag, 0, 10));
        await MapApi.ReportMapAsync((await Player("Reporter C")).SessionToken, id, "");
        Assert.Empty(await MapApi.BrowseMapsAsync(null, SharedMapList.Newest, tag, 0, 10));
        Assert.Equal("NotFound", (await Refused(MapApi.GetMapAsync(null, id))).Code);
        // Its author still sees it among their own, to unpublish it.
        Assert.Equal(id, Assert.Single(await MapApi.MyMapsAsync(author.SessionToken)).Id);
    }

    [Fact]
    public async Task Publishing_is_limited_per_account_broken_maps_included()
    {
        FreshWindow();
        var tag = Tag();
        var author = await Player("Fast Maker");
        var limit = ContractTarget.Options.Maps.PublishPerAccount;
        await Refused(MapApi.PublishMapAsync(author.SessionToken, "not a map", ""));
        for (var i = 1; i < limit; i++) await MapApi.PublishMapAsync(author.SessionToken, MapFile($"Fast {i} {tag}"), "");
        var error = await Refused(MapApi.PublishMapAsync(author.SessionToken, MapFile($"Fast x {tag}"), ""));
        Assert.Equal("RateLimited", error.Code);
        FreshWindow();
        await MapApi.PublishMapAsync(author.SessionToken, MapFile($"Fast x {tag}"), "");
        Assert.Equal(limit, (await MapApi.BrowseMapsAsync(null, SharedMapList.Newest, tag, 0, 10)).Count);
    }

    [Fact]
    public async Task An_author_shares_at_most_the_limit_of_maps_and_sees_every_one_among_their_own()
    {
        var tag = Tag();
        var author = await Player("Prolific");
        var limit = ContractTarget.Options.Maps.PerAuthor;
        for (var i = 0; i < limit; i++)
        {
            if (i % ContractTarget.Options.Maps.PublishPerAccount == 0) FreshWindow();
            await MapApi.PublishMapAsync(author.SessionToken, MapFile($"Map {i} {tag}"), "");
        }
        FreshWindow();
        var error = await Refused(MapApi.PublishMapAsync(author.SessionToken, MapFile($"One more {tag}"), ""));
        Assert.Contains($"already share {limit} maps", error.Message);
        Assert.Equal(limit, (await MapApi.MyMapsAsync(author.SessionToken)).Count);
    }
}
