using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Placement;

/// <summary>An upgrade's buy button reads "Owned" once bought, instead of a price that can no longer be paid.</summary>
public class UpgradeButtonLook : Behaviour
{
    public string ownedText = "Owned";

    Button? button;
    Text? caption;
    GameObject? priceIcon;
    string price = "";
    bool owned;

    public override void Awake()
    {
        button = GetComponent<Button>();
        caption = GetComponentInChildren<Text>(true);
        price = caption?.text ?? "";
        priceIcon = transform.Find("Oil")?.gameObject;
    }

    public override void Update()
    {
        var now = button != null && !button.interactable;
        if (now == owned) return;
        owned = now;
        if (caption != null)
        {
            caption.text = owned ? ownedText : price;
            caption.alignment = owned ? TextAnchor.MiddleCenter : TextAnchor.MiddleRight;
        }
        priceIcon?.SetActive(!owned);
    }
}
