using System.Diagnostics;
using PotatoFront.Platform;
using PotatoFront.Replays;

namespace PotatoFront.Desktop;

/// <summary>
/// The window's clock: real time in whole replay ticks, moved on once per frame. A frame near the usual sixtieth
/// of a second is given exactly that, the difference carried to the next, so a match's recorded steps are the
/// ones it was fed and stay a short run of equal steps.
/// </summary>
internal sealed class SteadyClock : IClock
{
    const int Usual = ReplayStep.TicksPerSecond / 60;
    const int Slack = 2;

    readonly Stopwatch watch = Stopwatch.StartNew();
    readonly ReplayClock ticks = new();

    public double Now => ticks.Now;

    /// <summary>Called before each frame: the clock moves by the frame's real time, in whole ticks.</summary>
    public void Tick()
    {
        var owed = watch.Elapsed.TotalSeconds * ReplayStep.TicksPerSecond - ticks.Ticks;
        var step = Math.Abs(owed - Usual) <= Slack ? Usual : (long)Math.Floor(owed);
        if (step > 0)
        {
            ticks.Ticks += step;
        }
    }
}
