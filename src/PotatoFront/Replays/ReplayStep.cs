namespace PotatoFront.Replays;

/// <summary><paramref name="Frames"/> frames in a row, each <paramref name="Ticks"/> ticks of real time long.</summary>
public readonly record struct ReplayStep(int Frames, int Ticks)
{
    /// <summary>
    /// A player's frames run on whole ticks of this length, so the recorded steps are the very steps the match was
    /// fed, and a replay repeats them to the bit.
    /// </summary>
    public const int TicksPerSecond = 960;
}
