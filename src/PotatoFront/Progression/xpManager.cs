using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>Awards XP for destroyed rockets and raises the level when the current level's requirement is met.</summary>
public class xpManager : Behaviour
{
    [Phrase] public const string LevelUp = "You have reached level {0}!";

    public static float nextXp
    {
        get => ProgressionState.Current.nextXp;
        set => ProgressionState.Current.nextXp = value;
    }

    public static int lvl
    {
        get => ProgressionState.Current.lvl;
        set => ProgressionState.Current.lvl = value;
    }

    public GameObject? lvlText;

    // Listening only while enabled: a manager destroyed with its scene (or taken off, as the tower test does) must
    // not hear the next scene's rockets.
    public override void OnEnable() => MatchState.Current.xpEarned += CheckXp;

    public override void OnDisable() => MatchState.Current.xpEarned -= CheckXp;

    /// <summary>XP needed to pass from level <paramref name="level"/> to the next.</summary>
    public static int Requirement(int level) => level * (level + 24);

    /// <summary>The level in the Progress save, as <see cref="ProgressData.StoredLevel"/> reads it.</summary>
    public static int StoredLevel() => ProgressData.StoredLevel();

    public void CheckXp(float xp)
    {
        var progress = DataManager.LoadProgress();
        if (progress is null)
        {
            // An unreadable save stays as it is: writing the award would replace the player's real progress.
            return;
        }
        lvl = progress.level;
        nextXp = Requirement(lvl);
        var total = progress.xp + xp;
        if (total >= nextXp)
        {
            // One award raises one level at most; what lies beyond the requirement is dropped.
            DataManager.SaveProgress(lvl + 1, 0);
            Notice.Show(Localised.Format(LevelUp, lvl + 1), 3.5f, ToastColor.Blue);
            CheckExperience(lvl + 1);
            return;
        }
        DataManager.SaveProgress(lvl, total);
        CheckExperience(lvl);
    }

    /// <summary>Asked at every award, so a player who was past the level before the rule came still earns it.</summary>
    static void CheckExperience(int level)
    {
        const string achievement = "achievement_expirenced";
        if (GameContent.Of(Engine.Current).AchievementCatalog.RuleOf(achievement) is { } rule && level >= rule.count)
        {
            Achievements.UnlockOnce(achievement);
        }
    }
}
