namespace PotatoFront.Replays;

/// <summary>
/// Everything that decides a match, so it can be played again frame for frame: where and how it was played, how
/// the randomness and the clock stood when it began, each frame's time step and every input with its frame.
/// </summary>
public sealed record Replay
{
    /// <summary>The layout of the file this game writes; a file of another layout is refused.</summary>
    public const int CurrentFormat = 1;

    /// <summary>The driver of a match a player played with their own hands.</summary>
    public const string PlayerDriver = "player";

    public int FormatVersion { get; init; } = CurrentFormat;
    public required string GameVersion { get; init; }
    public required string ContentHash { get; init; }
    public required string Scene { get; init; }

    /// <summary>The "GameMode" preference the match was played in.</summary>
    public int Mode { get; init; }

    /// <summary>The rockets came the other way round the route.</summary>
    public bool Reverse { get; init; }

    /// <summary>The countryballs the player could place, in catalogue order.</summary>
    public IReadOnlyList<string> Roster { get; init; } = [];

    public int Seed { get; init; }

    /// <summary>Who played: <see cref="PlayerDriver"/>, or the name of the bot.</summary>
    public string Driver { get; init; } = PlayerDriver;

    /// <summary>The waves a bot was asked to reach; a player's match ends where the player left it.</summary>
    public int Waves { get; init; }

    /// <summary>How a player's match stood as it began; none for a bot's, which starts a fresh engine.</summary>
    public ReplayStart? Start { get; init; }

    /// <summary>A player's own map, in its file's words, for a match on one: the replaying game builds it from this.</summary>
    public string? MapText { get; init; }

    /// <summary>The save files the match read as it opened: the progress, and the match save it went on from.</summary>
    public IReadOnlyList<KeyValuePair<string, byte[]>> Files { get; init; } = [];

    /// <summary>The match went on from the map's save among <see cref="Files"/> rather than starting afresh.</summary>
    public bool Resumed { get; init; }

    /// <summary>The frame the match began at: above 0 when it went on from a save.</summary>
    public long FirstFrame { get; init; }

    /// <summary>The frame the match ended at.</summary>
    public long LastFrame { get; init; }

    /// <summary>Each frame's time step, in runs of equal steps.</summary>
    public IReadOnlyList<ReplayStep> Steps { get; init; } = [];

    /// <summary>Every input in the order it happened.</summary>
    public IReadOnlyList<ReplayInput> Inputs { get; init; } = [];

    /// <summary>How the match ended when it was played.</summary>
    public required ReplaySummary Summary { get; init; }
}
