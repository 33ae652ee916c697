using System.Reflection;

namespace PotatoFront.Platform;

/// <summary>
/// A wiring made when the scene or template is built: call <see cref="methodName"/> on <see cref="target"/>.
/// Unlike a runtime listener it survives Instantiate, pointed at the clone's own objects.
/// </summary>
internal sealed class PersistentCall
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly MethodInfo method;
    private readonly object?[]? fixedArgs;

    private PersistentCall(EngineObject target, string methodName, MethodInfo method, object?[]? fixedArgs)
    {
        this.target = target;
        this.methodName = methodName;
        this.method = method;
        this.fixedArgs = fixedArgs;
    }

    public EngineObject target { get; }
    public string methodName { get; }

    /// <summary>The method takes the event's own value.</summary>
    internal bool TakesEventValue => fixedArgs is null && method.GetParameters().Length == 1;

    /// <summary>
    /// Finds the method now, so a misspelt wiring fails where it is made: with a fixed argument a method of one
    /// matching parameter; otherwise one taking <paramref name="eventValue"/> (when the event has a value), else none.
    /// </summary>
    internal static PersistentCall Create(EngineObject target, string methodName, Type? eventValue, object? argument, bool hasArgument)
    {
        ArgumentNullException.ThrowIfNull(target);
        var type = target.GetType();
        MethodInfo? found = null;
        if (hasArgument) found = Find(type, methodName, argument?.GetType() ?? typeof(object));
        else
        {
            if (eventValue is not null) found = Find(type, methodName, eventValue);
            found ??= Find(type, methodName, null);
        }
        if (found is null)
        {
            var wanted = hasArgument ? $"one parameter of type {argument?.GetType().Name ?? "object"}" : "no parameters" +
                (eventValue is null ? "" : $" or one {eventValue.Name}");
            throw new ArgumentException($"{type.Name} has no method '{methodName}' with {wanted}");
        }
        return new PersistentCall(target, methodName, found, hasArgument ? [argument] : null);
    }

    internal PersistentCall Retarget(EngineObject newTarget) =>
        newTarget == target ? this : new PersistentCall(newTarget, methodName, method, fixedArgs);

    /// <summary>The call with the event's value, bound once so that invoking it neither boxes nor allocates.</summary>
    internal Action<T> Bind<T>()
    {
        var t = target;
        if (TakesEventValue && TryDelegate<Action<T>>(out var typed))
            return v =>
            {
                if (EngineObject.IsAlive(t)) typed(v);
            };
        if (TakesEventValue)
            return v =>
            {
                if (EngineObject.IsAlive(t)) method.Invoke(t, [v]);
            };
        var plain = BindPlain();
        return _ => plain();
    }

    internal Action BindPlain()
    {
        var t = target;
        if (fixedArgs is null && TryDelegate<Action>(out var direct))
            return () =>
            {
                if (EngineObject.IsAlive(t)) direct();
            };
        var args = fixedArgs;
        return () =>
        {
            if (EngineObject.IsAlive(t)) method.Invoke(t, args);
        };
    }

    private bool TryDelegate<TDelegate>(out TDelegate result) where TDelegate : Delegate
    {
        try
        {
            result = (TDelegate)method.CreateDelegate(typeof(TDelegate), target);
            return true;
        }
        catch (ArgumentException)
        {
            result = null!;
            return false;
        }
    }

    private static MethodInfo? Find(Type type, string name, Type? parameter)
    {
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (parameter is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(parameter)) return m;
            }
        return null;
    }
}
