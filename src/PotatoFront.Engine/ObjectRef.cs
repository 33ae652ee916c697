namespace PotatoFront.Platform;

/// <summary>
/// A hold on an object that the engine may reuse once it is destroyed (shots and blasts): it stays dead after
/// the destroy, whatever the object becomes next.
/// </summary>
public readonly struct ObjectRef<T> where T : EngineObject
{
    private readonly T? target;
    private readonly int generation;

    public ObjectRef(T? target)
    {
        this.target = target;
        generation = target?.generation ?? 0;
    }

    public bool IsAlive => target is not null && !target.destroyed && target.generation == generation;

    /// <summary>The object while the hold is alive, else null.</summary>
    public T? Target => IsAlive ? target : null;
}
