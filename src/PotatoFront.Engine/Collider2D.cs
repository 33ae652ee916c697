using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>A 2D trigger shape. Contacts between any two enabled colliders on active objects are reported.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger = true;
    public Vector2 offset;
    internal Rect aabb;

    internal abstract void UpdateShape();

    public bool OverlapPoint(Vector2 point)
    {
        UpdateShape();
        return ContainsPoint(point);
    }

    public bool IsTouching(Collider2D other)
    {
        UpdateShape();
        other.UpdateShape();
        return Physics2D.Overlaps(this, other);
    }

    private protected abstract bool ContainsPoint(Vector2 point);
}

public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;
    internal Vector2 worldCenter;
    internal float worldRadius;

    internal override void UpdateShape()
    {
        var t = transform;
        var c = t.TransformPoint(new Vector3(offset, 0));
        var s = t.lossyScale;
        worldCenter = new Vector2(c.X, c.Y);
        worldRadius = radius * Math.Max(Math.Abs(s.X), Math.Abs(s.Y));
        aabb = new Rect(worldCenter.X - worldRadius, worldCenter.Y - worldRadius, worldRadius * 2, worldRadius * 2);
    }

    private protected override bool ContainsPoint(Vector2 point) =>
        Vector2.DistanceSquared(point, worldCenter) <= worldRadius * worldRadius;
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;
    internal Vector2 worldCenter;
    internal Vector2 worldHalfSize;
    internal Vector2 axisX = Vector2.UnitX;
    internal Vector2 axisY = Vector2.UnitY;

    internal override void UpdateShape()
    {
        var t = transform;
        var c = t.TransformPoint(new Vector3(offset, 0));
        var s = t.lossyScale;
        worldCenter = new Vector2(c.X, c.Y);
        worldHalfSize = new Vector2(Math.Abs(size.X * s.X) / 2, Math.Abs(size.Y * s.Y) / 2);
        var (sin, cos) = MathF.SinCos(t.rotation * Mathf.Deg2Rad);
        axisX = new Vector2(cos, sin);
        axisY = new Vector2(-sin, cos);
        var ex = Math.Abs(cos) * worldHalfSize.X + Math.Abs(sin) * worldHalfSize.Y;
        var ey = Math.Abs(sin) * worldHalfSize.X + Math.Abs(cos) * worldHalfSize.Y;
        aabb = new Rect(worldCenter.X - ex, worldCenter.Y - ey, ex * 2, ey * 2);
    }

    internal Vector2 ToLocal(Vector2 p)
    {
        var d = p - worldCenter;
        return new Vector2(Vector2.Dot(d, axisX), Vector2.Dot(d, axisY));
    }

    internal void Corners(Span<Vector2> corners)
    {
        var hx = axisX * worldHalfSize.X;
        var hy = axisY * worldHalfSize.Y;
        corners[0] = worldCenter - hx - hy;
        corners[1] = worldCenter + hx - hy;
        corners[2] = worldCenter + hx + hy;
        corners[3] = worldCenter - hx + hy;
    }

    private protected override bool ContainsPoint(Vector2 point)
    {
        var l = ToLocal(point);
        return Math.Abs(l.X) <= worldHalfSize.X && Math.Abs(l.Y) <= worldHalfSize.Y;
    }
}
