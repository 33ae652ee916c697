using System.Reflection;
using PotatoFront.Content;
using PotatoFront.CustomMaps;

namespace PotatoFront.Desktop.Art;

/// <summary>
/// Finds the implementations of a painter or synth interface in this assembly. A painter that paints from the
/// game's content takes it in its constructor; the others have none.
/// </summary>
internal static class PainterRegistry
{
    /// <param name="pictures">The maps painted beside the shipped ones (a player's own); a painter of maps takes it after the content.</param>
    public static List<T> Discover<T>(GameContent? content = null, MapPictures? pictures = null)
        where T : class
    {
        var found = new List<T>();
        var types = typeof(PainterRegistry).Assembly.GetTypes();
        // A fixed order keeps "first painter that can paint a key wins" the same on every run.
        Array.Sort(types, (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        foreach (var type in types)
        {
            if (!type.IsClass || type.IsAbstract || !typeof(T).IsAssignableFrom(type))
            {
                continue;
            }

            if (type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, [typeof(GameContent), typeof(MapPictures)]) is not null)
            {
                found.Add((T)Activator.CreateInstance(type, content
                    ?? throw new InvalidOperationException($"{type.Name} paints from the game's content, and none was given"),
                    pictures ?? new MapPictures())!);
            }
            else if (type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, [typeof(GameContent)]) is not null)
            {
                found.Add((T)Activator.CreateInstance(type, content
                    ?? throw new InvalidOperationException($"{type.Name} paints from the game's content, and none was given"))!);
            }
            else if (type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not null)
            {
                found.Add((T)Activator.CreateInstance(type)!);
            }
        }

        return found;
    }

    public static T? Find<T>(List<T> candidates, Func<T, bool> canDo)
        where T : class
    {
        foreach (var candidate in candidates)
        {
            if (canDo(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
