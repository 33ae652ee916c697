using PotatoFront.Content;
using PotatoFront.Desktop.CommandLine;
using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Desktop;

/// <summary>Sets the game up for the options given and hands it to the windowed or the headless loop.</summary>
internal static class DesktopHost
{
    public static int Run(DesktopOptions options)
    {
        string dataFolder;
        try
        {
            dataFolder = UserDataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"PotatoFront: the data folder cannot be used: {e.Message}");
            return 1;
        }

        try
        {
            if (SceneProblem(options.Scene) is string problem)
            {
                Console.Error.WriteLine($"PotatoFront: {problem}");
                return 2;
            }

            return options.Headless ? HeadlessLoop.Run(options, dataFolder) : WindowLoop.Run(options, dataFolder);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"PotatoFront: a content file is broken, so the game cannot start: {e.Message}");
            return 1;
        }
    }

    /// <summary>Makes the engine into the game and seeds its randomness.</summary>
    public static void Prepare(Engine engine, DesktopOptions options)
    {
        GameSetup.Configure(engine);
        // Without a seed every run plays differently, as a player expects.
        PotatoFront.Platform.Random.InitState(options.Seed ?? Environment.TickCount);
        Debug.Log($"Potato Front {engine.App.version}; data folder {engine.App.persistentDataPath}");
    }

    /// <summary>Checked before any window opens: a mistyped scene name should not flash one up.</summary>
    private static string? SceneProblem(string? scene)
    {
        var scenes = new SceneList();
        BuildSettings.Register(scenes);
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
