using System.Collections.Immutable;
using System.Numerics;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The map selection's two choices along its bottom edge: the game mode (the dropdown the game finds by its name)
/// and the direction rockets fly. Each keeps its preference; a canvas of their own lies over the selection's.
/// </summary>
public static class MapSelectionModes
{
    public const int CanvasOrder = 1;
    public const string ReverseName = "Reverse Dropdown";

    public static readonly ImmutableArray<string> Modes = ["Tactical: pick ten", "All countryballs", "Sandbox"];
    public static readonly ImmutableArray<string> Directions = ["Forwards", "Reverse"];

    /// <summary>Said under the mode while the sandbox is chosen: its free potatoes and oil earn nothing that lasts.</summary>
    public const string SandboxNote = "In the sandbox: no XP, records or achievements";

    public static void Build()
    {
        var root = UiFactory.Canvas("Mode Canvas", CanvasOrder).transform;
        Choice(root, GameModeSelection.DropdownName, "Game Mode", Modes, -600);
        var reverse = Choice(root, ReverseName, "Rockets Fly", Directions, 600);
        var note = Label(root, "Sandbox Note", SandboxNote, 24, new Vector2(0.5f, 0), new Vector2(-600, 30),
            new Vector2(600, 40), colour: new Color(0.86f, 0.89f, 0.94f));
        root.gameObject.AddComponent<GameModeSelection>().sandboxNote = note.gameObject;
        root.gameObject.AddComponent<ReverseModeManager>().dropdown = reverse;
    }

    static Dropdown Choice(Transform root, string name, string heading, ImmutableArray<string> options, float x)
    {
        Label(root, name + " Heading", heading, 30, new Vector2(0.5f, 0), new Vector2(x, 164), new Vector2(420, 44),
            colour: Gold, bold: true);
        var dropdown = UiFactory.Dropdown(root, name, options);
        Place(dropdown, new Vector2(0.5f, 0), new Vector2(x, 88), new Vector2(420, 68));
        // There is no room below, so the list opens upwards.
        MatchHudSelection.PointArrow(dropdown, 90);
        return dropdown;
    }
}
