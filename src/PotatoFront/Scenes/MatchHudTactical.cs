using System.Numerics;
using PotatoFront.Placement;
using PotatoFront.Platform;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The controls of the tactical choice: a card explaining it and the start control named "StartButton". They are
/// children 1 and 2 of the returned object, hidden until the tactical mode shows them; the other modes hide the
/// whole object.
/// </summary>
public static class MatchHudTactical
{
    static readonly Vector2 Right = new(1, 0.5f);
    static readonly Color StartColour = new(0.26f, 0.63f, 0.28f);

    public static GameObject Build(Transform canvas, TowerPlacement placement, TacticalSelector tactical)
    {
        var controls = new GameObject("Tactical Controls", ui: true);
        controls.transform.SetParent(canvas, false);
        ((RectTransform)controls.transform).Stretch();
        Rect(controls.transform, "Anchor", Right, Vector2.Zero, Vector2.Zero);

        var start = UiFactory.Button(controls.transform, "StartButton", "Start the Match");
        Place(start, Right, new Vector2(-40, -150), new Vector2(400, 96));
        ((Image)start.targetGraphic!).color = StartColour;
        start.GetComponentInChildren<Text>(includeInactive: true)!.fontStyle = FontStyle.Bold;
        start.onClick.AddListener(placement, nameof(TowerPlacement.EndSelection));
        start.onClick.AddListener(tactical, nameof(TacticalSelector.DeleteObj));
        start.onClick.AddListener(controls, nameof(GameObject.SetActive), false);
        Count(start.transform);
        start.gameObject.SetActive(false);

        Hint(controls.transform).SetActive(false);
        return controls;
    }

    /// <summary>The number of countryballs chosen, on a pill under the start control; it shows and hides with it.</summary>
    static void Count(Transform start)
    {
        var pill = Panel(start, "Roster Count", new Vector2(0.5f, 0), new Vector2(0, -72), new Vector2(300, 52), PillColor);
        pill.raycastTarget = false;
        // The pill's ends are round: the words keep to its straight middle.
        // One line, a little smaller where a size's rounding leaves the Bengali count a few pixels short.
        var label = OneLine(Label(pill.transform, "Text", "", 28, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(252, 48), bold: true), 20);
        pill.gameObject.AddComponent<RosterCount>().label = label;
    }

    static GameObject Hint(Transform controls)
    {
        var card = Panel(controls, "Choice Card", Right, new Vector2(-40, 70), new Vector2(400, 300), UiFactory.PanelColor);
        var title = Label(card.transform, "Title", "Pick your team", 40, new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(360, 56),
            colour: Gold, bold: true);
        title.resizeTextForBestFit = true;
        title.resizeTextMinSize = 28;
        title.resizeTextMaxSize = 40;
        var body = Label(card.transform, "Body",
            "Press countryballs in the top row to take them into your roster below, up to ten. Press one in your roster to send it back.",
            26, new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(356, 200), TextAnchor.UpperLeft);
        body.resizeTextForBestFit = true;
        body.resizeTextMinSize = 18;
        body.resizeTextMaxSize = 26;
        var hint = card.gameObject.AddComponent<PickHint>();
        hint.title = title;
        hint.body = body;
        return card.gameObject;
    }
}
