using System.Globalization;
using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>A roster item: its reference, its categories and its price label, in the palette's warning colour and with its potato struck out while unaffordable.</summary>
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
        if (text is not null)
        {
            text.text = PriceText(entry.price);
            BesidePotato(text);
        }
        var sprite = GetComponent<Image>()?.sprite;
        if (sprite is not null && sprite.width > 0 && sprite.height > 0)
        {
            var aspect = sprite.width / (float)sprite.height;
            transform.localScale = new Vector3(aspect, 1, 1);
            if (label is not null) label.localScale = new Vector3(1 / aspect, 1, 1);
        }
        price = entry.price;
    }

    /// <summary>The price label's potato, a child of the label, so a lock that replaces the price takes it away too.</summary>
    public const string PotatoName = "Potato";

    /// <summary>A price as the roster writes it: the figure alone, the potato beside it says the rest.</summary>
    public static string PriceText(float price) => price.ToString(CultureInfo.InvariantCulture);

    /// <summary>The potato just left of the figure, however many digits it has, the two centred together.</summary>
    static void BesidePotato(Text label)
    {
        if (label.transform.Find(PotatoName) is not RectTransform potato) return;
        var side = potato.sizeDelta.X + 3;
        var at = label.rectTransform.anchoredPosition;
        label.rectTransform.anchoredPosition = new Vector2(at.X + side / 2, at.Y);
        potato.anchoredPosition = new Vector2(-label.preferredSize.X / 2 - side / 2, potato.anchoredPosition.Y);
    }

    public override void Update()
    {
        if (!started || text is null) return;
        var potatoes = Shop.instance?.potato ?? 0f;
        var cannotPay = price > potatoes;
        text.color = PriceCue.Figure(cannotPay, Color.white, Color.red);
        PriceCue.Show(text.transform.Find(PotatoName)?.GetComponent<Image>(), cannotPay);
    }

    public bool HasType(TType t) => Array.IndexOf(types, t) >= 0;
}
