namespace PotatoFront.Platform;

/// <summary>The current frame's time values. The time scale is global and outlives scenes.</summary>
public static class Time
{
    private static FrameClock Clock => Engine.Current.clock;

    /// <summary>Game seconds since the last frame (the fixed step inside a physics step).</summary>
    public static float deltaTime => Clock.inFixedStep ? FrameClock.FixedStep : Clock.deltaTime;

    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float fixedDeltaTime => FrameClock.FixedStep;
    public static float time => (float)Clock.gameTime;
    public static double timeAsDouble => Clock.gameTime;
    public static float unscaledTime => (float)Clock.unscaledTime;
    public static float realtimeSinceStartup => (float)Clock.realTime;
    public static int frameCount => Clock.frameCount;

    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = Math.Max(0f, value);
    }
}
