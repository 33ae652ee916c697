using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>
/// Turns the story menu's chapter pages. A chapter opens once its first level is shown, that is once the last
/// level before it is complete; the menu itself opens on the furthest chapter.
/// </summary>
public class ChapterPages : Behaviour
{
    [Phrase] public const string Chapter = "Chapter {0}";
    [Phrase] public const string Locked = "Finish chapter {0} to open chapter {1}";

    public GameObject[] pages = [];
    public Text? chapterText;

    public void Next() => Turn(+1);

    public void Previous() => Turn(-1);

    void Turn(int step)
    {
        var shown = Shown();
        var target = shown + step;
        if (shown < 0 || target < 0 || target >= pages.Length)
        {
            return;
        }
        if (!Open(target))
        {
            Notice.Show(Localised.Format(Locked, target, target + 1), 2.5f, ToastColor.Red);
            return;
        }
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == target);
        }
        // The page opens on its furthest level, as the menu itself does.
        SMLevelCheck? furthest = null;
        foreach (var level in pages[target].GetComponentsInChildren<SMLevelCheck>())
        {
            if (furthest is null || level.levelIndex > furthest.levelIndex) furthest = level;
        }
        furthest?.Select();
        if (chapterText is not null)
        {
            chapterText.text = Localised.Format(Chapter, target + 1);
        }
    }

    int Shown()
    {
        for (var i = 0; i < pages.Length; i++)
        {
            if (pages[i].activeSelf) return i;
        }
        return -1;
    }

    bool Open(int page)
    {
        foreach (var level in pages[page].GetComponentsInChildren<SMLevelCheck>(true))
        {
            if (level.gameObject.activeSelf) return true;
        }
        return false;
    }
}
