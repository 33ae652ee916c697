using System.Collections.Immutable;
using System.Numerics;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The map selection's difficulty choice, in the middle of the bottom row: it shows the maps of one difficulty,
/// or all of them. It keeps no preference, so the selection always opens on every map.
/// </summary>
public static class MapSelectionDifficulty
{
    public const string DropdownName = "Difficulty Dropdown";

    public static readonly ImmutableArray<string> Selections =
        [nameof(MapDifficulty.EasySelection), nameof(MapDifficulty.MediumSelection),
            nameof(MapDifficulty.HardSelection), nameof(MapDifficulty.ExtremeSelection)];

    /// <summary>The four difficulties by their index, then every map (<see cref="MapCardRow.All"/>).</summary>
    public static readonly ImmutableArray<string> Options = ["Easy", "Medium", "Hard", "Extreme", "All"];

    public static MapCardRow Build(IReadOnlyList<Transform> selections)
    {
        var root = UiFactory.Canvas("Difficulty Canvas", MapSelectionModes.CanvasOrder).transform;
        Label(root, "Difficulty Heading", "Difficulty", 30, new Vector2(0.5f, 0), new Vector2(0, 164), new Vector2(420, 44),
            colour: Gold, bold: true);
        var dropdown = UiFactory.Dropdown(root, DropdownName, Options, MapCardRow.All);
        Place(dropdown, new Vector2(0.5f, 0), new Vector2(0, 88), new Vector2(420, 68));
        // There is no room below, so the list opens upwards.
        MatchHudSelection.PointArrow(dropdown, 90);
        var difficulty = dropdown.gameObject.AddComponent<MapDifficulty>();
        // Handed over now rather than found on waking, since a hidden holder cannot be found by name.
        difficulty.EasySelection = selections[0].gameObject;
        difficulty.MediumSelection = selections[1].gameObject;
        difficulty.HardSelection = selections[2].gameObject;
        difficulty.ExtremeSelection = selections[3].gameObject;
        var row = dropdown.gameObject.AddComponent<MapCardRow>();
        row.selections = [.. selections.Select(s => s.gameObject)];
        return row;
    }
}
