using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// Fixed-step 2D trigger contacts. Each step finds overlapping colliders (sweep along x, then exact tests)
/// and sends enter on the first step of an overlap and stay on every later one, to both objects.
/// </summary>
internal sealed class Physics2D
{
    private readonly Engine engine;
    private HashSet<long> previous = new();
    private HashSet<long> currentPairs = new();
    private Collider2D[] active = new Collider2D[64];
    private Collider2D[] gathered = new Collider2D[64];
    private float[] minXs = new float[64];
    private int[] order = new int[64];
    private int count;

    // The sweep reads bounds and owners of neighbouring colliders over and over: a flat copy keeps them together.
    private Extent[] extents = new Extent[64];
    private readonly List<(Collider2D a, Collider2D b, bool enter)> events = new();
    private static readonly Comparison<Collider2D> byMinX = static (a, b) => a.aabb.x.CompareTo(b.aabb.x);

    public Physics2D(Engine engine) => this.engine = engine;

    public int StepsRun { get; private set; }

    public void Run()
    {
        var clock = engine.clock;
        if (clock.timeScale <= 0f) return;
        clock.inFixedStep = true;
        try
        {
            while (clock.physicsAccumulator >= FrameClock.FixedStep - 1e-9)
            {
                clock.physicsAccumulator -= FrameClock.FixedStep;
                StepOnce();
            }
        }
        finally
        {
            clock.inFixedStep = false;
        }
    }

    internal void StepOnce()
    {
        StepsRun++;
        Gather();
        FindPairs();
        Dispatch();
        (previous, currentPairs) = (currentPairs, previous);
        currentPairs.Clear();
    }

    private void Gather()
    {
        var all = engine.registry.colliders;
        if (active.Length < all.Count)
        {
            active = new Collider2D[all.Count * 2];
            gathered = new Collider2D[active.Length];
            minXs = new float[active.Length];
            order = new int[active.Length];
        }
        var before = count;
        count = 0;
        var unordered = false;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.enabled || c.IsGoing || !c.gameObject.activeInHierarchy || c.gameObject.pendingDestroy) continue;
            c.UpdateShape();
            gathered[count] = c;
            order[count] = count;
            minXs[count++] = c.aabb.x;
            unordered |= float.IsNaN(c.aabb.x);
        }
        if (count < before)
        {
            Array.Clear(active, count, before - count);
            Array.Clear(gathered, count, before - count);
        }
        Order(unordered);
        if (extents.Length < count) extents = new Extent[count * 2];
        for (var i = 0; i < count; i++)
        {
            var box = active[i].aabb;
            var owner = active[i].gameObject;
            extents[i] = new Extent(box.x, box.xMax, box.y, box.yMax, owner, owner.triggerReceivers != 0);
        }
    }

    // The same sort over plain arrays of keys and places: it orders equal keys exactly as the comparison sort of the
    // colliders does, and so the contacts come in the same order, without a call, two object reads and a
    // reference swap per step. Only a position gone to NaN, which the key sort moves to the front, needs the comparison.
    private void Order(bool unordered)
    {
        if (unordered)
        {
            gathered.AsSpan(0, count).CopyTo(active);
            active.AsSpan(0, count).Sort(byMinX);
            return;
        }
        minXs.AsSpan(0, count).Sort(order.AsSpan(0, count));
        for (var i = 0; i < count; i++) active[i] = gathered[order[i]];
    }

    private readonly record struct Extent(float minX, float maxX, float minY, float maxY, GameObject owner, bool listens);

    // Rockets crowding each other have nobody to tell: such a pair is neither tested nor remembered. An object
    // with nobody to tell looks only at the next listening ones along x, through this chain of places; the sweep
    // meets them in the same order and stops at the same edge (the edges are sorted), so the same pairs come in the
    // same order.
    private int[] nextListening = new int[64];

    private void FindPairs()
    {
        events.Clear();
        var boxes = extents;
        if (nextListening.Length < count + 1) nextListening = new int[extents.Length + 1];
        var next = nextListening;
        next[count] = count;
        for (var k = count - 1; k >= 0; k--) next[k] = boxes[k].listens ? k : next[k + 1];
        for (var i = 0; i < count; i++)
        {
            ref readonly var ea = ref boxes[i];
            if (ea.listens)
            {
                for (var j = i + 1; j < count; j++)
                {
                    if (boxes[j].minX > ea.maxX) break;
                    Test(i, j);
                }
                continue;
            }
            for (var j = next[i + 1]; j < count; j = next[j + 1])
            {
                if (boxes[j].minX > ea.maxX) break;
                Test(i, j);
            }
        }
    }

    private void Test(int i, int j)
    {
        ref readonly var ea = ref extents[i];
        ref readonly var eb = ref extents[j];
        if (ea.owner == eb.owner || ea.minY > eb.maxY || eb.minY > ea.maxY) return;
        var a = active[i];
        var b = active[j];
        if (!Overlaps(a, b)) return;
        var key = Key(a, b);
        currentPairs.Add(key);
        events.Add((a, b, !previous.Contains(key)));
    }

    private void Dispatch()
    {
        foreach (var (a, b, enter) in events)
        {
            Send(a, b, enter);
            Send(b, a, enter);
        }
    }

    private static void Send(Collider2D self, Collider2D other, bool enter)
    {
        var go = self.gameObject;
        if (go.triggerReceivers == 0 || go.pendingDestroy || other.gameObject.pendingDestroy) return;
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.live || b.destroyed) continue;
            if (enter && b.hooks.triggerEnter) b.OnTriggerEnter2D(other);
            else if (!enter && b.hooks.triggerStay) b.OnTriggerStay2D(other);
            if (go.pendingDestroy || other.gameObject.pendingDestroy) return;
        }
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        var x = Math.Min(a.instanceId, b.instanceId);
        var y = Math.Max(a.instanceId, b.instanceId);
        return (long)x << 32 | (uint)y;
    }

    internal static bool Overlaps(Collider2D a, Collider2D b)
    {
        if (a is CircleCollider2D ca && b is CircleCollider2D cb)
        {
            var r = ca.worldRadius + cb.worldRadius;
            return Vector2.DistanceSquared(ca.worldCenter, cb.worldCenter) <= r * r;
        }
        if (a is CircleCollider2D c1 && b is BoxCollider2D b1) return CircleBox(c1, b1);
        if (a is BoxCollider2D b2 && b is CircleCollider2D c2) return CircleBox(c2, b2);
        return BoxBox((BoxCollider2D)a, (BoxCollider2D)b);
    }

    private static bool CircleBox(CircleCollider2D c, BoxCollider2D box)
    {
        var local = box.ToLocal(c.worldCenter);
        var half = box.worldHalfSize;
        var dx = Math.Max(Math.Abs(local.X) - half.X, 0f);
        var dy = Math.Max(Math.Abs(local.Y) - half.Y, 0f);
        return dx * dx + dy * dy <= c.worldRadius * c.worldRadius;
    }

    private static bool BoxBox(BoxCollider2D a, BoxCollider2D b)
    {
        Span<Vector2> ca = stackalloc Vector2[4];
        Span<Vector2> cb = stackalloc Vector2[4];
        a.Corners(ca);
        b.Corners(cb);
        return !Separated(ca, cb, a.axisX) && !Separated(ca, cb, a.axisY) && !Separated(ca, cb, b.axisX) && !Separated(ca, cb, b.axisY);
    }

    private static bool Separated(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, Vector2 axis)
    {
        Project(a, axis, out var minA, out var maxA);
        Project(b, axis, out var minB, out var maxB);
        return maxA < minB || maxB < minA;
    }

    private static void Project(ReadOnlySpan<Vector2> pts, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var p in pts)
        {
            var d = Vector2.Dot(p, axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }
}
