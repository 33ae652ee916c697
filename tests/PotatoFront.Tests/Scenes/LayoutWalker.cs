using System.Numerics;
using PotatoFront.Desktop.RaylibHost;
using PotatoFront.Desktop.Text;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using DesktopMeasurer = PotatoFront.Desktop.Text.TextMeasurer;

namespace PotatoFront.Tests.Scenes;

/// <summary>
/// Opens screens in window sizes the game offers and lists what a player would see wrong: a label whose text
/// runs out of its box, two controls the pointer can reach that lie over each other, or a panel, control or
/// label that runs past an edge of the window. Text is measured with
/// the fonts the game draws with, at the pixel size it draws at.
/// </summary>
public sealed class LayoutWalker : IDisposable
{
    /// <summary>Every window size the display settings offer.</summary>
    public static readonly (int width, int height)[] WindowSizes =
        [(1920, 1080), (1600, 900), (1440, 900), (1366, 768), (1280, 1024), (1280, 800), (1280, 720), (1024, 768), (800, 600)];

    readonly FontLibrary fonts = new(_ => { });
    readonly TextLayout layout;
    readonly ITextMeasurer measurer;

    public LayoutWalker()
    {
        layout = new TextLayout(fonts);
        measurer = new SkiaTextMeasurer(new DesktopMeasurer(fonts.HasSystemFont ? layout : null));
    }

    /// <summary>Every scene in the build list, so screens added to the build are walked too.</summary>
    public static IReadOnlyList<string> SceneNames()
    {
        var list = new SceneList();
        BuildSettings.Register(list, TestContent.Game);
        var names = new string[list.Count];
        for (var i = 0; i < names.Length; i++) names[i] = list.NameAt(i);
        return names;
    }

    /// <summary>A booted game at a window size, measuring text as the desktop does.</summary>
    public TestHost Host(int width, int height)
    {
        var host = new TestHost(game: true, measurer: measurer);
        Screen.SetResolution(width, height, FullScreenMode.Windowed);
        return host;
    }

    /// <summary>
    /// The faults of the screen as it stands, each naming the object and the sizes; with
    /// <paramref name="inWindow"/>, also what runs past the window's edges.
    /// </summary>
    public List<string> Faults(TestHost host, bool inWindow = false)
    {
        var faults = new List<string>();
        var shown = new List<(Text label, Rect ink)>();
        foreach (var label in EngineObject.FindObjectsOfType<Text>())
        {
            var fault = Overflow(label, out var ink);
            if (fault != null) faults.Add(fault);
            ink = Unmasked(label.transform, ink);
            if (ink.width > 0 && ink.height > 0) shown.Add((label, ink));
        }
        Collisions(shown, faults);
        IconsUnderText(shown, faults);
        OffTheirFace(shown, faults);
        Overlaps(host, faults);
        if (inWindow) OffTheWindow(shown, faults);
        return faults;
    }

    string? Overflow(Text label, out Rect ink)
    {
        ink = default;
        if (!label.Drawable || string.IsNullOrEmpty(label.text) || label.DrawColor.a <= 0f) return null;
        var box = label.PixelRect(out _, out _);
        if (box.width < 1 || box.height < 1) return null;
        var wrap = label.horizontalOverflow == HorizontalWrapMode.Wrap;
        // A one-line field that scrolls its text inside a mask is meant to run on.
        if (!wrap && label.GetComponentInParent<RectMask2D>() != null) return null;
        var px = label.fontSizeUsed * MathF.Abs(label.transform.lossyScale.Y);
        var size = measurer.Measure(label.text, label.font?.name, px, label.fontStyle, wrap ? box.width : 0);
        // A line box is taller than its letters; only text spilling past that leading is seen.
        var tooWide = size.X > box.width + 1.5f;
        var tooTall = size.Y > box.height + MathF.Max(1.5f, px * 0.35f);
        ink = Ink(box, size, label.alignment, px);
        if (!tooWide && !tooTall) return null;
        return $"label {Path(label.transform)} \"{label.text}\": {size.X:0}x{size.Y:0} px in a {box.width:0}x{box.height:0} box";
    }

    /// <summary>Where the letters stand in the box: the measured text placed by the label's alignment, less its leading.</summary>
    static Rect Ink(Rect box, Vector2 size, TextAnchor alignment, float px)
    {
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var w = MathF.Min(size.X, box.width);
        var h = MathF.Max(1, MathF.Min(size.Y, box.height) - px * 0.3f);
        var x = box.x + (box.width - w) * column / 2f;
        // Rows count from the top; screen y grows upwards.
        var y = box.y + (box.height - h) * (2 - row) / 2f;
        return new Rect(x, y, w, h);
    }

    /// <summary>The part of a label's letters or a control that the masks above it let through: a scroll view hides the rows scrolled out of it.</summary>
    static Rect Unmasked(Transform shown, Rect ink)
    {
        for (var t = shown.parent; t != null && ink.width > 0 && ink.height > 0; t = t.parent)
        {
            var mask = t.GetComponent<RectMask2D>();
            if (mask == null || !mask.isActiveAndEnabled || t is not RectTransform rt) continue;
            var view = rt.ScreenRect;
            var x0 = MathF.Max(ink.x, view.x);
            var y0 = MathF.Max(ink.y, view.y);
            var x1 = MathF.Min(ink.xMax, view.xMax);
            var y1 = MathF.Min(ink.yMax, view.yMax);
            ink = new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        return ink;
    }

    /// <summary>Two labels of one canvas whose letters run into each other.</summary>
    static void Collisions(List<(Text label, Rect ink)> shown, List<string> faults)
    {
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                var (a, ra) = shown[i];
                var (b, rb) = shown[j];
                // A shadow under a title is the same words, meant to lie under them.
                if (RootOf(a.transform) != RootOf(b.transform) || a.text == b.text) continue;
                var w = MathF.Min(ra.xMax, rb.xMax) - MathF.Max(ra.x, rb.x);
                var h = MathF.Min(ra.yMax, rb.yMax) - MathF.Max(ra.y, rb.y);
                if (w > 2 && h > 2) faults.Add($"labels {Path(a.transform)} \"{a.text}\" and {Path(b.transform)} \"{b.text}\" run into each other");
            }
        }
    }

    /// <summary>
    /// A button's caption whose letters run over an icon of the same button (Sell's caption over its potato).
    /// Pictures that fill most of the button are its face, meant to lie under the words.
    /// </summary>
    static void IconsUnderText(List<(Text label, Rect ink)> shown, List<string> faults)
    {
        foreach (var (label, ink) in shown)
        {
            if (label.transform.parent is not RectTransform widget || widget.GetComponent<Selectable>() == null) continue;
            var whole = widget.ScreenRect;
            for (var i = 0; i < widget.childCount; i++)
            {
                var icon = widget.GetChild(i).GetComponent<Image>();
                if (icon == null || !icon.isActiveAndEnabled || icon.DrawColor.a <= 0f) continue;
                var r = icon.rectTransform.ScreenRect;
                if (r.width * r.height > whole.width * whole.height / 2) continue;
                var w = MathF.Min(ink.xMax, r.xMax) - MathF.Max(ink.x, r.x);
                var h = MathF.Min(ink.yMax, r.yMax) - MathF.Max(ink.y, r.y);
                if (w > 2 && h > 2) faults.Add($"label {Path(label.transform)} \"{label.text}\" runs over the icon {Path(icon.transform)}");
            }
        }
    }

    /// <summary>
    /// A caption on a button or a pill whose letters reach its rounded ends or its top and bottom, though they fit
    /// their own box: the box was drawn as wide as the face. On a round face (the level ring's disc) the letters
    /// keep inside the circle.
    /// </summary>
    static void OffTheirFace(List<(Text label, Rect ink)> shown, List<string> faults)
    {
        foreach (var (label, ink) in shown)
        {
            if (label.transform.parent is not RectTransform face || face.GetComponent<Image>() is not { } image
                || !image.isActiveAndEnabled || image.DrawColor.a <= 0f) continue;
            var r = face.ScreenRect;
            var px = label.fontSizeUsed * MathF.Abs(label.transform.lossyScale.Y);
            if (!Within(r, ink.center)) continue;
            if (image.sprite?.key == "ui/circle")
            {
                if (!InsideCircle(r, ink)) faults.Add($"label {Path(label.transform)} \"{label.text}\" runs off the round {Path(face)}");
                continue;
            }
            // Only a face about one line tall is a caption's face; a card's title near its edge is laid out there.
            if (r.height > px * 3.6f) continue;
            // Words set in the middle of a pill run into its round ends sooner than a figure set against one side
            // or a caption on a button's squarer corners.
            var pill = label.alignment == TextAnchor.MiddleCenter && face.GetComponent<Selectable>() == null;
            var inset = r.height * 0.12f;
            var clear = MathF.Min(ink.x - r.x, r.xMax - ink.xMax) * (pill ? 0.6f : 1f);
            // A caption meant as one line that wrapped fills its face from top to bottom; one written as two may.
            // Only the face's caption spans its height; a row of a taller face (a price under a name) has room above or below.
            var caption = label.rectTransform.ScreenRect.height > r.height * 0.6f;
            if (caption && !label.text.Contains('\n')) clear = MathF.Min(clear, MathF.Min(ink.y - r.y, r.yMax - ink.yMax));
            if (clear < inset) faults.Add($"label {Path(label.transform)} \"{label.text}\" reaches the edge of {Path(face)}");
        }
    }

    /// <summary>
    /// A panel, a control or a label's letters that run past an edge of the window: at 4:3 the canvas is
    /// narrower than the 16:9 layout, and a row laid out for the wider window is cut at both sides. A picture
    /// that covers the whole window (a backdrop, a veil) is meant to reach past it, as are the rows of a scroll
    /// view scrolled out of sight and the achievement banner sliding in from past the right edge.
    /// </summary>
    static void OffTheWindow(List<(Text label, Rect ink)> shown, List<string> faults)
    {
        var window = new Rect(0, 0, Math.Max(1, Screen.width), Math.Max(1, Screen.height));
        foreach (var image in EngineObject.FindObjectsOfType<Image>())
        {
            if (!image.isActiveAndEnabled || image.DrawColor.a <= 0f || MeantToRunPast(image.transform)) continue;
            var r = Unmasked(image.transform, image.rectTransform.ScreenRect);
            if (r.width < 1 || r.height < 1 || Covers(r, window)) continue;
            var past = Past(r, window);
            if (past != null) faults.Add($"{Path(image.transform)} runs past the window's {past}");
        }
        foreach (var (label, ink) in shown)
        {
            if (MeantToRunPast(label.transform)) continue;
            var past = Past(ink, window);
            if (past != null) faults.Add($"label {Path(label.transform)} \"{label.text}\" runs past the window's {past}");
        }
    }

    static bool MeantToRunPast(Transform t)
    {
        for (var p = t; p != null; p = p.parent)
        {
            if (p.name == "Achievement Banner") return true;
            if (p.parent?.GetComponent<ScrollRect>() is { } scroll && scroll.content != null && t.IsChildOf(scroll.content)) return true;
        }
        return false;
    }

    static bool Covers(Rect r, Rect window) => r.x <= window.x + 1 && r.y <= window.y + 1 && r.xMax >= window.xMax - 1 && r.yMax >= window.yMax - 1;

    /// <summary>The edges of the window the rect runs past, by more than a pixel's rounding.</summary>
    static string? Past(Rect r, Rect window)
    {
        var edges = new List<string>();
        if (r.x < window.x - 1) edges.Add($"left edge by {window.x - r.x:0} px");
        if (r.xMax > window.xMax + 1) edges.Add($"right edge by {r.xMax - window.xMax:0} px");
        if (r.y < window.y - 1) edges.Add($"bottom edge by {window.y - r.y:0} px");
        if (r.yMax > window.yMax + 1) edges.Add($"top edge by {r.yMax - window.yMax:0} px");
        return edges.Count == 0 ? null : string.Join(" and ", edges);
    }

    static bool Within(Rect r, Vector2 p) => p.X >= r.x && p.X <= r.xMax && p.Y >= r.y && p.Y <= r.yMax;

    static bool InsideCircle(Rect circle, Rect ink)
    {
        var (cx, cy, rx, ry) = (circle.center.X, circle.center.Y, circle.width / 2, circle.height / 2);
        foreach (var (x, y) in new[] { (ink.x, ink.y), (ink.xMax, ink.y), (ink.x, ink.yMax), (ink.xMax, ink.yMax) })
        {
            var (dx, dy) = ((x - cx) / rx, (y - cy) / ry);
            if (dx * dx + dy * dy > 1.02f) return false;
        }
        return true;
    }

    static Transform RootOf(Transform t) => t.parent == null ? t : RootOf(t.parent);

    static void Overlaps(TestHost host, List<string> faults)
    {
        var reachable = new List<(Selectable control, Rect rect)>();
        foreach (var control in EngineObject.FindObjectsOfType<Selectable>())
        {
            if (!control.isActiveAndEnabled || control.transform is not RectTransform rt) continue;
            var rect = Unmasked(rt, rt.ScreenRect);
            if (rect.width < 1 || rect.height < 1) continue;
            var top = TopControlAt(host, rect.center);
            if (top != control)
            {
                // A control under another control of its own canvas can no longer be reached; a card on a canvas of
                // its own is drawn over the screen on purpose.
                if (top != null && RootOf(top.transform) == RootOf(control.transform)
                    && !top.transform.IsChildOf(control.transform) && !control.transform.IsChildOf(top.transform))
                    faults.Add($"control {Path(control.transform)} lies under {Path(top.transform)}");
                continue;
            }
            reachable.Add((control, rect));
        }
        for (var i = 0; i < reachable.Count; i++)
        {
            for (var j = i + 1; j < reachable.Count; j++)
            {
                var (a, ra) = reachable[i];
                var (b, rb) = reachable[j];
                if (a.transform.IsChildOf(b.transform) || b.transform.IsChildOf(a.transform)) continue;
                var w = MathF.Min(ra.xMax, rb.xMax) - MathF.Max(ra.x, rb.x);
                var h = MathF.Min(ra.yMax, rb.yMax) - MathF.Max(ra.y, rb.y);
                if (w > 2 && h > 2) faults.Add($"controls {Path(a.transform)} and {Path(b.transform)} overlap by {w:0}x{h:0} px");
            }
        }
    }

    /// <summary>The control a click at the point would reach: the first one above the topmost graphic there.</summary>
    static Selectable? TopControlAt(TestHost host, Vector2 point)
    {
        for (var t = host.Engine.Ui.Raycast(point)?.transform; t != null; t = t.parent)
        {
            var control = t.GetComponent<Selectable>();
            if (control != null && control.isActiveAndEnabled) return control;
        }
        return null;
    }

    static string Path(Transform t) => t.parent == null ? t.name : Path(t.parent) + "/" + t.name;

    public void Dispose() => layout.Dispose();
}
