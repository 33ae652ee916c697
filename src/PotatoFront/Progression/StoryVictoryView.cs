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
    public Text? title;
    public Text? subtitle;
    public Text? coins;
    public GameObject? rewardRow;
    public GameObject? nextStageButton;

    public override void OnEnable()
    {
        var played = FindObjectOfType<TacticalSelector>(true)?.stageIndex ?? 0;
        var finished = isIntro || played >= stageCount - 1;
        SetText(title, isIntro ? "On to the Front!" : finished ? "Level Complete!" : "Stage Won!");
        SetText(subtitle, isIntro ? levelName
            : finished ? $"All {stageCount} stages of {levelName} are done."
            : $"Stage {played + 1} of {stageCount} cleared. Stage {played + 2} awaits.");
        coins?.gameObject.SetActive(!isIntro);
        rewardRow?.SetActive(finished && firstClear && rewardName.Length > 0);
        nextStageButton?.SetActive(!finished);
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
