namespace PotatoFront.Simulation;

/// <summary>
/// What playing a replay again gave: the match's result as this game computed it, and whether the whole
/// recording was played (false when the frame limit stopped it first).
/// </summary>
public sealed record ReplayOutcome(MatchResult Result, bool Complete)
{
    public bool Won => Result.Won;
    public int Wave => Result.WavesReached;
    public int Kills => Result.Kills;
    public double MatchSeconds => Result.GameSeconds;
    public ulong StateHash => Result.StateHash;
}
