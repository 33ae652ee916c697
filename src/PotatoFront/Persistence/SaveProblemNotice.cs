using PotatoFront.Ui;

namespace PotatoFront.Persistence;

/// <summary>
/// Tells the player which files could not be read at start-up and where the old ones are,
/// in one toast on the first screen that can show one.
/// </summary>
public static class SaveProblemNotice
{
    const float Seconds = 6f;

    static readonly List<string> files = new();
    static readonly List<string> keptAs = new();

    public static void FileKeptAside(string file, string aside)
    {
        files.Add(file);
        keptAs.Add(aside);
        Toast.ShowWhenReady(Message(), Seconds, ToastColor.Red);
    }

    internal static void ResetStatics()
    {
        files.Clear();
        keptAs.Clear();
    }

    internal static string Message()
    {
        if (files.Count == 1)
        {
            return $"Could not read {files[0]}. The old file was kept as {keptAs[0]} and a new one was started.";
        }
        return $"Could not read {string.Join(", ", files)}. The old files were kept as {string.Join(", ", keptAs)} and new ones were started.";
    }
}
