using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using PotatoFront.Content;
using PotatoFront.Simulation;

namespace PotatoFront.Bench;

/// <summary>
/// A whole 45-wave greedy match on the first map, headless at fixed 1/60 s steps (target: 1,000 times real time).
/// The match's game time is printed once, so the ratio can be read off the mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class WholeMatchBench
{
    // Read once, as the game reads it once at start-up; the match alone is measured.
    readonly GameContent content = GameContent.Load(ContentFile.DefaultRoot());

    [Benchmark]
    public MatchResult GreedyMatch()
    {
        using var runner = new MatchRunner(content, "Map1", new GreedyBot(), 45, seed: 1);
        return runner.Run();
    }

    [GlobalSetup]
    public void Setup()
    {
        var result = GreedyMatch();
        Console.WriteLine($"// greedy Map1: {result.Frames} frames, {result.GameSeconds:F0} s of game time, won: {result.Won}");
    }
}
