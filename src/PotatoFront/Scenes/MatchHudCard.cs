using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Placement;
using PotatoFront.Platform;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The card a roster item shows under the pointer, on a canvas of its own over the roster and the pick.</summary>
public static class MatchHudCard
{
    public const int CanvasOrder = 40;
    public static readonly Vector2 Size = new(560, 250);
    static readonly Color Dimmed = new(0.72f, 0.77f, 0.85f);

    public static RosterCard Build(GameObject owner, GameContent content)
    {
        var canvas = UiFactory.Canvas("Card Canvas", CanvasOrder).transform;
        var panel = Panel(canvas, "Countryball Card", Vector2.Zero, Vector2.Zero, Size, MenuColor);
        panel.raycastTarget = false;
        var card = owner.AddComponent<RosterCard>();
        card.card = panel.gameObject;
        card.lift = MatchHudRoster.CategoryHeight + 14;
        var top = new Vector2(0, 1);
        card.title = Line(panel.transform, "Name", 34, top, -12, 46, Gold, bold: true);
        card.kind = Line(panel.transform, "Kind", 24, top, -58, 32, Dimmed);
        card.numbers = Line(panel.transform, "Numbers", 22, top, -92, 60, Color.white);
        card.numbers.horizontalOverflow = HorizontalWrapMode.Wrap;
        card.description = Line(panel.transform, "Description", 22, top, -156, 84, Color.white);
        card.description.horizontalOverflow = HorizontalWrapMode.Wrap;
        card.description.alignment = TextAnchor.UpperLeft;
        card.content = content;
        panel.gameObject.SetActive(false);
        return card;
    }

    /// <summary>A line of the card, left-aligned, shrinking to fit its box.</summary>
    static Text Line(Transform panel, string name, int size, Vector2 anchor, float y, float height, Color colour, bool bold = false)
    {
        var label = Label(panel, name, "", size, anchor, new Vector2(20, y), new Vector2(Size.X - 40, height),
            TextAnchor.MiddleLeft, colour, bold);
        ((RectTransform)label.transform).pivot = new Vector2(0, 1);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 14;
        label.resizeTextMaxSize = size;
        return label;
    }
}
