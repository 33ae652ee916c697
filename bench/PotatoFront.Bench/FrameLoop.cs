using System.Diagnostics;
using System.Globalization;

namespace PotatoFront.Bench;

/// <summary>
/// A frame fixture stepped in a plain loop, for a profiler to sample (`perf record` sees one steady frame over and
/// over, without the harness around it): `dotnet run -c Release -- loop [stress|late|extreme|engine] [FRAMES]`, or
/// `loop match N` for the whole 45-wave greedy match N times over (its time and state hash each time).
/// Prints the mean frame time of each twentieth of the run, so a drift shows, and the best of them, which a busy
/// machine disturbs least.
/// </summary>
public static class FrameLoop
{
    public static void Run(string[] args)
    {
        var load = args.Length > 0 ? args[0] : "stress";
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20000;
        if (load == "match")
        {
            Matches(frames);
            return;
        }
        Action step;
        IDisposable done;
        if (load == "engine")
        {
            var bench = new EngineFrameBench();
            bench.Setup();
            step = bench.Frame;
            done = new Cleanup(bench.Cleanup);
        }
        else
        {
            var fixture = MatchFrameBench.MakeFixture(load);
            step = fixture.Runner.StepFrame;
            done = fixture;
        }
        using (done)
        {
            MatchFrameBench.Warm(step);
            var part = Math.Max(1, frames / 20);
            var best = double.PositiveInfinity;
            var watch = Stopwatch.StartNew();
            var total = Stopwatch.StartNew();
            for (var i = 1; i <= frames; i++)
            {
                step();
                if (i % part != 0) continue;
                var mean = watch.Elapsed.TotalMicroseconds / part;
                best = Math.Min(best, mean);
                Console.WriteLine($"{load}: {mean:F1} us a frame");
                watch.Restart();
            }
            Console.WriteLine($"{load}: {total.Elapsed.TotalMicroseconds / frames:F1} us a frame over {frames} frames, best twentieth {best:F1} us");
        }
    }

    /// <summary>`loop match N`: the whole 45-wave greedy match N times over, each with its time and state hash.</summary>
    static void Matches(int count)
    {
        var bench = new WholeMatchBench();
        var best = double.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var watch = Stopwatch.StartNew();
            var result = bench.GreedyMatch();
            var ms = watch.Elapsed.TotalMilliseconds;
            best = Math.Min(best, ms);
            Console.WriteLine($"match: {ms:F0} ms ({result.GameSeconds * 1000 / ms:F0}x real time), state hash {result.StateHash:x16}");
        }
        Console.WriteLine($"match: best {best:F0} ms");
    }

    sealed class Cleanup(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
