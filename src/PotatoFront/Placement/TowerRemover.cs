using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>The pool side of the tactical choice: every available countryball but "poland", moved to the roster on a press.</summary>
public class TowerRemover : Behaviour
{
    /// <summary>The roster holds at most this many countryballs.</summary>
    public const int RosterSize = 10;

    internal Transform? List => transform.childCount > 0 ? transform.GetChild(0) : null;

    public override void Start()
    {
        var list = List;
        if (list is null) return;
        for (var i = 0; i < list.childCount; i++)
        {
            var unlock = list.GetChild(i).GetComponent<UnlockInfo>();
            if (unlock is not null) unlock.enabled = true;
        }
        for (var i = list.childCount - 1; i >= 0; i--)
        {
            var item = list.GetChild(i).gameObject;
            if (item.name != "poland") continue;
            item.SetActive(false);
            item.transform.SetParent(null);
            Destroy(item);
        }
    }

    public void RemoveTower(string refer)
    {
        var list = List;
        var item = list?.Find(refer);
        var adder = FindObjectOfType<TowerAdder>();
        if (item is null || adder is null || adder.transform.childCount == 0) return;
        if (adder.count > RosterSize - 1) return;
        item.SetParent(adder.transform.GetChild(0), false);
        adder.count = adder.transform.GetChild(0).childCount;
    }
}
