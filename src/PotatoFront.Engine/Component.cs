namespace PotatoFront.Platform;

/// <summary>A part of a game object.</summary>
public abstract class Component : EngineObject
{
    internal GameObject? _go;

    public GameObject gameObject => _go ?? NotAttached();

    // Out of line: a throw with a formatted message would keep this getter, read everywhere, from inlining.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    // A part never moves to another object, so its transform is read through the object once and kept: game code
    // reads transforms thousands of times a frame (every tower over every rocket), one load fewer each time.
    private Transform? cachedTransform;

    public Transform transform => cachedTransform ?? KeepTransform();

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private Transform KeepTransform() => cachedTransform = gameObject.transform;

    public override string name
    {
        get => _go?.name ?? GetType().Name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Gone, or going at the end of this frame.</summary>
    internal bool IsGoing => destroyed || pendingDestroy;
}
