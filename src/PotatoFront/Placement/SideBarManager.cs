using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>A paged roster list: C items per page, C being the grid's constraint count.</summary>
public class SideBarManager : Behaviour
{
    public int pageIndex;
    public GridLayoutGroup? grid;
    public List<GameObject> selectedBalls = new();

    private readonly List<GameObject> doomed = new();

    public override void Awake()
    {
        grid = GetComponent<GridLayoutGroup>();
        RemoveUnavailable();
    }

    int PerPage => Math.Max(1, grid?.constraintCount ?? 1);

    bool IsPool => transform.parent is not null && transform.parent.name.EndsWith("(Clone)", StringComparison.Ordinal);

    void RemoveUnavailable()
    {
        var story = MatchRecords.IsStoryMap();
        var level = story ? 0 : ProgressData.StoredLevel();
        var reward = story ? FindObjectOfType<StoryModeReward>(true)?.pregameReward : null;
        // A daily challenge offers the day's countryballs, whatever the player's level.
        var daily = story ? null : DailyRoster.Current();
        doomed.Clear();
        for (var i = 0; i < transform.childCount; i++)
        {
            var item = transform.GetChild(i).gameObject;
            var gone = story ? !StoryAvailable(item.name, reward) : daily is not null ? !daily.Contains(item.name) : LockedByLevel(item, level);
            if (gone) doomed.Add(item);
        }
        foreach (var item in doomed)
        {
            item.transform.SetParent(null);
            Destroy(item);
        }
    }

    static bool LockedByLevel(GameObject item, int level)
    {
        var unlock = item.GetComponent<UnlockInfo>();
        return unlock is not null && unlock.unlockLvl > level;
    }

    static bool StoryAvailable(string refer, string? reward) =>
        refer == "poland" || refer == reward || Prefs.GetInt(PrefKeys.SMunlocked(refer)) != 0;

    public override void Update()
    {
        Clamp();
        var perPage = PerPage;
        var first = pageIndex * perPage;
        if (IsPool)
        {
            for (var i = 0; i < transform.childCount; i++)
                transform.GetChild(i).gameObject.SetActive(i >= first && i < first + perPage);
            return;
        }
        for (var i = 0; i < selectedBalls.Count; i++)
        {
            if (IsAlive(selectedBalls[i])) selectedBalls[i].SetActive(i >= first && i < first + perPage);
        }
    }

    void Clamp()
    {
        var count = IsPool ? transform.childCount : selectedBalls.Count;
        var pages = (count + PerPage - 1) / PerPage;
        pageIndex = Math.Clamp(pageIndex, 0, Math.Max(0, pages - 1));
    }

    public void ChangePage(bool next)
    {
        pageIndex += next ? 1 : -1;
        Clamp();
    }

    public void CategoryChange(List<GameObject> selected)
    {
        selectedBalls.Clear();
        selectedBalls.AddRange(selected);
    }
}
