using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace PotatoFront.Platform;

/// <summary>Callbacks from services arrive here from any thread and run inside the next frame, on the main thread.</summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    internal void Drain()
    {
        var n = queue.Count;
        while (n-- > 0 && queue.TryDequeue(out var a)) a();
    }
}

internal static class MainThread
{
    public static void Post(Action action) => Engine.Current.Dispatcher.Post(action);
}

/// <summary>
/// The engine's service instances by type (achievements, backend, ads, remote settings...) and every per-engine
/// piece of game state and cache (a match's state, built templates, scratch lists). Each type has its own slot,
/// numbered once per process, so a lookup is an array read: the game makes thousands a frame. Two engines share
/// nothing, so tests run side by side.
/// </summary>
public sealed class ServiceRegistry
{
    private static int slotCount;

    private object?[] slots = new object?[Math.Max(16, Volatile.Read(ref slotCount))];

    public void Register<T>(T service) where T : class
    {
        var i = Slot<T>.Index;
        if (i >= slots.Length) Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
        slots[i] = service;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>() where T : class
    {
        var i = Slot<T>.Index;
        var s = slots;
        return (uint)i < (uint)s.Length ? Unsafe.As<T>(s[i]) : null;
    }

    /// <summary>This engine's one <typeparamref name="T"/>, made on first use.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T GetOrCreate<T>() where T : class, new()
    {
        var i = Slot<T>.Index;
        var s = slots;
        if ((uint)i < (uint)s.Length && s[i] is { } found) return Unsafe.As<T>(found);
        return Create<T>();
    }

    // Out of line, so the hot getter stays small enough to inline.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private T Create<T>() where T : class, new()
    {
        var made = new T();
        Register(made);
        return made;
    }

    // Only Register stores into a slot, and only a T, which is what lets the getters skip the cast.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
