using BenchmarkDotNet.Attributes;

namespace PotatoFront.Bench;

/// <summary>
/// One match frame under a steady crowd: at stress (wave 100, 320 rockets, 150 towers of every kind with their
/// shots), at a typical late wave (wave 45, 150 rockets, 60 towers) and at an extreme one (wave 200, 600 rockets,
/// 150 towers).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 240)]
public class MatchFrameBench
{
    MatchFixture? fixture;

    [Params("stress", "late", "extreme")]
    public string Load { get; set; } = "stress";

    [GlobalSetup]
    public void Setup()
    {
        fixture = MakeFixture(Load);
        Warm(fixture.Runner.StepFrame);
    }

    /// <summary>
    /// Steps a fixture until the runtime has compiled its hot paths for good: the tiered JIT takes a second or two of
    /// frames to settle, and a warm-up counted in frames alone measured part of that (a late frame twice its cost
    /// at first).
    /// </summary>
    public static void Warm(Action step)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < 120 || watch.Elapsed.TotalSeconds < 3; i++)
        {
            step();
        }
    }

    public static MatchFixture MakeFixture(string load) => load switch
    {
        "late" => new MatchFixture(wave: 45, towers: 60, rocketsInFlight: 150),
        "extreme" => new MatchFixture(wave: 200, towers: 150, rocketsInFlight: 600),
        _ => new MatchFixture(wave: 100, towers: 150, rocketsInFlight: 320),
    };

    [Benchmark]
    public void Frame() => fixture!.Runner.StepFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        // A drifting crowd would make the figures incomparable: say so rather than measure something else.
        if (fixture is { } f) Console.WriteLine($"// {Load}: {f.Rockets} rockets at the end (wanted {f.RocketsInFlight})");
        fixture?.Dispose();
    }
}
