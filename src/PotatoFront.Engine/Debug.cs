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
