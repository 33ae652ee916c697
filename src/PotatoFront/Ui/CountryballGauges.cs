using PotatoFront.Localisation;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Ui;

/// <summary>The countryball page's bars: a shooter's damage, fire rate and range among all the shooters'.</summary>
public class CountryballGauges : Behaviour
{
    [Phrase] public const string Damage = "Damage";
    [Phrase] public const string FireRate = "Fire rate";
    [Phrase] public const string Range = "Range";

    public Encyclopedia? book;
    public StatGauges? gauges;

    readonly List<float> damage = new(), firerate = new(), range = new();
    int shown = -1;

    public override void Update()
    {
        if (book?.dropdown is not { } dropdown || gauges is null || dropdown.value == shown || book.towers.Length == 0) return;
        if (shown < 0) Measure(book.towers);
        shown = dropdown.value;
        var template = shown < book.towers.Length ? book.towers[shown] : null;
        if (template?.GetComponent<TowerA>() is not { } a)
        {
            gauges.HideFrom(0);
            return;
        }
        gauges.Show(0, Damage, a.damage, damage);
        gauges.Show(1, FireRate, a.firerate, firerate);
        gauges.Show(2, Range, a.range, range);
        gauges.HideFrom(3);
    }

    void Measure(Placement.DeployTower?[] towers)
    {
        foreach (var tower in towers)
        {
            if (tower?.GetComponent<TowerA>() is not { } a) continue;
            damage.Add(a.damage);
            firerate.Add(a.firerate);
            range.Add(a.range);
        }
        damage.Sort();
        firerate.Sort();
        range.Sort();
    }
}
