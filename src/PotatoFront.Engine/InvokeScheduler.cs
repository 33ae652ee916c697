using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace PotatoFront.Platform;

/// <summary>Delayed and repeating calls of a behaviour's methods by name, on game time.</summary>
internal sealed class InvokeScheduler
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>> methods = new();

    private sealed class Entry
    {
        public Behaviour target = null!;
        public int generation;
        public string method = "";
        public Action<Behaviour> call = null!;
        public double due;
        public float period;
        public bool cancelled;

        // A reused behaviour is another behaviour: calls asked for by its earlier life are dropped.
        public bool Gone => target.destroyed || target.generation != generation;
    }

    private readonly Engine engine;
    private readonly List<Entry> entries = new();
    private readonly List<Entry> running = new();

    public InvokeScheduler(Engine engine) => this.engine = engine;

    public void Schedule(Behaviour target, string method, float delay, float period)
    {
        var call = methods.GetOrAdd((target.GetType(), method), static key => Compile(key.Item1, key.Item2));
        entries.Add(new Entry
        {
            target = target,
            generation = target.generation,
            method = method,
            call = call,
            due = engine.clock.gameTime + Math.Max(0f, delay),
            period = period,
        });
    }

    public void Cancel(Behaviour target, string? method)
    {
        foreach (var e in entries)
            if (e.target == target && e.generation == target.generation && (method is null || e.method == method)) e.cancelled = true;
    }

    public bool IsInvoking(Behaviour target, string? method)
    {
        foreach (var e in entries)
            if (!e.cancelled && e.target == target && e.generation == target.generation && (method is null || e.method == method)) return true;
        return false;
    }

    /// <summary>Runs every call that is due, earliest first; a repeating call catches up if frames were long.</summary>
    public void RunDue()
    {
        var now = engine.clock.gameTime;
        running.Clear();
        foreach (var e in entries)
            if (!e.cancelled && e.due <= now) running.Add(e);
        if (running.Count > 1) running.Sort(static (a, b) => a.due.CompareTo(b.due));
        foreach (var e in running)
        {
            while (!e.cancelled && e.due <= now)
            {
                if (e.Gone)
                {
                    e.cancelled = true;
                    break;
                }
                if (e.period > 0f) e.due += e.period;
                else e.cancelled = true;
                e.call(e.target);
                if (e.period <= 0f) break;
            }
        }
        entries.RemoveAll(static e => e.cancelled || e.Gone);
    }

    private static Action<Behaviour> Compile(Type type, string name)
    {
        MethodInfo? m = null;
        for (var t = type; t is not null && m is null; t = t.BaseType)
            m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (m is null)
        {
            return b => Debug.LogWarning($"Trying to Invoke method: {type.Name}.{name} couldn't be called.");
        }
        var p = Expression.Parameter(typeof(Behaviour), "b");
        Expression body = Expression.Call(Expression.Convert(p, type), m);
        return Expression.Lambda<Action<Behaviour>>(body, p).Compile();
    }
}
