using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Scenes;

/// <summary>
/// The bank and hack buttons of a match screen and the menus they open. Each button shows only while its
/// tower stands on the map; the hack menu pauses the match while it is open. Only one of them is open at a time.
/// </summary>
public static class TowerMenus
{
    public const int CanvasOrder = 20;
    static readonly Vector2 MenuSize = new(760, 520);
    const float CornerWidth = 160;
    static readonly Color HackColour = new(0.16f, 0.55f, 0.32f);
    static readonly Color BankColour = new(0.78f, 0.16f, 0.16f);

    public static (BankManager bank, HackManager hack) Build(Transform? canvas = null)
    {
        var root = canvas ?? UiFactory.Canvas("Tower Menus", CanvasOrder).transform;
        var managers = new GameObject("Tower Menu Managers");
        var bank = managers.AddComponent<BankManager>();
        var hack = managers.AddComponent<HackManager>();
        // Narrow enough to keep clear of the roster's page arrow in a 5:4 window.
        bank.bankButton = CornerButton(root, "Bank Button", "Bank", BankColour, new Vector2(-30 - CornerWidth - 20, 30), bank);
        hack.hackButton = CornerButton(root, "Hack Button", "Hack", HackColour, new Vector2(-30, 30), hack);
        bank.bankMenu = BankMenu(root, bank);
        hack.hackMenu = HackMenu(root, hack);
        return (bank, hack);
    }

    static GameObject CornerButton(Transform root, string name, string label, Color colour, Vector2 offset, Behaviour manager)
    {
        var button = UiFactory.Button(root, name, label);
        var rect = (RectTransform)button.transform;
        rect.SetAnchored(new Vector2(1, 0), offset, new Vector2(CornerWidth, 76), new Vector2(1, 0));
        button.GetComponent<Image>()!.color = colour;
        button.onClick.AddListener(manager, "togglepause");
        button.gameObject.SetActive(false);
        return button.gameObject;
    }

    static GameObject HackMenu(Transform root, HackManager hack)
    {
        var panel = Menu(root, "Hack Menu", "Hack Menu", "Italy has broken into the rockets' guidance. Choose what each hack does and which rocket it picks.");
        Row(panel, "Action", 0);
        // A dropdown value is normally the option's position, 0 for Slow and 1 for WrongWay, so
        // the order here has to agree with what SetAction expects. The same goes for the targets
        // below.
        var action = UiFactory.Dropdown(panel, "Action Dropdown", ["Slow", "WrongWay"]);
        Place(action.transform, new Vector2(150, RowY(0)));
        action.onValueChanged.AddListener(hack, "SetAction");
        Row(panel, "Target", 1);
        var target = UiFactory.Dropdown(panel, "Target Dropdown", ["Fast", "Strong", "Random"]);
        Place(target.transform, new Vector2(150, RowY(1)));
        target.onValueChanged.AddListener(hack, "SetTarget");
        Close(panel, "Resume", hack);
        // Menu returns the card, so its parent is the veil. The manager needs the veil, since
        // hiding the card alone would leave the match covered.
        return panel.parent!.gameObject;
    }

    static GameObject BankMenu(Transform root, BankManager bank)
    {
        var panel = Menu(root, "Bank Menu", "Swiss Bank", "Your potatoes earn interest at the end of every wave while the bank stands.");
        Row(panel, "Amount", 0);
        var amount = UiFactory.Slider(panel, "Amount Slider", 0, 1000, 100);
        Place(amount.transform, new Vector2(150, RowY(0)));
        // Moving the slider reports an amount to the manager; Invest and Confirm are separate
        // calls on the row below.
        amount.onValueChanged.AddListener(bank, "InvestAmmount");
        var invest = UiFactory.Button(panel, "Invest Button", "Invest");
        Place(invest.transform, new Vector2(-170, RowY(1)));
        invest.onClick.AddListener(bank, "Invest");
        var confirm = UiFactory.Button(panel, "Confirm Button", "Confirm");
        Place(confirm.transform, new Vector2(170, RowY(1)));
        confirm.onClick.AddListener(bank, "confirmInvest");
        Close(panel, "Close", bank);
        return panel.parent!.gameObject;
    }

    /// <summary>
    /// A hidden menu: a veil over the match that keeps clicks off it, with an opaque card holding a title and a
    /// blurb; returns the card. The veil is the object the manager shows and hides.
    /// </summary>
    static Transform Menu(Transform root, string name, string title, string blurb)
    {
        var veil = HudParts.Veil(root, name);
        var panel = UiFactory.Panel(veil.transform, "Card", new Rect(0, 0, MenuSize.X, MenuSize.Y), HudParts.MenuColor);
        panel.rectTransform.SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, MenuSize);
        var heading = UiFactory.Label(panel.transform, "Title", title, 52);
        heading.fontStyle = FontStyle.Bold;
        heading.rectTransform.SetAnchored(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(700, 70), new Vector2(0.5f, 1));
        var text = UiFactory.Label(panel.transform, "Blurb", blurb, 28);
        text.rectTransform.SetAnchored(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(680, 110), new Vector2(0.5f, 1));
        // Shrinks a long blurb from 28 down to 18 at the least, so that it fits its 680 by 110
        // box.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 18;
        text.resizeTextMaxSize = 28;
        veil.gameObject.SetActive(false);
        return panel.transform;
    }

    /// <summary>
    /// Label and control line up because callers place the control with the same RowY. Row 0 is at
    /// 20 and row 1 at -70; a row 2 at -160 would run into the close button, whose top edge is at
    /// -144.
    /// </summary>
    static void Row(Transform panel, string label, int row)
    {
        var text = UiFactory.Label(panel, label + " Label", label, 32, alignment: TextAnchor.MiddleLeft);
        text.rectTransform.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(-200, RowY(row)), new Vector2(220, 64));
    }

    /// <summary>
    /// Calls a toggle, not a plain close, which works because the button can be pressed only while
    /// its menu is open.
    /// </summary>
    static void Close(Transform panel, string label, Behaviour manager)
    {
        var close = UiFactory.Button(panel, "Close Button", label);
        var rect = (RectTransform)close.transform;
        rect.SetAnchored(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(320, 80), new Vector2(0.5f, 0));
        close.onClick.AddListener(manager, "togglepause");
    }

    // Rows of controls sit between the blurb and the close button, from the panel's middle.
    static float RowY(int row) => 20 - 90 * row;

    /// <summary>
    /// Changes the position alone; size and anchors stay as UiFactory made them, so the offset
    /// counts from the card's middle only if the widget is anchored there.
    /// </summary>
    static void Place(Transform widget, Vector2 offset) => ((RectTransform)widget).anchoredPosition = offset;
}
