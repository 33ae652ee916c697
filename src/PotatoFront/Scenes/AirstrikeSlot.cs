using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Placement;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Scenes;

/// <summary>
/// Picks where a map's airstrike control stands, so it covers none of the map's tiles and keeps clear of them by
/// the reach within which a tap counts as a tap on a button: a tower there could not be tapped otherwise. Worked out
/// on the reference layout, where the canvas and the map share one scale.
/// </summary>
public static class AirstrikeSlot
{
    /// <summary>The reach within which a tap counts as a tap on a button, which the selection rule applies.</summary>
    public const float TapReach = SelectionManager.ButtonGuard;

    const float PixelsPerUnit = CanvasScaler.ReferenceHeight / MapDefinition.Rows;

    /// <summary>The first slot of <see cref="MatchHudAirstrike.Slots"/> clear of the map's tiles; the first when none is.</summary>
    public static int For(MapDefinition map)
    {
        for (var i = 0; i < MatchHudAirstrike.Slots.Length; i++)
        {
            var (anchor, position) = MatchHudAirstrike.Slots[i];
            if (Clear(map, WorldRect(anchor, position, MatchHudAirstrike.Size))) return i;
        }
        return 0;
    }

    /// <summary>A control's rectangle in world units on the reference layout: (left, bottom, right, top).</summary>
    public static Vector4 WorldRect(Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The control's pivot is its anchor, as every HUD part places it.
        var corner = new Vector2(anchor.X * CanvasScaler.ReferenceWidth, anchor.Y * CanvasScaler.ReferenceHeight) + position - anchor * size;
        var half = new Vector2(CanvasScaler.ReferenceWidth, CanvasScaler.ReferenceHeight) / 2;
        var min = (corner - half) / PixelsPerUnit;
        var max = (corner + size - half) / PixelsPerUnit;
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>No tile of the map lies under the rectangle, nor within tap reach of its centre.</summary>
    public static bool Clear(MapDefinition map, Vector4 rect)
    {
        var centre = new Vector2(rect.X + rect.Z, rect.Y + rect.W) / 2;
        for (var row = 0; row < MapDefinition.Rows; row++)
        {
            for (var column = 0; column < MapDefinition.Columns; column++)
            {
                if (!MapDefinition.IsTile(map[column, row])) continue;
                var tile = MapDefinition.CellCentre(column, row);
                var under = rect.X < tile.X + 0.5f && tile.X - 0.5f < rect.Z && rect.Y < tile.Y + 0.5f && tile.Y - 0.5f < rect.W;
                if (under || Vector2.Distance(tile, centre) <= TapReach) return false;
            }
        }
        return true;
    }
}
