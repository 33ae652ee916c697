using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Editor;

/// <summary>
/// Keeps the editor's board (the grid and the check under it) beside its panel in any window: a narrower canvas
/// (4:3, 5:4) has less room beside the panel, and the board shrinks into it.
/// </summary>
public class EditorLayout : Behaviour
{
    public RectTransform? board;
    public Vector2 boardSize;
    public float panelWidth;
    public float margin = 40;
    public float top = 140;

    Vector2 laidFor;

    public override void Update()
    {
        var canvas = CanvasScaler.ReferenceSize();
        if (canvas == laidFor || board == null) return;
        laidFor = canvas;
        var room = new Vector2(canvas.X - panelWidth - 3 * margin, canvas.Y - top - margin / 2);
        var scale = MathF.Min(1, MathF.Min(room.X / boardSize.X, room.Y / boardSize.Y));
        board.localScale = new Vector3(scale, scale, 1);
    }
}
