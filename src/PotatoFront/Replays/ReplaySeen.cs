namespace PotatoFront.Replays;

/// <summary>How a recorded match stood at the end of a frame, as its recorder saw it.</summary>
public readonly record struct ReplaySeen(
    int Wave,
    bool Won,
    bool Lost,
    int Kills,
    float Potatoes,
    float Oil,
    float Health,
    int Towers,
    int Upgrades,
    double MatchSeconds,
    ulong StateHash);
