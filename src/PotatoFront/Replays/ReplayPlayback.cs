using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// A replay being watched: its own engine, away from the game's, stepped frame by frame by the watcher and drawn
/// under the watcher's controls.
/// </summary>
public abstract class ReplayPlayback : IDisposable
{
    /// <summary>The engine the replayed match runs in, to be drawn.</summary>
    public abstract Engine Engine { get; }

    public abstract long Frame { get; }
    public abstract int Wave { get; }
    public abstract int Kills { get; }
    public abstract bool Finished { get; }

    /// <summary>What the replay ended with when it was played again: wave, kills, time and the state's fingerprint.</summary>
    public abstract ReplaySeen Ended { get; }

    /// <summary>Plays up to <paramref name="frames"/> frames; the caller's engine is the running one again afterwards.</summary>
    public abstract void Step(int frames);

    public abstract void Dispose();
}

/// <summary>Opens replays for watching; throws <see cref="ReplayFormatException"/> for one this game cannot play.</summary>
public interface IReplayPlayer
{
    ReplayPlayback Open(Replay replay);
}
