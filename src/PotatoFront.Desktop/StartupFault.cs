using PotatoFront.Platform;

namespace PotatoFront.Desktop;

/// <summary>
/// A fault that stops the game before or during start-up: its message goes to standard error and the log file, and,
/// when the player started the game from a desktop, into a message window as well. A game started with a double
/// click has no console, so without the window it would just vanish.
/// </summary>
internal static class StartupFault
{
    public const string Title = "Potato Front cannot start";
    public const string StoppedTitle = "Potato Front stopped";

    private static readonly TimeSpan TimeSlack = TimeSpan.FromSeconds(2);

    /// <summary>Where the fault is told and what it leaves behind; no data folder means there is no log to write.</summary>
    public sealed record Outlet(string? DataFolder, bool ShowWindow, Startup Startup, int? Frames = null, string? Screenshot = null);

    /// <summary>A fault the game knows how to put in words: the message is all the player needs.</summary>
    public static int Report(string message, Outlet outlet)
    {
        Console.Error.WriteLine($"PotatoFront: {message}");
        Log(message, outlet);
        return Show(message, outlet);
    }

    /// <summary>
    /// Anything else: the log gets the whole exception with its stack trace, the player its kind and message and
    /// where the log is.
    /// </summary>
    public static int Unexpected(Exception e, Outlet outlet)
    {
        var summary = $"an unexpected error stopped the game: {e.GetType().Name}: {e.Message}";
        var logged = Log(summary + Environment.NewLine + e, outlet);
        var shown = logged is null ? summary : $"{summary}\nThe details are in {logged}.";
        Console.Error.WriteLine($"PotatoFront: {summary}");
        Console.Error.WriteLine(e);
        return Show(shown, outlet);
    }

    private static int Show(string message, Outlet outlet)
    {
        if (outlet.ShowWindow)
        {
            var title = outlet.Startup.Done ? StoppedTitle : Title;
            MessageWindow.Show(title, char.ToUpperInvariant(message[0]) + message[1..], outlet.Frames, outlet.Screenshot);
        }

        return 1;
    }

    /// <summary>
    /// Adds the fault to this run's log, after what the engine wrote up to it; a log left by an earlier run is
    /// replaced, as every run replaces it. The log's path, or null when it could not be written.
    /// </summary>
    /// <remarks>Some file systems keep times to the second or two, hence the slack in telling this run's log.</remarks>
    private static string? Log(string text, Outlet outlet)
    {
        if (outlet.DataFolder is null)
        {
            return null;
        }

        var path = Path.Combine(outlet.DataFolder, LogSink.FileName);
        try
        {
            var thisRun = File.Exists(path) && File.GetLastWriteTimeUtc(path) >= outlet.Startup.BegunUtc - TimeSlack;
            var files = new DiskFileSystem();
            files.CreateDirectory(outlet.DataFolder);
            using var writer = new StreamWriter(files.OpenWrite(path, thisRun ? FileMode.Append : FileMode.Create));
            writer.WriteLine("Error: " + text);
            return path;
        }
        catch (Exception e) when (FileFault.IsFileError(e))
        {
            Console.Error.WriteLine($"PotatoFront: the log {path} could not be written: {e.Message}");
            return null;
        }
    }
}
