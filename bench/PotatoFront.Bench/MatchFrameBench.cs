using BenchmarkDotNet.Attributes;

namespace PotatoFront.Bench;

/// <summary>
/// One match frame at stress (wave 100 from the growth formula, more than 300 rockets, 150 towers of every kind
/// with their shots; target 2 ms, 1 KB) and at a typical late wave (wave 45, 60 towers; target 0.5 ms, 0 B).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 240)]
public class MatchFrameBench
{
    MatchFixture? fixture;

    [Params("stress", "late")]
    public string Load { get; set; } = "stress";

    [GlobalSetup]
    public void Setup()
    {
        fixture = Load == "stress" ? new MatchFixture(wave: 100, towers: 150, rocketsInFlight: 320)
            : new MatchFixture(wave: 45, towers: 60, rocketsInFlight: 150);
        for (var i = 0; i < 120; i++)
        {
            fixture.Runner.StepFrame();
        }
        fixture.TopUp();
    }

    [IterationSetup]
    public void TopUp() => fixture!.TopUp();

    [Benchmark]
    public void Frame() => fixture!.Runner.StepFrame();

    [GlobalCleanup]
    public void Cleanup() => fixture?.Dispose();
}
