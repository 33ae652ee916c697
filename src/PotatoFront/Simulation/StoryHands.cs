using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Replays;

namespace PotatoFront.Simulation;

/// <summary>
/// A player's hands on a story level: the next control through every dialogue, the tactical choice of the story
/// roster and its start control, and the story victory screen's next stage, until the level is complete.
/// </summary>
public sealed class StoryHands
{
    /// <summary>Frames the pool stands before the hands reach in: its lists settle on their first frame.</summary>
    const int PoolSettleFrames = 3;

    readonly ReplayLog? log;
    bool chose;
    int poolFrames;

    public StoryHands(ReplayLog? log = null) => this.log = log;

    public static bool IsStory(string scene) => MatchRecords.IsStoryMap(scene);

    /// <summary>The level is done: its last stage has been won and the victory screen shows.</summary>
    public bool Complete { get; private set; }

    /// <summary>The next stage's scene is loading; the runner attaches to it once it stands.</summary>
    public bool Reloading { get; set; }

    public int StagesWon { get; private set; }

    /// <summary>Called once a frame; true while the hands are busy with anything but the match itself.</summary>
    public bool Tick(TowerPlacement placement, IReadOnlyList<string> refers)
    {
        var tactical = EngineObject.FindObjectOfType<TacticalSelector>();
        if (tactical is not null && !tactical.dialougeEnded)
        {
            log?.Add(InputKind.NextChat);
            tactical.NextChat();
            return true;
        }
        if (Victory.instance?.victoryScreenStoryMode is { activeSelf: true } screen)
        {
            StagesWon++;
            var view = screen.GetComponent<StoryVictoryView>();
            if (LevelDone(view, tactical))
            {
                Complete = true;
                return true;
            }
            if (view is not null) log?.Add(InputKind.NextStage);
            view?.NextStage();
            Reloading = true;
            return true;
        }
        if (!placement.selectionEnd && !chose && tactical is not null && EngineObject.IsAlive(tactical.obj)
            && ++poolFrames > PoolSettleFrames)
        {
            Choose(placement, refers);
            return true;
        }
        return !placement.selectionEnd;
    }

    /// <summary>Every countryball the pool offers, in catalogue order, up to a full roster; then the start control.</summary>
    void Choose(TowerPlacement placement, IReadOnlyList<string> refers)
    {
        chose = true;
        foreach (var refer in refers)
        {
            if (refer == "poland") continue;
            log?.Add(InputKind.Choose, text: refer);
            placement.SetReference(refer);
        }
        log?.Add(InputKind.Press, text: "StartButton");
        GameObject.Find("StartButton")?.GetComponent<Button>()?.onClick.Invoke();
    }

    /// <summary>The victory screen that shows is the level's last: its last stage is won.</summary>
    public static bool LevelDone(StoryVictoryView? view, TacticalSelector? tactical)
    {
        var scene = SceneManager.GetActiveScene().name;
        return Prefs.GetInt(PrefKeys.Complete(scene), 0) == 1
            && (view is null || tactical is null || tactical.stageIndex >= view.stageCount - 1);
    }

    /// <summary>A fresh scene: the choice is to be made again.</summary>
    public void NewStage()
    {
        chose = false;
        poolFrames = 0;
    }

    /// <summary>The countryballs the match's roster offers once the choice has ended.</summary>
    public static HashSet<string> Offered()
    {
        var offered = new HashSet<string>();
        var zone = GameObject.FindWithTag("Scrollable Zone");
        if (zone is null || zone.transform.childCount == 0) return offered;
        var list = zone.transform.GetChild(0);
        for (var i = 0; i < list.childCount; i++)
        {
            offered.Add(list.GetChild(i).name);
        }
        return offered;
    }
}
