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
        listener.on = true;
        for (var i = 0; i < frames; i++)
        {
            fixture.Runner.StepFrame();
        }
        listener.on = false;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{load}: {bytes / (double)frames:F0} B a frame over {frames} frames; samples by type:");
        foreach (var (type, count) in listener.byType.OrderByDescending(p => p.Value))
        {
            Console.WriteLine($"{count,6}  {type}");
        }
    }
}
