using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Placement;

/// <summary>Keeps a countryball switched off until it has been paid for.</summary>
public class DeployTower : Behaviour
{
    public TowerPlacement? towerPlacement;
    public float _price;

    public override void Start()
    {
        if (gameObject.name.Contains("preplaced cb") && MatchRecords.IsStoryMap())
        {
            return;
        }
        var kind = KindBehaviour();
        if (kind != null)
        {
            kind.enabled = false;
        }
    }

    public void CheckValue(float price) => _price = price;

    public void Deploy()
    {
        if (IsAlive(Shop.instance) && _price <= Shop.instance!.potato)
        {
            enabled = false;
            var kind = KindBehaviour();
            if (kind != null)
            {
                kind.enabled = true;
            }
        }
        // With too few potatoes the tower stays off and the purchase itself tells the player.
        towerPlacement?.Buy(_price);
    }

    /// <summary>The one behaviour that makes this countryball what it is.</summary>
    public Behaviour? KindBehaviour() =>
        (Behaviour?)GetComponent<TowerA>() ?? (Behaviour?)GetComponent<TowerB>() ?? (Behaviour?)GetComponent<TowerC>()
        ?? (Behaviour?)GetComponent<TowerD>() ?? (Behaviour?)GetComponent<TowerE>() ?? GetComponent<TowerF>();
}
