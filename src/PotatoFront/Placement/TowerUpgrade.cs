using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Placement;

/// <summary>One shooting tower's upgrade panel: row i is child i, its buy button the row's child 1.</summary>
public class TowerUpgrade : Behaviour
{
    [Phrase] public const string NoOil = "Not Enough Oil";

    public TowerA? tower;
    public Upgrade[] upgrades = [];

    /// <summary>The rows bought so far, in order ("2,0"): a string, so a cloned panel never shares it.</summary>
    public string bought = "";

    public override void Start()
    {
        var selection = IsAlive(tower) ? tower!.GetComponent<TowerSelection>() : null;
        if (selection is not null) selection.boost = gameObject;
    }

    public void Set(TowerA a) => tower = a;

    public void Upgrade(int ind)
    {
        var shop = Shop.instance;
        // A bought row greys its buy button out; the rest of the row must not buy it twice.
        if (shop is null || ind < 0 || ind >= upgrades.Length || BuyButton(ind) is { interactable: false }) return;
        var row = upgrades[ind];
        if (IsAlive(tower) && shop.oil >= row.price)
        {
            shop.oil -= row.price;
            MatchStats.Oil(-row.price);
            tower!.Upgrade(row);
            MarkBought(ind);
            return;
        }
        if (shop.oil < row.price) Notice.Show(NoOil, 2f, ToastColor.Red);
    }

    /// <summary>Records a row as bought and greys its button out; a resumed match calls it for rows paid before.</summary>
    public void MarkBought(int ind)
    {
        bought = bought.Length == 0 ? ind.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : bought + "," + ind.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var button = BuyButton(ind);
        if (button is not null) button.interactable = false;
    }

    Button? BuyButton(int ind)
    {
        if (ind >= transform.childCount) return null;
        var row = transform.GetChild(ind);
        return row.childCount > 1 ? row.GetChild(1).GetComponent<Button>() : null;
    }
}
