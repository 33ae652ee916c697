using System.Numerics;
using PotatoFront.Placement;
using PotatoFront.Platform;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The selected tower's damage (or produce) in its column of controls, under the kill count's group.</summary>
public static class MatchHudTowerDamage
{
    public static void Build()
    {
        var column = GameObject.Find("Selection Column");
        var selection = EngineObject.FindObjectOfType<SelectionManager>();
        if (column == null || selection == null)
        {
            return;
        }
        var width = MatchHudSelection.ColumnWidth;
        var holder = Rect(column.transform, "Tower Figures", new Vector2(1, 1), Vector2.Zero, new Vector2(width, 84));
        var figures = holder.gameObject.AddComponent<TowerFigures>();
        var pill = Panel(holder, "Pill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 84), PillColor);
        pill.raycastTarget = false;
        Icon(pill.transform, "Icon", "hud/upgrade-damage", new Vector2(0, 0.5f), new Vector2(14, 0), 48);
        figures.selection = selection;
        figures.body = pill.gameObject;
        figures.holder = holder;
        figures.main = Label(pill.transform, "Total", "", 30, new Vector2(0, 1), new Vector2(76, -6), new Vector2(width - 90, 40),
            TextAnchor.MiddleLeft, bold: true);
        figures.detail = Label(pill.transform, "Last Wave", "", 22, new Vector2(0, 0), new Vector2(76, 6), new Vector2(width - 90, 32),
            TextAnchor.MiddleLeft, new Color(0.72f, 0.77f, 0.85f));
        pill.gameObject.SetActive(false);
    }
}
