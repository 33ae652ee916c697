/*
 * Turns the command line into one action and an exit code: 2 for arguments that do not parse,
 * otherwise the result of the first option that applies, or of running the game.
 */
using PotatoFront.Desktop.CommandLine;

namespace PotatoFront.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = OptionsParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"PotatoFront: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(OptionsParser.Usage);
            return 2;
        }

        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionsParser.Usage);
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine($"Potato Front {PotatoFront.Platform.GameVersion.Current}");
            return 0;
        }

        // Checks an existing image and exits without starting the host; 0 means it passed, 1 that
        // it did not.
        if (options.CheckScreenshot is not null)
        {
            var (ok, message) = ScreenshotCheck.Check(options.CheckScreenshot);
            Console.WriteLine(message);
            return ok ? 0 : 1;
        }

        return DesktopHost.Run(options);
    }
}
