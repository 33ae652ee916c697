using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// The window's input with the recording listening in: each frame's input, as the window gave it, goes to the
/// match being recorded before the engine does anything with it.
/// </summary>
public sealed class ReplayTap(IInput window) : IInput
{
    /// <summary>The engine's replay duty, once the engine that reads this input has one.</summary>
    public ReplaySession? Session { get; set; }

    public void Poll(InputState state)
    {
        window.Poll(state);
        Session?.Recorder?.TakeInput(state);
    }
}
