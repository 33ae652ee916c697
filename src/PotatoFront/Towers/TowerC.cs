using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>The bank: pays interest on the potatoes held at each wave end.</summary>
public class TowerC : Behaviour, ISavedTower
{
    public float interestRate;
    public float earnAmount;

    public float GetInterest() => interestRate;

    public virtual void WaveEnd()
    {
        if (!IsAlive(Shop.instance))
        {
            return;
        }
        earnAmount = Shop.instance!.potato * interestRate * 0.01f;
        Shop.instance.potato += earnAmount;
        MatchStats.Potatoes(earnAmount);
        var tally = TowerTally.Of(this);
        tally.producer = true;
        tally.Add(earnAmount);
    }

    public void SaveInto(TowerSave save) => save.bankEarned = earnAmount;

    public void RestoreFrom(TowerSave save) => earnAmount = save.bankEarned;
}
