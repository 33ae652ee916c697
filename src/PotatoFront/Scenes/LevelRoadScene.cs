using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The level road: one stop per level from 0 to the highest unlock level, each with the picture of the
/// countryball that level unlocks, on a road filled up to the player's level. It scrolls sideways.
/// </summary>
public static class LevelRoadScene
{
    public const string Name = "Level Road";
    public const float Spacing = 150;
    const float Margin = 90;
    const float RoadHeight = 18;
    /// <summary>Pictures of one stop stand this far apart, so a name under a picture never reaches the next one.</summary>
    const float PictureStep = 160;

    static readonly Color TrackColour = new(1, 1, 1, 0.16f);
    static readonly Color NodeColour = new(0.93f, 0.95f, 0.98f);

    public static void Build(GameContent content)
    {
        MatchScene.Camera();
        new GameObject("Menu").AddComponent<TimscaleReset>();
        MenuMusic.Add(MenuMusic.MenuClip);
        MenuTheme.Dress();
        var canvas = UiFactory.Canvas("Canvas");
        // Its road of levels fills the reference height.
        canvas.room = Canvas.FullRoom;
        var root = canvas.transform;
        var back = root.gameObject.AddComponent<BackToMainMenu>();
        Label(root, "Title", "Level Road", 84, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(1000, 110),
            colour: Gold, bold: true);
        Label(root, "Subtitle", "Levels unlock new countryballs. Scroll along the road to see what comes next.", 30,
            new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(1400, 50));
        MainMenuLevel.Badge(root, 360);

        var records = content.Countryballs;
        var maxLevel = 0;
        foreach (var record in records) maxLevel = Math.Max(maxLevel, record.unlockLevel);
        Road(root, records, maxLevel);
        TextButton(root, "Back", "Back", new Vector2(0, -440), new Color(0.42f, 0.46f, 0.53f), back,
            nameof(BackToMainMenu.GoBack), 320);
    }

    static void Road(Transform root, IReadOnlyList<CountryballRecord> records, int maxLevel)
    {
        var content = ScrollArea(root, Margin * 2 + maxLevel * Spacing, maxLevel);
        var length = maxLevel * Spacing;
        var track = Rect(content, "Track", new Vector2(0, 0.5f), new Vector2(Margin, 90), new Vector2(length, RoadHeight))
            .gameObject.AddComponent<Image>();
        track.color = TrackColour;
        track.raycastTarget = false;

        var road = Rect(content, "Road", new Vector2(0, 0.5f), new Vector2(Margin, 90), new Vector2(length, RoadHeight))
            .gameObject.AddComponent<Image>();
        road.color = Gold;
        road.type = ImageType.Filled;
        road.fillMethod = FillMethod.Horizontal;
        road.raycastTarget = false;
        var bar = road.gameObject.AddComponent<ProgressBar>();
        bar.maxLvl = maxLevel;
        bar.essentialsPrefab = MatchHudRoster.Template(records);
        foreach (var record in records) bar.ballNames[record.refer] = record.ballName;
        var picture = Picture();
        for (var level = 0; level <= maxLevel; level++) Node(road.transform, level, picture);
    }

    /// <summary>A sideways scroll area across the screen; returns the content the road lies on.</summary>
    static RectTransform ScrollArea(Transform root, float width, int maxLevel)
    {
        var area = Rect(root, "Road View", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(1840, 560));
        var catcher = area.gameObject.AddComponent<Image>();
        catcher.color = Color.clear;
        var viewport = Rect(area, "Viewport", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        viewport.Stretch();
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Rect(viewport, "Content", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(width, 560));
        var scroll = area.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.scrollSensitivity = Spacing;
        var focus = area.gameObject.AddComponent<RoadFocus>();
        focus.scroll = scroll;
        focus.maxLvl = maxLevel;
        return content;
    }

    /// <summary>
    /// One stop: a dot on the road with its label (the node's first text) above it. A player starts at level 1, so
    /// the stop at 0 is only where the road begins: it has no label.
    /// </summary>
    static void Node(Transform road, int level, GameObject picture)
    {
        var dot = Icon(road, "Node " + level, "ui/circle", new Vector2(0, 0.5f), new Vector2(level * Spacing, 0), 40);
        ((RectTransform)dot.transform).pivot = new Vector2(0.5f, 0.5f);
        dot.color = NodeColour;
        if (level > 0)
        {
            Label(dot.transform, "Label", "", 26, new Vector2(0.5f, 0.5f), new Vector2(0, 52), new Vector2(140, 40), bold: true);
        }
        var node = dot.gameObject.AddComponent<ProgressNode>();
        node.imagePrefab = picture;
        node.step = PictureStep;
        node.lockSprite = Sprite.Create("ui/padlock", 1, 1);
    }

    /// <summary>An unlock's picture with its name (the picture's text label) under it, up to two lines.</summary>
    static GameObject Picture()
    {
        var template = GameObject.CreateTemplate("Unlock Picture", ui: true);
        var image = template.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        var name = GameObject.CreateTemplate("Name", ui: true);
        name.transform.SetParent(template.transform, false);
        ((RectTransform)name.transform).SetAnchored(new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(Spacing - 6, 56),
            new Vector2(0.5f, 1));
        var label = name.AddComponent<Text>();
        label.fontSize = 24;
        label.fontStyle = FontStyle.Bold;
        label.alignment = TextAnchor.UpperCenter;
        label.color = NodeColour;
        label.raycastTarget = false;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 18;
        label.resizeTextMaxSize = 24;
        return template;
    }
}
