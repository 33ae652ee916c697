using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Progression;

/// <summary>
/// The story victory screen's words: a stage won and the next one ahead, or the level complete with its reward.
/// Filled when the screen shows, after the victory has moved the stage counter on.
/// </summary>
public class StoryVictoryView : Behaviour
{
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
        SetText(title, isIntro ? "On to the Front!" : finished ? "Level Complete!" : "Stage Won!");
        SetText(subtitle, isIntro ? levelName
            : finished ? $"All {stageCount} stages of {levelName} are done."
            : $"Stage {played + 1} of {stageCount} cleared. Stage {played + 2} awaits.");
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
            return nextLevelName.Length > 0 ? $"Next in the story menu: {nextLevelName}" : "The story is told. Thank you for playing!";
        }
        if (finished)
        {
            return "Every stage stays done; replay any of them from the story menu.";
        }
        var next = QuestDisplay.Quest(FindObjectOfType<StoryModeReward>(true), played + 1);
        return next.Length > 0 ? $"Next: {next}" : "";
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
