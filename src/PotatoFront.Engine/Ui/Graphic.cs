using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>Something drawn on a canvas that can also catch the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    [SerializeField] private bool catchesPointer = true;

    /// <summary>Catches the pointer: widgets under it get nothing.</summary>
    public bool raycastTarget
    {
        get => catchesPointer;
        set
        {
            if (catchesPointer == value) return;
            catchesPointer = value;
            _go?.engine.TouchUi();
        }
    }

    /// <summary>The tint of the widget this graphic belongs to (hover, press, disabled); not part of the design.</summary>
    internal Color tint = Color.white;

    private bool isShown = true;

    /// <summary>False while the owning widget hides it (a toggle's mark when off).</summary>
    internal bool shown
    {
        get => isShown;
        set
        {
            if (isShown == value) return;
            isShown = value;
            _go?.engine.TouchUi();
        }
    }

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' is not an interface object; make it with new GameObject(name, ui: true)");

    internal Color DrawColor => tint.r > 1f ? Lift(color, tint) : color * tint;

    /// <summary>
    /// A tint above 1 lifts the colour: multiplied, and raised by a share of the excess, so a dark panel brightens
    /// as plainly as a coloured button. Values may pass 1; the desktop adds that excess over a texture.
    /// </summary>
    private static Color Lift(Color c, Color t)
    {
        var up = (t.r - 1f) * 0.35f;
        return new Color(c.r * t.r + up, c.g * t.g + up, c.b * t.b + up, c.a * t.a);
    }

    internal bool Drawable => shown && isActiveAndEnabled && !pendingDestroy && transform is RectTransform;

    internal abstract void Draw(IRenderer renderer);

    /// <summary>The point, in screen pixels, lies inside the rect (rotation included).</summary>
    internal bool Contains(Vector2 screen)
    {
        var rt = (RectTransform)transform;
        // A rect collapsed to nothing (a panel folded away by a zero scale) covers no point.
        var scale = rt.lossyScale;
        if (scale.X == 0f || scale.Y == 0f) return false;
        var local = rt.InverseTransformPoint(new Vector3(screen, 0f));
        return rt.rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>The unrotated rect in screen pixels, the pivot it turns about and the lossy rotation.</summary>
    internal Rect PixelRect(out Vector2 pivot, out float rotation)
    {
        var rt = (RectTransform)transform;
        var p = rt.position;
        var s = rt.lossyScale;
        var r = rt.rect;
        pivot = new Vector2(p.X, p.Y);
        rotation = rt.rotation;
        var x0 = p.X + r.x * s.X;
        var y0 = p.Y + r.y * s.Y;
        var x1 = p.X + r.xMax * s.X;
        var y1 = p.Y + r.yMax * s.Y;
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }
}
