using System.Numerics;
using PotatoFront.Placement;
using PotatoFront.Platform;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The dialogue box along the bottom of a story match: child 0 the speaker's picture, child 1 the line as it is
/// typed, then the speaker's name and the next control. A press anywhere on the box moves to the next line.
/// </summary>
public static class DialogueBox
{
    static readonly Color BoxColour = new(0.1f, 0.13f, 0.2f, 0.96f);

    public static GameObject Build(Transform canvas, TacticalSelector tactical)
    {
        var box = Panel(canvas, "Dialogue Box", new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(1500, 320), BoxColour);
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        button.onClick.AddListener(tactical, nameof(TacticalSelector.NextChat));

        var picture = new GameObject("Picture", ui: true);
        picture.transform.SetParent(box.transform, false);
        var image = picture.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        Place(image, new Vector2(0, 0.5f), new Vector2(40, 6), new Vector2(250, 250));

        var line = Label(box.transform, "Line", "", 40, new Vector2(0, 1), new Vector2(330, -96), new Vector2(1120, 170),
            TextAnchor.UpperLeft);
        line.raycastTarget = false;

        var tag = Panel(box.transform, "Name Tag", new Vector2(0, 1), new Vector2(318, -22), new Vector2(360, 60), Gold);
        tag.raycastTarget = false;
        // A long name ("Саудовская Аравия") keeps off the tag's rounded ends, on one line, smaller if it must.
        var name = OneLine(Label(tag.transform, "Name", "", 32, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(312, 54),
            colour: UiFactory.DarkTextColor, bold: true), 18);
        box.gameObject.AddComponent<DialogueNameTag>().label = name;

        var next = Panel(box.transform, "Next", new Vector2(1, 0), new Vector2(-28, 22), new Vector2(230, 62),
            new Color(0.26f, 0.63f, 0.28f));
        next.raycastTarget = false;
        Label(next.transform, "Text", "Next  ▶", 30, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 56), bold: true);
        box.gameObject.SetActive(false);
        return box.gameObject;
    }
}
