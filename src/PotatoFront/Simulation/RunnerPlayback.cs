using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Replays;

namespace PotatoFront.Simulation;

/// <summary>A replay watched in the game: the headless replay runner, stepped by the watching screen.</summary>
public sealed class RunnerPlayback : ReplayPlayback
{
    readonly MatchRunner runner;
    ReplaySeen ended;

    RunnerPlayback(MatchRunner runner) => this.runner = runner;

    static Platform.Engine? Caller() => Platform.Engine.HasCurrent ? Platform.Engine.Current : null;

    public override Platform.Engine Engine => runner.Engine;
    public override long Frame => runner.Frames;
    public override int Wave { get => Read(() => runner.Spawner.wave); }
    public override int Kills { get => Read(() => Enemy.kills); }
    public override bool Finished => runner.Finished;
    public override ReplaySeen Ended => ended;

    public override void Step(int frames)
    {
        var caller = Caller();
        try
        {
            for (var i = 0; i < frames && !runner.Finished; i++)
            {
                runner.Step();
            }
            if (runner.Finished && ended == default)
            {
                var result = runner.Result(0);
                ended = new ReplaySeen(result.WavesReached, result.Won, runner.Lost, result.Kills, result.Potatoes,
                    result.Oil, result.Health, result.TowersPlaced, result.Upgrades, result.GameSeconds, result.StateHash);
            }
        }
        finally
        {
            caller?.MakeCurrent();
        }
    }

    T Read<T>(Func<T> read)
    {
        var caller = Caller();
        runner.Engine.MakeCurrent();
        try
        {
            return read();
        }
        finally
        {
            caller?.MakeCurrent();
        }
    }

    public override void Dispose()
    {
        var caller = Caller();
        runner.Dispose();
        caller?.MakeCurrent();
    }

    /// <summary>
    /// Opens replays with the game's own content; <paramref name="measurer"/> is the window's, so the watched match's
    /// labels take the sizes they took in the player's window rather than a headless guess's.
    /// </summary>
    public sealed class Player(GameContent content, ITextMeasurer? measurer = null) : IReplayPlayer
    {
        // Worked out on the first replay watched: most games never open one.
        readonly Lazy<string> contentHash = new(() => ContentHash.Of(content));

        public ReplayPlayback Open(Replay replay)
        {
            var caller = Caller();
            try
            {
                return new RunnerPlayback(ReplayRunner.Open(content, contentHash.Value, replay, measurer));
            }
            finally
            {
                caller?.MakeCurrent();
            }
        }
    }
}
