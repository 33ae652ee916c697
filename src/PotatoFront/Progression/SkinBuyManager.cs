using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>
/// A skin shop entry, named after its countryball's reference. Its first button buys or applies the skin,
/// its second removes it; which one shows, and the first one's label, follow whether the skin is bought.
/// </summary>
public class SkinBuyManager : Behaviour
{
    [Phrase] public const string Apply = "Apply";
    [Phrase] public const string Buy = "Buy 10 Coins";

    readonly List<SkinEquip> buttons = new();

    public override void OnEnable()
    {
        buttons.Clear();
        buttons.AddRange(GetComponentsInChildren<SkinEquip>(includeInactive: true));
        if (buttons.Count < 2) return;
        var label = buttons[0].GetComponentInChildren<Text>(includeInactive: true);
        var bought = Prefs.HasKey(PrefKeys.SkinBought(gameObject.name));
        buttons[1].gameObject.SetActive(bought);
        if (label is not null) label.text = Localised.Text(bought ? Apply : Buy);
        buttons[0].isBought = bought;
    }
}
