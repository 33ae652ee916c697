using System.Globalization;
using PotatoFront.Backend.Client;

namespace PotatoFront.Desktop.CommandLine;

/// <summary>Either the parsed options or the one thing that was wrong with the command line.</summary>
internal readonly record struct ParseResult(DesktopOptions? Options, string? Error)
{
    public bool Ok => Options is not null;
}

internal static class OptionsParser
{
    public const string Usage =
        """
        Usage: PotatoFront.Desktop [options]

          --help                 show this text and exit
          --version              show the game's version and exit
          --data-dir DIR         keep saves, settings and the log in DIR
                                 (default: the per-user data folder)
          --content-dir DIR      read the game's data files from DIR
                                 (default: the content folder beside the game)
          --scene NAME           start in the scene NAME
          --map FILE             play the map FILE (a map of the editor's format); with
                                 --headless --bot NAME a bot plays it
          --frames N             run N frames, then exit
          --screenshot FILE      with --frames: write a PNG of the last frame to FILE
          --headless             run the frame loop without a window
          --seed N               seed the game's randomness with the integer N
          --check-screenshot FILE
                                 exit 0 if FILE is a PNG with more than one colour
          --bot NAME             with --headless and --scene MAP (or --map FILE): a bot plays
                                 the match as fast as the machine goes and a summary is printed;
                                 NAME is starter, greedy, hints or mono:REF (REF a countryball)
          --waves N              with --bot: stop once wave N is over (default 45)
          --record FILE          with --bot: write the match's replay to FILE
          --replay FILE          watch the replay in FILE; with --headless, play it again
                                 as fast as the machine goes and print its summary
          --backend URL          use the game server at URL (https://..., or http:// on this
                                 machine) instead of the backend built into the game
          --write-localisation FILE
                                 open every scene in English and write the label
                                 texts to FILE as an empty translation table, then exit
        """;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (flag, inlineValue) = Split(args[i]);
            if (!flag.StartsWith("--", StringComparison.Ordinal) && flag != "-h")
            {
                return Fail($"unexpected argument '{args[i]}'");
            }

            if (!seen.Add(flag == "-h" ? "--help" : flag))
            {
                return Fail($"{flag} is given more than once");
            }

            string? error;
            (options, error) = Apply(options, flag, inlineValue, args, ref i);
            if (error is not null)
            {
                return Fail(error);
            }
        }

        return Check(options);
    }

    private static (DesktopOptions, string?) Apply(
        DesktopOptions o, string flag, string? inlineValue, IReadOnlyList<string> args, ref int i)
    {
        switch (flag)
        {
            case "--help":
            case "-h":
                return inlineValue is null ? (o with { ShowHelp = true }, null) : (o, $"{flag} takes no value");
            case "--headless":
                return inlineValue is null ? (o with { Headless = true }, null) : (o, $"{flag} takes no value");
            case "--version":
                return inlineValue is null ? (o with { ShowVersion = true }, null) : (o, $"{flag} takes no value");
        }

        if (!TakeValue(flag, inlineValue, args, ref i, out var value, out var error))
        {
            return (o, error);
        }

        return flag switch
        {
            "--data-dir" => (o with { DataDir = value }, null),
            "--content-dir" => (o with { ContentDir = value }, null),
            "--scene" => (o with { Scene = value }, null),
            "--map" => (o with { Map = value }, null),
            "--screenshot" => (o with { Screenshot = value }, null),
            "--check-screenshot" => (o with { CheckScreenshot = value }, null),
            "--frames" => ParseCount(value) is int n ? (o with { Frames = n }, null)
                : (o, $"--frames needs a whole number of at least 1, not '{value}'"),
            "--bot" => (o with { Bot = value }, null),
            "--replay" => (o with { Replay = value }, null),
            "--record" => (o with { Record = value }, null),
            "--backend" => HttpBackendTransport.AddressProblem(value) is { } problem
                ? (o, "--backend: " + problem)
                : (o with { BackendUrl = value }, null),
            "--write-localisation" => (o with { WriteLocalisation = value }, null),
            "--waves" => ParseCount(value) is int w ? (o with { Waves = w }, null)
                : (o, $"--waves needs a whole number of at least 1, not '{value}'"),
            "--seed" => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s)
                ? (o with { Seed = s }, null)
                : (o, $"--seed needs a whole number, not '{value}'"),
            _ => (o, $"unknown option '{flag}'"),
        };
    }

    private static readonly HashSet<string> ValueFlags = new(StringComparer.Ordinal)
    {
        "--data-dir", "--content-dir", "--scene", "--frames", "--screenshot", "--seed", "--check-screenshot", "--bot", "--waves", "--backend",
        "--write-localisation", "--map", "--replay", "--record",
    };

    private static bool TakeValue(
        string flag, string? inlineValue, IReadOnlyList<string> args, ref int i, out string value, out string? error)
    {
        value = "";
        if (!ValueFlags.Contains(flag))
        {
            error = $"unknown option '{flag}'";
            return false;
        }

        if (inlineValue is null)
        {
            if (i + 1 >= args.Count)
            {
                error = $"{flag} needs a value";
                return false;
            }

            inlineValue = args[++i];
        }

        if (inlineValue.Trim().Length == 0)
        {
            error = $"{flag} needs a value that is not empty";
            return false;
        }

        value = inlineValue;
        error = null;
        return true;
    }

    private static ParseResult Check(DesktopOptions o)
    {
        if (o.Screenshot is not null && o.Frames is null)
        {
            return Fail("--screenshot needs --frames N to know when to take it");
        }

        if (o.Screenshot is not null && o.Headless)
        {
            return Fail("--screenshot needs a window, so it cannot go with --headless");
        }

        if (o.Replay is not null && (o.Bot is not null || o.Scene is not null || o.Map is not null))
        {
            return Fail("--replay plays the map and the match its file holds, so it cannot go with --bot, --scene or --map");
        }

        if (o.Map is not null && o.Scene is not null)
        {
            return Fail("--map opens its own map, so it cannot go with --scene");
        }

        return CheckBot(o);
    }

    private static ParseResult CheckBot(DesktopOptions o)
    {
        if (o.Waves is not null && o.Bot is null)
        {
            return Fail("--waves needs --bot NAME: only a bot's match counts waves");
        }

        if (o.Record is not null && o.Bot is null)
        {
            return Fail("--record needs --bot NAME: it writes the bot's match to a file");
        }

        if (o.Bot is null)
        {
            return new ParseResult(o, null);
        }

        if (!o.Headless || (o.Scene is null && o.Map is null))
        {
            return Fail("--bot needs --headless and --scene MAP or --map FILE: a bot plays one map with no window");
        }

        return o.Frames is null
            ? new ParseResult(o, null)
            : Fail("--bot plays to the end of its waves, so it cannot go with --frames");
    }

    private static int? ParseCount(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 ? n : null;

    private static (string Flag, string? Value) Split(string arg)
    {
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2
            ? (arg[..eq], arg[(eq + 1)..])
            : (arg, null);
    }

    private static ParseResult Fail(string error) => new(null, error);
}
