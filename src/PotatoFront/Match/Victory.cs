using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Match;

/// <summary>The victory of a match: its screens, coins and the story stage it advances.</summary>
public class Victory : Behaviour
{
    public static Victory? instance
    {
        get => MatchState.Current.victory;
        set => MatchState.Current.victory = value;
    }

    public GameObject? victoryScreen;
    public GameObject? victoryScreenStoryMode;
    public Sprite? altTile;

    public override void Start()
    {
        if (!IsAlive(instance))
        {
            instance = this;
        }
    }

    public void win()
    {
        FindObjectOfType<MatchAutosave>()?.MatchOver();
        PutPanelsBelowScreen();
        if (!MatchRecords.IsStoryMap())
        {
            victoryScreen?.SetActive(true);
            AddCoins(5);
            FindObjectOfType<TimeManager>()?.StopTime();
            return;
        }
        AddCoins(2);
        AdvanceStage();
        FindObjectOfType<TacticalSelector>()?.StartEndDialouge();
    }

    public void winStory()
    {
        victoryScreenStoryMode?.SetActive(true);
        FindObjectOfType<TimeManager>()?.StopTime();
    }

    public void Continue()
    {
        FindObjectOfType<TimeManager>()?.ResetTime();
        if (victoryScreen != null)
        {
            Destroy(victoryScreen);
        }
    }

    /// <summary>
    /// Coins have no in-memory copy: every reward reads the coin file and writes it back. A coin file that
    /// cannot be read is left alone rather than replaced by the reward alone, which would lose the balance.
    /// </summary>
    public static void AddCoins(int amount)
    {
        var held = DataManager.LoadCoins();
        if (held == null)
        {
            Debug.LogWarning($"The coin file could not be read; {amount} coins were not added to it");
            return;
        }
        DataManager.SaveCoins(held.coins + amount);
    }

    void PutPanelsBelowScreen()
    {
        if (victoryScreen == null)
        {
            return;
        }
        var panels = FindObjectsOfType<TowerUpgrade>();
        for (var i = 0; i < panels.Length; i++)
        {
            var position = i + victoryScreen.transform.GetSiblingIndex() - panels.Length;
            panels[i].transform.SetSiblingIndex(position);
        }
    }

    /// <summary>The last stage, once won, stays the current one; its reward is granted only once.</summary>
    static void AdvanceStage()
    {
        var stageKey = PrefKeys.Stage(SceneManager.GetActiveScene().name);
        var completeKey = PrefKeys.Complete(SceneManager.GetActiveScene().name);
        var stage = Prefs.GetInt(stageKey, PrefKeys.StageDefault) + 1;
        Prefs.SetInt(stageKey, stage);
        var story = FindObjectOfType<StoryModeReward>();
        if (story == null || story.stages.Length >= stage)
        {
            return;
        }
        if (Prefs.GetInt(completeKey, 0) != 1)
        {
            story.Reward();
            Prefs.SetInt(completeKey, 1);
        }
        Prefs.SetInt(stageKey, stage - 1);
    }
}
