using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Saving;

/// <summary>
/// Keeps the map's match save: written at each wave end and when the player leaves between waves, taken up again
/// when the map was opened with "Continue", deleted when the match is lost, or won and its rewards written.
/// </summary>
public class MatchAutosave : Behaviour
{
    public bool resumed;
    public bool over;

    /// <summary>This match has a save of its own: a fresh match leaves the old one alone until its first wave end.</summary>
    public bool saved;

    readonly List<(TowerSelection tower, List<int> rows)> pendingRows = new();
    MatchSave? resuming;
    bool firstFrameDone;
    int playerMode;
    int playerReverse;

    /// <summary>
    /// A match played in one sitting keeps no save: a daily challenge (the player's own save of the map stays as it
    /// was) and a map editor's test play (there is no card to continue it from).
    /// </summary>
    public bool keepsNoSave;

    static string Scene => SceneManager.GetActiveScene().name;

    public override void Awake()
    {
        Listen();
        keepsNoSave |= DailyRoster.Active;
        playerMode = Prefs.GetInt(PrefKeys.GameMode, PrefKeys.GameModeDefault);
        playerReverse = Prefs.GetInt(PrefKeys.ReverseMode, PrefKeys.ReverseModeDefault);
        // A story level's stage table and towers are built after this; the level takes its save up itself.
        if (MatchRecords.IsStoryMap(Scene))
        {
            return;
        }
        // The developer start "continue" opens a map as its Continue button would.
        if (!ResumeRequest.Take(Scene) && DeveloperStart.Mode != "continue")
        {
            return;
        }
        resuming = MatchSaveFile.Load(Scene);
        if (resuming is null)
        {
            return;
        }
        MatchRestore.Apply(resuming, pendingRows);
        resumed = true;
    }

    void Listen()
    {
        var spawner = FindObjectOfType<SpawnWaves>();
        if (spawner is not null) spawner.waveEnded += WaveEnded;
        var victory = FindObjectOfType<Victory>();
        if (victory is not null) victory.rewarded += _ => Rewarded();
        var health = FindObjectOfType<HealthManager>();
        if (health is not null) health.lost += MatchOver;
    }

    /// <summary>
    /// A story level asks, once its stage table stands, whether it resumes its save; a save of another stage than
    /// the one the level is at is kept aside. True when the level must not open its stage afresh.
    /// </summary>
    public bool TakeStory(int stage)
    {
        if (!ResumeRequest.Take(Scene) && DeveloperStart.Mode != "continue")
        {
            return false;
        }
        var save = MatchSaveFile.Load(Scene);
        if (save is null)
        {
            return false;
        }
        if (save.spawner.stageInd != stage)
        {
            MatchSaveFile.SetAside(Scene, $"it is of stage {save.spawner.stageInd + 1}, the level is at stage {stage + 1}");
            return false;
        }
        resuming = save;
        return true;
    }

    /// <summary>The story level is built: its save goes in as a map's does, the stage already under way.</summary>
    public void ApplyStory()
    {
        if (resuming is null)
        {
            return;
        }
        MatchRestore.Apply(resuming, pendingRows);
        FindObjectOfType<TacticalSelector>()?.ResumeStage(resuming.spawner.stageInd);
        resumed = true;
    }

    public override void Start()
    {
        if (resuming is not null)
        {
            MatchRestore.Begin(resuming);
            resuming = null;
        }
    }

    public override void LateUpdate()
    {
        if (!firstFrameDone)
        {
            firstFrameDone = true;
            if (resumed)
            {
                MatchRestore.HearMissiles();
            }
        }
        if (pendingRows.Count == 0)
        {
            return;
        }
        foreach (var (tower, rows) in pendingRows)
        {
            if (IsAlive(tower))
            {
                MatchRestore.MarkRows(tower, rows);
            }
        }
        pendingRows.Clear();
    }

    /// <summary>After the wave-end steps: the match as it stands between waves.</summary>
    public void WaveEnded(SpawnWaves spawner)
    {
        if (over || (HealthManager.instance?.playerHealth ?? 1) <= 0)
        {
            return;
        }
        Write(spawner);
    }

    /// <summary>The player leaves for the menu: between waves the save takes in what was bought since the wave end.</summary>
    public void Leaving()
    {
        var spawner = FindObjectOfType<SpawnWaves>();
        if (over || !(saved || resumed) || spawner is null || spawner.waveRunning
            || (HealthManager.instance?.playerHealth ?? 1) <= 0)
        {
            return;
        }
        Write(spawner);
    }

    /// <summary>
    /// Won, and paid: a story level's stage and unlocks live in the preferences, which otherwise reach the disk
    /// up to a second later, so they go before the save that could replay the stage.
    /// </summary>
    void Rewarded()
    {
        if (!over)
        {
            Prefs.Save();
        }
        MatchOver();
    }

    /// <summary>Won or lost: there is nothing left to continue.</summary>
    public void MatchOver()
    {
        if (over)
        {
            return;
        }
        over = true;
        if (!keepsNoSave) MatchSaveFile.Delete(Scene);
    }

    void Write(SpawnWaves spawner)
    {
        if (keepsNoSave) return;
        if (MatchSaveFile.Save(MatchSnapshot.Capture(spawner)))
        {
            saved = true;
        }
    }

    // A resumed match plays in its own mode and direction; the player's choice for new matches comes back after.
    public override void OnDestroy()
    {
        if (!resumed)
        {
            return;
        }
        Prefs.SetInt(PrefKeys.GameMode, playerMode);
        Prefs.SetInt(PrefKeys.ReverseMode, playerReverse);
    }
}
