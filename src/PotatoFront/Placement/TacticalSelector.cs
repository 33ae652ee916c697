using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>
/// What happens before the first wave (the game mode, the tactical choice, a story stage's opening lines)
/// and after a story stage is won (its closing lines).
/// </summary>
public partial class TacticalSelector : Behaviour
{
    public GameObject? scrollableZone;
    public GameObject? obj;
    public GameObject[] disableOnDialouge = [];
    public GameObject[] otherStuff = [];
    public GameObject? dialougeBox;
    public GameObject? startButton;
    public int dialougeIndex;
    public bool dialougeEnded;
    public DialougeItem[] startDialouge = [];
    public DialougeItem[] endDialouge = [];
    public int stageIndex;
    public float textTimer = 0.05f;
    public float timer;
    public int charIndex;
    public AudioClip? popSound;
    public bool gameEnd;

    AudioSource? audioSource;

    static bool InStoryMap => MatchRecords.IsStoryMap();

    /// <summary>A story stage taken up from its save: its stage, not its opening lines, nor the pre-match set-up.</summary>
    int resumedStage = -1;

    /// <summary>
    /// ResumeStage has to be called before this runs; otherwise the opening lines or Startt begin
    /// as in a new match.
    /// </summary>
    public override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        if (resumedStage >= 0)
        {
            dialougeEnded = true;
            return;
        }
        if (InStoryMap && OpenStoryStage()) return;
        dialougeEnded = true;
        Invoke(nameof(Startt), 0.1f);
    }

    /// <summary>Picks the stage to play; true when its opening lines now run.</summary>
    bool OpenStoryStage()
    {
        var story = FindObjectOfType<StoryModeReward>(true);
        var count = story?.stages.Length ?? 0;
        stageIndex = Prefs.GetInt(PrefKeys.Stage(SceneManager.GetActiveScene().name), PrefKeys.StageDefault) - 1;
        if (stageIndex >= count) stageIndex = count - 1;
        Enemy.stageInd = stageIndex;
        if (story is not null && count > 0)
        {
            startDialouge = story.stages[stageIndex].DialougeItems;
            endDialouge = story.stages[stageIndex].EndDialougeItems;
        }
        if (startDialouge.Length == 0) return false;
        SetAll(disableOnDialouge, false);
        dialougeBox?.SetActive(true);
        return true;
    }

    /// <summary>The stage of a resumed story match: its closing lines still follow its win.</summary>
    public void ResumeStage(int stage)
    {
        resumedStage = stage;
        stageIndex = stage;
        Enemy.stageInd = stage;
        var story = FindObjectOfType<StoryModeReward>(true);
        if (story is not null && stage < story.stages.Length)
        {
            startDialouge = story.stages[stage].DialougeItems;
            endDialouge = story.stages[stage].EndDialougeItems;
        }
        // The set-up was turned off while the save went in; the stage's closing lines need it running.
        enabled = true;
    }

    void Startt()
    {
        // A story map overwrites the saved mode with the default, so the switch below never sees
        // the player's earlier choice there.
        if (!Prefs.HasKey(PrefKeys.GameMode) || InStoryMap) Prefs.SetInt(PrefKeys.GameMode, PrefKeys.GameModeDefault);
        var placement = FindObjectOfType<TowerPlacement>();
        switch (Prefs.GetInt(PrefKeys.GameMode, PrefKeys.GameModeDefault))
        {
            case 2:
                placement?.EndSelection();
                GameObject.Find("StartButton")?.SetActive(false);
                if (Shop.instance is not null)
                {
                    Shop.instance.potato = 999999;
                    Shop.instance.oil = 999999;
                }
                FindObjectOfType<HealthManager>()?.GainHealth(9949);
                startButton?.SetActive(false);
                DeleteObj();
                break;
            case 1:
                placement?.EndSelection();
                GameObject.Find("StartButton")?.SetActive(false);
                startButton?.SetActive(false);
                DeleteObj();
                break;
            case 0:
                OpenPool();
                break;
        }
        // Runs for every mode, so kills count from zero when the set-up is done.
        Enemy.kills = 0;
    }

    /// <summary>Only Poland, who is always in the roster, is open to the player: the pick would offer an empty row.</summary>
    public static bool NothingToPick()
    {
        var zone = GameObject.FindWithTag("Scrollable Zone");
        if (zone is null || zone.transform.childCount == 0) return false;
        var list = zone.transform.GetChild(0);
        for (var i = 0; i < list.childCount; i++)
        {
            var item = list.GetChild(i);
            if (item.name == "poland") continue;
            var unlock = item.GetComponent<UnlockInfo>();
            if (unlock is null || unlock.Available()) return false;
        }
        return true;
    }

    void OpenPool()
    {
        scrollableZone = GameObject.FindWithTag("Scrollable Zone");
        if (scrollableZone is null) return;
        var zone = scrollableZone.transform;
        // The copy becomes the pool and the tagged zone stays as the roster. It is made before the
        // components are added, or the copy would carry a TowerAdder as well and be stripped down
        // like the roster. SideBarManager recognises the pool's list by the "(Clone)" ending of
        // its parent's name.
        obj = Instantiate(scrollableZone, zone.parent);
        var own = obj.transform.position;
        obj.transform.position = new Vector3(own.X, Screen.height, 0);
        obj.transform.rotation = 0;
        if (obj.transform is RectTransform rt) rt.anchoredPosition -= new Vector2(0, 160);
        scrollableZone.AddComponent<TowerAdder>();
        obj.AddComponent<TowerRemover>();
        if (startButton is not null)
        {
            // Shows children 1 and 2 where they exist; child 0 is left as it is.
            for (var i = 1; i <= 2 && i < startButton.transform.childCount; i++)
                startButton.transform.GetChild(i).gameObject.SetActive(true);
        }
    }

    public void DeleteObj()
    {
        EnableStuff();
        Invoke(nameof(AllSelect), 0.6f);
        // In modes 1 and 2 OpenPool has not run, so there may be no pool to destroy.
        if (IsAlive(obj)) Destroy(obj!);
    }

    void AllSelect() => CategoryManager.instance?.Select(CategoryItem.TType.All);

    public void EnableStuff() => SetAll(disableOnDialouge, true);

    public void DisableOtherStuff() => SetAll(otherStuff, false);

    static void SetAll(GameObject[] objects, bool active)
    {
        foreach (var o in objects) o?.SetActive(active);
    }
}
