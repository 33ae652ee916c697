using System.Globalization;
using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Placement;

/// <summary>A roster item: its reference, its categories and its price label, red while unaffordable.</summary>
public class CategoryItem : Behaviour
{
    public enum TType
    {
        Defensive = 0,
        Passive = 1,
        Land = 2,
        Naval = 3,
        LongRange = 4,
        HighDamage = 5,
        MultipleTarget = 6,
        HighFireRate = 7,
        Cheap = 8,
        All = 9,
    }

    public string reference = "";
    public Text? text;
    public float price;
    public static bool started
    {
        get => PlacementState.Current.started;
        set => PlacementState.Current.started = value;
    }

    public TType[] types = [];
    public bool isSelectedTactical = true;

    public override void Start()
    {
        var placement = FindObjectOfType<TowerPlacement>();
        var entry = placement?.GetCB(reference) ?? default;
        var label = transform.childCount > 0 ? transform.GetChild(0) : null;
        text = label?.GetComponent<Text>();
        if (text is not null) text.text = entry.price.ToString(CultureInfo.InvariantCulture) + "p";
        var sprite = GetComponent<Image>()?.sprite;
        if (sprite is not null && sprite.width > 0 && sprite.height > 0)
        {
            var aspect = sprite.width / (float)sprite.height;
            transform.localScale = new Vector3(aspect, 1, 1);
            if (label is not null) label.localScale = new Vector3(1 / aspect, 1, 1);
        }
        price = entry.price;
    }

    public override void Update()
    {
        if (!started || text is null) return;
        var potatoes = Shop.instance?.potato ?? 0f;
        text.color = price <= potatoes ? Color.white : Color.red;
    }

    public bool HasType(TType t) => Array.IndexOf(types, t) >= 0;
}
