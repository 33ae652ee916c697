namespace PotatoFront.Platform;

/// <summary>A named object of a scene (or of a template) holding a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private string objectName;
    private string objectTag = "Untagged";
    internal readonly List<Component> components;

    // Most contacts are between objects with no trigger hook at all (rockets crowding each other on the path):
    // counting the behaviours that take trigger calls lets the physics step skip those objects outright.
    internal int triggerReceivers;
    internal Engine engine;

    /// <summary>The scene the object lives in; null for a template.</summary>
    internal Scene? owner;

    public GameObject(string name = "GameObject", bool ui = false)
        : this(name, ui, Engine.Current, Engine.Current.SceneForNewObjects)
    {
    }

    internal GameObject(string name, bool ui, Engine engine, Scene? owner, bool register = true, int componentCount = 4)
    {
        components = new List<Component>(componentCount);
        objectName = name;
        this.engine = engine;
        this.owner = owner;
        activeSelf = true;
        activeInHierarchy = owner is not null;
        transform = ui ? new RectTransform() : new Transform();
        transform._go = this;
        components.Add(transform);
        if (owner is not null && register) engine.registry.AddObject(this);
    }

    internal void SetActiveFlag(bool value) => activeSelf = value;

    // A clone not yet registered takes its tag as it is: registering it files it under that tag once.
    internal void CopyTag(GameObject src) => objectTag = src.objectTag;

    /// <summary>
    /// Set on a shot or blast template whose clones nobody outside the engine keeps: a destroyed clone is then
    /// reused by the next clone of the same template instead of being left to the garbage collector.
    /// </summary>
    public bool reuseClones;

    // Unknown (0), every component can be reset (1), or some cannot (-1).
    private int reusable;

    /// <summary>The template a reusable clone was made from; null for every other object.</summary>
    internal GameObject? reuseSource;

    /// <summary>Parts of a reusable clone destroyed during its life (a trail's set-up that removes itself), kept to be put back.</summary>
    internal List<Component>? detached;

    internal bool ClonesReusable
    {
        get
        {
            if (reusable == 0) reusable = reuseClones && Resettable(this) ? 1 : -1;
            return reusable > 0;
        }
    }

    private static bool Resettable(GameObject go)
    {
        if (go.transform is RectTransform) return false;
        foreach (var c in go.components)
            if (c is not Transform && FieldReset.For(c.GetType()) is null) return false;
        foreach (var child in go.transform.children)
            if (!Resettable(child.gameObject)) return false;
        return true;
    }

    /// <summary>A destroyed clone starts again as a new clone of <paramref name="src"/> would: same name, tag and layer.</summary>
    internal void Restart(GameObject src, Scene owner)
    {
        Renew();
        this.owner = owner;
        objectName = src.objectName;
        objectTag = src.objectTag;
        layer = src.layer;
        activeSelf = src.activeSelf;
        activeInHierarchy = true;
        triggerReceivers = 0;
    }

    // A template is cloned many times a second; its clones share one name string.
    private string? cloneName;

    internal string CloneName()
    {
        if (cloneName is null || cloneName.Length != objectName.Length + 7 || !cloneName.StartsWith(objectName, StringComparison.Ordinal))
            cloneName = objectName + "(Clone)";
        return cloneName;
    }

    /// <summary>Makes an object template: it lives outside every scene and never receives lifecycle calls.</summary>
    public static GameObject CreateTemplate(string name, bool ui = false) => new(name, ui, Engine.Current, null);

    /// <summary>
    /// A template made during play that takes no ids (nor does its transform), so every object made after it has
    /// the id it would have had without it; its clones take ids as any new object does.
    /// </summary>
    public static GameObject CreateQuietTemplate(string name) => Uncounted(() => CreateTemplate(name));

    public override string name
    {
        get => objectName;
        set => objectName = value;
    }

    public string tag
    {
        get => objectTag;
        set
        {
            if (objectTag == value) return;
            var old = objectTag;
            objectTag = value;
            if (IsLive) engine.registry.Retag(this, old);
        }
    }

    public int layer;

    public bool activeSelf { get; private set; }

    public bool activeInHierarchy { get; internal set; }

    public Transform transform { get; }

    public bool isTemplate => owner is null;

    public Scene? scene => owner;

    internal bool IsLive => owner is not null && !destroyed;

    public bool CompareTag(string t) => objectTag == t;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        if (transform is RectTransform) engine.TouchUi();
        engine.lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c._go = this;
        components.Add(c);
        if (HookSet.ReceivesTriggers(c)) triggerReceivers++;
        // A canvas makes its rect the window-sized root of a layout.
        if (c is Canvas) engine.TouchLayout();
        if (transform is RectTransform) engine.TouchUi();
        if (IsLive)
        {
            engine.registry.AddComponent(c);
            engine.lifecycle.Awaken(c);
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            if (!includeInactive && !child.gameObject.activeSelf) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first active object of the current scene with this name.</summary>
    public static GameObject? Find(string name) => Engine.Current.registry.FindByName(name);

    public static GameObject? FindWithTag(string tag) => Engine.Current.registry.FindWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        Engine.Current.registry.FindAllWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="buffer"/> (cleared first) without allocating.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag, List<GameObject> buffer)
    {
        buffer.Clear();
        Engine.Current.registry.FindAllWithTag(tag, buffer);
        return buffer;
    }
}
