namespace PotatoFront.Platform;

/// <summary>
/// Where log lines go: the log file in the data folder and the console; tests read <see cref="Lines"/>.
/// The lines are handed to the write policy's writer, so logging never waits for the disk; a log file that
/// cannot be written never stops the game: its lines wait there and reach the file, with what it missed, once
/// the policy's pause is over.
/// </summary>
public sealed class LogSink
{
    public const string FileName = "potatofront.log";

    private readonly bool console;
    private readonly FileWritePolicy files;
    private readonly string path;

    public LogSink(string folder, bool console, FileWritePolicy? files = null)
    {
        this.console = console;
        this.files = files ?? FileWritePolicy.OnDisk();
        path = Path.Combine(folder, FileName);
        // Each run starts the file anew; opened at once, so a log that cannot be written is told from the start.
        this.files.Append(path, "", fresh: true);
    }

    public List<string> Lines { get; } = new();

    public void Write(string line)
    {
        if (Lines.Count < 10000) Lines.Add(line);
        if (console) Console.WriteLine(line);
        files.Append(path, line + Environment.NewLine);
    }
}
