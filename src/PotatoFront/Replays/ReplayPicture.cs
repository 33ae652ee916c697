using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>The replay the game's window shows under the watching screen, kept by the game's engine.</summary>
public sealed class ReplayPicture
{
    public ReplayPlayback? Shown { get; set; }

    /// <summary>The strips the watching screen keeps for its own controls, at the interface's 1080-line height.</summary>
    public float Top { get; set; }
    public float Bottom { get; set; }

    public static ReplayPicture Of(Engine engine) => engine.Services.GetOrCreate<ReplayPicture>();
}
