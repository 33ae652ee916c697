using PotatoFront.Localisation;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Placement;

/// <summary>The description panel: a countryball's picture with its description, or its numbers in stats mode.</summary>
public partial class TowerPlacement
{
    [Phrase] public const string ShooterStats = "Damage: {0}, Firerate: {1}, Range: {2}";
    [Phrase] public const string ProducerStats = "EarnRate: {0}, LifeTime: {1}, Gives Oil: {2}";
    [Phrase] public const string Yes = "True";
    [Phrase] public const string No = "False";
    [Phrase] public const string SwitzerlandText = "Switzerland wanna be neutral in this war so they open bancc to get potato income xd";
    [Phrase] public const string ItalyText = "Italy hacks rockets and gives them negative modifiers";

    [Phrase]
    const string DenmarkText =
        "Denmark's bricks strike fear among the hearts of enemies and joy among children. Can pierce through protected rockets        ";

    public void ShowDescription(string? refe)
    {
        var template = refe is null ? null : GetCB(refe).prefab;
        if (refe is null)
        {
            portugalDesc?.SetActive(false);
            bottomBar?.SetActive(true);
            return;
        }
        if (template is null || portugalDesc is null) return;
        portugalDesc.SetActive(true);
        var image = portugalDesc.GetComponent<Image>();
        if (image is not null) image.sprite = Picture(template);
        SetPanelText(DescriptionText(template));
    }

    public void ToggleStateMode()
    {
        statsMode = !statsMode;
        var selected = FindObjectOfType<SelectionManager>()?._tower;
        if (IsAlive(selected)) SetPanelText(DescriptionText(selected!.gameObject));
    }

    static Sprite? Picture(GameObject template)
    {
        var source = template.name.Contains("Flamethrower_ger") && template.transform.childCount > 0
            ? template.transform.GetChild(0).gameObject
            : template;
        return source.GetComponent<SpriteRenderer>()?.sprite;
    }

    void SetPanelText(string? text)
    {
        if (text is null || portugalDesc is null || portugalDesc.transform.childCount == 0) return;
        var label = portugalDesc.transform.GetChild(0).GetComponent<Text>();
        if (label is not null) label.text = text;
    }

    /// <summary>The panel's text for a tower, template or live; null where there is none.</summary>
    public string? DescriptionText(GameObject tower)
    {
        if (!statsMode)
        {
            var s = tower.GetComponent<TowerSelection>();
            return s is null ? null : Localised.Text(s.ballName) + "\n" + Localised.Text(s.Desc);
        }
        if (tower.GetComponent<TowerA>() is { } a)
            return Localised.Format(ShooterStats, a.damage, a.firerate, a.range);
        if (tower.GetComponent<TowerB>() is { } b)
            return Localised.Format(ProducerStats, b.earnrate, b.lifetime, Localised.Text(b.oil ? Yes : No));
        if (tower.GetComponent<TowerC>() is not null)
            return Localised.Text(SwitzerlandText);
        if (tower.GetComponent<TowerD>() is not null) return Localised.Text(ItalyText);
        if (tower.GetComponent<TowerE>() is not null) return Localised.Text(DenmarkText);
        return null;
    }
}
