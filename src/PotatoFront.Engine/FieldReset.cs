using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace PotatoFront.Platform;

/// <summary>
/// Puts a reused component's own fields (those a clone does not copy from its template) back to the values a
/// new one starts with, read from one untouched instance of its type. A type whose first values could not be
/// restored this way (a private object of its own that is not an empty collection) cannot be reused.
/// </summary>
internal static class FieldReset
{
    private static readonly ConcurrentDictionary<Type, Action<Component>?> resets = new();

    /// <summary>The reset of <paramref name="type"/>, or null when its instances cannot be reused.</summary>
    public static Action<Component>? For(Type type) => resets.GetOrAdd(type, Compile);

    private static Action<Component>? Compile(Type type)
    {
        var pristine = EngineObject.MakeUncounted(type);
        var copied = new HashSet<FieldInfo>(Cloner.CopiedFields(type));
        var target = Expression.Parameter(typeof(Component), "target");
        var typed = Expression.Variable(type, "typed");
        var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(target, type)) };
        for (var x = type; x != typeof(Behaviour) && x != typeof(Component); x = x.BaseType!)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (copied.Contains(f)) continue;
                var step = Restore(f, f.GetValue(pristine), typed);
                if (step is null) return null;
                if (step != Skip) body.Add(step);
            }
        }
        body.Add(Expression.Empty());
        return Expression.Lambda<Action<Component>>(Expression.Block([typed], body), target).Compile();
    }

    private static readonly Expression Skip = Expression.Empty();

    private static Expression? Restore(FieldInfo f, object? first, Expression target)
    {
        var field = Expression.Field(target, f);
        var ft = f.FieldType;
        if (ft.IsValueType || first is null || first is string || first is Array { Length: 0 })
            return f.IsInitOnly ? Skip : Expression.Assign(field, Expression.Constant(first, ft));
        // A collection of its own that starts empty (an animator's parameters) is emptied again.
        if (first is IEnumerable items && !items.GetEnumerator().MoveNext() && ft.GetMethod("Clear", Type.EmptyTypes) is { } clear)
            return Expression.Call(field, clear);
        // The per-type hook table is shared by every instance and never changes.
        return first is HookSet ? Skip : null;
    }
}
