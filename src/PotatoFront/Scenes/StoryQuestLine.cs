using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Progression;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The quest line of a story match, under the counters where the airstrike stands in a normal match: what wins the
/// stage being played. The map is framed clear of it, so it hides neither tiles nor the route's entrance.
/// </summary>
public static class StoryQuestLine
{
    public const string Name = "Quest";

    public static Text Build(Transform hud)
    {
        var pill = Panel(hud, Name, new Vector2(0, 1), new Vector2(24, -118), new Vector2(560, 64), PillColor);
        pill.raycastTarget = false;
        Icon(pill.transform, "Icon", "story/quest", new Vector2(0, 0.5f), new Vector2(12, 0), 48);
        Label(pill.transform, "Caption", "GOAL", 24, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(80, 50),
            TextAnchor.MiddleLeft, Gold, bold: true);
        // One line that shrinks: a longer goal ("Продержитесь 3 волны") ran to the pill's edge.
        var label = OneLine(Label(pill.transform, "Quest Text", "", 32, new Vector2(0, 0.5f), new Vector2(160, 0),
            new Vector2(390, 56), TextAnchor.MiddleLeft, bold: true), 20);
        label.gameObject.AddComponent<QuestDisplay>();
        return label;
    }
}
