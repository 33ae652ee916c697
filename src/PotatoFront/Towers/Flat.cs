using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Distances and moves in the map's plane: towers and shots ignore depth.</summary>
internal static class Flat
{
    public static float Distance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X;
        float dy = a.Y - b.Y;
        return Mathf.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Steps x and y towards the goal by at most maxStep; depth becomes 0.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        float dx = to.X - from.X;
        float dy = to.Y - from.Y;
        float length = Mathf.Sqrt(dx * dx + dy * dy);
        if (length <= maxStep || length == 0)
        {
            return new Vector3(to.X, to.Y, 0);
        }
        float k = maxStep / length;
        return new Vector3(from.X + dx * k, from.Y + dy * k, 0);
    }

    /// <summary>Angle in degrees of the vector from a to b, counter-clockwise from +x.</summary>
    public static float AngleTo(Vector3 a, Vector3 b) => Mathf.Atan2(b.Y - a.Y, b.X - a.X) * 57.29578f;
}
