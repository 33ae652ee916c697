using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>A skin in the shop's list: shows whether it is for sale, bought or worn, and opens its page.</summary>
public class SkinShopTile : Behaviour
{
    [Phrase] public const string Equipped = "Equipped";
    [Phrase] public const string Bought = "Bought";
    public const string OneCoin = "{0} coin";
    [Phrase(Count = true)] public const string Coins = "{0} coins";

    public string refer = "";
    public Text? state;
    public GameObject? list;
    public GameObject? page;

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (state is null) return;
        if (SkinEquiper.skinEquips.Contains(refer))
        {
            state.text = Localised.Text(Equipped);
            state.color = new Color(0.5f, 0.9f, 0.55f);
        }
        else if (Prefs.HasKey(PrefKeys.SkinBought(refer)))
        {
            state.text = Localised.Text(Bought);
            state.color = new Color(0.75f, 0.85f, 1f);
        }
        else
        {
            state.text = Localised.Count(SkinEquip.Price, OneCoin, Coins);
            state.color = new Color(1f, 0.84f, 0.35f);
        }
    }

    public void Open()
    {
        list?.SetActive(false);
        page?.SetActive(true);
    }
}
