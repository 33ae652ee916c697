namespace PotatoFront.Replays;

/// <summary>One kept replay as the list of replays shows it, and the file it is in.</summary>
public sealed record ReplayEntry(
    string File,
    string Scene,
    DateTime PlayedAt,
    bool Won,
    int Wave,
    int Kills,
    double MatchSeconds,
    bool Record,
    bool Imported,
    bool Lost = false);
