using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using PotatoFront.Content;
using PotatoFront.Replays;
using PotatoFront.Simulation;

namespace PotatoFront.Bench.Backend;

/// <summary>
/// What a verified score costs the server: one replay read, checked and played again headless on one core, as
/// the server's judge does it. A whole 45-wave match (the longest a board sees from most players) and a short
/// one of 10 waves; replays verified per second per core is one over the mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class ReplayVerifyBench
{
    readonly GameContent content = GameContent.Load(ContentFile.DefaultRoot());
    ReplayJudge judge = null!;
    byte[] whole = [];
    byte[] short10 = [];

    [GlobalSetup]
    public void Setup()
    {
        judge = new ReplayJudge(content);
        whole = Record(45);
        short10 = Record(10);
        Console.WriteLine($"// replays: 45 waves {whole.Length} bytes, 10 waves {short10.Length} bytes");
    }

    byte[] Record(int waves)
    {
        using var runner = new MatchRunner(content, "Map1", new GreedyBot(), waves, seed: 1);
        var result = runner.Run();
        return ReplayFile.Write(runner.Recording(result, ContentHash.Of(content)));
    }

    [Benchmark]
    public PotatoFront.Backend.ReplayVerdict Verify45Waves() => judge.Judge(whole, long.MaxValue, null);

    [Benchmark]
    public PotatoFront.Backend.ReplayVerdict Verify10Waves() => judge.Judge(short10, long.MaxValue, null);
}
