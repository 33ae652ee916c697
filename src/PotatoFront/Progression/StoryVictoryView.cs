using PotatoFront.Localisation;
using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>
/// The story victory screen's words: a stage won and the next one ahead, or the level complete with its reward.
/// Filled when the screen shows, after the victory has moved the stage counter on.
/// </summary>
public class StoryVictoryView : Behaviour
{
    [Phrase] public const string OnToTheFront = "On to the Front!";
    [Phrase] public const string LevelComplete = "Level Complete!";
    [Phrase] public const string StageWon = "Stage Won!";
    public const string AllStagesOne = "All {0} stage of {1} is done.";
    [Phrase(Count = true)] public const string AllStages = "All {0} stages of {1} are done.";
    [Phrase] public const string StageCleared = "Stage {0} of {1} cleared. Stage {2} awaits.";
    [Phrase] public const string NextLevel = "Next in the story menu: {0}";
    [Phrase] public const string StoryTold = "The story is told. Thank you for playing!";
    [Phrase] public const string Replay = "Every stage stays done; replay any of them from the story menu.";
    [Phrase] public const string Next = "Next: {0}";

    public const string StoryMenu = "StoryMode Menu";

    public string levelName = "";
    public int stageCount;
    public bool isIntro;

    /// <summary>The level was not complete when the match began: its reward is new to the roster.</summary>
    public bool firstClear;

    public string rewardName = "";

    /// <summary>What the story offers after this level: the next level's name, or none after the last.</summary>
    public string nextLevelName = "";

    public Text? title;
    public Text? subtitle;
    public Text? coins;
    public Text? note;
    public GameObject? rewardRow;
    public GameObject? nextStageButton;

    /// <summary>The two leaving controls, moved to the middle when there is no next stage to offer.</summary>
    public RectTransform? storyMenuButton;
    public RectTransform? mainMenuButton;

    public override void OnEnable()
    {
        var tactical = FindObjectOfType<TacticalSelector>(true);
        // The closing lines are over: their box gives way to the screen.
        tactical?.dialougeBox?.SetActive(false);
        var played = tactical?.stageIndex ?? 0;
        var finished = isIntro || played >= stageCount - 1;
        SetText(title, Localised.Text(isIntro ? OnToTheFront : finished ? LevelComplete : StageWon));
        SetText(subtitle, isIntro ? Localised.Text(levelName)
            : finished ? Localised.Count(stageCount, AllStagesOne, AllStages, Localised.Text(levelName))
            : Localised.Format(StageCleared, played + 1, stageCount, played + 2));
        coins?.gameObject.SetActive(!isIntro);
        var newReward = !isIntro && finished && firstClear && rewardName.Length > 0;
        rewardRow?.SetActive(newReward);
        SetText(note, Note(finished, played));
        if (note?.transform is RectTransform place)
        {
            // Under the reward when there is one, else in its place.
            place.anchoredPosition = new System.Numerics.Vector2(0, newReward ? -384 : -290);
        }
        nextStageButton?.SetActive(!finished);
        if (finished && storyMenuButton is not null && mainMenuButton is not null)
        {
            storyMenuButton.anchoredPosition = new System.Numerics.Vector2(-140, storyMenuButton.anchoredPosition.Y);
            mainMenuButton.anchoredPosition = new System.Numerics.Vector2(160, mainMenuButton.anchoredPosition.Y);
        }
    }

    string Note(bool finished, int played)
    {
        if (isIntro || (finished && firstClear))
        {
            return nextLevelName.Length > 0 ? Localised.Format(NextLevel, Localised.Text(nextLevelName)) : Localised.Text(StoryTold);
        }
        if (finished)
        {
            return Localised.Text(Replay);
        }
        var next = QuestDisplay.Quest(FindObjectOfType<StoryModeReward>(true), played + 1);
        return next.Length > 0 ? Localised.Format(Next, next) : "";
    }

    static void SetText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }

    /// <summary>The same level again: the stage counter already points at the next stage.</summary>
    public void NextStage()
    {
        Time.timeScale = 1;
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    public void ToStoryMenu()
    {
        Time.timeScale = 1;
        SceneManager.LoadScene(StoryMenu);
    }
}
