using System.Globalization;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>
/// An upgrade's buy button reads "Owned" once bought, instead of a price that can no longer be paid, and looks
/// disabled with its price in the warning colour and its oil struck out while the oil does not cover it, as the
/// roster's prices do. It stays
/// pressable then, so a press still says there is not enough oil.
/// </summary>
public class UpgradeButtonLook : Behaviour
{
    [Phrase] public const string Owned = "Owned";

    public string ownedText = Owned;

    public static readonly Color ShortPrice = new(1f, 0.45f, 0.4f);

    Button? button;
    Text? caption;
    GameObject? priceIcon;
    string price = "";
    float cost;
    Color face = Color.white;
    bool owned;
    bool poor;

    public override void Awake()
    {
        button = GetComponent<Button>();
        caption = GetComponentInChildren<Text>(true);
        price = caption?.text ?? "";
        float.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out cost);
        priceIcon = transform.Find("Oil")?.gameObject;
        if (button?.targetGraphic != null) face = button.targetGraphic.color;
    }

    public override void Update()
    {
        var now = button != null && !button.interactable;
        if (now != owned)
        {
            owned = now;
            if (caption != null)
            {
                caption.text = owned ? Localised.Text(ownedText) : price;
                caption.alignment = owned ? TextAnchor.MiddleCenter : TextAnchor.MiddleRight;
            }
            priceIcon?.SetActive(!owned);
        }
        var shortOfOil = !owned && Shop.instance != null && Shop.instance.oil < cost;
        if (shortOfOil == poor) return;
        poor = shortOfOil;
        if (button?.targetGraphic != null) button.targetGraphic.color = poor ? face * button.colors.disabledColor : face;
        if (caption != null) caption.color = PriceCue.Figure(poor, Color.white, ShortPrice);
        PriceCue.Show(priceIcon?.GetComponent<Image>(), poor);
    }
}
