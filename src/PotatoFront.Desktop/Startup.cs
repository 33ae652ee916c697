using PotatoFront.Platform;

namespace PotatoFront.Desktop;

/// <summary>
/// How far the game has got in starting, so a failure is told as what it is: one before the first frame means the
/// game cannot start, one after it that the game stopped. Tests add a step of their own to make the boot fail.
/// </summary>
internal sealed class Startup
{
    /// <summary>Runs with the engine made and set up, just before it boots.</summary>
    public Action<Engine>? ExtraStep { get; init; }

    /// <summary>When this start began: a log written since then is this run's own.</summary>
    public DateTime BegunUtc { get; } = DateTime.UtcNow;

    /// <summary>True once the first frame has run.</summary>
    public bool Done { get; private set; }

    public void BeforeBoot(Engine engine) => ExtraStep?.Invoke(engine);

    public void FirstFrameRan() => Done = true;
}
