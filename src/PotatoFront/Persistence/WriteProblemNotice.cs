using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Persistence;

/// <summary>
/// Tells the player, once per run of failures, which files cannot be saved and why, in one red toast that names
/// every file failing at the moment; and, once they all save again, that they do.
/// </summary>
public sealed class WriteProblemNotice
{
    [Phrase] public const string SavedAgain = "{0} is saved again.";
    [Phrase] public const string NotSaved = "Could not save {0}. {1}.";
    [Phrase] public const string GoesOn = "The game goes on and tries again.";

    const float Seconds = 6f;

    readonly List<string> failing = new();
    readonly List<string> reasons = new();

    /// <summary>Shows the engine's write failures and recoveries as toasts.</summary>
    public static void Attach(Engine engine)
    {
        var notice = new WriteProblemNotice();
        // The log is opened with the engine, before anyone listens: a log that could not be opened is told too.
        foreach (var (file, reason) in engine.Files.Failures())
        {
            notice.Failed(file, reason);
        }
        engine.Files.Failed += notice.Failed;
        engine.Files.Recovered += notice.Recovered;
    }

    internal void Failed(string file, string reason)
    {
        failing.Add(file);
        reasons.Add(reason);
        Toast.ShowWhenReady(Message(), Seconds, ToastColor.Red);
    }

    internal void Recovered(string file)
    {
        var i = failing.IndexOf(file);
        if (i < 0)
        {
            return;
        }
        failing.RemoveAt(i);
        reasons.RemoveAt(i);
        if (failing.Count == 0)
        {
            Toast.ShowWhenReady(Localised.Format(SavedAgain, file), 3f, ToastColor.Green);
        }
    }

    internal string Message()
    {
        // Files failing for the same reason share one sentence: a full disk stops them all at once.
        var parts = new List<string>();
        var done = new bool[failing.Count];
        for (var i = 0; i < failing.Count; i++)
        {
            if (done[i])
            {
                continue;
            }
            var names = new List<string>();
            for (var j = i; j < failing.Count; j++)
            {
                if (!done[j] && reasons[j] == reasons[i])
                {
                    names.Add(failing[j]);
                    done[j] = true;
                }
            }
            // The reasons are the file layer's fixed sentences, or a system's own words that no table holds.
            parts.Add(Localised.Format(NotSaved, string.Join(", ", names), Localised.Text(reasons[i])));
        }
        parts.Add(Localised.Text(GoesOn));
        return string.Join(" ", parts);
    }
}
