using System.Numerics;
namespace PotatoFront.Platform;

/// <summary>
/// Position, rotation about the view axis (degrees, counter-clockwise, 0 along +x) and scale, with a parent and
/// ordered children. World values are cached and recomputed when the transform or an ancestor changes.
/// </summary>
public class Transform : Component
{
    internal Transform? parentTransform;
    internal readonly List<Transform> children = new();

    private Vector3 localPos;
    private float localRot;
    private Vector3 localScl = Vector3.One;

    private bool worldValid;

    // Zero for a transform outside every interface tree; otherwise the layout version its world values were made at.
    private int worldStamp;
    private Vector3 worldPos;
    private float worldRot;
    private Vector3 worldScl;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public Transform GetChild(int index) => children[index];

    public virtual Vector3 localPosition
    {
        get => localPos;
        set
        {
            if (Same(localPos, value)) return;
            localPos = value;
            Invalidate();
        }
    }

    public float localRotation
    {
        get => localRot;
        set
        {
            if (Same(localRot, value)) return;
            localRot = value;
            Invalidate();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            if (Same(localScl, value)) return;
            localScl = value;
            Invalidate();
        }
    }

    /// <summary>Local rotation about the view axis, in degrees.</summary>
    public float localEulerZ
    {
        get => localRotation;
        set => localRotation = value;
    }

    public Vector3 position
    {
        get
        {
            EnsureWorld();
            return worldPos;
        }
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    /// <summary>World rotation about the view axis, in degrees.</summary>
    public float rotation
    {
        get
        {
            EnsureWorld();
            return worldRot;
        }
        set => localRotation = parentTransform is null ? value : value - parentTransform.rotation;
    }

    public float eulerZ
    {
        get => rotation;
        set => rotation = value;
    }

    public Vector3 lossyScale
    {
        get
        {
            EnsureWorld();
            return worldScl;
        }
    }

    /// <summary>The local +x axis in world space.</summary>
    public Vector3 right
    {
        get
        {
            var r = rotation * Mathf.Deg2Rad;
            return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
        }
        set => rotation = MathF.Atan2(value.Y, value.X) * Mathf.Rad2Deg;
    }

    /// <summary>The local +y axis in world space.</summary>
    public Vector3 up
    {
        get
        {
            var r = rotation * Mathf.Deg2Rad;
            return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);
        }
        set => rotation = MathF.Atan2(value.Y, value.X) * Mathf.Rad2Deg - 90f;
    }

    public Vector3 TransformPoint(Vector3 p)
    {
        EnsureWorld();
        return Apply(worldPos, worldRot, worldScl, p);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        EnsureWorld();
        var d = p - worldPos;
        var r = -worldRot * Mathf.Deg2Rad;
        var (s, c) = MathF.SinCos(r);
        var x = d.X * c - d.Y * s;
        var y = d.X * s + d.Y * c;
        return new Vector3(Div(x, worldScl.X), Div(y, worldScl.Y), Div(d.Z, worldScl.Z));
    }

    public void Translate(Vector3 delta) => position += delta;

    public void Rotate(float degrees) => localRotation += degrees;

    public void SetPositionAndRotation(Vector3 p, float r)
    {
        position = p;
        rotation = r;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        for (var t = newParent; t is not null; t = t.parentTransform)
            if (t == this) throw new InvalidOperationException("An object cannot become its own descendant");
        var wp = position;
        var wr = rotation;
        var ws = lossyScale;
        var inLayout = !Cacheable;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        if (inLayout || !Cacheable) gameObject.engine.TouchLayout();
        if (worldPositionStays) KeepWorld(wp, wr, ws);
        Invalidate();
        gameObject.engine.lifecycle.Reparented(gameObject);
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) return;
        var list = parentTransform.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        // Later siblings lie on top: the order decides what the pointer hits.
        if (this is RectTransform) gameObject.engine.TouchUi();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Walked in place: a widget asks for its parts by path every frame.
        var whole = path.AsSpan();
        foreach (var range in whole.Split('/'))
        {
            var part = whole[range];
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name is { } name && part.SequenceEqual(name))
                {
                    next = c;
                    break;
                }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    /// <summary>A reused object's transform starts again with no parent and no world values yet.</summary>
    internal void Restart()
    {
        Renew();
        parentTransform = null;
        worldValid = false;
        worldStamp = 0;
    }

    internal void CopyLocal(Transform source)
    {
        localPos = source.localPos;
        localRot = source.localRot;
        localScl = source.localScl;
        Invalidate();
    }

    /// <summary>
    /// Rect transforms depend on their parent's size, so they and their descendants are cached only until the layout
    /// version moves on.
    /// </summary>
    private protected virtual bool Cacheable => parentTransform?.Cacheable ?? true;

    private protected virtual int LayoutVersion => parentTransform?.LayoutVersion ?? 0;

    private protected void Invalidate()
    {
        if (!worldValid) return;
        worldValid = false;
        foreach (var c in children) c.Invalidate();
    }

    private void EnsureWorld()
    {
        if (worldValid && (worldStamp == 0 || worldStamp == LayoutVersion)) return;
        var stamp = LayoutVersion;
        ComputeWorld(out worldPos, out worldRot, out worldScl);
        worldStamp = stamp;
        worldValid = true;
    }

    private protected virtual void ComputeWorld(out Vector3 pos, out float rot, out Vector3 scale)
    {
        var local = localPosition;
        if (parentTransform is null)
        {
            pos = local;
            rot = localRot;
            scale = localScl;
            return;
        }
        pos = parentTransform.TransformPoint(local);
        rot = parentTransform.rotation + localRot;
        scale = parentTransform.lossyScale * localScl;
    }

    private void KeepWorld(Vector3 wp, float wr, Vector3 ws)
    {
        if (parentTransform is null)
        {
            localPos = wp;
            localRot = wr;
            localScl = ws;
            return;
        }
        localPos = parentTransform.InverseTransformPoint(wp);
        localRot = wr - parentTransform.rotation;
        var ps = parentTransform.lossyScale;
        localScl = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        if (this is RectTransform rt) rt.AdoptLocalPosition(localPos);
    }

    internal static Vector3 Apply(Vector3 pos, float rotDeg, Vector3 scale, Vector3 p)
    {
        var x = p.X * scale.X;
        var y = p.Y * scale.Y;
        if (rotDeg != 0f)
        {
            var (s, c) = MathF.SinCos(rotDeg * Mathf.Deg2Rad);
            var rx = x * c - y * s;
            y = x * s + y * c;
            x = rx;
        }
        return new Vector3(pos.X + x, pos.Y + y, pos.Z + p.Z * scale.Z);
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    // Many rules write the same place, turn or scale every frame (a range circle kept on its tower, a hidden panel
    // kept at scale zero): an unchanged value keeps the world values of the whole subtree. Compared bit for bit, so
    // a -0 or a NaN written over its look-alike is still stored.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool Same(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);
}
