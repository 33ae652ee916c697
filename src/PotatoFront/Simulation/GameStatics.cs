using System.Reflection;
using PotatoFront.Platform;

namespace PotatoFront.Simulation;

/// <summary>
/// Puts the static fields the game keeps across scenes back to a fresh start, for a new engine in the same process
/// (tests, the headless simulation). A type with a static <c>ResetStatics()</c> method resets itself; static fields
/// that hold scene objects are cleared.
/// </summary>
public static class GameStatics
{
    private static List<Action>? resets;

    public static void ResetAll()
    {
        resets ??= Find();
        foreach (var r in resets) r();
    }

    private static List<Action> Find()
    {
        var list = new List<Action>();
        foreach (var type in typeof(GameStatics).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            var reset = type.GetMethod("ResetStatics", flags, Type.EmptyTypes);
            if (reset is not null) list.Add(reset.CreateDelegate<Action>());
            foreach (var f in type.GetFields(flags))
                if (!f.IsInitOnly && !f.IsLiteral && typeof(EngineObject).IsAssignableFrom(f.FieldType))
                    list.Add(() => f.SetValue(null, null));
        }
        return list;
    }
}
