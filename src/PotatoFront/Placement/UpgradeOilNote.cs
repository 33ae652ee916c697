using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>
/// A line at the foot of an upgrade panel while its oil covers none of the rows still open: what the rows need
/// and where it comes from, the countryball that makes oil, and whether the player can place it now, take it into
/// the next match, or must reach its level first. The panel grows by the line while it shows.
/// </summary>
public class UpgradeOilNote : Behaviour
{
    [Phrase] public const string NeedsOil = "Needs oil";
    [Phrase] public const string PlaceMaker = "Needs oil: place {0} to make it";
    [Phrase] public const string MakerAtLevel = "Needs oil: {0} makes it, unlocked at level {1}";
    [Phrase] public const string MakerNextMatch = "Needs oil: bring {0} into your next match to make it";

    /// <summary>The countryball that makes oil earliest, from the content; none when no countryball makes it.</summary>
    public CountryballUnlock? maker;

    public TowerUpgrade? upgrade;
    public GameObject? line;
    public Text? label;

    /// <summary>How much taller the panel stands while the line shows.</summary>
    public float height;

    bool shown;

    public override void Update()
    {
        if (!IsAlive(upgrade) || line == null || label == null) return;
        // A collapsed panel (its tower not selected, or the template) has nothing to say.
        if (upgrade!.transform.localScale.X == 0) return;
        var wanted = ShortOfOil();
        if (wanted == shown) return;
        shown = wanted;
        if (shown) label.text = Text();
        line.SetActive(shown);
        var panel = (RectTransform)upgrade.transform;
        panel.sizeDelta += new System.Numerics.Vector2(0, shown ? height : -height);
    }

    /// <summary>The oil is short of every row still open; with every row bought there is nothing to need.</summary>
    public bool ShortOfOil()
    {
        var oil = Shop.instance?.oil ?? 0;
        var open = false;
        for (var i = 0; i < upgrade!.upgrades.Length; i++)
        {
            if (!Open(i)) continue;
            open = true;
            if (oil >= upgrade.upgrades[i].price) return false;
        }
        return open;
    }

    // The panel's own record of the rows bought, not its buttons: it holds however the rows are drawn.
    bool Open(int row)
    {
        var bought = upgrade!.bought;
        var value = 0;
        var digits = false;
        for (var i = 0; i <= bought.Length; i++)
        {
            if (i < bought.Length && bought[i] != ',')
            {
                value = value * 10 + (bought[i] - '0');
                digits = true;
                continue;
            }
            if (digits && value == row) return false;
            value = 0;
            digits = false;
        }
        return true;
    }

    public string Text()
    {
        if (maker is null) return Localised.Text(NeedsOil);
        var name = Localised.Text(maker.ballName);
        if (RosterOffer.Offers(maker.refer)) return Localised.Format(PlaceMaker, name);
        if (ProgressData.StoredLevel() < maker.level) return Localised.Format(MakerAtLevel, name, maker.level);
        return Localised.Format(MakerNextMatch, name);
    }
}
