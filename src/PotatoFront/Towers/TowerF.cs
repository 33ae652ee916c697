using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>The health tower: gives the player health at each wave end.</summary>
public class TowerF : Behaviour, ISavedTower
{
    public float healthGain = 1;
    public HealthManager? healthManager;
    public float total;

    public override void Start()
    {
        healthManager = FindObjectOfType<HealthManager>();
    }

    public virtual void WaveEnd()
    {
        if (IsAlive(healthManager))
        {
            healthManager!.GainHealth(healthGain);
        }
        total += healthGain;
        var tally = TowerTally.Of(this);
        tally.producer = true;
        tally.Add(healthGain);
        if (GameContent.Of(Engine.Current).AchievementCatalog.RuleOf("achievement_bona_diagnosis_bona_curatio") is { } rule
            && total >= rule.count)
        {
            Achievements.UnlockOnce("achievement_bona_diagnosis_bona_curatio");
        }
    }

    public void SaveInto(TowerSave save) => save.healthGiven = total;

    public void RestoreFrom(TowerSave save) => total = save.healthGiven;
}
