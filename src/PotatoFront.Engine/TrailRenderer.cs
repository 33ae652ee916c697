using System.Numerics;
namespace PotatoFront.Platform;

/// <summary>A fading line behind a moving object, kept for <see cref="time"/> seconds of game time.</summary>
public sealed class TrailRenderer : Renderer
{
    private const int Capacity = 48;
    // Taken at the first point and given back when the trail goes away: shots with trails come and go all match.
    private Vector3[] points = [];
    private float[] stamps = [];
    private int head;
    private int count;

    public float time = 0.3f;
    public float startWidth = 0.08f;
    public float endWidth = 0f;
    public Color startColor = Color.white;
    public Color endColor = new(1, 1, 1, 0);
    public bool emitting = true;
    public float minVertexDistance = 0.05f;

    public void Clear() => count = 0;

    public override void LateUpdate()
    {
        // Nothing reads a trail but the drawing: an engine that draws nothing (a headless match) keeps none.
        if (gameObject.engine.Options.Renderer is null) return;
        var now = Time.time;
        while (count > 0 && now - stamps[(head - count + Capacity) % Capacity] > time) count--;
        if (!emitting) return;
        var p = transform.position;
        if (points.Length == 0) TakeBuffers();
        if (count > 0 && Vector3.DistanceSquared(points[(head - 1 + Capacity) % Capacity], p) < minVertexDistance * minVertexDistance) return;
        points[head] = p;
        stamps[head] = now;
        head = (head + 1) % Capacity;
        if (count < Capacity) count++;
    }

    private void TakeBuffers()
    {
        var engine = gameObject.engine;
        points = engine.Shelf<Vector3>().Take(Capacity);
        stamps = engine.Shelf<float>().Take(Capacity);
        head = count = 0;
    }

    public override void OnDestroy()
    {
        if (points.Length == 0) return;
        var engine = gameObject.engine;
        engine.Shelf<Vector3>().Give(points);
        engine.Shelf<float>().Give(stamps);
        points = [];
        stamps = [];
        count = 0;
    }

    internal override void Draw(IRenderer r, in CameraView view)
    {
        if (count < 2) return;
        var now = Time.time;
        for (var i = 0; i < count - 1; i++)
        {
            var a = (head - count + i + Capacity) % Capacity;
            var b = (a + 1) % Capacity;
            var age = time <= 0 ? 1f : Mathf.Clamp01((now - stamps[a]) / time);
            var w = Mathf.LerpUnclamped(startWidth, endWidth, age) * view.ppu;
            r.DrawLine(view.ToScreen(points[a]), view.ToScreen(points[b]), MathF.Max(1f, w), Color.Lerp(startColor, endColor, age));
        }
    }
}
