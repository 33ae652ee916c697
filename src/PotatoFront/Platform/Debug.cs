namespace PotatoFront.Platform;

/// <summary>The debug log: every line goes to the log file in the data folder and, unless turned off, the console.</summary>
public static class Debug
{
    /// <summary>Lines logged while no engine runs (start-up errors) still reach the console.</summary>
    public static void Log(object? message) => Write("", message);

    public static void LogWarning(object? message) => Write("Warning: ", message);

    public static void LogError(object? message) => Write("Error: ", message);

    private static void Write(string level, object? message)
    {
        var line = level + (message?.ToString() ?? "Null");
        if (Engine.HasCurrent) Engine.Current.Log.Write(line);
        else Console.Error.WriteLine(line);
    }
}

/// <summary>Where log lines go; tests read <see cref="Lines"/>.</summary>
internal sealed class LogSink : IDisposable
{
    public const string FileName = "potatofront.log";
    private readonly bool console;
    private readonly StreamWriter? file;

    public LogSink(string folder, bool console)
    {
        this.console = console;
        try
        {
            Directory.CreateDirectory(folder);
            file = new StreamWriter(new FileStream(Path.Combine(folder, FileName), FileMode.Create, FileAccess.Write, FileShare.ReadWrite))
            {
                AutoFlush = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file could not be opened in {folder}: {e.Message}");
        }
    }

    public List<string> Lines { get; } = new();

    public void Write(string line)
    {
        if (Lines.Count < 10000) Lines.Add(line);
        if (console) Console.WriteLine(line);
        file?.WriteLine(line);
    }

    public void Dispose() => file?.Dispose();
}
