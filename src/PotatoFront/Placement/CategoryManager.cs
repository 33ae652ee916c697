using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>Filters the roster by category; in the tactical mode only the countryballs chosen for the match pass.</summary>
public class CategoryManager : Behaviour
{
    public GameObject? itemParent;
    public CategoryItem[]? items;
    public static CategoryManager? instance
    {
        get => PlacementState.Current.categories;
        set => PlacementState.Current.categories = value;
    }


    readonly List<GameObject> passing = new();

    public override void Awake()
    {
        if (!IsAlive(instance)) instance = this;
    }

    public void StartCall()
    {
        if (itemParent is null)
        {
            items = [];
            return;
        }
        var t = itemParent.transform;
        var list = new List<CategoryItem>(t.childCount);
        for (var i = 0; i < t.childCount; i++)
        {
            var item = t.GetChild(i).GetComponent<CategoryItem>();
            if (item is not null) list.Add(item);
        }
        items = list.ToArray();
    }

    public void Select(CategoryItem.TType typee)
    {
        if (items is null) StartCall();
        var tactical = Prefs.GetInt(PrefKeys.GameMode, PrefKeys.GameModeDefault) == 0;
        passing.Clear();
        foreach (var item in items!)
        {
            if (!IsAlive(item)) continue;
            var ok = item.types.Length > 0 && (typee == CategoryItem.TType.All || item.HasType(typee))
                && (!tactical || item.isSelectedTactical);
            item.gameObject.SetActive(ok);
            if (ok) passing.Add(item.gameObject);
        }
        FindObjectOfType<SideBarManager>()?.CategoryChange(passing);
    }
}
