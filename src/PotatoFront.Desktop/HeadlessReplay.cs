using PotatoFront.Content;
using PotatoFront.Desktop.CommandLine;
using PotatoFront.Replays;
using PotatoFront.Simulation;

namespace PotatoFront.Desktop;

/// <summary>--headless --replay FILE: the recorded match played again flat out, and its summary printed.</summary>
internal static class HeadlessReplay
{
    public static int Run(DesktopOptions options, GameContent content)
    {
        try
        {
            var replay = ReplayImport.Read(options.Replay!);
            var outcome = ReplayRunner.Run(content, replay);
            Console.WriteLine(outcome.Result.Summary());
            if (!outcome.Complete)
            {
                Console.Error.WriteLine("PotatoFront: the replay stopped before its end");
                return 1;
            }
            if (outcome.StateHash != replay.Summary.StateHash)
            {
                Console.Error.WriteLine(
                    $"PotatoFront: the replay ended in state {outcome.StateHash:x16}, not {replay.Summary.StateHash:x16} as recorded");
                return 1;
            }
            return 0;
        }
        catch (ReplayFormatException e)
        {
            Console.Error.WriteLine($"PotatoFront: {e.Message}");
            return 2;
        }
    }
}
