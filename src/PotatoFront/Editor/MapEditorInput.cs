using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Platform;

namespace PotatoFront.Editor;

/// <summary>The editor's pointer and keys: everything on the grid can be done with either.</summary>
public partial class MapEditor
{
    static readonly KeyCode[] ToolKeys =
        [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7];

    /// <summary>A press on the grid starts a stroke: a drag paints on, and the whole stroke is one undo step.</summary>
    void Pointer()
    {
        int column = 0, row = 0;
        var over = grid != null && grid.CellAt(new Vector2(Input.mousePosition.X, Input.mousePosition.Y), out column, out row)
            && Engine.Current.Ui.PointerHit == grid.backing;
        if (!over)
        {
            EndStroke();
            return;
        }
        if ((column, row) != (session.cursorColumn, session.cursorRow))
        {
            (session.cursorColumn, session.cursorRow) = (column, row);
            dirty = true;
        }
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1))
        {
            strokeBefore = session.draft.ToMap();
            strokeChanged = false;
            strokeErases = Input.GetMouseButtonDown(1);
            StrokeAt(column, row, first: true);
        }
        else if (strokeBefore is not null && (Input.GetMouseButton(0) || Input.GetMouseButton(1)))
        {
            // A quick drag crosses more than one cell a frame: every cell on the way is painted, as the hand meant.
            var (fromColumn, fromRow) = strokeAt;
            var steps = Math.Max(Math.Abs(column - fromColumn), Math.Abs(row - fromRow));
            for (var i = 1; i <= steps; i++)
            {
                StrokeAt(fromColumn + (int)MathF.Round((column - fromColumn) * i / (float)steps),
                    fromRow + (int)MathF.Round((row - fromRow) * i / (float)steps), first: false);
            }
        }
        else
        {
            EndStroke();
        }
    }

    void StrokeAt(int column, int row, bool first)
    {
        strokeAt = (column, row);
        var draft = session.draft;
        bool changed;
        if (session.tool == EditorTool.Route)
        {
            // The route takes one point a click: a drag across cells would scatter corners.
            if (!first) return;
            changed = strokeErases ? draft.RemoveRoutePoint(column, row) : draft.AddRoutePoint(column, row);
        }
        else
        {
            changed = draft.Paint(column, row, strokeErases ? EditorTool.Ground : session.tool);
        }
        strokeChanged |= changed;
        dirty |= changed;
    }

    void EndStroke()
    {
        if (strokeBefore is not null && strokeChanged) session.history.Record(strokeBefore);
        strokeBefore = null;
        strokeChanged = false;
    }

    /// <summary>While a text field has the keys, they are its letters, not the editor's shortcuts.</summary>
    static bool Typing() =>
        EventSystem.current.currentSelectedGameObject?.GetComponent<InputField>() is { isFocused: true };

    void Keys()
    {
        var control = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (control)
        {
            if (Input.GetKeyDown(KeyCode.Z)) Refreshed(shift ? session.Redo() : session.Undo());
            else if (Input.GetKeyDown(KeyCode.Y)) Refreshed(session.Redo());
            else if (Input.GetKeyDown(KeyCode.S)) Save();
            else if (Input.GetKeyDown(KeyCode.N)) NewMap();
            return;
        }
        for (var i = 0; i < ToolKeys.Length; i++)
        {
            if (Input.GetKeyDown(ToolKeys[i])) PickTool(i);
        }
        if (Input.GetKeyDown(KeyCode.F5)) TestPlay();
        if (Input.GetKeyDown(KeyCode.Escape)) Escape();
        if (panelKeys) return;
        Move(KeyCode.LeftArrow, -1, 0);
        Move(KeyCode.RightArrow, 1, 0);
        Move(KeyCode.UpArrow, 0, -1);
        Move(KeyCode.DownArrow, 0, 1);
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return)) AtCursor(erase: false);
        if (Input.GetKeyDown(KeyCode.Delete) || Input.GetKeyDown(KeyCode.Backspace)) AtCursor(erase: true);
    }

    void Refreshed(bool changed) => dirty |= changed;

    /// <summary>The arrows walk the cursor over the grid and its rim.</summary>
    void Move(KeyCode key, int dx, int dy)
    {
        if (!Input.GetKeyDown(key)) return;
        session.cursorColumn = Math.Clamp(session.cursorColumn + dx, -1, MapDefinition.Columns);
        session.cursorRow = Math.Clamp(session.cursorRow + dy, -1, MapDefinition.Rows);
        // Held with Space, the cursor paints as it goes, as a drag does.
        if (Input.GetKey(KeyCode.Space) && session.tool != EditorTool.Route) AtCursor(erase: false);
        dirty = true;
    }

    /// <summary>The tool on the cell under the cursor, as a click there would; Delete erases as the right button does.</summary>
    public void AtCursor(bool erase)
    {
        var (column, row) = (session.cursorColumn, session.cursorRow);
        var tool = session.tool;
        Set(d => tool == EditorTool.Route
            ? erase ? d.RemoveRoutePoint(column, row) : d.AddRoutePoint(column, row)
            : d.Paint(column, row, erase ? EditorTool.Ground : tool));
    }
}
