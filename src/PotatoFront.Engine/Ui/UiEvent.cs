namespace PotatoFront.Platform;

/// <summary>
/// What both kinds of interface event share: the persistent calls, which a clone keeps (pointed at its own
/// objects), while runtime listeners stay with the original.
/// </summary>
public abstract class UiEventBase : ICloneRemapped
{
    private protected readonly List<PersistentCall> persistent = new();
    private protected bool dirty = true;

    public int GetPersistentEventCount() => persistent.Count;

    public string GetPersistentMethodName(int index) => persistent[index].methodName;

    public EngineObject GetPersistentTarget(int index) => persistent[index].target;

    /// <summary>Wires a call to a named method of a behaviour (or any object) that survives Instantiate.</summary>
    public void AddListener(EngineObject target, string method) => AddPersistent(PersistentCall.Create(target, method, ValueType, null, false));

    /// <summary>Wires a call to a named method with a fixed argument, such as <c>SetActive</c> with false.</summary>
    public void AddListener(EngineObject target, string method, object? argument) =>
        AddPersistent(PersistentCall.Create(target, method, ValueType, argument, true));

    public void RemoveListener(EngineObject target, string method)
    {
        if (persistent.RemoveAll(p => p.target == target && p.methodName == method) > 0) dirty = true;
    }

    /// <summary>Drops every persistent call; runtime listeners stay.</summary>
    public void RemoveAllPersistentListeners()
    {
        persistent.Clear();
        dirty = true;
    }

    public object CloneRemapped(Func<EngineObject, EngineObject> remap)
    {
        var copy = CreateEmpty();
        foreach (var p in persistent) copy.AddPersistent(p.Retarget(remap(p.target)));
        return copy;
    }

    private protected abstract Type? ValueType { get; }

    private protected abstract UiEventBase CreateEmpty();

    private void AddPersistent(PersistentCall call)
    {
        persistent.Add(call);
        dirty = true;
    }
}

/// <summary>An interface event without a value, such as a button's click.</summary>
public sealed class UiEvent : UiEventBase
{
    private readonly List<Action> listeners = new();
    private Action[] calls = [];

    public void AddListener(Action call)
    {
        listeners.Add(call);
        dirty = true;
    }

    public void RemoveListener(Action call)
    {
        if (listeners.Remove(call)) dirty = true;
    }

    /// <summary>Drops the runtime listeners; persistent calls made with the scene stay, as a clone would keep them.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    /// <summary>Persistent calls first, then listeners in the order they were added. A listener added or removed meanwhile counts from the next call.</summary>
    public void Invoke()
    {
        if (dirty) Rebuild();
        var run = calls;
        for (var i = 0; i < run.Length; i++) run[i]();
    }

    private protected override Type? ValueType => null;

    private protected override UiEventBase CreateEmpty() => new UiEvent();

    private void Rebuild()
    {
        var list = new Action[persistent.Count + listeners.Count];
        for (var i = 0; i < persistent.Count; i++) list[i] = persistent[i].BindPlain();
        listeners.CopyTo(list, persistent.Count);
        calls = list;
        dirty = false;
    }
}

/// <summary>An interface event carrying a value, such as a toggle's new state.</summary>
public sealed class UiEvent<T> : UiEventBase
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] calls = [];

    public void AddListener(Action<T> call)
    {
        listeners.Add(call);
        dirty = true;
    }

    public void RemoveListener(Action<T> call)
    {
        if (listeners.Remove(call)) dirty = true;
    }

    /// <summary>Drops the runtime listeners; persistent calls made with the scene stay.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke(T value)
    {
        if (dirty) Rebuild();
        var run = calls;
        for (var i = 0; i < run.Length; i++) run[i](value);
    }

    private protected override Type? ValueType => typeof(T);

    private protected override UiEventBase CreateEmpty() => new UiEvent<T>();

    private void Rebuild()
    {
        var list = new Action<T>[persistent.Count + listeners.Count];
        for (var i = 0; i < persistent.Count; i++) list[i] = persistent[i].Bind<T>();
        listeners.CopyTo(list, persistent.Count);
        calls = list;
        dirty = false;
    }
}
