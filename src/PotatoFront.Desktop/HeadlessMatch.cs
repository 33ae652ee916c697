using PotatoFront.Content;
using PotatoFront.Desktop.CommandLine;
using PotatoFront.Replays;
using PotatoFront.Simulation;

namespace PotatoFront.Desktop;

/// <summary>--headless --scene MAP --bot NAME: a bot plays one match flat out and the summary is printed.</summary>
internal static class HeadlessMatch
{
    public const int DefaultWaves = 45;

    public static int Run(DesktopOptions options, GameContent content, MapDefinition? map = null)
    {
        var refers = new List<string>();
        foreach (var record in content.Countryballs)
        {
            refers.Add(record.refer);
        }
        var bot = MatchBot.Create(options.Bot!, refers, out var error);
        if (bot is null)
        {
            Console.Error.WriteLine($"PotatoFront: {error}");
            return 2;
        }
        // A bot's match never touches the player's own saves and records unless a folder is named for it.
        MatchRunner runner;
        try
        {
            runner = new MatchRunner(content, map?.scene ?? options.Scene!, bot, options.Waves ?? DefaultWaves, options.Seed ?? 1, options.DataDir,
                customMap: map);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"PotatoFront: {e.Message}");
            return 2;
        }
        using (runner)
        {
            var result = runner.Run();
            Console.WriteLine(result.Summary());
            if (options.Record is not null)
            {
                return WriteReplay(options.Record, runner.Recording(result, ContentHash.Of(content)));
            }
        }
        return 0;
    }

    static int WriteReplay(string file, Replay replay)
    {
        if (OutputFile.Problem(file) is string refused)
        {
            Console.Error.WriteLine($"PotatoFront: {file} could not be written: {refused}");
            return 1;
        }
        var bytes = ReplayFile.Write(replay);
        if (!Platform.FileWritePolicy.OnDisk().Write(Path.GetFullPath(file), bytes))
        {
            Console.Error.WriteLine($"PotatoFront: {file} could not be written");
            return 1;
        }
        Console.WriteLine($"replay:       {Path.GetFullPath(file)} ({bytes.Length} bytes)");
        return 0;
    }
}
