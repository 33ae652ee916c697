using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Online;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The maps players share: three lists (newest, most played, best rated) and a search along the top, a page of map
/// rows, and over them a map's own page and the panel that publishes the player's maps.
/// </summary>
public static class SharedMapsScene
{
    public const string Name = "Shared Maps";

    public const int Rows = 5;
    const float Width = 1264;
    const float RowHeight = 112;
    const float RowStep = 122;
    const float ListTop = -300;

    public static readonly Color RowColour = new(0.17f, 0.22f, 0.3f, 0.96f);

    public static void Build(GameContent content)
    {
        var root = MenuScreen.Scene();
        // Narrower than other menu titles: the Publish button shares its row.
        Label(root, "Title", "Shared Maps", 84, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(700, 120), colour: Gold, bold: true);
        var back = root.gameObject.AddComponent<SharedMapsDoor>();
        back.scene = LevelSelectorScene.Name;
        MenuScreen.IconButton(root, "Back", "Back", "menu/icon-back", new Vector2(0, 1), new Vector2(40, -40), new Vector2(240, 84),
            MenuScreen.BackColour).onClick.AddListener(back, nameof(SharedMapsDoor.Go));

        root.gameObject.AddComponent<SharedMapsLogin>();
        var browser = root.gameObject.AddComponent<SharedMapBrowser>();
        Toolbar(root, browser);
        var list = Rect(root, "List", new Vector2(0.5f, 1), new Vector2(0, ListTop), new Vector2(Width, Rows * RowStep));
        browser.status = OneLine(Label(root, "Status", "", 32, new Vector2(0.5f, 1), new Vector2(0, ListTop - 200), new Vector2(Width - 60, 60),
            colour: MenuScreen.Subtle), 18);
        Pager(root, browser, out browser.previousButton, out browser.nextButton, out browser.pageLabel);

        var overlays = UiFactory.Canvas("Page Canvas", 1).transform;
        var view = SharedMapsPanels.MapPage(overlays, browser, scene => CustomMapScenes.Add(Engine.Current, scene, content));
        browser.rows = new SharedMapRow[Rows];
        for (var i = 0; i < Rows; i++) browser.rows[i] = Row(list, i, view);
        SharedMapBoardPanel.Add(overlays, view);
        var publisher = SharedMapsPanels.Publisher(overlays, browser);
        SharedMapsPanels.Button(root, "Publish", "Publish", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(260, 84),
            new Color(0.26f, 0.63f, 0.28f), publisher, nameof(SharedMapPublisher.Open));
        view.gameObject.SetActive(false);
        publisher.gameObject.SetActive(false);
        ToastPanel.CreateAtFoot(UiFactory.Canvas("Toast Canvas", 2).transform);
    }

    static void Toolbar(Transform root, SharedMapBrowser browser)
    {
        var bar = Rect(root, "Toolbar", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(Width, 72));
        string[] captions = ["Newest", "Most Played", "Best Rated"];
        string[] methods = [nameof(SharedMapBrowser.ShowNewest), nameof(SharedMapBrowser.ShowMostPlayed), nameof(SharedMapBrowser.ShowBestRated)];
        browser.tabs = new Image[captions.Length];
        // The tabs read as one row: the longest translation ("Популярные") sets the size of all three.
        var even = bar.gameObject.AddComponent<EvenTextSizes>();
        for (var i = 0; i < captions.Length; i++)
        {
            var tab = SharedMapsPanels.Button(bar, captions[i] + " Tab", captions[i], new Vector2(0, 0.5f), new Vector2(i * 216, 0),
                new Vector2(200, 72), SharedMapBrowser.TabOff, browser, methods[i]);
            browser.tabs[i] = (Image)tab.targetGraphic!;
            even.labels.Add(tab.GetComponentInChildren<Text>(includeInactive: true)!);
        }
        browser.searchField = UiFactory.InputField(bar, "Search Field", "Search by name", characterLimit: Backend.MapInput.SearchMax);
        Place(browser.searchField, new Vector2(1, 0.5f), new Vector2(-186, 0), new Vector2(420, 72));
        browser.searchField.onEndEdit.AddListener(_ => browser.Search());
        SharedMapsPanels.Button(bar, "Search Button", "Search", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(170, 72),
            UiFactory.ButtonColor, browser, nameof(SharedMapBrowser.Search));
    }

    static SharedMapRow Row(Transform list, int index, SharedMapView view)
    {
        var panel = Panel(list, "Row " + (index + 1), new Vector2(0.5f, 1), new Vector2(0, -index * RowStep), new Vector2(Width, RowHeight), RowColour);
        var t = panel.transform;
        var row = panel.gameObject.AddComponent<SharedMapRow>();
        row.view = view;
        var button = panel.gameObject.AddComponent<Button>();
        button.targetGraphic = panel;
        button.onClick.AddListener(row, nameof(SharedMapRow.Open));
        var picture = new GameObject("Picture", ui: true);
        picture.transform.SetParent(t, false);
        row.picture = picture.AddComponent<Image>();
        row.picture.raycastTarget = false;
        Place(row.picture, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(171, 95));
        row.title = OneLine(Label(t, "Name", "", 36, new Vector2(0, 0.5f), new Vector2(204, 22), new Vector2(620, 50), TextAnchor.MiddleLeft, bold: true), 20);
        row.author = OneLine(Label(t, "Author", "", 26, new Vector2(0, 0.5f), new Vector2(204, -26), new Vector2(620, 40), TextAnchor.MiddleLeft, MenuScreen.Subtle), 16);
        row.plays = OneLine(Label(t, "Plays", "", 28, new Vector2(1, 0.5f), new Vector2(-24, 22), new Vector2(400, 44), TextAnchor.MiddleRight, Gold), 16);
        row.rating = OneLine(Label(t, "Rating", "", 26, new Vector2(1, 0.5f), new Vector2(-24, -26), new Vector2(400, 40), TextAnchor.MiddleRight, MenuScreen.Subtle), 16);
        panel.gameObject.SetActive(false);
        return row;
    }

    /// <summary>Previous and next along the bottom, the page number between them.</summary>
    public static void Pager(Transform parent, Behaviour target, out Button previous, out Button next, out Text? page, float y = 70, bool numbered = true)
    {
        previous = SharedMapsPanels.Button(parent, "Previous", "Previous", new Vector2(0.5f, 0), new Vector2(-270, y - 36), new Vector2(240, 72),
            MenuScreen.BackColour, target, nameof(SharedMapBrowser.PreviousPage));
        next = SharedMapsPanels.Button(parent, "Next", "Next", new Vector2(0.5f, 0), new Vector2(270, y - 36), new Vector2(240, 72),
            MenuScreen.BackColour, target, nameof(SharedMapBrowser.NextPage));
        page = numbered ? OneLine(Label(parent, "Page", "", 30, new Vector2(0.5f, 0), new Vector2(0, y - 30), new Vector2(260, 60), colour: MenuScreen.Subtle), 16) : null;
    }
}
