using System.Diagnostics;

namespace PotatoFront.Platform;

/// <summary>Where real time comes from. Game code never reads the system clock itself.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary start.</summary>
    double Now { get; }
}

internal sealed class RealClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    public double Now => watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told to, for tests and the headless simulation.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }
    public void Advance(double seconds) => Now += seconds;
}

/// <summary>The engine's time values for the current frame.</summary>
internal sealed class FrameClock
{
    public const float MaxFrameTime = 1f / 3f;
    public const float FixedStep = 0.02f;

    public float timeScale = 1f;
    public float deltaTime;
    public float unscaledDeltaTime;
    public double gameTime;
    public double unscaledTime;
    public double realTime;
    public int frameCount;
    public double physicsAccumulator;
    public bool inFixedStep;
    private double lastNow = double.NaN;
    private double startNow;

    public void Start(double now)
    {
        lastNow = now;
        startNow = now;
    }

    public ClockMark Mark() =>
        new(lastNow, startNow, timeScale, gameTime, unscaledTime, frameCount, physicsAccumulator);

    public void StartAt(ClockMark mark)
    {
        lastNow = mark.Now;
        startNow = mark.Start;
        timeScale = mark.TimeScale;
        gameTime = mark.GameTime;
        unscaledTime = mark.UnscaledTime;
        frameCount = mark.FrameCount;
        physicsAccumulator = mark.PhysicsAccumulator;
    }

    public void Tick(double now)
    {
        if (double.IsNaN(lastNow))
        {
            lastNow = now;
            startNow = now;
        }
        var real = (float)Math.Min(now - lastNow, MaxFrameTime);
        lastNow = now;
        frameCount++;
        unscaledDeltaTime = real;
        deltaTime = real * timeScale;
        gameTime += deltaTime;
        unscaledTime += real;
        realTime = now - startNow;
        physicsAccumulator += deltaTime;
    }
}

/// <summary>
/// The frame clock as it stood at one moment, so a second engine can start its clock at that very moment (a
/// replay of a match begun in a game that had run for a while): game time and the physics left over included.
/// </summary>
public readonly record struct ClockMark(
    double Now,
    double Start,
    float TimeScale,
    double GameTime,
    double UnscaledTime,
    int FrameCount,
    double PhysicsAccumulator);
