using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Placement;
using PotatoFront.Platform;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The selected tower's controls, in a column at the side of the screen away from the tower: its kill count,
/// sell and unselect, the target choice and the upgrade panel of shooting towers. All start hidden; every shooting tower gets its own copy
/// of the upgrade panel template, which stays collapsed until its tower is selected.
/// </summary>
public static class MatchHudSelection
{
    [Phrase] public const string Damage = "Damage";
    [Phrase] public const string Range = "Range";
    [Phrase] public const string FireRate = "Fire rate";
    [Phrase] public const string Rise = "{0} +{1}%";

    public const float ColumnWidth = 420;
    const float Right = 0;
    const float RowHeight = 62;

    static readonly Vector2 TopRight = new(1, 1);
    static readonly Color SellColour = new(0.93f, 0.62f, 0.16f);
    static readonly Color BuyColour = new(0.2f, 0.47f, 0.86f);
    static readonly Color Dimmed = new(0.72f, 0.77f, 0.85f);
    static readonly Color RowColour = new(1f, 1f, 1f, 0.06f);

    public static readonly ImmutableArray<string> TargetOptions = ["Closest", "Strong", "Fast"];

    public static void Build(Transform canvas, SelectionManager selection, Upgrade[] upgrades)
    {
        var column = Rect(canvas, "Selection Column", TopRight, new Vector2(-16, -200), new Vector2(ColumnWidth, 580));
        column.gameObject.AddComponent<SelectionSide>().selection = selection;
        selection.killcounter = KillCounter(column);
        (selection.sellButton, selection.sellText) = SellButton(column, selection);
        selection.deselectButton = Unselect(column, selection);
        selection.preferenceDropdown = Target(column, selection);
        UpgradePanel(column, upgrades);
    }

    static GameObject KillCounter(Transform column)
    {
        var pill = Panel(column, "Kill Counter", TopRight, new Vector2(Right, 0), new Vector2(ColumnWidth, 64), PillColor);
        pill.raycastTarget = false;
        // The count is the first label: the selected tower writes into the first one it finds.
        OneLine(Label(pill.transform, "Count", "0", 36, new Vector2(0, 0.5f), new Vector2(76, 0), new Vector2(92, 56),
            TextAnchor.MiddleLeft, bold: true), 20);
        Icon(pill.transform, "Icon", "hud/kills", new Vector2(0, 0.5f), new Vector2(14, 0), 48);
        // Low enough that a caption shrinks a little on one line before it breaks onto two smaller ones.
        TwoLines(Label(pill.transform, "Caption", "rockets destroyed", 26, new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(ColumnWidth - 18 - 76 - 92 - 6, 54),
            TextAnchor.MiddleRight, Dimmed), 16);
        pill.gameObject.SetActive(false);
        return pill.gameObject;
    }

    static (GameObject, Text) SellButton(Transform column, SelectionManager selection)
    {
        var button = UiFactory.Button(column, "Sell Button", "Sell");
        Place(button, TopRight, new Vector2(Right - 100, -80), new Vector2(ColumnWidth - 100, 80));
        ((Image)button.targetGraphic!).color = SellColour;
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.fontStyle = FontStyle.Bold;
        caption.alignment = TextAnchor.MiddleLeft;
        // Clear of the potato and the refund at the right: a translation ("Продать") runs longer than "Sell".
        // The refund sits tight at the right end and its potato beside it, so the caption keeps the rest.
        caption.rectTransform.Stretch(left: 22, right: 154);
        OneLine(caption, 22);
        Icon(button.transform, "Potato", "hud/potato", new Vector2(1, 0.5f), new Vector2(-96, 0), 52);
        var refund = OneLine(Label(button.transform, "Refund", "0", 36, new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(76, 60),
            TextAnchor.MiddleRight, bold: true), 24);
        button.onClick.AddListener(selection, nameof(SelectionManager.Sell));
        refund.gameObject.SetActive(false);
        button.gameObject.SetActive(false);
        return (button.gameObject, refund);
    }

    static GameObject Unselect(Transform column, SelectionManager selection)
    {
        var button = PictureButton(column, "Unselect Button", "hud/close", TopRight, new Vector2(Right, -80), 80);
        button.onClick.AddListener(selection, nameof(SelectionManager.UnSelect));
        button.gameObject.SetActive(false);
        return button.gameObject;
    }

    static GameObject Target(Transform column, SelectionManager selection)
    {
        var dropdown = UiFactory.Dropdown(column, "Target Dropdown", TargetOptions);
        Place(dropdown, TopRight, new Vector2(Right, -176), new Vector2(250, 64));
        dropdown.onValueChanged.AddListener(selection, nameof(SelectionManager.SetPreference));
        PointArrow(dropdown, -90);
        // The heading lies outside the box, so it hides and shows with it.
        Label(dropdown.transform, "Heading", "Target", 30, new Vector2(0, 0.5f), new Vector2(-16, 0), new Vector2(150, 56),
            TextAnchor.MiddleRight, Gold, bold: true).rectTransform.pivot = new Vector2(1, 0.5f);
        dropdown.gameObject.SetActive(false);
        return dropdown.gameObject;
    }

    /// <summary>Turns a dropdown's arrow, about its own middle, to point the way its list opens.</summary>
    public static void PointArrow(Dropdown dropdown, float degrees)
    {
        if (dropdown.transform.Find("Arrow") is not RectTransform arrow) return;
        arrow.pivot = new Vector2(0.5f, 0.5f);
        arrow.anchoredPosition = new Vector2(-16 - arrow.sizeDelta.X / 2, 0);
        arrow.localRotation = degrees;
    }

    /// <summary>The template every shooting tower copies: row i is child i, its buy button the row's child 1.</summary>
    static void UpgradePanel(Transform column, Upgrade[] upgrades)
    {
        var height = 64 + upgrades.Length * RowHeight + 12;
        var panel = Panel(column, "Upgrade Panel", TopRight, new Vector2(Right, -256), new Vector2(ColumnWidth, height),
            UiFactory.PanelColor);
        panel.gameObject.tag = "UpgradePanelTemplate";
        var upgrade = panel.gameObject.AddComponent<TowerUpgrade>();
        upgrade.upgrades = (Upgrade[])upgrades.Clone();
        panel.gameObject.AddComponent<upgradePos>();
        var lines = panel.gameObject.AddComponent<EvenTextSizes>();
        for (var i = 0; i < upgrades.Length; i++) lines.labels.Add(Row(panel.transform, upgrade, i, upgrades[i]));
        Label(panel.transform, "Title", "Upgrades", 32, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(ColumnWidth - 40, 48),
            colour: Gold, bold: true);
        // The template itself never shows; its copies open while their tower is selected.
        panel.transform.localScale = Vector3.Zero;
    }

    /// <summary>One upgrade's row; returns its stat line, which the panel draws at one size with the others.</summary>
    static Text Row(Transform panel, TowerUpgrade upgrade, int index, Upgrade row)
    {
        var rect = Rect(panel, "Row " + index, new Vector2(0.5f, 1), new Vector2(0, -64 - index * RowHeight),
            new Vector2(ColumnWidth - 24, RowHeight - 6));
        Whole(rect, upgrade, index);
        var stat = OneLine(Label(rect, "Stat", StatText(row), 26, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(200, 56), TextAnchor.MiddleLeft), 16);
        var buy = UiFactory.Button(rect, "Buy", PriceText(row));
        Place(buy, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(130, 50));
        ((Image)buy.targetGraphic!).color = BuyColour;
        var caption = buy.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.fontSize = 26;
        caption.fontStyle = FontStyle.Bold;
        caption.alignment = TextAnchor.MiddleRight;
        caption.rectTransform.Stretch(right: 18);
        Icon(buy.transform, "Oil", "hud/oil", new Vector2(0, 0.5f), new Vector2(12, 0), 36);
        buy.gameObject.AddComponent<UpgradeButtonLook>();
        // Bound persistently, so each copy buys for its own tower.
        buy.onClick.AddListener(upgrade, nameof(TowerUpgrade.Upgrade), index);
        Icon(rect, "Icon", StatIcon(row.type), new Vector2(0, 0.5f), new Vector2(6, 0), 46);
        return stat;
    }

    /// <summary>The whole row buys, not only its price: a press on the stat or its icon is meant the same way.</summary>
    static void Whole(RectTransform row, TowerUpgrade upgrade, int index)
    {
        var face = row.gameObject.AddComponent<Image>();
        face.color = RowColour;
        var button = row.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(upgrade, nameof(TowerUpgrade.Upgrade), index);
    }

    static string StatText(Upgrade row)
    {
        var name = row.type switch
        {
            Upgrade.Upgradething.damage => Damage,
            Upgrade.Upgradething.range => Range,
            _ => FireRate,
        };
        return Localised.Format(Rise, Localised.Text(name), MathF.Round(row.modifier * 100));
    }

    static string PriceText(Upgrade row) => row.price.ToString(CultureInfo.InvariantCulture);

    static string StatIcon(Upgrade.Upgradething type) => type switch
    {
        Upgrade.Upgradething.damage => "hud/upgrade-damage",
        Upgrade.Upgradething.range => "hud/upgrade-range",
        _ => "hud/upgrade-firerate",
    };
}
