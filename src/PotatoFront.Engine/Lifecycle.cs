namespace PotatoFront.Platform;

/// <summary>
/// Calls Awake, OnEnable and OnDisable as objects and behaviours come and go, and queues Start.
/// While a scene is being built the calls wait until the builder has set every field.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine engine;
    private readonly List<Component> deferred = new();
    private int deferDepth;

    public Lifecycle(Engine engine) => this.engine = engine;

    public void BeginDefer() => deferDepth++;

    public void EndDefer()
    {
        if (--deferDepth > 0) return;
        for (var i = 0; i < deferred.Count; i++)
        {
            var c = deferred[i];
            if (c is Behaviour b && !b.destroyed && b.gameObject.activeInHierarchy) Activate(b);
        }
        deferred.Clear();
    }

    public void Awaken(Component c)
    {
        if (deferDepth > 0)
        {
            deferred.Add(c);
            return;
        }
        if (c is Behaviour b && b.gameObject.activeInHierarchy) Activate(b);
    }

    public void RefreshEnabled(Behaviour b)
    {
        if (deferDepth > 0) return;
        if (b.enabled)
        {
            if (b.gameObject.activeInHierarchy) Activate(b);
        }
        else
        {
            Deactivate(b);
        }
    }

    public void RefreshActive(GameObject go) => Propagate(go, ParentActive(go));

    public void Reparented(GameObject go)
    {
        var parent = go.transform.parentTransform?.gameObject;
        if (parent is not null && parent.owner != go.owner)
        {
            if (parent.owner is null || go.owner is null)
                throw new InvalidOperationException(
                    $"'{go.name}' and its new parent '{parent.name}' are not both templates or both scene objects; instantiate templates instead");
            SetOwner(go, parent.owner);
        }
        RefreshActive(go);
    }

    public void Deactivate(Behaviour b)
    {
        if (!b.live) return;
        b.live = false;
        b.OnDisable();
    }

    private static bool ParentActive(GameObject go)
    {
        var p = go.transform.parentTransform;
        return p is null ? go.owner is not null : p.gameObject.activeInHierarchy;
    }

    private void Propagate(GameObject go, bool parentActive)
    {
        var now = parentActive && go.activeSelf && go.owner is not null && !go.destroyed;
        if (now != go.activeInHierarchy)
        {
            go.activeInHierarchy = now;
            engine.registry.Touch(go);
            if (deferDepth == 0) Notify(go, now);
        }
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) Propagate(children[i].gameObject, now);
    }

    private void Notify(GameObject go, bool active)
    {
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.destroyed) continue;
            if (active) Activate(b);
            else
            {
                Deactivate(b);
                engine.routines.StopAll(b);
            }
        }
    }

    private void Activate(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            b.Awake();
        }
        if (b.live || !b.enabled || b.destroyed || !b.gameObject.activeInHierarchy) return;
        b.live = true;
        b.OnEnable();
        if (!b.startRan && !b.startQueued)
        {
            b.startQueued = true;
            engine.startQueue.Add(b);
        }
    }

    private static void SetOwner(GameObject go, Scene owner)
    {
        go.owner = owner;
        foreach (var c in go.transform.children) SetOwner(c.gameObject, owner);
    }
}
