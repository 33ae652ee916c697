using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging.Abstractions;
using PotatoFront.Backend;
using PotatoFront.Backend.Client;
using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Tests.Scenes;

namespace PotatoFront.Tests.Online;

/// <summary>
/// The shared maps screen against the game's own backend (the real core on SQLite): another player's map is listed,
/// its page opens, a star rates it and Download keeps it with the player's maps; every panel fits in every language.
/// </summary>
public sealed class SharedMapsScreenTests : IDisposable
{
    readonly LayoutWalker walker = new();

    public void Dispose() => walker.Dispose();

    internal static string MapFile(string name)
    {
        var map = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFile.DefaultRoot(), "maps", "map2.json")))!.AsObject();
        (map["name"], map["scene"]) = (name, CustomMapFile.ScenePrefix + "pass");
        return map.ToJsonString();
    }

    /// <summary>The game's own backend in a folder of its own, holding one map of another player's.</summary>
    static async Task<EmbeddedBackendTransport> WithSharedMap(string folder)
    {
        var backend = new EmbeddedBackendTransport(folder, "5F3A1", NullLoggerFactory.Instance,
            new BackendOptions { PasswordIterations = 1000, MapCheck = new SharedMapCheck() });
        var author = await backend.RegisterAsync("author@example.org", "potato-pass");
        await backend.SetDisplayNameAsync(author.SessionToken, "Map Maker");
        await backend.PublishMapAsync(author.SessionToken, MapFile("Potato Pass"), "One long bend");
        await backend.RegisterAsync("player@example.org", "potato-pass");
        return backend;
    }

    /// <summary>The host's backend client, logged in as the second player. No await may follow: the engine is this thread's.</summary>
    static BackendClient LoggedIn(TestHost host, EmbeddedBackendTransport backend)
    {
        var client = new BackendClient(backend, host.Engine.Dispatcher.Post);
        host.Engine.Services.Register<IBackendClient>(client);
        client.LoginWithEmailAddress("player@example.org", "potato-pass", true, _ => { }, _ => { });
        Until(host, client.IsClientLoggedIn);
        return client;
    }

    /// <summary>Steps frames while the backend answers off the main thread.</summary>
    static void Until(TestHost host, Func<bool> done)
    {
        Assert.True(host.StepUntil(done), "the backend did not answer");
    }

    static SharedMapRow FirstRow() => EngineObject.FindObjectsOfType<SharedMapRow>(includeInactive: true).First();

    [Fact]
    public async Task A_player_finds_another_players_map_opens_it_rates_it_and_downloads_it()
    {
        var folder = Directory.CreateTempSubdirectory("pf-shared-").FullName;
        await using var backend = await WithSharedMap(folder);
        Finds(backend);
    }

    void Finds(EmbeddedBackendTransport backend)
    {
        using var host = walker.Host(1280, 720);
        LoggedIn(host, backend);
        host.Boot(SharedMapsScene.Name);
        Until(host, () => FirstRow().gameObject.activeSelf);
        Assert.Equal(("Potato Pass", "by Map Maker", "Not rated yet"), (FirstRow().title!.text, FirstRow().author!.text, FirstRow().rating!.text));

        host.Click(FirstRow().GetComponent<Button>()!);
        host.Step(2);
        var view = EngineObject.FindObjectOfType<SharedMapView>()!;
        Assert.True(view.gameObject.activeInHierarchy);
        host.Click(view.stars[3].GetComponent<Button>()!);
        Until(host, () => view.yours == 4);
        Assert.Equal("Rating: 4.0 / 5 (1)", view.rating!.text);

        host.Click(GameObject.Find("Download")!.GetComponent<Button>()!);
        host.Step(2);
        var kept = CustomMapStore.Of(host.Engine).Find(SharedMapDownloads.SceneOf(view.map!));
        Assert.Equal("Potato Pass", kept!.map.name);
    }

    [Fact]
    public async Task A_player_the_game_remembers_is_logged_in_on_opening_the_shared_maps_and_rates_at_once()
    {
        var folder = Directory.CreateTempSubdirectory("pf-shared-").FullName;
        await using var backend = await WithSharedMap(folder);
        using var host = walker.Host(1280, 720);
        var client = new BackendClient(backend, host.Engine.Dispatcher.Post);
        host.Engine.Services.Register<IBackendClient>(client);
        RememberedLogin.Remember("player@example.org", "potato-pass");
        host.Boot(SharedMapsScene.Name);
        Until(host, client.IsClientLoggedIn);
        Until(host, () => FirstRow().gameObject.activeSelf);
        host.Click(FirstRow().GetComponent<Button>()!);
        host.Step(2);
        var view = EngineObject.FindObjectOfType<SharedMapView>()!;
        host.Click(view.stars[4].GetComponent<Button>()!);
        Until(host, () => view.yours == 5);
    }

    [Theory]
    [MemberData(nameof(LocalisedLayoutTests.LanguagesAtBothSizes), MemberType = typeof(LocalisedLayoutTests))]
    public async Task The_list_the_map_page_and_the_publish_panel_fit_their_window_in_each_language(string code, int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("pf-shared-").FullName;
        await using var backend = await WithSharedMap(folder);
        Fits(backend, code, width, height);
    }

    void Fits(EmbeddedBackendTransport backend, string code, int width, int height)
    {
        using var host = walker.Host(width, height);
        var client = LoggedIn(host, backend);
        Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
        Prefs.SetString(PrefKeys.Language, code);
        host.Boot(SharedMapsScene.Name);
        Until(host, () => FirstRow().gameObject.activeSelf);
        var faults = walker.Faults(host, inWindow: true).ConvertAll(f => "list: " + f);

        host.Click(FirstRow().GetComponent<Button>()!);
        host.Step(10);
        faults.AddRange(walker.Faults(host, inWindow: true).ConvertAll(f => "map page: " + f));
        EngineObject.FindObjectOfType<SharedMapView>()!.Close();

        CustomMapStore.Of(host.Engine).Save(CustomMapFile.Read("own.json", MapFile("My Own Valley")) with { scene = CustomMapFile.ScenePrefix + "own" });
        EngineObject.FindObjectOfType<SharedMapPublisher>(includeInactive: true)!.Open();
        Until(host, () => EngineObject.FindObjectOfType<SharedMapPublishRow>()?.button?.interactable == true);
        faults.AddRange(walker.Faults(host, inWindow: true).ConvertAll(f => "publish panel: " + f));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(client.IsClientLoggedIn());
    }
}
