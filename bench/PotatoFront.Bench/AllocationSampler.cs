using System.Diagnostics.Tracing;

namespace PotatoFront.Bench;

/// <summary>
/// Which types a steady match frame allocates: the runtime's allocation samples (one about every 100 KB) over many
/// frames of a frame fixture, counted by type. `dotnet run -c Release -- allocs [stress|late|extreme] [FRAMES]`.
/// </summary>
public static class AllocationSampler
{
    sealed class Listener : EventListener
    {
        public readonly Dictionary<string, int> byType = new();
        public bool on;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null)
            {
                return;
            }
            var type = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
            lock (byType)
            {
                byType[type] = byType.GetValueOrDefault(type) + 1;
            }
        }
    }

    public static void Run(string[] args)
    {
        var load = args.Length > 0 ? args[0] : "stress";
        var frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20000;
        using var fixture = MatchFrameBench.MakeFixture(load);
        // Warmed as the frame benchmark is: the clone pool grows to the crowd's peak over the first seconds.
        MatchFrameBench.Warm(fixture.Runner.StepFrame);
        using var listener = new Listener();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var everyThreadBefore = GC.GetTotalAllocatedBytes(precise: true);
        listener.on = true;
        // The frames that allocate at all, by how much: a save every few seconds shows as a few frames of one size.
        var bySize = new SortedDictionary<long, int>();
        var last = before;
        for (var i = 0; i < frames; i++)
        {
            fixture.Runner.StepFrame();
            var now = GC.GetAllocatedBytesForCurrentThread();
            if (now != last)
            {
                bySize[now - last] = bySize.GetValueOrDefault(now - last) + 1;
            }
            last = now;
        }
        listener.on = false;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var everyThread = GC.GetTotalAllocatedBytes(precise: true) - everyThreadBefore;
        Console.WriteLine($"{load}: {bytes / (double)frames:F2} B a frame over {frames} frames on the frame's thread, {everyThread / (double)frames:F2} B on every thread");
        foreach (var (size, count) in bySize)
        {
            Console.WriteLine($"{count,6} frames allocated {size} B");
        }
        Console.WriteLine("samples by type:");
        foreach (var (type, count) in listener.byType.OrderByDescending(p => p.Value))
        {
            Console.WriteLine($"{count,6}  {type}");
        }
    }
}
