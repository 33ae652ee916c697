using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace PotatoFront.Platform;

/// <summary>
/// Lists of the live objects by type and by tag, kept in creation order, so the searches the game runs every
/// frame are a walk over a short list with no allocation.
/// </summary>
internal sealed class Registry
{
    private static readonly ConcurrentDictionary<Type, Type[]> chains = new();

    public readonly Bucket<GameObject> objects = new();
    public readonly Bucket<Behaviour> updaters = new();
    public readonly Bucket<Behaviour> lateUpdaters = new();
    public readonly Bucket<Collider2D> colliders = new();
    public readonly Bucket<Renderer> renderers = new();
    private readonly Dictionary<Type, Bucket<Component>> byType = new();
    private readonly Dictionary<Type, Bucket<Component>[]> bucketsOf = new();
    private readonly Dictionary<string, Bucket<GameObject>> byTag = new();

    // Only the lists that hold enough destroyed entries are swept at the end of the frame: a shot dying must not
    // cost a walk over every list of every type. Every search and frame walk already skips destroyed entries.
    private readonly List<Bucket<Component>> dirtyTypes = new();
    private readonly List<Bucket<GameObject>> dirtyTags = new();

    /// <summary>A list that counts the destroyed entries it still holds.</summary>
    internal sealed class Bucket<T> : List<T>
    {
        public int dead;
        public bool listed;

        // A type's search is asked many times a frame (every tower looks for every rocket) and its answer changes
        // far less often: the last answer is kept until an entry comes, goes, is marked for destroy or is shown or
        // hidden, each of which moves the version on.
        public int version;
        public int foundVersion = -1;
        public object? found;

        public bool Due => dead >= 32 || dead * 8 >= Count;
    }

    public void AddObject(GameObject go)
    {
        objects.Add(go);
        TagList(go.tag).Add(go);
        foreach (var c in go.components) AddComponent(c);
    }

    public void AddComponent(Component c)
    {
        foreach (var list in BucketsOf(c.GetType()))
        {
            list.Add(c);
            list.version++;
        }
        if (c is Behaviour b)
        {
            if (b.hooks.update) updaters.Add(b);
            if (b.hooks.lateUpdate) lateUpdaters.Add(b);
        }
        if (c is Collider2D col) colliders.Add(col);
        if (c is Renderer r) renderers.Add(r);
    }

    public void Retag(GameObject go, string oldTag)
    {
        if (byTag.TryGetValue(oldTag, out var old)) old.Remove(go);
        InsertInOrder(TagList(go.tag), go);
    }

    /// <summary>What a search by the component's types returns may have changed: it is going, or was shown or hidden.</summary>
    public void Touch(Component c)
    {
        foreach (var list in BucketsOf(c.GetType())) list.version++;
    }

    /// <summary>Every component of the object was shown, hidden or marked for destroy.</summary>
    public void Touch(GameObject go)
    {
        var list = go.components;
        for (var i = 0; i < list.Count; i++) Touch(list[i]);
    }

    /// <summary>Notes the lists a destroyed component sits in, for the sweep at the end of the frame.</summary>
    public void Forget(Component c)
    {
        foreach (var list in BucketsOf(c.GetType()))
        {
            list.version++;
            Note(list, dirtyTypes);
        }
        if (c is Behaviour b)
        {
            if (b.hooks.update) updaters.dead++;
            if (b.hooks.lateUpdate) lateUpdaters.dead++;
        }
        if (c is Collider2D) colliders.dead++;
        if (c is Renderer) renderers.dead++;
    }

    /// <summary>Notes the lists a destroyed object sits in.</summary>
    public void Forget(GameObject go)
    {
        objects.dead++;
        if (byTag.TryGetValue(go.tag, out var list)) Note(list, dirtyTags);
    }

    private static void Note<T>(Bucket<T> list, List<Bucket<T>> dirty)
    {
        list.dead++;
        if (list.listed) return;
        list.listed = true;
        dirty.Add(list);
    }

    public void FindAll<T>(List<T> buffer, bool includeInactive) where T : Component
    {
        if (!byType.TryGetValue(typeof(T), out var list)) return;
        if (includeInactive)
        {
            Collect(list, buffer, true);
            return;
        }
        // Copied from a list of the same type, the answer is one block move.
        buffer.AddRange(Found<T>(list));
    }

    /// <summary>Makes <paramref name="buffer"/> the answer, writing over what it held rather than clearing it first.</summary>
    public void Fill<T>(List<T> buffer, bool includeInactive) where T : Component
    {
        if (includeInactive || !byType.TryGetValue(typeof(T), out var list))
        {
            buffer.Clear();
            FindAll(buffer, includeInactive);
            return;
        }
        var found = Found<T>(list);
        CollectionsMarshal.SetCount(buffer, found.Count);
        CollectionsMarshal.AsSpan(found).CopyTo(CollectionsMarshal.AsSpan(buffer));
    }

    public T? FindFirst<T>(bool includeInactive) where T : Component
    {
        if (!byType.TryGetValue(typeof(T), out var list)) return null;
        if (!includeInactive && list.foundVersion == list.version)
        {
            var found = (List<T>)list.found!;
            return found.Count > 0 ? found[0] : null;
        }
        for (var i = 0; i < list.Count; i++)
            if (Visible(list[i], includeInactive)) return (T)list[i];
        return null;
    }

    private static List<T> Found<T>(Bucket<Component> list) where T : Component
    {
        if (list.found is not List<T> found) list.found = found = new List<T>(list.Count);
        if (list.foundVersion == list.version) return found;
        found.Clear();
        Collect(list, found, false);
        list.foundVersion = list.version;
        return found;
    }

    private static void Collect<T>(Bucket<Component> list, List<T> into, bool includeInactive) where T : Component
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (Visible(c, includeInactive)) into.Add((T)c);
        }
    }

    public GameObject? FindByName(string name)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.name == name && go.activeInHierarchy && !Going(go)) return go;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        for (var i = 0; i < list.Count; i++)
            if (list[i].activeInHierarchy && !Going(list[i])) return list[i];
        return null;
    }

    public void FindAllWithTag(string tag, List<GameObject> buffer)
    {
        if (!byTag.TryGetValue(tag, out var list)) return;
        for (var i = 0; i < list.Count; i++)
            if (list[i].activeInHierarchy && !Going(list[i])) buffer.Add(list[i]);
    }

    /// <summary>Drops destroyed entries (from every list when <paramref name="all"/>, else where enough have gathered).</summary>
    public void Compact(bool all = false)
    {
        Sweep(objects, all);
        Sweep(updaters, all);
        Sweep(lateUpdaters, all);
        Sweep(colliders, all);
        Sweep(renderers, all);
        SweepListed(dirtyTypes, all);
        SweepListed(dirtyTags, all);
    }

    private static void SweepListed<T>(List<Bucket<T>> dirty, bool all) where T : EngineObject
    {
        for (var i = dirty.Count - 1; i >= 0; i--)
        {
            var list = dirty[i];
            if (!Sweep(list, all)) continue;
            list.listed = false;
            dirty[i] = dirty[^1];
            dirty.RemoveAt(dirty.Count - 1);
        }
    }

    /// <summary>Drops the destroyed entries of one list, keeping the order of the rest, without allocating.</summary>
    private static bool Sweep<T>(Bucket<T> list, bool all) where T : EngineObject
    {
        if (list.dead == 0 || !all && !list.Due) return list.dead == 0;
        list.dead = 0;
        var kept = 0;
        // Through a span: no version bump or covariance check for each entry kept.
        var entries = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < entries.Length; i++)
        {
            var x = entries[i];
            if (x.destroyed) continue;
            if (kept != i) entries[kept] = x;
            kept++;
        }
        if (kept < list.Count) list.RemoveRange(kept, list.Count - kept);
        return true;
    }

    private static bool Visible(Component c, bool includeInactive) =>
        !c.destroyed && !c.pendingDestroy && !Going(c.gameObject) && (includeInactive || c.gameObject.activeInHierarchy);

    private static bool Going(GameObject go) => go.destroyed || go.pendingDestroy;

    private Bucket<Component>[] BucketsOf(Type type)
    {
        if (bucketsOf.TryGetValue(type, out var lists)) return lists;
        var chain = Chain(type);
        lists = new Bucket<Component>[chain.Length];
        for (var i = 0; i < chain.Length; i++) lists[i] = TypeList(chain[i]);
        bucketsOf[type] = lists;
        return lists;
    }

    private Bucket<Component> TypeList(Type t)
    {
        if (!byType.TryGetValue(t, out var list)) byType[t] = list = new Bucket<Component>();
        return list;
    }

    private Bucket<GameObject> TagList(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) byTag[tag] = list = new Bucket<GameObject>();
        return list;
    }

    private static void InsertInOrder(List<GameObject> list, GameObject go)
    {
        var i = list.Count;
        while (i > 0 && list[i - 1].instanceId > go.instanceId) i--;
        list.Insert(i, go);
    }

    private static Type[] Chain(Type type) => chains.GetOrAdd(type, static t =>
    {
        var list = new List<Type>();
        for (var x = t; x is not null && x != typeof(EngineObject); x = x.BaseType) list.Add(x);
        return list.ToArray();
    });
}
