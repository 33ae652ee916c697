using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>Flat geometry of walkers on the route: only x and y count, z is dropped when moving.</summary>
public static class Route2D
{
    public static float Distance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Moves x and y towards the target by at most maxDelta; z becomes 0.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var dx = target.X - current.X;
        var dy = target.Y - current.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        if (length <= maxDelta || length == 0)
        {
            return new Vector3(target.X, target.Y, 0);
        }
        return new Vector3(current.X + dx / length * maxDelta, current.Y + dy / length * maxDelta, 0);
    }

    /// <summary>Direction from one point to another in degrees, counter-clockwise from +x.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        Mathf.Atan2(to.Y - from.Y, to.X - from.X) * Mathf.Rad2Deg;
}
