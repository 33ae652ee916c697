using System.Globalization;
using PotatoFront.Localisation;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Towers;

namespace PotatoFront.Ui;

/// <summary>
/// Every countryball of the catalogue in a dropdown; the chosen one's picture, numbers, unlock level and story.
/// The numbers are the template's own, so the screen never shows an upgrade.
/// </summary>
public class Encyclopedia : Behaviour
{
    [Phrase] public const string ShooterPage = "{0}\nDamage: {1}\nFirerate: {2}\nRange: {3}\nCan Pierce: {4}\nBlind Range: {5}\nUnlocks At: Level {6}\n{7}";
    [Phrase] public const string ProducerPage = "{0}\nEarnRate: {1}\nLifeTime: {2}\nGives: {3}\nUnlocks At: Level {4}\n\n{5}";
    [Phrase] public const string BankPage = "{0}\nInterest Rate: {1}\nLifeTime: Forever\nUnlocks At: Level {2}\n\n{3}";
    [Phrase] public const string OtherPage = "{0}\nUnlocks At: Level {1}\n\n{2}";
    public const string Yes = TowerPlacement.Yes;
    public const string No = TowerPlacement.No;
    [Phrase] public const string Oil = "Oil";
    [Phrase] public const string Potato = "Potato";

    public DeployTower?[] towers = [];
    public GameObject? root;
    public Dropdown? dropdown;
    public Text? text;
    public Image? img;

    TowerPlacement? placement;

    public override void Start()
    {
        if (root == null || dropdown == null || root.transform.childCount < 2 || root.transform.GetChild(1).childCount < 7)
        {
            return;
        }
        dropdown.ClearOptions();
        placement = root.transform.GetChild(1).GetChild(6).GetComponent<TowerPlacement>();
        if (placement == null)
        {
            return;
        }
        towers = placement.GetCBObjs();
        var names = new List<string>(towers.Length);
        foreach (var tower in towers)
        {
            names.Add(tower?.GetComponent<TowerSelection>()?.ballName ?? "");
        }
        dropdown.AddOptions(names);
        dropdown.onValueChanged.AddListener(OnValueChange);
        OnValueChange(dropdown.value);
    }

    public void OnValueChange(int i)
    {
        if (i < 0 || i >= towers.Length || towers[i] == null)
        {
            return;
        }
        var template = towers[i]!.gameObject;
        if (text != null)
        {
            text.text = Describe(template, GetLevel(template));
        }
        if (img != null)
        {
            img.sprite = Picture(template);
        }
    }

    /// <summary>The unlock level of a template, from the roster entry of its countryball; empty when it has none.</summary>
    public string GetLevel(GameObject n)
    {
        var roster = root?.GetComponentInChildren<SideBarManager>(includeInactive: true);
        if (roster == null || placement == null)
        {
            return "";
        }
        var entries = roster.transform;
        for (var c = 0; c < entries.childCount; c++)
        {
            var entry = entries.GetChild(c);
            var item = entry.GetComponent<CategoryItem>();
            if (item != null && placement.GetCB(item.reference).prefab == n)
            {
                var unlock = entry.GetComponent<UnlockInfo>();
                return unlock == null ? "" : unlock.unlockLvl.ToString(CultureInfo.InvariantCulture);
            }
        }
        return "";
    }

    /// <summary>The text for a template; the kinds are checked in this order and the first that matches wins.</summary>
    public static string Describe(GameObject template, string level)
    {
        var selection = template.GetComponent<TowerSelection>();
        var name = Localised.Text(selection?.ballName ?? "");
        var desc = Localised.Text(selection?.Desc ?? "");
        if (template.GetComponent<TowerA>() is { } a)
        {
            return Localised.Format(ShooterPage, name, a.damage, a.firerate, a.range, Localised.Text(a.canPierce ? Yes : No), a.innerRange,
                level, desc);
        }
        if (template.GetComponent<TowerB>() is { } b)
        {
            return Localised.Format(ProducerPage, name, b.earnrate, b.lifetime, Localised.Text(b.oil ? Oil : Potato), level, desc);
        }
        if (template.GetComponent<TowerC>() is { } bank)
        {
            return Localised.Format(BankPage, name, bank.interestRate, level, desc);
        }
        if (template.GetComponent<TowerD>() != null || template.GetComponent<TowerE>() != null || template.GetComponent<TowerF>() != null)
        {
            return Localised.Format(OtherPage, name, level, desc);
        }
        return "";
    }

    /// <summary>The template's own picture, or its first child's when the art lies on a child.</summary>
    public static Sprite? Picture(GameObject template)
    {
        var own = template.GetComponent<SpriteRenderer>();
        if (own != null)
        {
            return own.sprite;
        }
        return template.transform.childCount > 0 ? template.transform.GetChild(0).GetComponent<SpriteRenderer>()?.sprite : null;
    }
}
