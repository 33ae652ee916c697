using System.Collections.Concurrent;
using System.Reflection;

namespace PotatoFront.Platform;

/// <summary>Which per-frame hooks a behaviour type overrides, found once per type.</summary>
internal sealed class HookSet
{
    private static readonly ConcurrentDictionary<Type, HookSet> cache = new();

    public bool update, lateUpdate, triggerEnter, triggerStay;

    public static HookSet For(Type type) => cache.GetOrAdd(type, Build);

    public static bool ReceivesTriggers(Component c) => c is Behaviour b && (b.hooks.triggerEnter || b.hooks.triggerStay);

    private static HookSet Build(Type type) => new()
    {
        update = Overrides(type, nameof(Behaviour.Update)),
        lateUpdate = Overrides(type, nameof(Behaviour.LateUpdate)),
        triggerEnter = Overrides(type, nameof(Behaviour.OnTriggerEnter2D)),
        triggerStay = Overrides(type, nameof(Behaviour.OnTriggerStay2D)),
    };

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
