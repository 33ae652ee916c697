namespace PotatoFront.Desktop.CommandLine;

/// <summary>What the player (or a smoke test) asked for on the command line.</summary>
public sealed record DesktopOptions
{
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public string? DataDir { get; init; }
    public string? ContentDir { get; init; }
    public string? Scene { get; init; }
    /// <summary>A map file of the editor's format, played in place of a scene.</summary>
    public string? Map { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    public int? Seed { get; init; }
    public string? CheckScreenshot { get; init; }
    public string? Bot { get; init; }
    public int? Waves { get; init; }
    public string? BackendUrl { get; init; }
    public string? WriteLocalisation { get; init; }
    public string? Replay { get; init; }
    public string? Record { get; init; }
}
