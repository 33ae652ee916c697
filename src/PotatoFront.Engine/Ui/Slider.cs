using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> that the player drags. The fill and the handle
/// follow the value; pressing anywhere on the track jumps to that point.
/// </summary>
public sealed class Slider : Selectable
{
    public enum Direction
    {
        LeftToRight, RightToLeft, BottomToTop, TopToBottom,
    }

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public Direction direction = Direction.LeftToRight;
    public UiEvent<float> onValueChanged = new();
    [SerializeField] private float min;
    [SerializeField] private float max = 1f;
    [SerializeField] private bool whole;
    [SerializeField] private float current;

    public float minValue
    {
        get => min;
        set
        {
            min = value;
            Set(current, true);
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            Set(current, true);
        }
    }

    /// <summary>The value snaps to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            Set(current, true);
        }
    }

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(min, max) ? 0f : Mathf.Clamp01((current - min) / (max - min));
        set => Set(Mathf.LerpUnclamped(min, max, Mathf.Clamp01(value)), true);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnEnable()
    {
        base.OnEnable();
        current = Clamp(current);
        UpdateVisuals();
    }

    protected internal override void OnPointerDown(Vector2 screen) => FollowPointer(screen);

    protected internal override void OnDrag(Vector2 screen) => FollowPointer(screen);

    private void Set(float input, bool notify)
    {
        var v = Clamp(input);
        var changed = v != current;
        current = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private float Clamp(float v)
    {
        if (float.IsNaN(v)) v = min;
        v = Mathf.Clamp(v, Math.Min(min, max), Math.Max(min, max));
        return whole ? Mathf.Round(v) : v;
    }

    private bool Vertical => direction is Direction.BottomToTop or Direction.TopToBottom;

    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    private void FollowPointer(Vector2 screen)
    {
        var area = handleRect?.parent as RectTransform ?? fillRect?.parent as RectTransform ?? rectTransform;
        var local = area.InverseTransformPoint(new Vector3(screen, 0));
        var r = area.rect;
        var t = Vertical ? (r.height <= 0 ? 0 : (local.Y - r.y) / r.height) : (r.width <= 0 ? 0 : (local.X - r.x) / r.width);
        normalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = Vertical ? 1 : 0;
        if (fillRect is not null)
        {
            var lo = Vector2.Zero;
            var hi = Vector2.One;
            if (Reversed) Set(ref lo, axis, 1f - n);
            else Set(ref hi, axis, n);
            fillRect.anchorMin = lo;
            fillRect.anchorMax = hi;
        }
        if (handleRect is not null)
        {
            var at = Reversed ? 1f - n : n;
            var lo = Vector2.Zero;
            var hi = Vector2.One;
            Set(ref lo, axis, at);
            Set(ref hi, axis, at);
            handleRect.anchorMin = lo;
            handleRect.anchorMax = hi;
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
