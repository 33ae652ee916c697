using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Ui;

/// <summary>
/// A map card's start when the map has a match save: "Continue wave N" beside Play, and Play asks first, since the
/// new match will replace the save at its first wave end.
/// </summary>
public class MatchCardSave : Behaviour
{
    [Phrase] public const string ContinueWave = "Continue wave {0}";

    /// <summary>The developer start that presses a saved card's Continue, to see a resume in any language.</summary>
    public const string PressFlag = "card-continue";

    public AltSceneChange? start;
    public GameObject? playButton;
    public GameObject? continueButton;
    public Text? continueText;
    public NewMatchPrompt? prompt;
    public string mapName = "";

    /// <summary>The wave a continued match starts on; 0 when there is no save.</summary>
    public int savedWave;

    /// <summary>A story level's stage count; 0 on a map card. Only a save of the level's current stage is offered.</summary>
    public int storyStages;

    public override void Start()
    {
        var scene = start?.sceneToLoad ?? "";
        var save = MatchSaveFile.Load(scene);
        savedWave = save is not null && (storyStages == 0 || save.spawner.stageInd == CurrentStage(scene)) ? save.wave : 0;
        var saved = savedWave > 0;
        continueButton?.SetActive(saved);
        if (continueText is not null)
        {
            continueText.text = Localised.Format(ContinueWave, savedWave);
        }
        // Side by side with a save, the one wide button without; a story card has room beside its Play.
        if (storyStages == 0 && playButton?.transform is RectTransform play)
        {
            play.anchoredPosition = new Vector2(saved ? -135 : 0, play.anchoredPosition.Y);
            play.sizeDelta = new Vector2(saved ? 120 : 300, play.sizeDelta.Y);
        }
        if (saved && DeveloperStart.Mode == PressFlag)
        {
            Continue();
        }
    }

    /// <summary>The card itself, or its Play: a fresh match, once the player agrees to let the save go.</summary>
    public void Play()
    {
        if (savedWave > 0 && prompt is not null)
        {
            prompt.Ask(this);
            return;
        }
        StartAfresh();
    }

    public void StartAfresh() => start?.LoadLevel();

    public void Continue()
    {
        if (start is null || savedWave == 0)
        {
            return;
        }
        ResumeRequest.Ask(start.sceneToLoad);
        // Straight into the match: a completed story level's start would offer its replay panel instead.
        start.StartCoroutine(start.TryLoad());
    }

    int CurrentStage(string scene) =>
        Math.Clamp(Prefs.GetInt(PrefKeys.Stage(scene), PrefKeys.StageDefault) - 1, 0, storyStages - 1);
}
