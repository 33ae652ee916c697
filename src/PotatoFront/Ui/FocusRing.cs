using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// The frame round what a gamepad or the arrow keys have in hand: a gold outline with a soft glow, drawn over
/// everything on a canvas of its own, breathing slowly so it is found at a glance.
/// </summary>
public class FocusRing : Behaviour
{
    public const int SortingOrder = 31000;
    public const float Thickness = 5;
    public const float Margin = 6;

    static readonly Color Gold = new(1f, 0.84f, 0.3f);
    static readonly Color Glow = new(1f, 0.84f, 0.3f, 0.28f);

    readonly Image[] bars = new Image[8];
    RectTransform? frame;

    public Rect? shownAt;

    /// <summary>A ring on its own canvas, hidden until it is given a place.</summary>
    public static FocusRing Create(string name)
    {
        var canvas = UiFactory.Canvas(name, SortingOrder);
        // A ring around what has the focus lays nothing out: it must not hold the interface's size down.
        canvas.room = Vector2.Zero;
        var ring = canvas.gameObject.AddComponent<FocusRing>();
        ring.Build(canvas.transform);
        return ring;
    }

    void Build(Transform canvas)
    {
        var go = new GameObject("Frame", ui: true);
        go.transform.SetParent(canvas, false);
        frame = (RectTransform)go.transform;
        for (var i = 0; i < bars.Length; i++)
        {
            var bar = new GameObject(i < 4 ? "Edge" : "Glow", ui: true);
            bar.transform.SetParent(frame, false);
            bars[i] = bar.AddComponent<Image>();
            bars[i].color = i < 4 ? Gold : Glow;
            bars[i].raycastTarget = false;
        }
        go.SetActive(false);
    }

    /// <summary>Puts the ring round a rectangle in screen pixels.</summary>
    public void Show(Rect screen)
    {
        // Unmoved, it is left alone: a layout change makes the interface look again under the pointer.
        if (frame == null || shownAt.Equals(screen) && frame.gameObject.activeSelf) return;
        var scale = CanvasScaler.Factor();
        var size = new Vector2(screen.width, screen.height) / scale + new Vector2(2 * Margin);
        frame.SetAnchored(Vector2.Zero, new Vector2(screen.x, screen.y) / scale - new Vector2(Margin), size, Vector2.Zero);
        Edges(0, size, Thickness, 0);
        Edges(4, size, Thickness + 6, -3);
        frame.gameObject.SetActive(true);
        shownAt = screen;
    }

    public void Hide()
    {
        if (frame != null && frame.gameObject.activeSelf) frame.gameObject.SetActive(false);
        shownAt = null;
    }

    public override void Update()
    {
        if (shownAt is null) return;
        var a = 0.75f + 0.25f * MathF.Sin(Time.unscaledTime * 5);
        for (var i = 0; i < 4; i++) bars[i].color = new Color(Gold.r, Gold.g, Gold.b, a);
    }

    /// <summary>Four bars round the frame, <paramref name="inset"/> inside its edge (negative: outside).</summary>
    void Edges(int first, Vector2 size, float thick, float inset)
    {
        var w = size.X - 2 * inset;
        var h = size.Y - 2 * inset;
        Bar(first, new Vector2(inset, inset), new Vector2(w, thick));
        Bar(first + 1, new Vector2(inset, inset + h - thick), new Vector2(w, thick));
        Bar(first + 2, new Vector2(inset, inset), new Vector2(thick, h));
        Bar(first + 3, new Vector2(inset + w - thick, inset), new Vector2(thick, h));
    }

    void Bar(int index, Vector2 at, Vector2 size) => bars[index].rectTransform.SetAnchored(Vector2.Zero, at, size, Vector2.Zero);
}
