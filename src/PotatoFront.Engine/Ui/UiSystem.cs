using System.Numerics;
namespace PotatoFront.Platform;

/// <summary>
/// Routes the pointer to the topmost interactable widget under it and draws the canvases over the world.
/// Topmost means drawn last: canvases by sorting order, then hierarchy order depth first, later siblings on top.
/// A click is a press and a release over the same widget. The global Input still sees every press.
/// </summary>
public sealed class UiSystem
{
    /// <summary>How far, in pixels, a press may move before it becomes a drag of the scroll view under it.</summary>
    public const float DragThreshold = 10f;

    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private Selectable? hovered;
    private Selectable? pressed;
    private Selectable? selected;
    private ScrollRect? pressScroll;
    private bool dragging;
    private Vector2 pressAt;
    private Vector2 lastPointer;
    private Graphic? lastHit;
    private bool pointerOver;
    private int hitLayout = -1;
    private int hitUi = -1;

    internal UiSystem(Engine engine)
    {
        this.engine = engine;
        Scaling = new InterfaceScaling(engine);
    }

    /// <summary>The player's interface scale and the factor it draws canvases at.</summary>
    public InterfaceScaling Scaling { get; }

    /// <summary>How many times the screen was looked under the pointer.</summary>
    internal int RaycastCount { get; private set; }

    /// <summary>The widget last pressed, which keeps the keyboard (a focused input field).</summary>
    public Selectable? currentSelected => EngineObject.IsAlive(selected) ? selected : null;

    /// <summary>The pointer is over an interface graphic that catches the pointer.</summary>
    public bool IsPointerOverGameObject() => pointerOver;

    /// <summary>The topmost graphic under the pointer at the last pointer pass, for hover cards; null for none.</summary>
    public Graphic? PointerHit => EngineObject.IsAlive(lastHit) && lastHit!.isActiveAndEnabled ? lastHit : null;

    /// <summary>Selects a widget as a press would (null: none), ending the edit of the one selected before.</summary>
    public void SetSelected(Selectable? widget)
    {
        if (widget == selected) return;
        var old = selected;
        selected = widget;
        if (EngineObject.IsAlive(old)) old!.OnDeselect();
    }

    internal void ProcessPointer()
    {
        var input = engine.Input;
        var p = input.pointer;
        var hit = Idle(input, p) && (lastHit is null || lastHit.isActiveAndEnabled) ? lastHit : Raycast(p);
        lastHit = hit;
        hitLayout = engine.LayoutVersion;
        hitUi = engine.UiVersion;
        pointerOver = hit is not null;
        var target = SelectableFor(hit);
        Hover(target is not null && target.IsInteractable() ? target : null);
        if (input.ButtonDown(0)) Press(target, hit, p);
        if (input.ButtonHeld(0) || input.ButtonUp(0)) Hold(p);
        if (input.ButtonUp(0)) Release(target);
        if (input.scroll != Vector2.Zero) ScrollRectFor(hit)?.Scroll(input.scroll);
        lastPointer = p;
    }

    internal void Draw(IRenderer renderer)
    {
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++) DrawTree(canvases[i].gameObject, renderer, false, default);
    }

    // A still pointer with no button or wheel over an unchanged screen hits what it hit before.
    private bool Idle(InputState input, Vector2 p) =>
        p == lastPointer && !input.ButtonDown(0) && !input.ButtonHeld(0) && !input.ButtonUp(0)
        && input.scroll == Vector2.Zero && engine.LayoutVersion == hitLayout && engine.UiVersion == hitUi;

    /// <summary>The widget a press at a screen point would reach (the topmost, interactable or not); null for none.</summary>
    public Selectable? SelectableAt(Vector2 screen) => SelectableFor(Raycast(screen));

    /// <summary>The press under way ends without a click when the button comes up (a long press showed a card instead).</summary>
    public void CancelPress()
    {
        if (EngineObject.IsAlive(pressed)) pressed!.SetPressed(false);
        pressed = null;
    }

    /// <summary>A widget going away lets go of the pointer.</summary>
    internal void Forget(Selectable s)
    {
        if (hovered == s) hovered = null;
        if (pressed == s) pressed = null;
        if (selected == s) selected = null;
    }

    /// <summary>The topmost graphic under a screen point that catches the pointer.</summary>
    internal Graphic? Raycast(Vector2 screen)
    {
        RaycastCount++;
        SortCanvases();
        Graphic? hit = null;
        for (var i = 0; i < canvases.Count; i++) HitTree(canvases[i].gameObject, screen, false, default, ref hit);
        return hit;
    }

    private void Hover(Selectable? target)
    {
        if (hovered == target) return;
        if (EngineObject.IsAlive(hovered)) hovered!.SetHovered(false);
        hovered = target;
        target?.SetHovered(true);
    }

    private void Press(Selectable? target, Graphic? hit, Vector2 p)
    {
        var usable = target is not null && target.IsInteractable() ? target : null;
        SetSelected(usable);
        pressed = usable;
        pressScroll = ScrollRectFor(hit);
        dragging = false;
        pressAt = p;
        lastPointer = p;
        if (usable is null) return;
        usable.SetPressed(true);
        usable.OnPointerDown(p);
    }

    private void Hold(Vector2 p)
    {
        if (!dragging && pressScroll is not null && pressed is not Slider && Vector2.Distance(p, pressAt) >= DragThreshold)
        {
            // The press turns into scrolling: the widget it started on no longer gets a click.
            dragging = true;
            pressed?.SetPressed(false);
            pressed = null;
        }
        if (dragging)
        {
            if (EngineObject.IsAlive(pressScroll) && pressScroll!.isActiveAndEnabled) pressScroll.Drag(p - lastPointer);
        }
        else if (pressed is not null && p != lastPointer && pressed.IsInteractable()) pressed.OnDrag(p);
    }

    private void Release(Selectable? target)
    {
        var was = pressed;
        pressed = null;
        pressScroll = null;
        dragging = false;
        if (was is null || !EngineObject.IsAlive(was)) return;
        was.SetPressed(false);
        if (target == was && was.IsInteractable()) was.OnClick();
    }

    /// <summary>The first enabled widget from the graphic up; a disabled component lets the press through to its parents.</summary>
    private static Selectable? SelectableFor(Graphic? g)
    {
        for (var t = g?.transform; t is not null; t = t.parentTransform)
        {
            var list = t.gameObject.components;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is Selectable s && s.isActiveAndEnabled && !s.pendingDestroy) return s;
        }
        return null;
    }

    private static ScrollRect? ScrollRectFor(Graphic? g)
    {
        for (var t = g?.transform; t is not null; t = t.parentTransform)
        {
            var s = t.gameObject.GetComponent<ScrollRect>();
            if (s is not null && s.isActiveAndEnabled) return s;
        }
        return null;
    }

    private void SortCanvases()
    {
        canvases.Clear();
        engine.registry.FindAll(canvases, false);
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (!canvases[i].enabled || canvases[i].transform.parentTransform is not null || canvases[i].transform is not RectTransform)
                canvases.RemoveAt(i);
        // Insertion sort: a scene has a handful of canvases and List.Sort would allocate its comparison every frame.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || a.sortingOrder == b.sortingOrder && a.instanceId < b.instanceId;

    private static void DrawTree(GameObject go, IRenderer r, bool clipped, Rect clip)
    {
        if (!go.activeInHierarchy || go.pendingDestroy) return;
        var masks = false;
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is Graphic g && g.Drawable) g.Draw(r);
            else if (c is RectMask2D m && m.isActiveAndEnabled) masks = true;
        }
        var children = go.transform.children;
        if (children.Count == 0) return;
        if (!masks || go.transform is not RectTransform rt)
        {
            for (var i = 0; i < children.Count; i++) DrawTree(children[i].gameObject, r, clipped, clip);
            return;
        }
        var inner = clipped ? clip.Intersect(rt.ScreenRect) : rt.ScreenRect;
        if (inner.width <= 0 || inner.height <= 0) return;
        r.PushClip(inner);
        for (var i = 0; i < children.Count; i++) DrawTree(children[i].gameObject, r, true, inner);
        r.PopClip();
    }

    private static void HitTree(GameObject go, Vector2 p, bool clipped, Rect clip, ref Graphic? hit)
    {
        if (!go.activeInHierarchy || go.pendingDestroy) return;
        var childClipped = clipped;
        var childClip = clip;
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is Graphic g)
            {
                if (g.raycastTarget && g.Drawable && (!clipped || clip.Contains(p)) && g.Contains(p)) hit = g;
            }
            else if (c is RectMask2D m && m.isActiveAndEnabled && go.transform is RectTransform rt)
            {
                childClip = clipped ? clip.Intersect(rt.ScreenRect) : rt.ScreenRect;
                childClipped = true;
            }
        }
        if (childClipped && !childClip.Contains(p)) return;
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) HitTree(children[i].gameObject, p, childClipped, childClip, ref hit);
    }

    public override string ToString() => $"UI of {engine.ActiveScene.name}";
}
