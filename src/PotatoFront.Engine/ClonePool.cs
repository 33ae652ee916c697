namespace PotatoFront.Platform;

/// <summary>
/// Destroyed shots and blasts waiting to serve as the next clone of their template. A destroyed clone is reused
/// only after a whole frame has gone by and the registry has dropped every entry of it, so no search, frame walk,
/// start, delayed call or routine of the engine can still reach it; what holds it longer (a delayed destroy)
/// holds its generation too.
/// </summary>
internal sealed class ClonePool
{
    // Enough gathered clones make one full sweep of the registry worth its walk.
    private const int Batch = 32;

    private readonly Dictionary<GameObject, Stack<GameObject>> ready = new();
    private readonly List<GameObject> retired = new();
    private readonly List<GameObject> cooling = new();
    private bool starved;

    /// <summary>Off: every clone is a new object (tests compare a match played both ways).</summary>
    internal bool enabled = true;

    /// <summary>How many clones were served by a destroyed one.</summary>
    internal int reused;

    /// <summary>A reusable clone was destroyed as the root of its tree.</summary>
    public void Retire(GameObject go)
    {
        if (enabled) retired.Add(go);
    }

    /// <summary>A destroyed clone of <paramref name="template"/> shaped as the template still is, or null.</summary>
    public GameObject? Take(GameObject template)
    {
        if (ready.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var go = stack.Pop();
                if (!SameShape(go, template)) continue;
                reused++;
                return go;
            }
        }
        starved = true;
        return null;
    }

    /// <summary>After the frame's destroys: clones of earlier frames become reusable once the registry forgot them.</summary>
    public void EndFrame(Registry registry)
    {
        if (cooling.Count >= Batch || starved && cooling.Count > 0)
        {
            registry.Compact(all: true);
            foreach (var go in cooling)
            {
                if (!ready.TryGetValue(go.reuseSource!, out var stack)) ready[go.reuseSource!] = stack = new Stack<GameObject>();
                stack.Push(go);
            }
            cooling.Clear();
        }
        starved = false;
        cooling.AddRange(retired);
        retired.Clear();
    }

    /// <summary>A scene change lets every waiting clone go.</summary>
    public void Clear()
    {
        ready.Clear();
        retired.Clear();
        cooling.Clear();
    }

    // Game code may have added, removed or reparented parts during the clone's life; such a clone is let go.
    // Parts that destroyed themselves go back where the template has them first.
    private static bool SameShape(GameObject go, GameObject template)
    {
        var mine = go.components;
        if (go.detached is { Count: > 0 } loose)
        {
            foreach (var part in loose) mine.Insert(Math.Min(PlaceOf(part, mine, template), mine.Count), part);
            loose.Clear();
        }
        var index = 0;
        foreach (var c in template.components)
        {
            if (c.destroyed) continue;
            if (index >= mine.Count || mine[index].GetType() != c.GetType()) return false;
            index++;
        }
        if (index != mine.Count) return false;
        var children = go.transform.children;
        var theirs = template.transform.children;
        if (children.Count != theirs.Count) return false;
        for (var i = 0; i < children.Count; i++)
            if (children[i].parentTransform != go.transform || !SameShape(children[i].gameObject, theirs[i].gameObject)) return false;
        return true;
    }

    // The first place where the template has a part of this type and the clone has none.
    private static int PlaceOf(Component part, List<Component> mine, GameObject template)
    {
        var index = 0;
        foreach (var c in template.components)
        {
            if (c.destroyed) continue;
            if (c.GetType() == part.GetType() && (index >= mine.Count || mine[index].GetType() != part.GetType())) return index;
            index++;
        }
        return index;
    }
}
