using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Persistence;

/// <summary>
/// Tells the player which files could not be read at start-up and what became of them, in one toast on the
/// first screen that can show one.
/// </summary>
public static class SaveProblemNotice
{
    [Phrase] public const string OneUnread = "Could not read {0}. The old file was kept as {1} and a new one was started.";
    [Phrase] public const string ManyUnread = "Could not read {0}. The old files were kept as {1} and new ones were started.";
    [Phrase] public const string OneUnopened = "Could not open {0}. It was left as it is and defaults are used for now.";
    [Phrase] public const string ManyUnopened = "Could not open {0}. They were left as they are and defaults are used for now.";

    const float Seconds = 6f;

    public static void FileKeptAside(string file, string aside)
    {
        var problems = Problems.Current;
        problems.files.Add(file);
        problems.keptAs.Add(aside);
        Toast.ShowWhenReady(Message(), Seconds, ToastColor.Red);
    }

    /// <summary>A file that is there but could not be opened: it stays untouched and defaults stand in for it.</summary>
    public static void FileLeftInPlace(string file, string reason)
    {
        var problems = Problems.Current;
        if (problems.leftFiles.Contains(file))
        {
            return;
        }
        problems.leftFiles.Add(file);
        problems.leftReasons.Add(reason);
        Toast.ShowWhenReady(Message(), Seconds, ToastColor.Red);
    }

    internal static string Message()
    {
        var p = Problems.Current;
        var (files, keptAs, leftFiles, leftReasons) = (p.files, p.keptAs, p.leftFiles, p.leftReasons);
        var parts = new List<string>(2);
        if (files.Count == 1)
        {
            parts.Add(Localised.Format(OneUnread, files[0], keptAs[0]));
        }
        else if (files.Count > 1)
        {
            parts.Add(Localised.Format(ManyUnread, string.Join(", ", files), string.Join(", ", keptAs)));
        }
        if (leftFiles.Count > 0)
        {
            var which = new List<string>(leftFiles.Count);
            for (var i = 0; i < leftFiles.Count; i++)
            {
                which.Add($"{leftFiles[i]} ({leftReasons[i]})");
            }
            parts.Add(Localised.Format(leftFiles.Count == 1 ? OneUnopened : ManyUnopened, string.Join(", ", which)));
        }
        return string.Join(" ", parts);
    }

    /// <summary>The files this run of the game could not read or open, one list per engine.</summary>
    sealed class Problems
    {
        public readonly List<string> files = new();
        public readonly List<string> keptAs = new();
        public readonly List<string> leftFiles = new();
        public readonly List<string> leftReasons = new();

        public static Problems Current => Engine.Current.Services.GetOrCreate<Problems>();
    }
}
