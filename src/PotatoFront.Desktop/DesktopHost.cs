using PotatoFront.Content;
using PotatoFront.Desktop.CommandLine;
using PotatoFront.Desktop.RaylibHost;
using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Desktop;

/// <summary>Sets the game up for the options given and hands it to the windowed or the headless loop.</summary>
internal static class DesktopHost
{
    /// <param name="startup">Null for a start as the player makes it; tests pass one with a step of their own.</param>
    public static int Run(DesktopOptions options, Startup? startup = null)
    {
        startup ??= new Startup();
        var showWindow = !options.Headless && options.Bot is null && DisplayProbe.Problem() is null;
        var outlet = new StartupFault.Outlet(null, showWindow, startup, options.Frames, options.Screenshot);
        try
        {
            string dataFolder;
            try
            {
                dataFolder = UserDataFolder.Resolve(options.DataDir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return StartupFault.Report($"the data folder cannot be used: {e.Message}", outlet);
            }

            outlet = outlet with { DataFolder = dataFolder };
            try
            {
                return Start(options, dataFolder, startup);
            }
            catch (ContentException e)
            {
                return StartupFault.Report($"a content file is broken, so the game cannot start: {e.Message}", outlet);
            }
        }
        catch (Exception e)
        {
            // Whatever else goes wrong must still be seen: a game started from a desktop has no console.
            return StartupFault.Unexpected(e, outlet);
        }
    }

    private static int Start(DesktopOptions options, string dataFolder, Startup startup)
    {
        if (!options.Headless && options.WriteLocalisation is null && options.Bot is null)
        {
            // The content is read while the window is made: each takes about as long as the other. The problems are
            // still told in the same order: a broken content file, a mistyped scene, a bad map file.
            var root = ContentRoot(options);
            var loading = Task.Run(() => GameContent.Load(root));
            var asked = options.Scene;
            if (ReadMap(ref options, out _) is string badMap)
            {
                if (SceneProblem(asked, loading.GetAwaiter().GetResult()) is string badScene) badMap = badScene;
                Console.Error.WriteLine($"PotatoFront: {badMap}");
                return 2;
            }
            return WindowLoop.Run(options, asked, dataFolder, loading, startup);
        }

        var content = GameContent.Load(ContentRoot(options));
        if (SceneProblem(options.Scene, content) is string problem)
        {
            Console.Error.WriteLine($"PotatoFront: {problem}");
            return 2;
        }

        if (ReadMap(ref options, out var map) is string mapProblem)
        {
            Console.Error.WriteLine($"PotatoFront: {mapProblem}");
            return 2;
        }

        if (options.WriteLocalisation is not null)
        {
            return LocalisationWriter.Run(options.WriteLocalisation, content);
        }

        if (options.Bot is not null)
        {
            return HeadlessMatch.Run(options, content, map);
        }

        if (options.Replay is not null)
        {
            return HeadlessReplay.Run(options, content);
        }

        return HeadlessLoop.Run(options, dataFolder, content, startup);
    }

    /// <summary>The map file of <c>--map</c>, whose scene the game then starts in; what is wrong with it, if anything.</summary>
    private static string? ReadMap(ref DesktopOptions options, out MapDefinition? map)
    {
        map = null;
        if (options.Map is null) return null;
        try
        {
            map = MapFileOption.Read(options.Map);
        }
        catch (ContentException e)
        {
            return $"--map: {e.Message}";
        }
        options = options with { Scene = map.scene };
        return null;
    }

    public static string ContentRoot(DesktopOptions options) =>
        options.ContentDir is null ? ContentFile.DefaultRoot() : Path.GetFullPath(options.ContentDir);

    /// <summary>Makes the engine into the game and seeds its randomness.</summary>
    public static void Prepare(Engine engine, DesktopOptions options, GameContent content)
    {
        GameSetup.Configure(engine, content);
        if (options.Map is not null) CustomMapScenes.AddFixed(engine, MapFileOption.Read(options.Map), content);
        Online.BackendWiring.Register(engine, options.BackendUrl, content.Config.titleId);
        // Without a seed every run plays differently, as a player expects.
        PotatoFront.Platform.Random.InitState(options.Seed ?? Environment.TickCount);
        Debug.Log($"Potato Front {engine.App.version}; data folder {engine.App.persistentDataPath}");
        Online.RemoteConfigWiring.Register(engine, options.BackendUrl);
    }

    /// <summary>Checked before any window shows: a mistyped scene name should not flash one up.</summary>
    public static string? SceneProblem(string? scene, GameContent content)
    {
        var scenes = new SceneList();
        BuildSettings.Register(scenes, content);
        if (scenes.Count == 0)
        {
            return "the build has no scenes to open";
        }

        if (scene is null || scenes.IndexOf(scene) >= 0)
        {
            return null;
        }

        var names = new string[scenes.Count];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = scenes.NameAt(i);
        }

        return $"there is no scene named '{scene}'; the scenes are: {string.Join(", ", names)}";
    }
}
