using System.Numerics;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The map selection's difficulty choice, in the middle of the bottom row: it shows the maps of one difficulty.
/// It keeps no preference, so the selection opens on the first map's difficulty and a player always sees a map.
/// </summary>
public static class MapSelectionDifficulty
{
    public const string DropdownName = "Difficulty Dropdown";

    public static readonly string[] Selections =
        [nameof(MapDifficulty.EasySelection), nameof(MapDifficulty.MediumSelection),
            nameof(MapDifficulty.HardSelection), nameof(MapDifficulty.ExtremeSelection)];

    public static readonly string[] Options = ["Easy", "Medium", "Hard", "Extreme"];

    public static MapDifficulty Build(IReadOnlyList<Transform> selections, int first)
    {
        var root = UiFactory.Canvas("Difficulty Canvas", MapSelectionModes.CanvasOrder).transform;
        Label(root, "Difficulty Heading", "Difficulty", 30, new Vector2(0.5f, 0), new Vector2(0, 164), new Vector2(420, 44),
            colour: Gold, bold: true);
        var dropdown = UiFactory.Dropdown(root, DropdownName, Options, first);
        Place(dropdown, new Vector2(0.5f, 0), new Vector2(0, 88), new Vector2(420, 68));
        // There is no room below, so the list opens upwards.
        MatchHudSelection.PointArrow(dropdown, 90);
        var difficulty = dropdown.gameObject.AddComponent<MapDifficulty>();
        // Handed over now rather than found on waking, since the first view is set before the scene wakes.
        difficulty.EasySelection = selections[0].gameObject;
        difficulty.MediumSelection = selections[1].gameObject;
        difficulty.HardSelection = selections[2].gameObject;
        difficulty.ExtremeSelection = selections[3].gameObject;
        difficulty.DropDownFunctioning(first);
        return difficulty;
    }
}
