using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// Which widget a step of the d-pad leads to: of the widgets a press could reach now (in view, usable and on
/// top, so nothing under a veil or a menu counts), the one nearest in the step's direction, straight lines first.
/// </summary>
public static class FocusSearch
{
    /// <summary>How much a sideways offset counts against a candidate, beside its distance along the step.</summary>
    const float Sideways = 2.5f;

    /// <summary>The widgets a press could reach, under <paramref name="within"/> when it is given.</summary>
    public static void Reachable(List<Selectable> into, Transform? within = null)
    {
        into.Clear();
        var ui = Engine.Current.Ui;
        var screen = new Rect(0, 0, Screen.width, Screen.height);
        foreach (var s in EngineObject.FindObjectsOfType<Selectable>())
        {
            if (!s.IsInteractable() || s.transform is not RectTransform rt) continue;
            if (within != null && !Under(s.transform, within)) continue;
            var r = rt.ScreenRect;
            if (r.width < 4 || r.height < 4 || !screen.Contains(r.center)) continue;
            if (ui.SelectableAt(r.center) != s) continue;
            into.Add(s);
        }
    }

    public static bool Usable(Selectable? s) =>
        EngineObject.IsAlive(s) && s!.IsInteractable() && Engine.Current.Ui.SelectableAt(Centre(s)) == s;

    public static Vector2 Centre(Selectable s) => ((RectTransform)s.transform).ScreenRect.center;

    /// <summary>The candidate nearest in direction <paramref name="step"/> from <paramref name="from"/>; null when none lies that way.</summary>
    public static Selectable? Next(Vector2 from, Vector2 step, List<Selectable> candidates, Selectable? except)
    {
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (c == except) continue;
            var v = Centre(c) - from;
            var along = Vector2.Dot(v, step);
            if (along <= 1) continue;
            var score = along + Sideways * MathF.Abs(v.X * step.Y - v.Y * step.X);
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    /// <summary>The candidate nearest a point; null when there are none.</summary>
    public static Selectable? Nearest(Vector2 point, List<Selectable> candidates)
    {
        Selectable? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in candidates)
        {
            var d = Vector2.DistanceSquared(Centre(c), point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }
        return best;
    }

    static bool Under(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.parent)
        {
            if (p == root) return true;
        }
        return false;
    }
}
