using PotatoFront.Ui;

namespace PotatoFront.Persistence;

/// <summary>
/// Tells the player which files could not be read at start-up and what became of them, in one toast on the
/// first screen that can show one.
/// </summary>
public static class SaveProblemNotice
{
    const float Seconds = 6f;

    static readonly List<string> files = new();
    static readonly List<string> keptAs = new();
    static readonly List<string> leftFiles = new();
    static readonly List<string> leftReasons = new();

    public static void FileKeptAside(string file, string aside)
    {
        files.Add(file);
        keptAs.Add(aside);
        Toast.ShowWhenReady(Message(), Seconds, ToastColor.Red);
    }

    /// <summary>A file that is there but could not be opened: it stays untouched and defaults stand in for it.</summary>
    public static void FileLeftInPlace(string file, string reason)
    {
        if (leftFiles.Contains(file))
        {
            return;
        }
        leftFiles.Add(file);
        leftReasons.Add(reason);
        Toast.ShowWhenReady(Message(), Seconds, ToastColor.Red);
    }

    internal static void ResetStatics()
    {
        files.Clear();
        keptAs.Clear();
        leftFiles.Clear();
        leftReasons.Clear();
    }

    internal static string Message()
    {
        var parts = new List<string>(2);
        if (files.Count == 1)
        {
            parts.Add($"Could not read {files[0]}. The old file was kept as {keptAs[0]} and a new one was started.");
        }
        else if (files.Count > 1)
        {
            parts.Add($"Could not read {string.Join(", ", files)}. The old files were kept as {string.Join(", ", keptAs)} and new ones were started.");
        }
        if (leftFiles.Count > 0)
        {
            var which = new List<string>(leftFiles.Count);
            for (var i = 0; i < leftFiles.Count; i++)
            {
                which.Add($"{leftFiles[i]} ({leftReasons[i]})");
            }
            var them = leftFiles.Count == 1 ? "It was left as it is" : "They were left as they are";
            parts.Add($"Could not open {string.Join(", ", which)}. {them} and defaults are used for now.");
        }
        return string.Join(" ", parts);
    }
}
