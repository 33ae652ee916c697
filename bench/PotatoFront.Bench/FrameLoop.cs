using System.Diagnostics;
using System.Globalization;

namespace PotatoFront.Bench;

/// <summary>
/// A frame fixture stepped in a plain loop, for a profiler to sample (`perf record` sees one steady frame over and
/// over, without the harness around it): `dotnet run -c Release -- loop [stress|late|extreme|engine] [FRAMES]`.
/// Prints the mean frame time of each twentieth of the run, so a drift shows, and the best of them, which a busy
/// machine disturbs least.
/// </summary>
public static class FrameLoop
{
    public static void Run(string[] args)
    {
        var load = args.Length > 0 ? args[0] : "stress";
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20000;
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

    sealed class Cleanup(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
