using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Placement;

namespace PotatoFront.Ui;

/// <summary>
/// Whether a piece of the match screen leaves the play field usable: it covers no tile a tower may stand on and no
/// stretch of the route, and a button keeps a tap's reach from every tile, or the tower on it could not be tapped.
/// Rectangles are in world units: (left, bottom, right, top).
/// </summary>
public static class FieldClearance
{
    /// <summary>Half the width of the route as the ground draws it, in world units.</summary>
    public const float RouteHalfWidth = 0.5f;

    /// <summary>The rectangle covers a tile or a stretch of the route.</summary>
    public static bool Covers(MapDefinition map, Vector4 rect)
    {
        // Only the cells under the rectangle (and one more round them) can overlap it; the fit asks this thousands
        // of times for each window size.
        var (c0, c1) = Span(rect.X + MapDefinition.Columns / 2f, rect.Z + MapDefinition.Columns / 2f, MapDefinition.Columns);
        var (r0, r1) = Span(MapDefinition.Rows / 2f - rect.W, MapDefinition.Rows / 2f - rect.Y, MapDefinition.Rows);
        for (var row = r0; row <= r1; row++)
        {
            for (var column = c0; column <= c1; column++)
            {
                if (!MapDefinition.IsTile(map[column, row])) continue;
                var tile = MapDefinition.CellCentre(column, row);
                if (Overlaps(rect, new Vector4(tile.X - 0.5f, tile.Y - 0.5f, tile.X + 0.5f, tile.Y + 0.5f))) return true;
            }
        }
        // The route shows only on the map's ground; past its edge the rockets fly in over the window's backdrop.
        var wide = new Vector4(MathF.Max(rect.X - RouteHalfWidth, -MapDefinition.Columns / 2f), MathF.Max(rect.Y - RouteHalfWidth, -MapDefinition.Rows / 2f),
            MathF.Min(rect.Z + RouteHalfWidth, MapDefinition.Columns / 2f), MathF.Min(rect.W + RouteHalfWidth, MapDefinition.Rows / 2f));
        if (wide.X >= wide.Z || wide.Y >= wide.W) return false;
        for (var i = 1; i < map.waypoints.Count; i++)
        {
            if (Crosses(map.waypoints[i - 1], map.waypoints[i], wide)) return true;
        }
        return false;
    }

    /// <summary>A button at this point would take the taps meant for a tower on some tile.</summary>
    public static bool TakesTaps(MapDefinition map, Vector2 button)
    {
        var guard = SelectionManager.ButtonGuard;
        var (c0, c1) = Span(button.X + MapDefinition.Columns / 2f - guard, button.X + MapDefinition.Columns / 2f + guard, MapDefinition.Columns);
        var (r0, r1) = Span(MapDefinition.Rows / 2f - button.Y - guard, MapDefinition.Rows / 2f - button.Y + guard, MapDefinition.Rows);
        for (var row = r0; row <= r1; row++)
        {
            for (var column = c0; column <= c1; column++)
            {
                if (MapDefinition.IsTile(map[column, row])
                    && Vector2.Distance(MapDefinition.CellCentre(column, row), button) <= SelectionManager.ButtonGuard) return true;
            }
        }
        return false;
    }

    /// <summary>The cell indices from <paramref name="low"/> to <paramref name="high"/> (in cells from the map's edge), one wider each side, within the map.</summary>
    static (int first, int last) Span(float low, float high, int count) =>
        (Math.Max(0, (int)MathF.Floor(Math.Clamp(low, -1f, count + 1f)) - 1), Math.Min(count - 1, (int)MathF.Ceiling(Math.Clamp(high, -1f, count + 1f)) + 1));

    public static bool Overlaps(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;

    /// <summary>The segment from a to b passes through the rectangle (Liang-Barsky clipping).</summary>
    public static bool Crosses(Vector2 a, Vector2 b, Vector4 rect)
    {
        var d = b - a;
        float t0 = 0, t1 = 1;
        return Clip(-d.X, a.X - rect.X, ref t0, ref t1) && Clip(d.X, rect.Z - a.X, ref t0, ref t1)
            && Clip(-d.Y, a.Y - rect.Y, ref t0, ref t1) && Clip(d.Y, rect.W - a.Y, ref t0, ref t1);
    }

    static bool Clip(float p, float q, ref float t0, ref float t1)
    {
        if (p == 0) return q > 0;
        var t = q / p;
        if (p < 0)
        {
            if (t > t1) return false;
            t0 = MathF.Max(t0, t);
        }
        else
        {
            if (t < t0) return false;
            t1 = MathF.Min(t1, t);
        }
        return true;
    }
}
