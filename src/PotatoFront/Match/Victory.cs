using PotatoFront.Persistence;
using PotatoFront.Platform;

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

    /// <summary>
    /// Raised first when the match is won, before the victory's own steps (a map's screen, coins and stop); a story
    /// level's steps listen to it.
    /// </summary>
    public event Action<Victory>? won;

    /// <summary>
    /// Raised last, once the victory's rewards are written (a story level's in its step of <see cref="won"/>, a
    /// map's coins after it). What must not outlive the match waits for this: a game killed before it may resume a
    /// finished match, but never loses what the match paid.
    /// </summary>
    public event Action<Victory>? rewarded;

    /// <summary>Won and not played on (yet): a map's victory screen is up, or a story stage is over.</summary>
    public bool ended { get; private set; }

    public override void Start()
    {
        if (!IsAlive(instance))
        {
            instance = this;
        }
    }

    public void win()
    {
        ended = true;
        won?.Invoke(this);
        if (!MatchRecords.IsStoryMap())
        {
            victoryScreen?.SetActive(true);
            PayBonus();
            AddCoins(5);
            FindObjectOfType<TimeManager>()?.StopTime();
        }
        rewarded?.Invoke(this);
    }

    /// <summary>The screen's own bonus, paid now rather than when the screen first starts.</summary>
    void PayBonus()
    {
        if (victoryScreen == null)
        {
            return;
        }
        foreach (var reward in victoryScreen.GetComponentsInChildren<VictoryReward>())
        {
            reward.Pay();
        }
    }

    public void winStory()
    {
        victoryScreenStoryMode?.SetActive(true);
        FindObjectOfType<TimeManager>()?.StopTime();
    }

    public void Continue()
    {
        ended = false;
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
}
