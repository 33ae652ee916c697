namespace PotatoFront.Bench;

public static class Program
{
    public static async Task Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "backend")
        {
            await Backend.BackendLoad.Run(args[1..]);
            return;
        }
        if (args.Length > 0 && args[0] == "loop")
        {
            FrameLoop.Run(args[1..]);
            return;
        }
        if (args.Length > 0 && args[0] == "durability")
        {
            DurabilityBench.Run(args[1..]);
            return;
        }
        if (args.Length > 0 && args[0] == "allocs")
        {
            AllocationSampler.Run(args[1..]);
            return;
        }
        BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
