using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// Layout of an interface object inside its parent's rectangle. Units are canvas units at the
/// 1920 x 1080 reference resolution; world positions come out in screen pixels, origin bottom-left.
/// Size, place and world values are kept until the engine's layout version moves on, which any write to a
/// rect's fields, a change of hierarchy or a new window size does: the hit test and drawing read every rect
/// many times a frame, and each answer would otherwise walk the whole parent chain again.
/// </summary>
public sealed class RectTransform : Transform
{
    [SerializeField] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _pivot = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchoredPosition;
    [SerializeField] private Vector2 _sizeDelta = new(100f, 100f);
    private float depth;

    private int layoutStamp;
    private bool canvasRoot;
    private Vector2 size;
    private Vector3 local;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Write(ref _anchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Write(ref _anchorMax, value);
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => Write(ref _pivot, value);
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set => Write(ref _anchoredPosition, value);
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Write(ref _sizeDelta, value);
    }

    /// <summary>The object's rectangle relative to its own pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return size;
        }
    }

    /// <summary>Places the rect at a fixed size, anchored at one point of the parent.</summary>
    public void SetAnchored(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
    }

    /// <summary>Stretches the rect over the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
    }

    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        var ps = ParentSize;
        if (horizontal) sizeDelta = new Vector2(size - ps.X * (anchorMax.X - anchorMin.X), sizeDelta.Y);
        else sizeDelta = new Vector2(sizeDelta.X, size - ps.Y * (anchorMax.Y - anchorMin.Y));
    }

    public override Vector3 localPosition
    {
        get
        {
            EnsureLayout();
            return local;
        }
        set => AdoptLocalPosition(value);
    }

    /// <summary>The rect in screen pixels (origin bottom-left); for a turned rect, the box around its corners.</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = rect;
            var a = TransformPoint(new Vector3(r.x, r.y, 0));
            var b = TransformPoint(new Vector3(r.xMax, r.yMax, 0));
            var c = TransformPoint(new Vector3(r.x, r.yMax, 0));
            var d = TransformPoint(new Vector3(r.xMax, r.y, 0));
            var x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
            var y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
            var x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            var y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    internal void AdoptLocalPosition(Vector3 value)
    {
        var r = AnchorReference;
        anchoredPosition = new Vector2(value.X - r.X, value.Y - r.Y);
        if (depth != value.Z)
        {
            depth = value.Z;
            LayoutChanged();
        }
        Invalidate();
    }

    internal bool IsCanvasRoot
    {
        get
        {
            EnsureLayout();
            return canvasRoot;
        }
    }

    private void Write(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        LayoutChanged();
    }

    private void LayoutChanged()
    {
        if (_go is null) return;
        _go.engine.TouchLayout();
        Invalidate();
    }

    private void EnsureLayout()
    {
        var version = _go?.engine.LayoutVersion ?? 0;
        if (version != 0 && layoutStamp == version) return;
        canvasRoot = parentTransform is null && _go?.GetComponent<Canvas>() is not null;
        if (canvasRoot)
        {
            // The canvas covers the window whatever its pivot.
            size = CanvasScaler.ReferenceSize();
            local = new Vector3(pivot.X * size.X, pivot.Y * size.Y, 0);
        }
        else
        {
            var ps = ParentSize;
            size = new Vector2(ps.X * (anchorMax.X - anchorMin.X) + sizeDelta.X, ps.Y * (anchorMax.Y - anchorMin.Y) + sizeDelta.Y);
            var r = AnchorReference;
            local = new Vector3(r.X + anchoredPosition.X, r.Y + anchoredPosition.Y, depth);
        }
        layoutStamp = version;
    }

    private protected override bool Cacheable => false;

    private protected override int LayoutVersion => _go?.engine.LayoutVersion ?? 0;

    private Vector2 ParentSize => parentTransform is RectTransform p ? p.Size : CanvasScaler.ReferenceSize();

    private Vector2 AnchorReference
    {
        get
        {
            var ps = ParentSize;
            var min = parentTransform is RectTransform p ? new Vector2(-p.pivot.X * ps.X, -p.pivot.Y * ps.Y) : Vector2.Zero;
            var ax = anchorMin.X + (anchorMax.X - anchorMin.X) * pivot.X;
            var ay = anchorMin.Y + (anchorMax.Y - anchorMin.Y) * pivot.Y;
            return new Vector2(min.X + ps.X * ax, min.Y + ps.Y * ay);
        }
    }

    private protected override void ComputeWorld(out Vector3 pos, out float rot, out Vector3 scale)
    {
        if (parentTransform is null)
        {
            var s = CanvasScaler.Factor();
            var local = localPosition;
            pos = new Vector3(local.X * s, local.Y * s, 0);
            rot = localRotation;
            scale = localScale * s;
            return;
        }
        base.ComputeWorld(out pos, out rot, out scale);
    }
}
