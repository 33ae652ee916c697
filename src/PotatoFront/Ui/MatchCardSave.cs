using System.Globalization;
using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;
using PotatoFront.Progression;

namespace PotatoFront.Ui;

/// <summary>
/// A map card's start when the map has a match save: "Continue wave N" beside Play, and Play asks first, since the
/// new match will replace the save at its first wave end.
/// </summary>
public class MatchCardSave : Behaviour
{
    public AltSceneChange? start;
    public GameObject? playButton;
    public GameObject? continueButton;
    public Text? continueText;
    public NewMatchPrompt? prompt;
    public string mapName = "";

    /// <summary>The wave a continued match starts on; 0 when there is no save.</summary>
    public int savedWave;

    public override void Start()
    {
        var scene = start?.sceneToLoad ?? "";
        savedWave = MatchSaveFile.Load(scene)?.wave ?? 0;
        var saved = savedWave > 0;
        continueButton?.SetActive(saved);
        if (continueText is not null)
        {
            continueText.text = "Continue wave " + savedWave.ToString(CultureInfo.InvariantCulture);
        }
        // Side by side with a save, the one wide button without.
        if (playButton?.transform is RectTransform play)
        {
            play.anchoredPosition = new Vector2(saved ? -135 : 0, play.anchoredPosition.Y);
            play.sizeDelta = new Vector2(saved ? 120 : 300, play.sizeDelta.Y);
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
        start.LoadLevel();
    }
}
