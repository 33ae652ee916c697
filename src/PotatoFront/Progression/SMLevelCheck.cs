using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>
/// A level button of the story menu. Children 0 and 2 show while the level is selected, child 1 while it is not;
/// the buttons of one chapter share a parent, the chapter page.
/// </summary>
public class SMLevelCheck : Behaviour
{
    public const int LevelsPerChapter = Content.StoryCatalog.LevelsPerChapter;
    public static readonly Color CompleteTint = new(0.45f, 0.9f, 0.45f);

    public int levelIndex;
    public int stageCount;

    public override void Start()
    {
        if (levelIndex == 0)
        {
            OpenFurthestPage();
        }
        if (IsComplete(this) && transform.childCount > 1 && transform.GetChild(1).GetComponent<Image>() is { } look)
        {
            look.color = CompleteTint;
        }
    }

    /// <summary>Shows every level whose predecessor is complete and opens the chapter of the furthest of them.</summary>
    void OpenFurthestPage()
    {
        var pages = new List<Transform?> { transform.parent };
        var levels = Levels();
        for (var b = 0; b + 1 < levels.Length; b++)
        {
            var next = levels[b + 1];
            if (levels[b] is null || next is null || !IsComplete(levels[b]!))
            {
                continue;
            }
            next.gameObject.SetActive(true);
            var chapter = GameObject.Find("Chapter Text")?.GetComponent<Text>();
            if (chapter is not null)
            {
                chapter.text = Localised.Format(ChapterPages.Chapter, ChapterOf(next.levelIndex));
            }
            pages.Add(next.transform.parent);
        }
        var last = pages[^1];
        foreach (var page in pages)
        {
            page?.gameObject.SetActive(page == last);
        }
    }

    /// <summary>Chapter number (from 1) of a level index (from 0).</summary>
    public static int ChapterOf(int levelIndex) => (levelIndex + LevelsPerChapter) / LevelsPerChapter;

    /// <summary>Every level button of the scene, hidden ones included, at its levelIndex; a gap stays null.</summary>
    static SMLevelCheck?[] Levels()
    {
        var all = FindObjectsOfType<SMLevelCheck>(true);
        var count = 0;
        foreach (var level in all)
        {
            count = Math.Max(count, level.levelIndex + 1);
        }
        var levels = new SMLevelCheck?[count];
        foreach (var level in all)
        {
            if (level.levelIndex >= 0)
            {
                levels[level.levelIndex] = level;
            }
        }
        return levels;
    }

    public string Scene => GetComponentInChildren<AltSceneChange>(true)?.sceneToLoad ?? "";

    static bool IsComplete(SMLevelCheck level) => Prefs.GetInt(PrefKeys.Complete(level.Scene), 0) == 1;

    public void Select()
    {
        DisableAll();
        Show(0, true);
        Show(2, true);
        Show(1, false);
    }

    public void Deselect()
    {
        Show(0, false);
        Show(2, false);
        Show(1, true);
    }

    public void DisableAll()
    {
        foreach (var level in FindObjectsOfType<SMLevelCheck>(true))
        {
            if (level != this)
            {
                level.Deselect();
            }
        }
    }

    void Show(int child, bool active)
    {
        if (transform.childCount > child)
        {
            transform.GetChild(child).gameObject.SetActive(active);
        }
    }
}
