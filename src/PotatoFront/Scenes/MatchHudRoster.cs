using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The roster bar along the bottom left: a paged row of countryballs with their prices, page controls at its ends
/// and the category filters above it. The roster zone's top edge is its pivot, so the pool copy of the tactical
/// choice hangs from the top of the screen.
/// </summary>
public static class MatchHudRoster
{
    public const int PerPage = 10;
    public const float ZoneWidth = 1200;
    public const float ZoneHeight = 156;
    public const float CellSide = 84;
    public const float CellGap = 20;

    /// <summary>
    /// The filter row is wider than the roster, so each name is readable in a 1280 x 720 window; it runs above the
    /// bank and hack buttons and below the selection column.
    /// </summary>
    public const float CategoryRowWidth = 1660;
    public const float CategoryHeight = 52;

    static readonly Color ItemTint = new(1, 1, 1, 1);
    static readonly Color NameColour = new(0.84f, 0.88f, 0.94f);
    static readonly Color CategoryTint = new(0.86f, 0.9f, 0.97f, 1);

    public static GameObject Build(Transform canvas, IReadOnlyList<CountryballRecord> records, TowerPlacement placement,
        CategoryManager categories)
    {
        var bar = Rect(canvas, "Bottom Bar", Vector2.Zero, new Vector2(16, 12), new Vector2(ZoneWidth, ZoneHeight + 10 + CategoryHeight));
        var list = Zone(bar, records, placement);
        categories.itemParent = list.gameObject;
        Categories(bar);
        return bar.gameObject;
    }

    /// <summary>The roster template the level road reads its pictures from: a list of every countryball's item.</summary>
    public static GameObject Template(IReadOnlyList<CountryballRecord> records)
    {
        var root = GameObject.CreateTemplate("Essentials", ui: true);
        var list = Child(root.transform, "List");
        list.gameObject.AddComponent<SideBarManager>();
        foreach (var record in records) Item(list, record, null);
        return root;
    }

    static Transform Zone(Transform bar, IReadOnlyList<CountryballRecord> records, TowerPlacement placement)
    {
        var zone = UiFactory.Panel(bar, "Roster", new Rect(0, 0, ZoneWidth, ZoneHeight), PillColor);
        zone.rectTransform.SetAnchored(Vector2.Zero, new Vector2(0, ZoneHeight), new Vector2(ZoneWidth, ZoneHeight), new Vector2(0, 1));
        zone.gameObject.tag = "Scrollable Zone";
        var list = Child(zone.transform, "List");
        list.Stretch(left: 76, right: 76);
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(CellSide, CellSide);
        grid.spacing = new Vector2(CellGap, 0);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = PerPage;
        grid.padding = new RectOffset(4, 0, 8, 0);
        grid.childAlignment = TextAnchor.UpperLeft;
        var pages = list.gameObject.AddComponent<SideBarManager>();
        foreach (var record in records) Item(list, record, placement);
        // Only the first page shows until the game mode sets up the roster (time may stand still until then).
        for (var i = PerPage; i < list.childCount; i++) list.GetChild(i).gameObject.SetActive(false);
        PageButton(zone.transform, "Page Back", "hud/page-left", new Vector2(0, 0.5f), new Vector2(12, 0), pages, false);
        PageButton(zone.transform, "Page Next", "hud/page-right", new Vector2(1, 0.5f), new Vector2(-12, 0), pages, true);
        var note = Label(zone.transform, "Empty Note", "No countryballs here yet. More unlock as you level up.", 28,
            new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ZoneWidth - 200, 60), colour: new Color(0.72f, 0.77f, 0.85f));
        note.gameObject.AddComponent<EmptyListNote>().list = list;
        return list;
    }

    static void PageButton(Transform zone, string name, string key, Vector2 anchor, Vector2 position, SideBarManager pages, bool next)
    {
        var button = PictureButton(zone, name, key, anchor, position, 56);
        // Bound persistently, so the pool copy pages its own list.
        button.onClick.AddListener(pages, nameof(SideBarManager.ChangePage), next);
    }

    /// <summary>One roster item: the picture, its button, its categories, its lock, its price label (child 0) and its name under that.</summary>
    static void Item(Transform list, CountryballRecord record, TowerPlacement? placement)
    {
        var item = Child(list, record.refer);
        var picture = item.gameObject.AddComponent<Image>();
        picture.sprite = Sprite.Create(TowerArt.Ball(record.refer), 1, 1);
        picture.preserveAspect = true;
        picture.color = ItemTint;
        var button = item.gameObject.AddComponent<Button>();
        button.targetGraphic = picture;
        if (placement != null) button.onClick.AddListener(placement, nameof(TowerPlacement.SetReference), record.refer);
        var category = item.gameObject.AddComponent<CategoryItem>();
        category.reference = record.refer;
        category.types = Types(record.categories);
        var unlock = item.gameObject.AddComponent<UnlockInfo>();
        unlock.unlockLvl = record.unlockLevel;
        unlock.lockSprite = Sprite.Create("ui/padlock", 1, 1);
        unlock.enabled = false;

        var price = Child(item, "Price");
        price.SetAnchored(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(CellSide + CellGap, 30), new Vector2(0.5f, 1));
        var label = price.gameObject.AddComponent<Text>();
        label.fontSize = 24;
        label.fontStyle = FontStyle.Bold;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        label.color = Color.white;
        // The figure with the potato it is paid in to its left: no letter to translate.
        label.text = CategoryItem.PriceText(record.price);
        var potato = Child(price, CategoryItem.PotatoName);
        potato.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(-30, 0), new Vector2(22, 22));
        var icon = potato.gameObject.AddComponent<Image>();
        icon.sprite = Sprite.Create("hud/potato", 1, 1);
        icon.preserveAspect = true;
        icon.raycastTarget = false;

        var name = Child(item, "Name");
        // Two short lines down to the roster's bottom edge, with a gap between neighbours: a long name
        // ("Саудовская Аравия") breaks in two rather than shrink far below the others.
        name.SetAnchored(new Vector2(0.5f, 0), new Vector2(0, -26), new Vector2(CellSide + CellGap - 10, 36), new Vector2(0.5f, 1));
        var caption = name.gameObject.AddComponent<Text>();
        caption.text = record.ballName;
        caption.fontSize = 20;
        caption.alignment = TextAnchor.MiddleCenter;
        caption.raycastTarget = false;
        caption.color = NameColour;
        caption.horizontalOverflow = HorizontalWrapMode.Wrap;
        caption.resizeTextForBestFit = true;
        caption.resizeTextMinSize = 11;
        caption.resizeTextMaxSize = 20;
    }

    static CategoryItem.TType[] Types(IReadOnlyList<string> names)
    {
        var types = new CategoryItem.TType[names.Count];
        for (var i = 0; i < types.Length; i++) types[i] = Enum.Parse<CategoryItem.TType>(names[i]);
        return types;
    }

    /// <summary>The filter row: "All" first, then one button per category.</summary>
    static void Categories(Transform bar)
    {
        var row = Rect(bar, "Categories", Vector2.Zero, new Vector2(0, ZoneHeight + 10), new Vector2(CategoryRowWidth, CategoryHeight));
        // A 4:3 or 5:4 window's canvas is narrower than the row with its margins: the row shrinks with it.
        row.gameObject.AddComponent<FitToCanvasWidth>().width = CategoryRowWidth + 40;
        var kinds = Enum.GetValues<CategoryItem.TType>();
        const float gap = 8;
        var width = (CategoryRowWidth - gap * (kinds.Length - 1)) / kinds.Length;
        var x = 0f;
        var language = Prefs.GetString(PrefKeys.Language, PrefKeys.LanguageDefault);
        foreach (var kind in Order(kinds))
        {
            var go = Child(row, kind.ToString());
            go.SetAnchored(Vector2.Zero, new Vector2(x, 0), new Vector2(width, CategoryHeight));
            var image = go.gameObject.AddComponent<Image>();
            image.sprite = Sprite.Create(CategoryNames.PillArt(kind, language), width / 100f, CategoryHeight / 100f);
            image.color = CategoryTint;
            var button = go.gameObject.AddComponent<Button>();
            button.targetGraphic = image;
            var filter = go.gameObject.AddComponent<CategoryButton>();
            filter.type = kind;
            button.onClick.AddListener(filter, nameof(CategoryButton.Select));
            x += width + gap;
        }
    }

    static IEnumerable<CategoryItem.TType> Order(CategoryItem.TType[] kinds)
    {
        yield return CategoryItem.TType.All;
        foreach (var kind in kinds)
        {
            if (kind != CategoryItem.TType.All) yield return kind;
        }
    }

    /// <summary>An interface object under a scene object or under a template, alike.</summary>
    static RectTransform Child(Transform parent, string name)
    {
        var go = parent.gameObject.scene == null ? GameObject.CreateTemplate(name, ui: true) : new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }
}
