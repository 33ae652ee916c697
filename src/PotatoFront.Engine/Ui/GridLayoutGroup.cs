using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// Lays out its active children in cells, row by row from the top left, every frame. The number of columns is
/// fixed, follows from a fixed number of rows, or is as many as fit the width.
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    public enum Constraint
    {
        Flexible, FixedColumnCount, FixedRowCount,
    }

    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public Constraint constraint = Constraint.Flexible;
    public int constraintCount = 2;
    public RectOffset padding = new();

    /// <summary>Where the block of cells sits when it is smaller than the rect.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>Also sets the rect's height to hold every row (a scroll view's content).</summary>
    public bool fitHeight;

    public override void OnEnable() => SetLayout();

    public override void LateUpdate() => SetLayout();

    /// <summary>Columns and rows for this many children.</summary>
    public (int columns, int rows) GridSize(int count)
    {
        if (count == 0) return (0, 0);
        var n = Math.Max(1, constraintCount);
        var columns = constraint switch
        {
            Constraint.FixedColumnCount => n,
            Constraint.FixedRowCount => (count + n - 1) / n,
            _ => Math.Max(1, (int)MathF.Floor((((RectTransform)transform).Size.X - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X))),
        };
        columns = Math.Min(columns, count);
        return (columns, (count + columns - 1) / columns);
    }

    public void SetLayout()
    {
        if (transform is not RectTransform self) return;
        var count = ActiveChildren();
        var (columns, rows) = GridSize(count);
        var blockW = columns * cellSize.X + Math.Max(0, columns - 1) * spacing.X;
        var blockH = rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        if (fitHeight) self.SetSizeWithCurrentAnchors(false, blockH + padding.vertical);
        var size = self.Size;
        var (ax, ay) = Alignment();
        var left = padding.left + (size.X - padding.horizontal - blockW) * ax;
        var top = padding.top + (size.Y - padding.vertical - blockH) * ay;
        var i = 0;
        foreach (var child in transform.children)
        {
            if (!child.gameObject.activeSelf || child is not RectTransform rt) continue;
            var col = i % columns;
            var row = i / columns;
            rt.anchorMin = new Vector2(0, 1);
            rt.anchorMax = new Vector2(0, 1);
            rt.sizeDelta = cellSize;
            rt.anchoredPosition = new Vector2(
                left + col * (cellSize.X + spacing.X) + cellSize.X * rt.pivot.X,
                -(top + row * (cellSize.Y + spacing.Y)) - cellSize.Y * (1f - rt.pivot.Y));
            i++;
        }
    }

    private int ActiveChildren()
    {
        var n = 0;
        foreach (var child in transform.children)
            if (child.gameObject.activeSelf && child is RectTransform) n++;
        return n;
    }

    /// <summary>Fractions of the free space left of and above the block.</summary>
    private (float x, float y) Alignment()
    {
        var a = (int)childAlignment;
        return (a % 3 * 0.5f, a / 3 * 0.5f);
    }
}
