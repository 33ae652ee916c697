using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>A button of a skin shop entry: buy or apply the skin, or remove it. Each returns to the shop's list.</summary>
public class SkinEquip : Behaviour
{
    [Phrase] public const string Bought = "Skin bought successfully";
    [Phrase] public const string NoCoins = "Not enough Coins";

    public const int Price = 10;

    public bool isBought = true;

    /// <summary>The shop's list view, shared by every entry's buttons.</summary>
    public static GameObject? homeObj
    {
        get => ProgressionState.Current.homeObj;
        set => ProgressionState.Current.homeObj = value;
    }

    public override void Awake()
    {
        var grandparent = transform.parent?.parent;
        var scroll = grandparent?.GetComponentInChildren<ScrollRect>(includeInactive: true);
        if (scroll is not null) homeObj = scroll.gameObject;
    }

    public void Equip(string refer)
    {
        if (isBought)
        {
            Wear(refer);
        }
        else if (DataManager.LoadCoins() is { } balance && balance.coins > Price - 1)
        {
            DataManager.SaveCoins(balance.coins - Price);
            var entry = transform.parent!;
            Prefs.SetInt(PrefKeys.SkinBought(entry.gameObject.name), 0);
            for (var i = 0; i < entry.childCount; i++) entry.GetChild(i).gameObject.SetActive(true);
            Wear(refer);
            Toast.Instance?.Show(Bought, 2);
        }
        else
        {
            Toast.Instance?.Show(NoCoins, 2);
        }
        homeObj?.SetActive(true);
    }

    public void Unequip(string refer)
    {
        if (SkinEquiper.skinEquips.Remove(refer)) PreferenceManager.SaveSkinPrefs(SkinEquiper.skinEquips);
        homeObj?.SetActive(true);
    }

    static void Wear(string refer)
    {
        if (SkinEquiper.skinEquips.Contains(refer)) return;
        SkinEquiper.skinEquips.Add(refer);
        PreferenceManager.SaveSkinPrefs(SkinEquiper.skinEquips);
    }
}
