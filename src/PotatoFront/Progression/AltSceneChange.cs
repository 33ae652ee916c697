using System.Collections;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>
/// A scene-start button. On a map's button it shows the map's records in its children: 1 the best wave or the
/// story stage, 2 the best kills, 3 the time played, 4 the medals (its child 1 for kills, child 2 for the wave or
/// the completed story level). On the story-mode entry button it holds story mode shut below level 10.
/// </summary>
public class AltSceneChange : Behaviour
{
    [Phrase] public const string HighestWave = "Highest wave: {0}";
    [Phrase] public const string MaxKills = "Max kills: {0}";
    [Phrase] public const string TimePlayedText = "Time played: {0}";
    [Phrase] public const string AllDone = "All stages done!";
    [Phrase] public const string StageOf = "Stage {0} of {1}";
    [Phrase] public const string Clock = "{0}h {1}m {2}s";
    [Phrase] public const string StoryOpen = "STORY MODE";
    [Phrase] public const string StoryLocked = "STORY\n(LVL 10+)";

    public const int MedalWaves = 45;
    public const int MedalKills = 20000;
    public const int StoryLevel = 10;

    /// <summary>The level is read from the save file, which costs a decryption: once a second is soon enough.</summary>
    const float LevelReadPeriod = 1f;

    static readonly Color Earned = new(1, 1, 1, 1);
    static readonly Color Faint = new(1, 1, 1, 0.2f);

    public string sceneToLoad = "";

    int storedLevel;
    float nextLevelRead;

    bool IsStoryLevel => MatchRecords.IsStoryMap(sceneToLoad) && !sceneToLoad.Contains("intro");

    public override void Start()
    {
        if (!sceneToLoad.ToLowerInvariant().Contains("map"))
        {
            return;
        }
        if (!MatchRecords.IsStoryMap(sceneToLoad))
        {
            var best = Prefs.GetInt(PrefKeys.MaxWaves(sceneToLoad), 0);
            SetLabel(1, Localised.Format(HighestWave, best));
            SetMedal(2, best >= MedalWaves ? Earned : Faint);
        }
        else if (IsStoryLevel)
        {
            StageLabel();
        }
        if (sceneToLoad.Contains("intro"))
        {
            return;
        }
        var kills = Prefs.GetInt(PrefKeys.MaxKills(sceneToLoad), 0);
        SetLabel(2, Localised.Format(MaxKills, kills));
        SetMedal(1, kills >= MedalKills ? Earned : Faint);
        SetLabel(3, Localised.Format(TimePlayedText, TimePlayed(Prefs.GetFloat(PrefKeys.TimePlayed(sceneToLoad), 0f))));
    }

    void StageLabel()
    {
        if (Prefs.GetInt(PrefKeys.Complete(sceneToLoad), 0) == 1)
        {
            SetMedal(2, Earned);
            SetLabel(1, Localised.Text(AllDone));
            return;
        }
        var stages = GetComponentInParent<SMLevelCheck>()?.stageCount ?? 0;
        SetLabel(1, Localised.Format(StageOf, Prefs.GetInt(PrefKeys.Stage(sceneToLoad), PrefKeys.StageDefault), stages));
    }

    /// <summary>Hours, minutes and seconds of a time played; whole days are not shown.</summary>
    public static string TimePlayed(float seconds)
    {
        var played = TimeSpan.FromSeconds(float.IsFinite(seconds) && seconds > 0 ? Math.Min(seconds, 1e9) : 0);
        return Localised.Format(Clock, played.Hours, played.Minutes, played.Seconds);
    }

    public override void Update()
    {
        if (!sceneToLoad.Contains("StoryMode"))
        {
            return;
        }
        if (Time.realtimeSinceStartup >= nextLevelRead)
        {
            storedLevel = xpManager.StoredLevel();
            nextLevelRead = Time.realtimeSinceStartup + LevelReadPeriod;
        }
        var open = storedLevel > StoryLevel - 1;
        if (GetComponent<Button>() is { } button)
        {
            button.interactable = open;
        }
        SetLabel(0, Localised.Text(open ? StoryOpen : StoryLocked));
    }

    public void LoadLevel()
    {
        if (IsStoryLevel && Prefs.GetInt(PrefKeys.Complete(sceneToLoad), 0) == 1)
        {
            var replay = FindObjectOfType<LevelReplay>(true);
            if (replay is not null)
            {
                replay.gameObject.SetActive(true);
                replay.AddOps();
                return;
            }
        }
        StartCoroutine(TryLoad());
    }

    public IEnumerator TryLoad()
    {
        var loading = SceneManager.LoadSceneAsync(sceneToLoad);
        while (!loading.isDone)
        {
            yield return null;
        }
    }

    void SetLabel(int child, string text)
    {
        if (transform.childCount > child && transform.GetChild(child).GetComponentInChildren<Text>(true) is { } label
            && label.text != text)
        {
            label.text = text;
        }
    }

    void SetMedal(int medal, Color colour)
    {
        if (transform.childCount > 4 && transform.GetChild(4) is { } group && group.childCount > medal
            && group.GetChild(medal).GetComponent<Image>() is { } image)
        {
            image.color = colour;
        }
    }
}
