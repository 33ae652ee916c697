using System.Collections;

namespace PotatoFront.Platform;

/// <summary>Waits seconds of game time; does not advance while the time scale is 0.</summary>
public sealed class WaitForSeconds
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) => this.seconds = seconds;
}

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
}

/// <summary>Waits until the condition holds, checked once a frame.</summary>
public sealed class WaitUntil
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
}

/// <summary>Waits while the condition holds, checked once a frame.</summary>
public sealed class WaitWhile
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
}

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
}

/// <summary>A running timed routine.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour owner;
    internal readonly int generation;
    // The routine running now; the ones it was started from wait below it. Most routines start no other.
    internal IEnumerator? top;
    private Stack<IEnumerator>? below;
    internal object? waitingOn;
    internal double resumeAt;
    internal int resumeFrame;
    internal bool atEndOfFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        generation = owner.generation;
        top = routine;
    }

    public bool isDone { get; internal set; }

    internal void Stop() => isDone = true;

    internal void Push(IEnumerator nested)
    {
        if (top is not null) (below ??= new Stack<IEnumerator>()).Push(top);
        top = nested;
    }

    internal void Pop() => top = below is { Count: > 0 } ? below.Pop() : null;
}

/// <summary>Runs timed routines: next frame, game time, real time, wait-until and end of frame.</summary>
internal sealed class Routines
{
    private readonly Engine engine;
    private readonly List<Coroutine> active = new();
    private readonly List<Coroutine> step = new();

    public Routines(Engine engine) => this.engine = engine;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.gameObject.activeInHierarchy || owner.destroyed)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            co.isDone = true;
            return co;
        }
        active.Add(co);
        Advance(co);
        return co;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in active)
            if (co.owner == owner && co.generation == owner.generation) co.isDone = true;
    }

    /// <summary>Resumes every routine whose wait is over (not the end-of-frame ones).</summary>
    public void RunFrame() => Run(false);

    public void RunEndOfFrame() => Run(true);

    private void Run(bool endOfFrame)
    {
        step.Clear();
        foreach (var co in active)
            if (!co.isDone && co.atEndOfFrame == endOfFrame) step.Add(co);
        foreach (var co in step)
        {
            if (co.isDone) continue;
            // A reused owner is another behaviour: routines of its earlier life end.
            if (co.owner.destroyed || co.owner.generation != co.generation || !co.owner.gameObject.activeInHierarchy)
            {
                co.isDone = true;
                continue;
            }
            if (Ready(co)) Advance(co);
        }
        active.RemoveAll(static c => c.isDone);
    }

    private bool Ready(Coroutine co)
    {
        if (co.atEndOfFrame) return true;
        var clock = engine.clock;
        return co.waitingOn switch
        {
            null => clock.frameCount >= co.resumeFrame,
            WaitForSeconds => clock.gameTime >= co.resumeAt,
            WaitForSecondsRealtime => clock.realTime >= co.resumeAt,
            WaitUntil w => w.condition(),
            WaitWhile w => !w.condition(),
            Coroutine c => c.isDone,
            AsyncOperation op => op.isDone,
            _ => true,
        };
    }

    private void Advance(Coroutine co)
    {
        while (true)
        {
            var top = co.top;
            if (top is null)
            {
                co.isDone = true;
                return;
            }
            if (!top.MoveNext())
            {
                co.Pop();
                continue;
            }
            if (co.isDone) return;
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                co.Push(nested);
                continue;
            }
            Wait(co, y);
            return;
        }
    }

    private void Wait(Coroutine co, object? y)
    {
        var clock = engine.clock;
        co.atEndOfFrame = y is WaitForEndOfFrame;
        co.waitingOn = y is WaitForEndOfFrame ? null : y;
        co.resumeFrame = clock.frameCount + 1;
        co.resumeAt = y switch
        {
            WaitForSeconds w => clock.gameTime + w.seconds,
            WaitForSecondsRealtime w => clock.realTime + w.seconds,
            _ => 0,
        };
    }
}
