using System.Text.Json.Nodes;
using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Online;
using PotatoFront.Replays;
using PotatoFront.Simulation;

namespace PotatoFront.Backend.Tests;

/// <summary>
/// A shared map's board over HTTP on PostgreSQL: a match on exactly the published map goes on that map's own board;
/// a changed map, a map nobody published and a map taken down have none.
/// </summary>
public sealed partial class VerifiedScoreTests
{
    private static string SharedFile(string name, int potato = 0)
    {
        var map = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "maps", "map1.json")))!.AsObject();
        (map["name"], map["scene"]) = (name, CustomMapFile.ScenePrefix + "mine");
        if (potato > 0) map["potato"] = potato;
        return map.ToJsonString();
    }

    /// <summary>The greedy bot on a player's map file, under <paramref name="scene"/> as a download or the author's copy would be.</summary>
    private static Played PlayOn(string file, string scene)
    {
        var game = content.Value;
        var map = CustomMapFile.Read("test map", file) with { scene = scene };
        using var runner = new MatchRunner(game, scene, MatchBot.Create("greedy", game.Countryballs.Select(c => c.refer), out _)!, 3, 4,
            customMap: map);
        var result = runner.Run();
        var replay = runner.Recording(result, ContentHash.Of(game));
        return new Played(replay, ReplayFile.Write(replay), new(result.WavesReached, result.Kills, result.Frames));
    }

    private static string Download(string id) => CustomMapFile.ScenePrefix + SharedMapDownloads.IdPrefix + id.ToLowerInvariant();

    [Fact]
    public async Task A_true_replay_on_a_published_map_goes_on_that_maps_own_board()
    {
        var author = await server.NewPlayerAsync("Author");
        var player = await server.NewPlayerAsync("Visitor");
        var file = SharedFile("Board Valley " + Guid.NewGuid().ToString("N")[..6]);
        var id = (await server.Api.PublishMapAsync(author, file, "")).Id;
        var played = PlayOn(file, Download(id));
        Assert.NotNull(played.Replay.MapText);

        var receipt = await server.Api.SubmitScoreAsync(player, played.Bytes, played.Claim, null);
        Assert.Equal((BackendService.SharedMapBoardPrefix + id, played.Claim.Wave, true), (receipt.Board, receipt.Wave, receipt.Best));
        var board = await server.Api.GetSharedMapScoresAsync(player, id, 0, 10);
        var row = Assert.Single(board.Entries);
        Assert.Equal(("Visitor", row), (row.DisplayName, board.Own));
        Assert.Equal(played.Bytes, await server.Api.GetScoreReplayAsync(row.ReplayId));
        // No board of the download's scene name was opened beside it.
        Assert.Empty((await server.Api.GetMapScoresAsync(null, played.Replay.Scene, 0, 10)).Entries);
    }

    public static TheoryData<string> OffBoard => new() { "changed map", "author's own copy", "unknown id", "unpublished" };

    [Theory]
    [MemberData(nameof(OffBoard))]
    public async Task A_score_on_a_map_that_is_not_exactly_a_published_one_is_refused(string how)
    {
        var author = await server.NewPlayerAsync("Maker");
        var file = SharedFile("Off Board " + Guid.NewGuid().ToString("N")[..6]);
        var id = (await server.Api.PublishMapAsync(author, file, "")).Id;
        if (how == "unpublished") await server.Api.UnpublishMapAsync(author, id);
        var played = how switch
        {
            "changed map" => PlayOn(SharedFile("Changed", potato: 5000), Download(id)),
            "author's own copy" => PlayOn(file, CustomMapFile.ScenePrefix + "mine"),
            "unknown id" => PlayOn(file, Download("0123456789ABCDEF")),
            _ => PlayOn(file, Download(id)),
        };
        var (status, message) = await Submit(author, played.Bytes, played.Claim);
        Assert.Equal((400, how == "changed map" ? SharedScoreText.OtherMap : SharedScoreText.NotPublished), (status, message));
        // Nothing was posted under any name: neither the map's board nor a board of the scene's name.
        Assert.Empty((await server.Api.GetMapScoresAsync(null, played.Replay.Scene, 0, 10)).Entries);
        if (how != "unpublished") Assert.Empty((await server.Api.GetSharedMapScoresAsync(null, id, 0, 10)).Entries);
    }

    [Fact]
    public async Task An_unpublished_maps_board_is_closed_and_a_bad_id_is_refused()
    {
        var author = await server.NewPlayerAsync("Closer");
        var player = await server.NewPlayerAsync("Early");
        var file = SharedFile("Closing " + Guid.NewGuid().ToString("N")[..6]);
        var id = (await server.Api.PublishMapAsync(author, file, "")).Id;
        var played = PlayOn(file, Download(id));
        await server.Api.SubmitScoreAsync(player, played.Bytes, played.Claim, null);
        await server.Api.UnpublishMapAsync(author, id);

        foreach (var path in new[] { $"/v1/shared-maps/{id}/scores", "/v1/shared-maps/0123456789ABCDEF/scores", "/v1/shared-maps/..%2F..%2Fx/scores" })
        {
            var (status, body) = await Send(HttpMethod.Get, path, null);
            Assert.Equal(404, status);
            Assert.Contains(Message(body), new[] { SharedScoreText.Closed, SharedMapText.Gone });
        }
        Assert.Equal((400, SharedScoreText.NotPublished), await Submit(player, played.Bytes, played.Claim));
    }
}
