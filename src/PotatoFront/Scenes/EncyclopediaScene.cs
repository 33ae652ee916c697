using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The countryball encyclopedia. Its numbers come from the very tower templates the matches clone, and its unlock
/// levels from roster entries like the match's.
/// </summary>
public static class EncyclopediaScene
{
    public const string Name = "Encyclopedia";

    /// <summary>The encyclopedia reads the catalogue from this child of the screen's hidden data.</summary>
    public const int PlacementSlot = 6;

    public static void Build(GameContent content)
    {
        var root = MenuScreen.Build("Countryballs");
        var screen = Rect(root, "Encyclopedia", new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(1560, 800));
        var view = Panel(screen, "View", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1560, 800), UiFactory.PanelColor).transform;
        Data(screen, content);

        var book = screen.gameObject.AddComponent<Encyclopedia>();
        book.root = screen.gameObject;
        book.dropdown = UiFactory.Dropdown(view, "Countryball Dropdown", []);
        Place(book.dropdown, new Vector2(0, 1), new Vector2(40, -40), new Vector2(560, 72));
        MatchHudSelection.PointArrow(book.dropdown, -90);
        book.dropdown.maxVisibleItems = 9;

        var disc = Icon(view, "Picture Backdrop", "ui/circle", new Vector2(0, 0.5f), new Vector2(60, -60), 520);
        disc.color = new Color(1, 1, 1, 0.07f);
        book.img = Icon(view, "Picture", "ui/circle", new Vector2(0, 0.5f), new Vector2(100, -60), 440);
        book.img.gameObject.AddComponent<CrispPicture>();

        book.text = Label(view, "Stats", "", 36, new Vector2(1, 0.5f), new Vector2(-48, 0), new Vector2(860, 700),
            TextAnchor.MiddleLeft);
        book.text.resizeTextForBestFit = true;
        book.text.resizeTextMinSize = 22;
        book.text.resizeTextMaxSize = 36;
        var glance = screen.gameObject.AddComponent<CountryballGauges>();
        glance.book = book;
        glance.gauges = StatGaugeRow.Build(view, 660);
        SwitchButton(root, "Rockets", "menu/icon-rocket", RocketInfoScene.Name);
    }

    /// <summary>A button in the top right corner to the other encyclopedia.</summary>
    public static void SwitchButton(Transform root, string caption, string icon, string scene)
    {
        var button = MenuScreen.IconButton(root, caption + " Tab", caption, icon, new Vector2(1, 1), new Vector2(-40, -40),
            new Vector2(340, 84), new Color(0.1f, 0.6f, 0.6f));
        var change = button.gameObject.AddComponent<AltSceneChange>();
        change.sceneToLoad = scene;
        button.onClick.AddListener(change, nameof(AltSceneChange.LoadLevel));
    }

    /// <summary>The hidden part of the screen: the roster entries (child 0) and the catalogue (child 6).</summary>
    static void Data(Transform screen, GameContent content)
    {
        var data = Rect(screen, "Data", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Nothing in here plays: it only holds what the screen reads.
        data.gameObject.SetActive(false);
        var roster = Rect(data, "Roster", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        roster.gameObject.AddComponent<SideBarManager>();
        foreach (var record in content.Countryballs)
        {
            var entry = Rect(roster, record.refer, Vector2.Zero, Vector2.Zero, Vector2.Zero).gameObject;
            entry.AddComponent<CategoryItem>().reference = record.refer;
            entry.AddComponent<UnlockInfo>().unlockLvl = record.unlockLevel;
        }
        for (var i = 1; i < PlacementSlot; i++)
        {
            Rect(data, "Slot " + i, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        }
        var holder = Rect(data, "Placement", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        holder.gameObject.AddComponent<TowerPlacement>().countryballs = (Countryball[])TowerTemplates.For(content, Engine.Current).Clone();
    }
}
