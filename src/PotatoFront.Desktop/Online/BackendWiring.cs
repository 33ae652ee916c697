using PotatoFront.Backend.Client;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;

namespace PotatoFront.Desktop.Online;

/// <summary>
/// Picks the game's backend: the server named by --backend or by the "BackendUrl" setting, otherwise the one built
/// into the game.
/// </summary>
internal static class BackendWiring
{
    public static void Register(Engine engine, string? commandLineUrl, string titleId)
    {
        var setting = engine.Prefs.GetString(PrefKeys.BackendUrl, "");
        var url = commandLineUrl ?? (setting.Length > 0 ? setting : null);
        if (url is not null && HttpBackendTransport.AddressProblem(url) is { } problem)
        {
            Debug.LogWarning($"The backend setting is not used: {problem}; the backend built into the game answers instead");
            url = null;
        }
        var dispatcher = engine.Dispatcher;
        IBackendTransport transport = url is not null
            ? new HttpBackendTransport(url)
            : new EmbeddedBackendTransport(engine.App.persistentDataPath, titleId, new GameLogLoggerFactory(dispatcher), EmbeddedOptions(engine, dispatcher));
        engine.Services.Register<IBackendClient>(new BackendClient(transport, dispatcher.Post));
        // Without a keyring the engine falls back to its protected file, and says so when it first needs it.
        if (SystemCredentialStore.Open() is { } keyring) engine.Services.Register<ICredentialStore>(keyring);
        Debug.Log(url is not null
            ? $"Backend: the server at {url}"
            : "Backend: the one built into the game, in " + Path.Combine(engine.App.persistentDataPath, EmbeddedBackendTransport.Folder));
    }

    /// <summary>The game's own backend judges replays with the same game code and content as the server.</summary>
    static PotatoFront.Backend.BackendOptions EmbeddedOptions(Engine engine, MainThreadDispatcher dispatcher) => new()
    {
        MapCheck = new SharedMapCheck(),
        Scores = new PotatoFront.Backend.ScoreOptions
        {
            Judge = new PotatoFront.Simulation.ReplayJudge(PotatoFront.Content.GameContent.Of(engine)),
            // One machine, one player: a single core judges, so a replay being checked never slows the game's frames much.
            JudgingThreads = 1,
            JudgingQueue = 4,
            Log = new GameLogLoggerFactory(dispatcher).CreateLogger("Scores"),
        },
    };
}
