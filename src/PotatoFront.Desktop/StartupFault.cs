using PotatoFront.Platform;

namespace PotatoFront.Desktop;

/// <summary>
/// A fault found before the game's window opens: its one message goes to standard error and the log file, and,
/// when the player started the game from a desktop, into a message window as well.
/// </summary>
internal static class StartupFault
{
    public const string Title = "Potato Front cannot start";

    public static int Report(string message, string dataFolder, bool showWindow, int? frames = null, string? screenshot = null)
    {
        Console.Error.WriteLine($"PotatoFront: {message}");
        using (var files = FileWritePolicy.OnDisk())
        {
            new LogSink(dataFolder, console: false, files).Write("Error: " + message);
        }

        if (showWindow)
        {
            MessageWindow.Show(Title, char.ToUpperInvariant(message[0]) + message[1..], frames, screenshot);
        }

        return 1;
    }
}
