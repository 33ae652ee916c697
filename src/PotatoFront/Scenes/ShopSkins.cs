using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Platform;
using PotatoFront.Progression;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The skins half of the shop: a scrolling list of every skin beside its plain ball, and one page per skin with
/// the buy or apply and remove buttons. The list is the shop's home view that every button returns to.
/// </summary>
public static class ShopSkins
{
    static readonly Vector2 Cell = new(272, 320);
    const float Gap = 14;
    const float Bottom = 40;

    /// <summary>What the colours card and its margins take from the width; the skins fill the rest.</summary>
    const float RightReserve = 40 + ShopColours.Width + 20;

    public static void Build(Transform root, GameContent content)
    {
        var skins = Panel(root, "Skins", new Vector2(0, 1), Vector2.Zero, Vector2.Zero, UiFactory.PanelColor);
        // What the window leaves beside the colours: a 4:3 window gets fewer columns and more rows, not an overlap.
        skins.rectTransform.Stretch(40, Bottom, RightReserve, 150);
        var panel = skins.transform;
        Label(panel, "Skins Heading", "Skins", 44, new Vector2(0, 1), new Vector2(30, -14), new Vector2(400, 60),
            TextAnchor.MiddleLeft, Gold, bold: true);
        Label(panel, "Skins Note", "10 coins each; worn from your next match.", 26, new Vector2(1, 1),
            new Vector2(-30, -14), new Vector2(740, 60), TextAnchor.MiddleRight, new Color(0.8f, 0.85f, 0.92f));
        var area = Rect(panel, "Skin Area", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        area.Stretch(20, 20, 20, 84);

        var scroll = UiFactory.ScrollView(area, "Skin List");
        scroll.scrollSensitivity = Cell.Y / 2;
        var grid = scroll.content!.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = Cell;
        grid.spacing = new Vector2(Gap, Gap);
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.fitHeight = true;
        var list = scroll.gameObject.AddComponent<SkinShopList>();
        var names = scroll.gameObject.AddComponent<EvenTextSizes>();
        var check = CheckTemplate();
        var pages = new GameObject[SkinShelf.Skins.Length];
        for (var i = 0; i < SkinShelf.Skins.Length; i++)
        {
            var (refer, skinName) = SkinShelf.Skins[i];
            pages[i] = Page(area, refer, skinName, content.Countryball(refer)?.ballName ?? refer, list);
            names.labels.Add(Tile(scroll.content, refer, skinName, scroll.gameObject, pages[i], check));
        }
        list.pages = pages;
        foreach (var page in pages) page.SetActive(false);
    }

    /// <summary>The widest a page's lines may be: the skins area of a 5:4 window.</summary>
    const float PageWidth = 820;

    /// <summary>The plain ball and the dressed one side by side, or the dressed one alone.</summary>
    public static void Pictures(Transform parent, string refer, Vector2 centre, float ball, bool withPlain)
    {
        if (withPlain)
        {
            Icon(parent, "Plain Ball", "ball/" + refer, new Vector2(0.5f, 0.5f), centre - new Vector2(ball * 0.62f, 0), ball);
            var arrow = Icon(parent, "Arrow", "ui/arrow", new Vector2(0.5f, 0.5f), centre + new Vector2(ball * 0.05f, 0), ball * 0.22f);
            arrow.color = new Color(1, 1, 1, 0.6f);
        }
        var at = withPlain ? centre + new Vector2(ball * 0.72f, 0) : centre;
        Icon(parent, "Skinned Ball", "ball/" + refer, new Vector2(0.5f, 0.5f), at, ball);
        Icon(parent, "Skin", SkinShelf.Key(refer), new Vector2(0.5f, 0.5f), at, ball * SkinShelf.Scale);
    }

    /// <summary>One skin's card; returns its name, which its shelf draws at one size with the others.</summary>
    static Text Tile(RectTransform content, string refer, string skinName, GameObject list, GameObject page, GameObject check)
    {
        var tile = Panel(content, "Tile " + refer, new Vector2(0, 1), Vector2.Zero, Cell, new Color(0.17f, 0.22f, 0.3f, 0.96f));
        Pictures(tile.transform, refer, new Vector2(-6, 50), 100, withPlain: true);
        // Two lines' room up to the balls: a long translation ("Королевская корона") breaks rather than shrinks.
        var name = TwoLines(Label(tile.transform, "Skin Name", skinName, 28, new Vector2(0.5f, 0), new Vector2(0, 54), new Vector2(Cell.X - 24, 80),
            bold: true), 16);
        var state = Label(tile.transform, "State", "", 26, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(Cell.X - 20, 38), bold: true);
        var button = tile.gameObject.AddComponent<Button>();
        button.targetGraphic = tile;
        var opener = tile.gameObject.AddComponent<SkinShopTile>();
        opener.refer = refer;
        opener.state = state;
        opener.list = list;
        opener.page = page;
        button.onClick.AddListener(opener, nameof(SkinShopTile.Open));
        var mark = tile.gameObject.AddComponent<SkinCheckmark>();
        mark.refer = refer;
        mark.checkPrefab = check;
        return name;
    }

    static GameObject CheckTemplate()
    {
        var badge = GameObject.CreateTemplate("Check Mark", ui: true);
        var circle = badge.AddComponent<Image>();
        circle.sprite = UiFactory.CircleSprite;
        circle.color = new Color(0.2f, 0.66f, 0.33f);
        circle.raycastTarget = false;
        ((RectTransform)badge.transform).SetAnchored(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(54, 54));
        var tick = GameObject.CreateTemplate("Tick", ui: true);
        tick.transform.SetParent(badge.transform, false);
        var mark = tick.AddComponent<Image>();
        mark.sprite = UiFactory.CheckmarkSprite;
        mark.color = Color.white;
        mark.raycastTarget = false;
        ((RectTransform)tick.transform).Stretch(10, 10, 10, 10);
        return badge;
    }

    /// <summary>One skin's page, named by the countryball's reference: that name marks the skin as bought.</summary>
    static GameObject Page(RectTransform area, string refer, string skinName, string ballName, SkinShopList list)
    {
        var page = Rect(area, refer, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        page.Stretch();
        PageButton(page, "Buy Button", "Buy 10 Coins", new Vector2(-250, -250), new Color(0.26f, 0.63f, 0.28f), refer,
            nameof(SkinEquip.Equip), isBought: false);
        PageButton(page, "Remove Button", "Remove", new Vector2(150, -250), new Color(0.75f, 0.3f, 0.27f), refer,
            nameof(SkinEquip.Unequip), isBought: true);
        Pictures(page, refer, new Vector2(0, -5), 220, withPlain: true);
        Label(page, "Skin Title", skinName, 56, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(PageWidth, 70), colour: Gold, bold: true);
        Label(page, "Ball Name", "for " + ballName, 32, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(PageWidth, 46));
        var note = Label(page, "Page Note", "Bought skins stay yours: apply or remove them whenever you like.", 26, new Vector2(0.5f, 0.5f),
            new Vector2(0, -170), new Vector2(PageWidth, 40), colour: new Color(0.78f, 0.83f, 0.9f));
        note.resizeTextForBestFit = true;
        note.resizeTextMinSize = 18;
        note.resizeTextMaxSize = 26;
        var all = TextButton(page, "All Skins", "All skins", Vector2.Zero, MenuScreen.BackColour, list, nameof(SkinShopList.Show), 260);
        Place(all, new Vector2(0, 1), new Vector2(0, 0), new Vector2(260, 80));
        page.gameObject.AddComponent<SkinBuyManager>();
        return page.gameObject;
    }

    static Button PageButton(Transform page, string name, string caption, Vector2 position, Color colour, string refer, string method, bool isBought)
    {
        var button = UiFactory.Button(page, name, caption);
        Place(button, new Vector2(0.5f, 0.5f), position, new Vector2(380, 92));
        ((Image)button.targetGraphic!).color = colour;
        button.GetComponentInChildren<Text>(includeInactive: true)!.fontStyle = FontStyle.Bold;
        var equip = button.gameObject.AddComponent<SkinEquip>();
        equip.isBought = isBought;
        button.onClick.AddListener(equip, method, refer);
        return button;
    }
}
