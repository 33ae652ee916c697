using System.Collections.Concurrent;

namespace PotatoFront.Platform;

/// <summary>
/// Lists of the live objects by type and by tag, kept in creation order, so the searches the game runs every
/// frame are a walk over a short list with no allocation.
/// </summary>
internal sealed class Registry
{
    private static readonly ConcurrentDictionary<Type, Type[]> chains = new();

    public readonly List<GameObject> objects = new();
    public readonly List<Behaviour> updaters = new();
    public readonly List<Behaviour> lateUpdaters = new();
    public readonly List<Collider2D> colliders = new();
    public readonly List<Renderer> renderers = new();
    private readonly Dictionary<Type, List<Component>> byType = new();
    private readonly Dictionary<string, List<GameObject>> byTag = new();
    private bool anyDestroyed;

    public void AddObject(GameObject go)
    {
        objects.Add(go);
        TagList(go.tag).Add(go);
        foreach (var c in go.components) AddComponent(c);
    }

    public void AddComponent(Component c)
    {
        foreach (var t in Chain(c.GetType())) TypeList(t).Add(c);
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

    public void MarkDestroyed() => anyDestroyed = true;

    public void FindAll<T>(List<T> buffer, bool includeInactive) where T : Component
    {
        if (!byType.TryGetValue(typeof(T), out var list)) return;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (Visible(c, includeInactive)) buffer.Add((T)c);
        }
    }

    public T? FindFirst<T>(bool includeInactive) where T : Component
    {
        if (!byType.TryGetValue(typeof(T), out var list)) return null;
        for (var i = 0; i < list.Count; i++)
            if (Visible(list[i], includeInactive)) return (T)list[i];
        return null;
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

    /// <summary>Drops destroyed entries; runs at the end of a frame in which anything was destroyed.</summary>
    public void Compact()
    {
        if (!anyDestroyed) return;
        anyDestroyed = false;
        objects.RemoveAll(static o => o.destroyed);
        updaters.RemoveAll(static b => b.destroyed);
        lateUpdaters.RemoveAll(static b => b.destroyed);
        colliders.RemoveAll(static c => c.destroyed);
        renderers.RemoveAll(static r => r.destroyed);
        foreach (var list in byType.Values) list.RemoveAll(static c => c.destroyed);
        foreach (var list in byTag.Values) list.RemoveAll(static o => o.destroyed);
    }

    private static bool Visible(Component c, bool includeInactive) =>
        !c.destroyed && !c.pendingDestroy && !Going(c.gameObject) && (includeInactive || c.gameObject.activeInHierarchy);

    private static bool Going(GameObject go) => go.destroyed || go.pendingDestroy;

    private List<Component> TypeList(Type t)
    {
        if (!byType.TryGetValue(t, out var list)) byType[t] = list = new List<Component>();
        return list;
    }

    private List<GameObject> TagList(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) byTag[tag] = list = new List<GameObject>();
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
