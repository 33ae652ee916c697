namespace PotatoFront.Platform;

/// <summary>
/// Arrays given back by objects that went away, for the next object of the same kind: a blast or a shot with a
/// trail lives a second, and a fresh buffer for each one is most of what a busy frame allocates.
/// </summary>
internal sealed class ArrayShelf<T>
{
    // A few sizes at most (a burst count, a trail's capacity), so a short list beats a dictionary.
    private readonly List<(int Length, Stack<T[]> Free)> bySize = new();

    /// <summary>An array of exactly <paramref name="length"/> items; a reused one holds old values.</summary>
    public T[] Take(int length)
    {
        var free = Free(length);
        return free.Count > 0 ? free.Pop() : new T[length];
    }

    public void Give(T[] array)
    {
        if (array.Length > 0) Free(array.Length).Push(array);
    }

    private Stack<T[]> Free(int length)
    {
        for (var i = 0; i < bySize.Count; i++)
        {
            if (bySize[i].Length == length) return bySize[i].Free;
        }
        var free = new Stack<T[]>();
        bySize.Add((length, free));
        return free;
    }
}
