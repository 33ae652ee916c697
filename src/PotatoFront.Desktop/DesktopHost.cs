using PotatoFront.Content;
using PotatoFront.Desktop.CommandLine;
using PotatoFront.Platform;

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
            return options.Headless ? HeadlessLoop.Run(options, dataFolder) : WindowLoop.Run(options, dataFolder);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"PotatoFront: a content file is broken, so the game cannot start: {e.Message}");
            return 1;
        }
    }

    /// <summary>Registers the game, seeds it and checks the scene asked for; null when all is well, else the exit code.</summary>
    public static int? Prepare(Engine engine, DesktopOptions options)
    {
        GameSetup.Configure(engine);
        if (options.Scene is not null && engine.Scenes.IndexOf(options.Scene) < 0)
        {
            Console.Error.WriteLine($"PotatoFront: there is no scene named '{options.Scene}'. Scenes: {SceneNames(engine)}");
            return 2;
        }

        if (engine.Scenes.Count == 0)
        {
            Console.Error.WriteLine("PotatoFront: the build has no scenes to open.");
            return 1;
        }

        // Without a seed every run plays differently, as a player expects.
        PotatoFront.Platform.Random.InitState(options.Seed ?? Environment.TickCount);
        Debug.Log($"Potato Front {engine.App.version}; data folder {engine.App.persistentDataPath}");
        return null;
    }

    private static string SceneNames(Engine engine)
    {
        var names = new string[engine.Scenes.Count];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = engine.Scenes.NameAt(i);
        }

        return string.Join(", ", names);
    }
}
