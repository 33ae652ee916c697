/*
 * Strips the list under the zone's first child down to "poland" at start, then moves single items
 * from it into the TowerRemover's list on request.
 */
using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>The roster side of the tactical choice: starts with "poland" only and gives items back to the pool.</summary>
public class TowerAdder : Behaviour
{
    public int count;

    Transform? List => transform.childCount > 0 ? transform.GetChild(0) : null;

    public override void Start()
    {
        var list = List;
        if (list is null) return;
        // Runs backwards because detaching an item shifts those after it.
        for (var i = list.childCount - 1; i >= 0; i--)
        {
            var item = list.GetChild(i).gameObject;
            if (item.name == "poland") continue;
            item.SetActive(false);
            item.transform.SetParent(null);
            Destroy(item);
        }
    }

    public override void Update() => count = List?.childCount ?? 0;

    public bool AddTower(string refer)
    {
        var list = List;
        var item = list?.Find(refer);
        var pool = FindObjectOfType<TowerRemover>()?.List;
        // False tells TowerPlacement.SetReference to try the pool's TowerRemover instead.
        if (item is null || pool is null) return false;
        item.SetParent(pool, false);
        return true;
    }
}
