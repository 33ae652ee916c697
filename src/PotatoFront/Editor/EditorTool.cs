namespace PotatoFront.Editor;

/// <summary>What a click or Space on the grid does; the number keys 1 to 7 choose them in this order.</summary>
public enum EditorTool
{
    Ground,
    Water,
    Tree,
    Rock,
    LandTile,
    NavalTile,
    Route,
}
