using System.Numerics;
using PotatoFront.Online;
using PotatoFront.Platform;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The two panels over the shared maps' list: a map's own page, and the one that publishes the player's maps.</summary>
public static class SharedMapsPanels
{
    const float CardWidth = 1240;
    const float Column = 600;

    static readonly Color Green = new(0.26f, 0.63f, 0.28f);
    static readonly Color Red = new(0.8f, 0.3f, 0.27f);

    /// <summary>A text button at a point of its parent, bound to a behaviour's method.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color colour,
        Behaviour target, string method)
    {
        var button = UiFactory.Button(parent, name, caption);
        Place(button, anchor, position, size);
        ((Image)button.targetGraphic!).color = colour;
        var label = OneLine(button.GetComponentInChildren<Text>(includeInactive: true)!, 16);
        label.fontStyle = FontStyle.Bold;
        label.fontSize = Math.Min(label.fontSize, (int)(size.Y * 0.42f));
        label.resizeTextMaxSize = label.fontSize;
        label.rectTransform.Stretch(left: 14, right: 14);
        button.onClick.AddListener(target, method);
        return button;
    }

    public static SharedMapView MapPage(Transform canvas, SharedMapBrowser browser, Action<string> addScene)
    {
        var veil = Veil(canvas, "Map Page");
        var (card, title) = QuestionCard(veil.transform, new Vector2(CardWidth, 820), "");
        OneLine(title, 28);
        var view = veil.gameObject.AddComponent<SharedMapView>();
        (view.title, view.browser, view.addScene) = (title, browser, addScene);
        var picture = new GameObject("Picture", ui: true);
        picture.transform.SetParent(card, false);
        view.picture = picture.AddComponent<Image>();
        view.picture.raycastTarget = false;
        Place(view.picture, new Vector2(0, 1), new Vector2(40, -150), new Vector2(540, 300));
        view.plays = OneLine(Label(card, "Plays", "", 30, new Vector2(0, 1), new Vector2(40, -470), new Vector2(540, 44), TextAnchor.MiddleLeft, Gold), 16);
        view.rating = OneLine(Label(card, "Rating", "", 28, new Vector2(0, 1), new Vector2(40, -520), new Vector2(540, 44), TextAnchor.MiddleLeft,
            MenuScreen.Subtle), 16);
        view.author = OneLine(Label(card, "Author", "", 32, new Vector2(1, 1), new Vector2(-40, -150), new Vector2(Column, 48), TextAnchor.MiddleLeft,
            bold: true), 18);
        view.about = TwoLines(Label(card, "About", "", 28, new Vector2(1, 1), new Vector2(-40, -210), new Vector2(Column, 190), TextAnchor.UpperLeft,
            MenuScreen.Subtle), 18);
        view.starsHeading = OneLine(Label(card, "Stars Heading", "", 30, new Vector2(1, 1), new Vector2(-40, -420), new Vector2(Column, 44),
            TextAnchor.MiddleLeft, Gold, bold: true), 16);
        view.stars = new SharedMapStar[5];
        for (var i = 0; i < 5; i++)
        {
            var star = PictureButton(card, "Star " + (i + 1), "ui/star", new Vector2(1, 1), new Vector2(-40 - Column + 80 + i * 96, -480), 80);
            ((RectTransform)star.transform).pivot = new Vector2(1, 1);
            view.stars[i] = star.gameObject.AddComponent<SharedMapStar>();
            (view.stars[i].stars, view.stars[i].view) = (i + 1, view);
            star.onClick.AddListener(view.stars[i], nameof(SharedMapStar.Press));
        }
        var y = new Vector2(0.5f, 0);
        var size = new Vector2(270, 84);
        Button(card, "Download", "Download", y, new Vector2(-435, 40), size, UiFactory.ButtonColor, view, nameof(SharedMapView.Download));
        Button(card, "Play", "Play", y, new Vector2(-145, 40), size, Green, view, nameof(SharedMapView.Play));
        view.reportButton = Button(card, "Report", "Report", y, new Vector2(145, 40), size, MenuScreen.BackColour, view, nameof(SharedMapView.Report)).gameObject;
        view.unpublishButton = Button(card, "Unpublish", "Unpublish", y, new Vector2(145, 40), size, Red, view, nameof(SharedMapView.Unpublish)).gameObject;
        Button(card, "Close", "Close", y, new Vector2(435, 40), size, MenuScreen.BackColour, view, nameof(SharedMapView.Close));
        return view;
    }

    public static SharedMapPublisher Publisher(Transform canvas, SharedMapBrowser browser)
    {
        var veil = Veil(canvas, "Publish Panel");
        var (card, _) = QuestionCard(veil.transform, new Vector2(CardWidth, 900), "Publish a Map");
        var publisher = veil.gameObject.AddComponent<SharedMapPublisher>();
        publisher.browser = browser;
        publisher.note = TwoLines(Label(card, "Note", "", 28, new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(CardWidth - 80, 76),
            colour: MenuScreen.Subtle), 18);
        publisher.description = UiFactory.InputField(card, "Description Field", "A description for other players (optional)",
            characterLimit: Backend.MapInput.DescriptionMax);
        Place(publisher.description, new Vector2(0.5f, 1), new Vector2(0, -226), new Vector2(CardWidth - 80, 68));
        publisher.rows = new SharedMapPublishRow[5];
        for (var i = 0; i < publisher.rows.Length; i++) publisher.rows[i] = PublishRow(card, i, publisher);
        SharedMapsScene.Pager(card, publisher, out publisher.previousButton, out publisher.nextButton, out _, y: 66, numbered: false);
        Button(card, "Close", "Close", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(240, 72), MenuScreen.BackColour, publisher,
            nameof(SharedMapPublisher.Close));
        return publisher;
    }

    static SharedMapPublishRow PublishRow(Transform card, int index, SharedMapPublisher publisher)
    {
        var panel = Panel(card, "Own Map " + (index + 1), new Vector2(0.5f, 1), new Vector2(0, -316 - index * 96), new Vector2(CardWidth - 80, 86),
            SharedMapsScene.RowColour);
        var t = panel.transform;
        var row = panel.gameObject.AddComponent<SharedMapPublishRow>();
        row.publisher = publisher;
        row.title = OneLine(Label(t, "Name", "", 32, new Vector2(0, 0.5f), new Vector2(24, 16), new Vector2(780, 44), TextAnchor.MiddleLeft, bold: true), 18);
        row.state = OneLine(Label(t, "State", "", 24, new Vector2(0, 0.5f), new Vector2(24, -22), new Vector2(780, 34), TextAnchor.MiddleLeft,
            MenuScreen.Subtle), 14);
        row.button = Button(t, "Action", SharedMapPublishRow.PublishCaption, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(260, 64),
            SharedMapPublishRow.PublishColour, row, nameof(SharedMapPublishRow.Press));
        panel.gameObject.SetActive(false);
        return row;
    }
}
