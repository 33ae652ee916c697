using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// A scroll view: moves <see cref="content"/> inside <see cref="viewport"/> (its own rect when unset) with the wheel
/// and by dragging, keeps the content within the view and clips it to the view.
/// </summary>
public sealed class ScrollRect : Behaviour
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;

    /// <summary>Canvas units moved per notch of the wheel.</summary>
    public float scrollSensitivity = 60f;

    public UiEvent<Vector2> onValueChanged = new();

    public RectTransform viewRect => viewport ?? (RectTransform)transform;

    /// <summary>0 shows the left edge of the content, 1 the right edge.</summary>
    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>The view clips the content: it gets a mask unless it has one.</summary>
    public override void Start()
    {
        var view = viewRect;
        if (view.GetComponent<RectMask2D>() is null) view.gameObject.AddComponent<RectMask2D>();
    }

    public override void LateUpdate() => Move(Vector2.Zero);

    /// <summary>
    /// Wheel up shows what is above; a view that scrolls one way only takes either wheel axis. A sideways view
    /// reads the ordinary wheel as a list read left to right: down moves on to the right, up goes back.
    /// </summary>
    internal void Scroll(Vector2 wheel)
    {
        var d = new Vector2(wheel.X, -wheel.Y);
        if (vertical && !horizontal)
        {
            if (MathF.Abs(d.X) > MathF.Abs(d.Y)) d.Y = d.X;
            d.X = 0;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(d.Y) > MathF.Abs(d.X)) d.X = wheel.Y;
            d.Y = 0;
        }
        Move(d * scrollSensitivity);
    }

    /// <summary>The content follows the pointer, given in screen pixels.</summary>
    internal void Drag(Vector2 pixels)
    {
        var s = viewRect.lossyScale;
        Move(new Vector2(s.X == 0 ? 0 : pixels.X / s.X, s.Y == 0 ? 0 : pixels.Y / s.Y));
    }

    private void Move(Vector2 delta)
    {
        if (content is null) return;
        var before = content.anchoredPosition;
        var pos = before;
        if (horizontal) pos.X += delta.X;
        if (vertical) pos.Y += delta.Y;
        content.anchoredPosition = pos;
        content.anchoredPosition += Overshoot();
        if (content.anchoredPosition != before) onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>How far the content must move to stay within the view; content smaller than the view sits at its top left.</summary>
    private Vector2 Overshoot()
    {
        Bounds(out var vMin, out var vMax, out var cMin, out var cMax);
        var offset = Vector2.Zero;
        if (horizontal) offset.X = Axis(vMin.X, vMax.X, cMin.X, cMax.X, alignMin: true);
        if (vertical) offset.Y = Axis(vMin.Y, vMax.Y, cMin.Y, cMax.Y, alignMin: false);
        var s = content!.localScale;
        return new Vector2(s.X == 0 ? 0 : offset.X, s.Y == 0 ? 0 : offset.Y);
    }

    private static float Axis(float vMin, float vMax, float cMin, float cMax, bool alignMin)
    {
        if (cMax - cMin <= vMax - vMin) return alignMin ? vMin - cMin : vMax - cMax;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0f;
    }

    private float Normalized(int axis)
    {
        if (content is null) return 0f;
        Bounds(out var vMin, out var vMax, out var cMin, out var cMax);
        var span = axis == 0 ? cMax.X - cMin.X - (vMax.X - vMin.X) : cMax.Y - cMin.Y - (vMax.Y - vMin.Y);
        if (span <= 0.001f) return axis == 0 ? 0f : 1f;
        var v = axis == 0 ? (vMin.X - cMin.X) / span : (vMin.Y - cMin.Y) / span;
        return Mathf.Clamp01(v);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null) return;
        Bounds(out var vMin, out var vMax, out var cMin, out var cMax);
        value = Mathf.Clamp01(value);
        var pos = content.anchoredPosition;
        if (axis == 0) pos.X += vMin.X - value * (cMax.X - cMin.X - (vMax.X - vMin.X)) - cMin.X;
        else pos.Y += vMin.Y - value * (cMax.Y - cMin.Y - (vMax.Y - vMin.Y)) - cMin.Y;
        var before = content.anchoredPosition;
        content.anchoredPosition = pos;
        content.anchoredPosition += Overshoot();
        if (content.anchoredPosition != before) onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>The view's and the content's rects in the view's own space.</summary>
    private void Bounds(out Vector2 vMin, out Vector2 vMax, out Vector2 cMin, out Vector2 cMax)
    {
        var view = viewRect;
        var vr = view.rect;
        vMin = new Vector2(vr.x, vr.y);
        vMax = new Vector2(vr.xMax, vr.yMax);
        var cr = content!.rect;
        var a = view.InverseTransformPoint(content.TransformPoint(new Vector3(cr.x, cr.y, 0)));
        var b = view.InverseTransformPoint(content.TransformPoint(new Vector3(cr.xMax, cr.yMax, 0)));
        cMin = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        cMax = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
