using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Scenes;

/// <summary>
/// The screens over a match (pause, defeat, victory, the hotkey question, the bank and hack menus) in a canvas
/// shorter or narrower than they were laid out for: their cards shrink together, as far as needed, into the band
/// under the top rows and a message, so neither covers them, and the roster under them folds away while one is up.
/// In a canvas with room to spare they stand as built.
/// </summary>
public class MatchScreenFit : Behaviour
{
    public static readonly IReadOnlyList<string> Screens =
        ["Pause Screen", "Game Over", "Victory Screen", "Hotkey Prompt", "Bank Menu", "Hack Menu"];

    /// <summary>From the top: the two top rows and a message under them, which the cards keep clear of.</summary>
    const float Top = 224;

    const float Margin = 16;

    public List<Transform> roots = new();

    readonly List<(RectTransform veil, List<(RectTransform rect, Vector2 position)> parts, Vector2 size)> screens = new();
    Vector2 shownFor = new(-1, -1);
    bool tight;
    RectTransform? bar;

    public override void Start()
    {
        bar = MatchHudReflow.Elsewhere("Bottom Bar");
        foreach (var root in roots)
        {
            foreach (var name in Screens)
            {
                if (root.Find(name) is RectTransform veil) screens.Add(Measure(veil));
            }
        }
    }

    /// <summary>The veil's cards with their places, and the size of the whole they make.</summary>
    static (RectTransform, List<(RectTransform, Vector2)>, Vector2) Measure(RectTransform veil)
    {
        var parts = new List<(RectTransform, Vector2)>();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < veil.childCount; i++)
        {
            if (veil.GetChild(i) is not RectTransform part) continue;
            parts.Add((part, part.anchoredPosition));
            var half = part.sizeDelta / 2;
            min = Vector2.Min(min, part.anchoredPosition - half);
            max = Vector2.Max(max, part.anchoredPosition + half);
        }
        return (veil, parts, parts.Count > 0 ? max - min : Vector2.Zero);
    }

    public override void Update()
    {
        var canvas = CanvasScaler.ReferenceSize();
        if (canvas != shownFor)
        {
            shownFor = canvas;
            // In the room the screens were drawn for they clear the top rows and the roster from the middle; in less
            // they move down and shrink into the band below the top rows, and the roster folds while one is up.
            tight = canvas.X < MatchHudReflow.NarrowBelow || canvas.Y < Canvas.DefaultRoom.Y;
            foreach (var (_, parts, size) in screens) Fit(canvas, parts, size, !tight);
        }
        FoldRoster();
    }

    void FoldRoster()
    {
        if (bar == null) return;
        var open = false;
        foreach (var (veil, _, _) in screens) open |= IsAlive(veil) && veil.gameObject.activeInHierarchy;
        var scale = tight && open ? Vector3.Zero : Vector3.One;
        if (bar.localScale != scale) bar.localScale = scale;
    }

    static void Fit(Vector2 canvas, List<(RectTransform rect, Vector2 position)> parts, Vector2 size, bool clear)
    {
        var scale = clear ? 1 : MathF.Min(1, MathF.Min((canvas.X - 2 * Margin) / size.X, (canvas.Y - Top - Margin) / size.Y));
        var lower = clear ? Vector2.Zero : new Vector2(0, (Margin - Top) / 2);
        foreach (var (rect, position) in parts)
        {
            if (!IsAlive(rect)) continue;
            rect.anchoredPosition = position * scale + lower;
            rect.localScale = new Vector3(scale, scale, 1);
        }
    }
}
