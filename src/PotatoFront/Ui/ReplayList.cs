using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Platform;
using PotatoFront.Replays;

namespace PotatoFront.Ui;

/// <summary>
/// The replays screen's hands: watch a kept replay, export it as a file, import a file whose path the player
/// types. Whatever goes wrong is said in a red toast, and nothing on the shelf changes.
/// </summary>
public sealed class ReplayList : Behaviour
{
    [Phrase] public const string Exported = "Replay saved as {0}";
    [Phrase] public const string Imported = "Replay imported: {0}";
    [Phrase] public const string Gone = "This replay is no longer on the shelf.";

    public const string Scene = "Replays Menu";
    public const string Viewer = "Replay Viewer";

    public InputField? importPath;

    /// <summary>Each row's changing texts, filled once the scene's language is in place.</summary>
    public List<(ReplayEntry entry, Text result, Text figures, Text date)> rows = new();

    bool filled;

    public override void Update()
    {
        if (filled) return;
        filled = true;
        foreach (var (entry, result, figures, date) in rows)
        {
            result.text = ReplayViewer.Outcome(entry.Won, entry.Lost, entry.Record, entry.Imported);
            figures.text = ReplayFigures.Of(entry.Wave, entry.Kills, entry.MatchSeconds);
            date.text = ReplayFigures.Date(entry.PlayedAt);
        }
    }

    public void Watch(string file)
    {
        if (Find(file) is not { } entry) return;
        try
        {
            ReplayChoice.Watch(Engine.Current, ReplayShelf.Load(entry), Scene);
        }
        catch (ReplayFormatException e)
        {
            ReplayChoice.Refuse(Engine.Current, e.Shown, Scene);
        }
        SceneManager.LoadScene(Viewer);
    }

    public void Export(string file)
    {
        if (Find(file) is not { } entry) return;
        try
        {
            Say(Localised.Format(Exported, ReplayShelf.Export(entry)), ToastColor.Green);
        }
        catch (ReplayFormatException e)
        {
            Say(e.Shown, ToastColor.Red);
        }
    }

    public void Import()
    {
        try
        {
            var hash = ContentHash.Of(Content.GameContent.Of(Engine.Current));
            var entry = ReplayShelf.Import(importPath?.text ?? "", hash);
            Toast.ShowWhenReady(Localised.Format(Imported, ReplayViewer.Caption(ReplayShelf.Load(entry))), 4, ToastColor.Green);
            // The screen is built again so the new replay stands in its place in the list.
            SceneManager.LoadScene(Scene);
        }
        catch (ReplayFormatException e)
        {
            Say(e.Shown, ToastColor.Red);
        }
    }

    static ReplayEntry? Find(string file)
    {
        foreach (var entry in ReplayShelf.List())
        {
            if (entry.File == file) return entry;
        }
        Say(Localised.Text(Gone), ToastColor.Red);
        return null;
    }

    static void Say(string text, ToastColor colour)
    {
        Debug.Log(text);
        Toast.ShowWhenReady(text, 5, colour);
    }
}
