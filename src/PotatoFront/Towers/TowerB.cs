using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>A production tower: each wave end it turns one currency into the other, for a few waves.</summary>
public class TowerB : Behaviour, ISavedTower
{
    public float earnrate;
    public float costRate;
    public int lifetime = 5;
    public int currentlife;
    public bool oil;
    public PlacableTile? _tile;

    // Oil credited by Saudi pumps since the program started (a fresh engine is a fresh start); matches do not reset it.
    public static float totalOil
    {
        get => TowerState.Current.totalOil;
        set => TowerState.Current.totalOil = value;
    }

    public override void Start()
    {
        var selection = GetComponent<ICountryball>();
        _tile = selection != null ? selection.Tile : null;
    }

    public override void Update()
    {
        if (currentlife >= lifetime)
        {
            Expire();
        }
    }

    public virtual void WaveEnd()
    {
        if (!enabled || !IsAlive(Shop.instance))
        {
            return;
        }
        var shop = Shop.instance!;
        currentlife += 1;
        var potatoes = shop.potato;
        var oilHeld = shop.oil;
        if (oil)
        {
            shop.oil += Convert(ref shop.potato);
            CountSaudiOil();
        }
        else
        {
            shop.potato += Convert(ref shop.oil);
        }
        Book(shop.potato - potatoes, shop.oil - oilHeld);
    }

    private void Book(float potatoes, float oilMade)
    {
        MatchStats.Potatoes(potatoes);
        MatchStats.Oil(oilMade);
        var tally = TowerTally.Of(this);
        tally.producer = true;
        tally.Add(oil ? oilMade : potatoes);
    }

    // With too little of the other currency, it produces in proportion to what is left.
    private float Convert(ref float cost)
    {
        if (costRate > cost)
        {
            float made = earnrate * (cost / costRate);
            cost = 0;
            return made;
        }
        cost -= costRate;
        return earnrate;
    }

    private void CountSaudiOil()
    {
        // Sandbox oil counts towards nothing, in the sandbox or after it.
        if (Achievements.withheld
            || GameContent.Of(Engine.Current).AchievementCatalog.RuleOf("achievement_saudi_tycoon") is not { } rule
            || !rule.IsAbout(gameObject.name))
        {
            return;
        }
        totalOil += earnrate;
        if (totalOil >= rule.count)
        {
            Achievements.UnlockOnce("achievement_saudi_tycoon");
        }
    }

    private void Expire()
    {
        if (IsAlive(_tile))
        {
            _tile!.ChangeOccupancy();
        }
        GetComponent<ICountryball>()?.LetGo();
        Destroy(gameObject);
    }

    public void SaveInto(TowerSave save) => save.currentLife = currentlife;

    public void RestoreFrom(TowerSave save) => currentlife = save.currentLife;
}
