using System.Diagnostics;
using System.Globalization;
using PotatoFront.Platform;

namespace PotatoFront.Bench;

/// <summary>
/// How long a change waits before it is on the disk: `dotnet run -c Release -- durability [FOLDER] [SECONDS]`.
/// The game's writer on the real disk (FOLDER, by default a new folder in the system's temporary folder) is
/// handed a progress-sized save at two paces, a command-line bot's (one every 0.25 ms, as its kills come) and a
/// player's (one a frame at 60 frames a second); a watcher on another thread notes when each version, or a newer
/// one, has landed. Prints the wait's median, 99th percentile and worst, the syncs made, and what a hand-over
/// costs the caller. The promise the README states: every change on the disk within 100 ms.
/// </summary>
public static class DurabilityBench
{
    public const double PromiseMs = 100;

    public static void Run(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "pf-durability-" + Guid.NewGuid().ToString("N"));
        var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        Directory.CreateDirectory(folder);
        try
        {
            Pace("bot pace, a save every 0.25 ms", folder, seconds, TimeSpan.FromMilliseconds(0.25));
            Pace("player pace, a save every frame", folder, seconds, TimeSpan.FromSeconds(1.0 / 60));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    static void Pace(string name, string folder, double seconds, TimeSpan every)
    {
        var clock = Stopwatch.StartNew();
        using var files = new FileWritePolicy(new DiskFileSystem(), () => clock.Elapsed.TotalSeconds, Console.Error.WriteLine,
            new MainThreadDispatcher());
        var path = Path.GetFullPath(Path.Combine(folder, "Progress.qdx"));
        var content = new byte[44];
        var count = (int)(seconds / every.TotalSeconds) + 1;
        var handedAt = new long[count + 1];
        var waits = new List<double>(count);
        var done = false;
        var landings = 0;
        var watcher = new Thread(() => landings = Watch(files, path, handedAt, waits, () => Volatile.Read(ref done))) { IsBackground = true };
        watcher.Start();

        var handOver = TimeSpan.Zero;
        for (var v = 1; v <= count; v++)
        {
            var due = every * (v - 1);
            while (clock.Elapsed < due) Thread.SpinWait(20);
            content[v % content.Length]++;
            var t = Stopwatch.GetTimestamp();
            Volatile.Write(ref handedAt[v], t);
            files.Write(path, content);
            handOver += Stopwatch.GetElapsedTime(t);
        }
        files.Flush();
        Volatile.Write(ref done, true);
        watcher.Join();

        waits.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {count} changes; on the disk after median {Percentile(waits, 0.5):F2} ms, p99 {Percentile(waits, 0.99):F2} ms, " +
            $"worst {waits[^1]:F2} ms (promise {PromiseMs} ms); {landings} writes to the disk; " +
            $"a hand-over costs the caller {handOver.TotalMicroseconds / count:F1} us"));
    }

    /// <summary>Spins on the writer's landed version; each new landing puts every version up to it on the disk.</summary>
    static int Watch(FileWritePolicy files, string path, long[] handedAt, List<double> waits, Func<bool> done)
    {
        long seen = 0;
        var landings = 0;
        while (true)
        {
            var finished = done();
            var landed = files.Writer.Landed(path);
            if (landed > seen)
            {
                var now = Stopwatch.GetTimestamp();
                for (var v = seen + 1; v <= landed; v++) waits.Add(Stopwatch.GetElapsedTime(Volatile.Read(ref handedAt[v]), now).TotalMilliseconds);
                seen = landed;
                landings++;
            }
            if (finished && seen == landed) return landings;
            Thread.Yield();
        }
    }

    static double Percentile(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
}
