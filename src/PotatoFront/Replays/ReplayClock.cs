using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// Time in whole ticks. The game runs a recorded match on it, so every frame's step is a whole number of ticks
/// that its replay can feed again to the bit: the same ticks give the same clock readings.
/// </summary>
public sealed class ReplayClock : IClock
{
    public long Ticks { get; set; }

    public double Now => Ticks / (double)ReplayStep.TicksPerSecond;

    /// <summary>The tick a reading of this clock stands at.</summary>
    public static long TicksAt(double now) => (long)Math.Round(now * ReplayStep.TicksPerSecond);
}
