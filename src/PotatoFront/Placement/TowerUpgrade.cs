using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;
using PotatoFront.Towers;
using PotatoFront.Ui;

namespace PotatoFront.Placement;

/// <summary>One shooting tower's upgrade panel: row i is child i, its buy button the row's child 1.</summary>
public class TowerUpgrade : Behaviour
{
    public TowerA? tower;
    public Upgrade[] upgrades = [];

    public override void Start()
    {
        var selection = IsAlive(tower) ? tower!.GetComponent<TowerSelection>() : null;
        if (selection is not null) selection.boost = gameObject;
    }

    public void Set(TowerA a) => tower = a;

    public void Upgrade(int ind)
    {
        var shop = Shop.instance;
        if (shop is null || ind < 0 || ind >= upgrades.Length) return;
        var row = upgrades[ind];
        if (IsAlive(tower) && shop.oil >= row.price)
        {
            shop.oil -= row.price;
            MatchStats.Oil(-row.price);
            tower!.Upgrade(row);
            var button = BuyButton(ind);
            if (button is not null) button.interactable = false;
            return;
        }
        if (shop.oil < row.price) Notice.Show("Not Enough Oil", 2f, ToastColor.Red);
    }

    Button? BuyButton(int ind)
    {
        if (ind >= transform.childCount) return null;
        var row = transform.GetChild(ind);
        return row.childCount > 1 ? row.GetChild(1).GetComponent<Button>() : null;
    }
}
