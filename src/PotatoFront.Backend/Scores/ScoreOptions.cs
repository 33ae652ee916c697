using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace PotatoFront.Backend;

/// <summary>How verified scores are taken: who judges the replays, and what one replay and one account may cost.</summary>
public sealed class ScoreOptions
{
    /// <summary>Plays replays again; without one the backend takes no scores at all.</summary>
    public IReplayJudge? Judge { get; init; }

    /// <summary>A 45-wave match is a few tens of kilobytes; far beyond that is not a real match.</summary>
    public int MaxReplayBytes { get; init; } = 128 * 1024;

    /// <summary>Frames one replay may take to play again: two hours of match at 60 frames a second.</summary>
    public long MaxReplayFrames { get; init; } = 60L * 60 * 60 * 2;

    /// <summary>Replays one account may send per hour, each costing up to <see cref="MaxReplayFrames"/> of a core.</summary>
    public int ReplaysPerAccountPerHour { get; init; } = 30;

    /// <summary>Replays played again at once; more wait, up to <see cref="JudgingQueue"/>, and the rest are told to try later.</summary>
    public int JudgingThreads { get; init; } = HashingPool.DefaultThreads;

    public int JudgingQueue { get; init; } = HashingPool.DefaultQueue(HashingPool.DefaultThreads);

    /// <summary>Where a replay whose score differs from the one sent is reported.</summary>
    public ILogger Log { get; init; } = NullLogger.Instance;
}
