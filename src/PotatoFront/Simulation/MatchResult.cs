using System.Globalization;

namespace PotatoFront.Simulation;

/// <summary>How a simulated match ended, and what it cost to simulate.</summary>
public sealed record MatchResult(
    string Scene,
    string Bot,
    int Seed,
    int WavesReached,
    bool Won,
    int Kills,
    float Potatoes,
    float Oil,
    float Health,
    int TowersPlaced,
    int Upgrades,
    long Frames,
    double GameSeconds,
    double WallSeconds,
    ulong StateHash)
{
    /// <summary>On a story level, how far the run took it ("complete, 3 stages won"); none on a normal map.</summary>
    public string? Story { get; init; }

    /// <summary>A player's match, left before it was won or lost.</summary>
    public bool Left { get; init; }

    public double Ratio => WallSeconds > 0 ? GameSeconds / WallSeconds : double.PositiveInfinity;

    /// <summary>Everything that must match between two runs with the same seed (the timing is the machine's).</summary>
    public string Outcome => string.Create(CultureInfo.InvariantCulture,
        $"{Scene} {Bot} seed {Seed}: wave {WavesReached} {(Won ? "won" : "lost")}, kills {Kills}, potatoes {Potatoes}, oil {Oil}, " +
        $"health {Health}, towers {TowersPlaced}, upgrades {Upgrades}, frames {Frames}, state {StateHash:x16}");

    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        return string.Join(Environment.NewLine,
            string.Create(c, $"map:          {Scene}"),
            string.Create(c, $"bot:          {Bot} (seed {Seed})"),
            Story is null
                ? string.Create(c, $"result:       {(Won ? "won" : Left ? "left" : "lost")} at wave {WavesReached}")
                : string.Create(c, $"result:       {Story}, last stage at wave {WavesReached}"),
            string.Create(c, $"kills:        {Kills}"),
            string.Create(c, $"potatoes:     {Potatoes}"),
            string.Create(c, $"oil:          {Oil}"),
            string.Create(c, $"health:       {Health}"),
            string.Create(c, $"towers:       {TowersPlaced} placed, {Upgrades} upgrades"),
            string.Create(c, $"frames:       {Frames}"),
            string.Create(c, $"game time:    {GameSeconds:F1} s"),
            string.Create(c, $"wall time:    {WallSeconds:F2} s"),
            string.Create(c, $"speed:        {Ratio:F0}x real time"),
            string.Create(c, $"state hash:   {StateHash:x16}"));
    }
}
