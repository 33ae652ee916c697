using PotatoFront.Content;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Scenes;

/// <summary>
/// The play field between the match screen's controls: the camera frames the map clear of every standing control,
/// and the selected tower's column folds away whatever would lie under it.
/// </summary>
public static class MatchPlayField
{
    /// <summary>The controls that stand over the map while a match runs, by name, wherever they are built.</summary>
    public static readonly IReadOnlyList<string> Standing =
    [
        "Potatoes", "Oil", "Health", "Wave", "Play Button", "Speed Button", "Pause Button", "Next Wave", "Wave Preview",
        "Rockets Left", "Airstrike Button", "Roster", "Categories", "Description Card", "Check Button", "Cancel Button",
        Hint, "Bank Button", "Hack Button", "Quest",
    ];

    const string Hint = "First Match Hint";

    public static void Build(MapDefinition map)
    {
        var camera = Camera.main;
        if (camera == null) return;
        var fit = camera.gameObject.GetComponent<PlayFieldFit>() ?? camera.gameObject.AddComponent<PlayFieldFit>();
        fit.map = map;
        Reflow();
        fit.controls.Clear();
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>(includeInactive: true)) Collect(canvas.transform, fit.controls);
        // The first-match hints show in one match only; later matches keep the map as large as the rest allows.
        if (FirstMatchHints.Over || EngineObject.FindObjectOfType<FirstMatchHints>(true) == null)
        {
            fit.controls.RemoveAll(c => c.gameObject.name == Hint);
        }
        var column = GameObject.Find("Selection Column");
        if (column == null) return;
        var cover = column.GetComponent<PanelCover>() ?? column.AddComponent<PanelCover>();
        cover.selection = EngineObject.FindObjectOfType<SelectionManager>();
        cover.controls = fit.controls;
    }

    /// <summary>The match screen reflows for a large interface, and so its canvas holds a smaller room.</summary>
    static void Reflow()
    {
        var hud = GameObject.Find("Potatoes")?.transform.parent;
        if (hud == null || hud.GetComponent<Canvas>() is not { } canvas) return;
        if (hud.GetComponent<MatchHudReflow>() == null) hud.gameObject.AddComponent<MatchHudReflow>();
        canvas.room = MatchHudReflow.Room;
        var screens = hud.GetComponent<MatchScreenFit>() ?? hud.gameObject.AddComponent<MatchScreenFit>();
        screens.roots.Clear();
        screens.roots.Add(hud);
        // The placement's buttons and the roster's card lie within the same room.
        foreach (var name in new[] { "Placement Canvas", "Card Canvas" })
        {
            if (GameObject.Find(name)?.GetComponent<Canvas>() is not { } layer) continue;
            layer.room = MatchHudReflow.Room;
            screens.roots.Add(layer.transform);
        }
    }

    static void Collect(Transform node, List<RectTransform> into)
    {
        // The first of a name is the control; the end screens reuse a few names ("Potatoes") for their own lines.
        if (node is RectTransform rect && Standing.Contains(node.gameObject.name) && !into.Exists(c => c.gameObject.name == rect.gameObject.name))
        {
            into.Add(rect);
        }
        for (var i = 0; i < node.childCount; i++) Collect(node.GetChild(i), into);
    }
}
