namespace PotatoFront.Backend.Tests;

/// <summary>A clock the test moves: a day of sessions passes in no time.</summary>
public sealed class ManualTime : TimeProvider
{
    private DateTimeOffset now = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow()
    {
        lock (this) return now;
    }

    public void Advance(TimeSpan by)
    {
        lock (this) now += by;
    }
}
