using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Progression;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The player's level on the main menu: a badge in the top left corner with the level ring and the way to the
/// level road. It has a canvas of its own over the menu's.
/// </summary>
public static class MainMenuLevel
{
    public const int CanvasOrder = 1;
    public const float RingSize = 126;

    static readonly Vector2 TopLeft = new(0, 1);
    static readonly Color Track = new(1, 1, 1, 0.14f);
    static readonly Color Disc = new(0.07f, 0.09f, 0.13f, 0.95f);
    static readonly Color RoadColour = new(0.2f, 0.47f, 0.86f);

    public static void Build()
    {
        var root = UiFactory.Canvas("Level Canvas", CanvasOrder).transform;
        var badge = Badge(root, 430);
        var road = badge.gameObject.AddComponent<AltSceneChange>();
        road.sceneToLoad = LevelRoadScene.Name;
        var button = UiFactory.Button(badge, "ProgressBar Button", "Level Road");
        Place(button, new Vector2(1, 0), new Vector2(-20, 14), new Vector2(250, 60));
        ((Image)button.targetGraphic!).color = RoadColour;
        button.GetComponentInChildren<Text>(includeInactive: true)!.fontStyle = FontStyle.Bold;
        button.onClick.AddListener(road, nameof(AltSceneChange.LoadLevel));
    }

    /// <summary>The badge with the ring; its caption and XP sit right of the ring, above whatever the caller adds.</summary>
    public static Transform Badge(Transform root, float width)
    {
        var badge = Panel(root, "Level Badge", TopLeft, new Vector2(24, -24), new Vector2(width, 160), PillColor).transform;
        Ring(badge, new Vector2(12, 0));
        var room = new Vector2(width - RingSize - 40, 40);
        Label(badge, "Caption", "Your level", 28, new Vector2(1, 1), new Vector2(-20, -12), room, TextAnchor.MiddleCenter, Gold, bold: true);
        var xp = Label(badge, "Xp", "", 24, new Vector2(1, 1), new Vector2(-20, -50), room, TextAnchor.MiddleCenter,
            new Color(0.78f, 0.82f, 0.88f));
        badge.gameObject.AddComponent<XpText>().label = xp;
        return badge;
    }

    /// <summary>The ring: filled by the level's XP, its inner disc (child 0) holding a caption and the level (child 1).</summary>
    static LevelCircle Ring(Transform badge, Vector2 position)
    {
        var track = Icon(badge, "Ring Track", "hud/level-ring", new Vector2(0, 0.5f), position, RingSize);
        track.color = Track;
        var ring = Icon(badge, "Level Circle", "hud/level-ring", new Vector2(0, 0.5f), position, RingSize);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillAmount = 0;
        ring.color = Gold;
        var inner = Icon(ring.transform, "Inner", "ui/circle", new Vector2(0.5f, 0.5f), Vector2.Zero, RingSize * 0.74f);
        inner.color = Disc;
        // The disc narrows towards its top: the caption keeps to the width it has there.
        Label(inner.transform, "Caption", "LEVEL", 18, new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(62, 22),
            colour: new Color(0.72f, 0.77f, 0.85f), bold: true);
        Label(inner.transform, "Level", "1", 44, new Vector2(0.5f, 0.5f), new Vector2(0, -8), new Vector2(90, 52), bold: true);
        return ring.gameObject.AddComponent<LevelCircle>();
    }
}
