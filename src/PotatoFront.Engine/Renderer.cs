using System.Numerics;
namespace PotatoFront.Platform;

/// <summary>Something drawn in the world; lower sorting orders are drawn first.</summary>
public abstract class Renderer : Behaviour
{
    public int sortingOrder;

    internal abstract void Draw(IRenderer r, in CameraView view);

    internal bool Visible => live && !pendingDestroy;
}

/// <summary>Takes world positions to screen pixels for one frame.</summary>
internal readonly struct CameraView
{
    public readonly Vector2 camera;
    public readonly float ppu;
    public readonly Vector2 half;

    public CameraView(Camera? cam, int width, int height)
    {
        var p = cam is not null ? cam.transform.position : Vector3.Zero;
        camera = new Vector2(p.X, p.Y);
        ppu = height / (2f * (cam?.orthographicSize ?? 5f));
        half = new Vector2(width / 2f, height / 2f);
    }

    public Vector2 ToScreen(Vector3 world) => new((world.X - camera.X) * ppu + half.X, (world.Y - camera.Y) * ppu + half.Y);
}

public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    internal override void Draw(IRenderer r, in CameraView view)
    {
        if (sprite is null || color.a <= 0f) return;
        var t = transform;
        var s = t.lossyScale;
        var size = sprite.worldSize * view.ppu;
        r.DrawSprite(sprite, view.ToScreen(t.position), new Vector2(size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y)), t.rotation,
            color, flipX ^ s.X < 0, flipY ^ s.Y < 0);
    }
}

/// <summary>A polyline through points, in world space or in the object's space.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> positions = new();
    public bool useWorldSpace = true;
    public bool loop;
    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;

    public int positionCount => positions.Count;

    public void SetPositions(IEnumerable<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }

    internal override void Draw(IRenderer r, in CameraView view)
    {
        var n = positions.Count;
        if (n < 2) return;
        var segments = loop ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var f = segments == 1 ? 0f : i / (float)(segments - 1);
            var a = Point(i);
            var b = Point((i + 1) % n);
            var w = Mathf.LerpUnclamped(startWidth, endWidth, f) * view.ppu;
            r.DrawLine(view.ToScreen(a), view.ToScreen(b), w, Color.Lerp(startColor, endColor, f));
        }
    }

    private Vector3 Point(int i) => useWorldSpace ? positions[i] : transform.TransformPoint(positions[i]);
}
