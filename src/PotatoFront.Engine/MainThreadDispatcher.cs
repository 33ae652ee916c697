using System.Collections.Concurrent;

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

/// <summary>The engine's service instances by interface (achievements, backend, ads, remote settings...).</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    public void Register<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
