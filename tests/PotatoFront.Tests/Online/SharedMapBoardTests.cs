using Microsoft.Extensions.Logging.Abstractions;
using PotatoFront.Backend;
using PotatoFront.Backend.Client;
using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Replays;
using PotatoFront.Scenes;
using PotatoFront.Simulation;
using PotatoFront.Tests.Scenes;

namespace PotatoFront.Tests.Online;

/// <summary>
/// A shared map's board on its page, against the game's own backend judging with the game's code: the verified rows,
/// the logged-in player's place, and View playing a row's replay on the watching screen that returns to the shared maps.
/// </summary>
public sealed class SharedMapBoardTests : IDisposable
{
    readonly LayoutWalker walker = new();

    public void Dispose() => walker.Dispose();

    /// <summary>A backend holding one shared map, with the player's verified score on it from a match on the download.</summary>
    static async Task<EmbeddedBackendTransport> WithScoredMap()
    {
        var backend = new EmbeddedBackendTransport(Directory.CreateTempSubdirectory("pf-shared-board-").FullName, "5F3A2",
            NullLoggerFactory.Instance, new BackendOptions
            {
                PasswordIterations = 1000,
                MapCheck = new SharedMapCheck(),
                Scores = new ScoreOptions { Judge = new ReplayJudge(TestContent.Game) },
            });
        var author = await backend.RegisterAsync("author@example.org", "potato-pass");
        var shared = await backend.PublishMapAsync(author.SessionToken, SharedMapsScreenTests.MapFile("Potato Pass"), "");
        var player = await backend.RegisterAsync("player@example.org", "potato-pass");
        await backend.SetDisplayNameAsync(player.SessionToken, "Spudnik");
        var scene = SharedMapDownloads.SceneOf(shared);
        var game = TestContent.Game;
        using var runner = new MatchRunner(game, scene, MatchBot.Create("greedy", game.Countryballs.Select(c => c.refer), out _)!, 2, 3,
            customMap: CustomMapFile.Read("test", shared.MapFile) with { scene = scene });
        var result = runner.Run();
        var replay = ReplayFile.Write(runner.Recording(result, ContentHash.Of(game)));
        await backend.SubmitScoreAsync(player.SessionToken, replay, new ScoreClaim(result.WavesReached, result.Kills, result.Frames), null);
        return backend;
    }

    static TestHost OnBoard(LayoutWalker walker, EmbeddedBackendTransport backend, string code, int width, int height)
    {
        var host = walker.Host(width, height);
        var client = new BackendClient(backend, host.Engine.Dispatcher.Post);
        host.Engine.Services.Register<IBackendClient>(client);
        client.LoginWithEmailAddress("player@example.org", "potato-pass", true, _ => { }, _ => { });
        Assert.True(host.StepUntil(client.IsClientLoggedIn));
        Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
        Prefs.SetString(PrefKeys.Language, code);
        host.Boot(SharedMapsScene.Name);
        var row = EngineObject.FindObjectsOfType<SharedMapRow>(includeInactive: true).First();
        Assert.True(host.StepUntil(() => row.gameObject.activeSelf));
        host.Click(row.GetComponent<Button>()!);
        host.Step(2);
        host.Click(GameObject.Find("Board")!.GetComponent<Button>()!);
        var first = EngineObject.FindObjectsOfType<VerifiedScoreRow>(includeInactive: true).First();
        Assert.True(host.StepUntil(() => first.gameObject.activeInHierarchy), "the board did not fill");
        return host;
    }

    [Fact]
    public async Task The_page_shows_the_maps_board_and_View_plays_a_rows_replay_then_returns_to_the_shared_maps()
    {
        await using var backend = await WithScoredMap();
        using var host = OnBoard(walker, backend, "en", 1280, 720);
        var board = EngineObject.FindObjectOfType<VerifiedBoardView>()!;
        var first = board.rows[0];
        Assert.Equal(("Best on Potato Pass", "1", "Spudnik"), (board.heading!.text, first.rank!.text, first.player!.text));
        Assert.StartsWith("Your place: 1 (wave ", board.own!.text);
        Assert.False(board.rows[1].gameObject.activeSelf);

        host.Click(first.watchButton!);
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == ReplayViewerScene.Name));
        host.Step(2);
        Assert.Equal(SharedMapsScene.Name, ReplayChoice.Of(host.Engine).Back);
        Assert.NotNull(ReplayChoice.Of(host.Engine).Replay);
        Assert.Equal("Shared Maps", GameObject.Find("Back")!.GetComponentInChildren<Text>()!.text);
    }

    [Theory]
    [InlineData("ru", 1024, 768)]
    [InlineData("bn", 1280, 720)]
    [InlineData("ge", 1024, 768)]
    public async Task The_board_fits_its_window_in_each_language(string code, int width, int height)
    {
        await using var backend = await WithScoredMap();
        using var host = OnBoard(walker, backend, code, width, height);
        host.Step(5);
        var faults = walker.Faults(host, inWindow: true);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
