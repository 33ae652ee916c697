using System.Collections.Immutable;
using System.Numerics;
using PotatoFront.Persistence;
using PotatoFront.Platform;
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
        // Held from the window's sides where 16:9 has them, 600 from the middle: a 5:4 canvas is less wide.
        Choice(root, GameModeSelection.DropdownName, "Game Mode", Modes, 0);
        var reverse = Choice(root, ReverseName, "Rockets Fly", Directions, 1);
        var note = Label(root, "Sandbox Note", SandboxNote, 24, Vector2.Zero, new Vector2(FromSide - 300, 30),
            new Vector2(600, 40), colour: new Color(0.86f, 0.89f, 0.94f));
        root.gameObject.AddComponent<GameModeSelection>().sandboxNote = note.gameObject;
        root.gameObject.AddComponent<ReverseModeManager>().dropdown = reverse;
    }

    /// <summary>From a window side to the middle of a choice, in a 16:9 window.</summary>
    const float FromSide = 360;

    /// <summary>A choice near the left (<paramref name="side"/> 0) or the right (1) side of the window.</summary>
    static Dropdown Choice(Transform root, string name, string heading, ImmutableArray<string> options, float side)
    {
        var anchor = new Vector2(side, 0);
        var x = (FromSide - 210) * (1 - 2 * side);
        Label(root, name + " Heading", heading, 30, anchor, new Vector2(x, 164), new Vector2(420, 44), colour: Gold, bold: true);
        var dropdown = UiFactory.Dropdown(root, name, options);
        Place(dropdown, anchor, new Vector2(x, 88), new Vector2(420, 68));
        // There is no room below, so the list opens upwards.
        MatchHudSelection.PointArrow(dropdown, 90);
        return dropdown;
    }
}
