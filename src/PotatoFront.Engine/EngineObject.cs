using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// Base of everything that lives in a scene or a template. A destroyed object is not null in C#:
/// <see cref="IsAlive"/> is the one test for "gone".
/// </summary>
public abstract class EngineObject
{
    private static int nextId;

    // The untouched instance a reused component is reset from takes no id: the ids of the game's own objects,
    // and so the order of every search, stay what they would be without it.
    [ThreadStatic] private static bool uncounted;

    internal int instanceId = NextId();

    /// <summary>Moves on each time the object is reused: a holder that kept an older generation holds a dead object.</summary>
    internal int generation;

    /// <summary>Destroy has taken effect.</summary>
    internal bool destroyed;

    /// <summary>Destroy was asked for and takes effect at the end of this frame; searches already skip it.</summary>
    internal bool pendingDestroy;

    public abstract string name { get; set; }

    private static int NextId() => uncounted ? 0 : Interlocked.Increment(ref nextId);

    internal static T Uncounted<T>(Func<T> make)
    {
        uncounted = true;
        try
        {
            return make();
        }
        finally
        {
            uncounted = false;
        }
    }

    internal static object MakeUncounted(Type type)
    {
        uncounted = true;
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        finally
        {
            uncounted = false;
        }
    }

    /// <summary>Brings a destroyed object back as a new one: a new id, the next generation, not destroyed.</summary>
    internal void Renew()
    {
        instanceId = NextId();
        generation++;
        destroyed = false;
        pendingDestroy = false;
    }

    /// <summary>Creation order: a later object has a larger id.</summary>
    public int GetInstanceID() => instanceId;

    /// <summary>False for null and for destroyed objects.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.destroyed;

    /// <summary>False once the object held is destroyed, even after the engine has reused it for another.</summary>
    public static bool IsAlive<T>(ObjectRef<T> held) where T : EngineObject => held.IsAlive;

    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        Engine.Current.Destroy(obj, delay);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        Engine.Current.DestroyNow(obj);
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is not null) Engine.Current.KeepAcrossScenes(go.transform.root.gameObject);
    }

    public static T Instantiate<T>(T original) where T : EngineObject =>
        Cloner.Instantiate(original, null, false, null, 0f);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace = false) where T : EngineObject =>
        Cloner.Instantiate(original, parent, instantiateInWorldSpace, null, 0f);

    public static T Instantiate<T>(T original, Vector3 position, float rotation = 0f, Transform? parent = null) where T : EngineObject =>
        Cloner.Instantiate(original, parent, true, position, rotation);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var list = new List<T>();
        Engine.Current.registry.FindAll(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="buffer"/> (cleared first) in creation order without allocating.</summary>
    public static List<T> FindObjectsOfType<T>(List<T> buffer, bool includeInactive = false) where T : Component
    {
        Engine.Current.registry.Fill(buffer, includeInactive);
        return buffer;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component =>
        Engine.Current.registry.FindFirst<T>(includeInactive);

    public override string ToString() => $"{name} ({GetType().Name})";
}
