using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
// [Serializable] and [NonSerialized] mark which values a clone copies deeply and which it leaves out; nothing
// here uses formatter serialization itself.
#pragma warning disable SYSLIB0050

namespace PotatoFront.Platform;

/// <summary>Marks a private field that is copied when an object is cloned, like a public one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}

/// <summary>A value that knows how to copy itself for a clone, pointing its references at the clone's objects.</summary>
internal interface ICloneRemapped
{
    object CloneRemapped(Func<EngineObject, EngineObject> remap);
}

/// <summary>
/// Deep clone of an object tree. Public fields (and private ones marked with SerializeField) are copied; fields that
/// point into the cloned tree are remapped to the copies, others keep their value. Lists and arrays get new
/// containers and classes marked [Serializable] are copied deeply. Other fields start from their initial values.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, Func<Component>> factories = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> plans = new();
    private static readonly ConcurrentDictionary<Type, Action<object, object, Dictionary<EngineObject, EngineObject>>> copiers = new();
    private static readonly MethodInfo cloneValue = typeof(Cloner).GetMethod(nameof(CloneValue), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo cloneInto = typeof(Cloner).GetMethod(nameof(CloneInto), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo remapObject = typeof(Cloner).GetMethod(nameof(Remap), BindingFlags.Static | BindingFlags.NonPublic)!;

    // Instantiate runs again from inside the Awake of the objects it makes, so each call takes its own map and list.
    [ThreadStatic] private static Stack<CloneMap>? freeMaps;
    [ThreadStatic] private static Stack<List<GameObject>>? freeOrders;
    private static readonly MethodInfo memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static T Instantiate<T>(T original, Transform? parent, bool worldSpace, Vector3? position, float rotation) where T : EngineObject
    {
        var engine = Engine.Current;
        var source = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException("Only objects and components can be instantiated");
        var owner = parent?.gameObject.owner ?? engine.SceneForNewObjects;
        var map = (freeMaps ??= new()).Count > 0 ? freeMaps.Pop() : new CloneMap();
        var reusable = source.isTemplate && source.ClonesReusable;
        var old = reusable ? engine.pool.Take(source) : null;
        map.reused = old is not null;
        var root = old is not null ? Reuse(source, old, owner, map) : CloneTree(source, engine, owner, map);
        if (reusable) root.reuseSource = source;
        root.name = source.CloneName();
        foreach (var (from, to) in map)
            if (from is Component c && c is not Transform) CopyFields(c, (Component)to, map);
            else if (from is RectTransform r) CopyFields(r, (Component)to, map);
        // The copied rect fields bypass the setters that move the layout on.
        if (source.transform is RectTransform) engine.TouchLayout();
        Place(source, root, parent, worldSpace, position, rotation);
        var result = original is GameObject ? (T)(EngineObject)root : (T)map[original];
        map.Clear();
        freeMaps.Push(map);
        Register(root, engine, parent?.gameObject.activeInHierarchy ?? true);
        return result;
    }

    /// <summary>What a clone's references are remapped through; its one remapping delegate is made once per map.</summary>
    private sealed class CloneMap : Dictionary<EngineObject, EngineObject>
    {
        public readonly Func<EngineObject, EngineObject> remap;

        /// <summary>The clone is a destroyed one brought back: its arrays are its own from its earlier life.</summary>
        public bool reused;

        public CloneMap() => remap = o => TryGetValue(o, out var m) ? m : o;
    }

    /// <summary>
    /// Brings a destroyed clone of <paramref name="src"/> back in the order a new clone is made (so it takes the ids
    /// a new one would), with every field at its first value before the template's are copied over it.
    /// </summary>
    private static GameObject Reuse(GameObject src, GameObject go, Scene owner, CloneMap map)
    {
        go.Restart(src, owner);
        map[src] = go;
        var t = go.transform;
        t.Restart();
        map[src.transform] = t;
        t.CopyLocal(src.transform);
        var index = 1;
        foreach (var c in src.components)
        {
            if (c is Transform || c.destroyed) continue;
            var copy = go.components[index++];
            if (copy is Behaviour b) b.Restart();
            else copy.Renew();
            FieldReset.For(copy.GetType())!(copy);
            if (HookSet.ReceivesTriggers(copy)) go.triggerReceivers++;
            map[c] = copy;
        }
        var children = src.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var cc = Reuse(children[i].gameObject, t.children[i].gameObject, owner, map);
            cc.transform.parentTransform = t;
        }
        return go;
    }

    private static GameObject CloneTree(GameObject src, Engine engine, Scene owner, Dictionary<EngineObject, EngineObject> map)
    {
        var go = new GameObject(src.name, src.transform is RectTransform, engine, owner, register: false, src.components.Count)
        {
            layer = src.layer,
        };
        go.CopyTag(src);
        go.SetActiveFlag(src.activeSelf);
        map[src] = go;
        map[src.transform] = go.transform;
        go.transform.CopyLocal(src.transform);
        foreach (var c in src.components)
        {
            if (c is Transform || c.destroyed) continue;
            var copy = Factory(c.GetType())();
            copy._go = go;
            go.components.Add(copy);
            if (HookSet.ReceivesTriggers(copy)) go.triggerReceivers++;
            map[c] = copy;
        }
        foreach (var child in src.transform.children)
        {
            var cc = CloneTree(child.gameObject, engine, owner, map);
            cc.transform.parentTransform = go.transform;
            go.transform.children.Add(cc.transform);
        }
        return go;
    }

    private static void Place(GameObject source, GameObject root, Transform? parent, bool worldSpace, Vector3? position, float rotation)
    {
        var t = root.transform;
        var sourceWorld = source.transform.position;
        var sourceRot = source.transform.rotation;
        if (parent is not null)
        {
            t.parentTransform = parent;
            parent.children.Add(t);
        }
        if (position is { } p)
        {
            t.position = p;
            t.rotation = rotation;
        }
        else if (worldSpace || parent is null && !source.isTemplate)
        {
            t.position = sourceWorld;
            t.rotation = sourceRot;
        }
    }

    private static void Register(GameObject root, Engine engine, bool parentActive)
    {
        var order = (freeOrders ??= new()).Count > 0 ? freeOrders.Pop() : new List<GameObject>();
        Collect(root, parentActive, order);
        foreach (var go in order) engine.registry.AddObject(go);
        foreach (var go in order)
            foreach (var c in go.components)
                if (c is not Transform) engine.lifecycle.Awaken(c);
        order.Clear();
        freeOrders.Push(order);
    }

    private static void Collect(GameObject go, bool parentActive, List<GameObject> order)
    {
        go.activeInHierarchy = parentActive && go.activeSelf;
        order.Add(go);
        foreach (var child in go.transform.children) Collect(child.gameObject, go.activeInHierarchy, order);
    }

    private static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject> map) =>
        copiers.GetOrAdd(from.GetType(), Compile)(from, to, map);

    /// <summary>
    /// A copier made once per type: values and strings are assigned straight across (no boxing), references to
    /// objects are remapped, anything else goes through <see cref="CloneValue"/>.
    /// </summary>
    private static Action<object, object, Dictionary<EngineObject, EngineObject>> Compile(Type type)
    {
        var from = Expression.Parameter(typeof(object), "from");
        var to = Expression.Parameter(typeof(object), "to");
        var map = Expression.Parameter(typeof(Dictionary<EngineObject, EngineObject>), "map");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var body = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
        };
        foreach (var f in Plan(type))
        {
            Expression value = Expression.Field(source, f);
            var ft = f.FieldType;
            if (typeof(EngineObject).IsAssignableFrom(ft))
                value = Expression.Convert(Expression.Call(remapObject, value, map), ft);
            else if (!ft.IsValueType && ft != typeof(string))
                value = Expression.Convert(Expression.Call(cloneInto, value, Expression.Field(target, f), map), ft);
            body.Add(Expression.Assign(Expression.Field(target, f), value));
        }
        var block = Expression.Block([source, target], body);
        return Expression.Lambda<Action<object, object, Dictionary<EngineObject, EngineObject>>>(block, from, to, map).Compile();
    }

    private static EngineObject? Remap(EngineObject? v, Dictionary<EngineObject, EngineObject> map) =>
        v is not null && map.TryGetValue(v, out var m) ? m : v;

    /// <summary>
    /// A list the target already has for itself (a new one from its field's first value, or a reused one) is
    /// filled in place instead of a new list being made.
    /// </summary>
    private static object? CloneInto(object? v, object? existing, Dictionary<EngineObject, EngineObject> map)
    {
        if (v is IList list && existing is IList own && !ReferenceEquals(v, existing) && v.GetType() == existing.GetType()
            && v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            own.Clear();
            for (var i = 0; i < list.Count; i++) own.Add(CloneValue(list[i], map));
            return own;
        }
        if (v is object?[] items && existing is object?[] kept && ((CloneMap)map).reused && HoldsClonesOf(items, kept, map)) return kept;
        return CloneValue(v, map);
    }

    /// <summary>
    /// Whether a reused clone's array from its earlier life already holds what a copy of the template's would (a
    /// brick's sprites): it is kept, never written to, rather than a new one made at every reuse.
    /// </summary>
    private static bool HoldsClonesOf(object?[] items, object?[] kept, Dictionary<EngineObject, EngineObject> map)
    {
        if (ReferenceEquals(items, kept) || items.Length != kept.Length || items.GetType() != kept.GetType()) return false;
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (!CopiedAsIs(item) && item is not EngineObject) return false;
            var wanted = item is EngineObject eo ? Remap(eo, map) : item;
            if (!ReferenceEquals(wanted, kept[i])) return false;
        }
        return true;
    }

    /// <summary>Whether <see cref="CloneValue"/> gives the value itself back, whatever the map.</summary>
    private static bool CopiedAsIs(object? v) => v switch
    {
        null or string or ValueType or Delegate => true,
        EngineObject or ICloneRemapped or Array or IList => false,
        _ => (v.GetType().Attributes & TypeAttributes.Serializable) == 0,
    };

    private static object? CloneValue(object? v, Dictionary<EngineObject, EngineObject> map)
    {
        switch (v)
        {
            case null:
            case string:
            case ValueType:
                return v;
            case EngineObject eo:
                return map.TryGetValue(eo, out var m) ? m : eo;
            case ICloneRemapped r:
                return r.CloneRemapped(((CloneMap)map).remap);
            case Array a:
                var arr = Array.CreateInstance(a.GetType().GetElementType()!, a.Length);
                for (var i = 0; i < a.Length; i++) arr.SetValue(CloneValue(a.GetValue(i), map), i);
                return arr;
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(CloneValue(item, map));
                return copy;
        }
        var type = v.GetType();
        if ((type.Attributes & TypeAttributes.Serializable) == 0 || v is Delegate) return v;
        var clone = memberwise.Invoke(v, null)!;
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if ((f.Attributes & FieldAttributes.NotSerialized) == 0) f.SetValue(clone, CloneValue(f.GetValue(v), map));
        return clone;
    }

    /// <summary>The fields a clone copies from its original.</summary>
    internal static FieldInfo[] CopiedFields(Type type) => Plan(type);

    private static FieldInfo[] Plan(Type type) => plans.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var x = t; x is not null && x != typeof(Behaviour) && x != typeof(Component) && x != typeof(Transform); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly && (f.Attributes & FieldAttributes.NotSerialized) == 0 && (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))))
                    fields.Add(f);
        return fields.ToArray();
    });

    private static Func<Component> Factory(Type type) => factories.GetOrAdd(type, static t =>
        Expression.Lambda<Func<Component>>(Expression.Convert(Expression.New(t), typeof(Component))).Compile());
}
