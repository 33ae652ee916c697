namespace PotatoFront.Backend;

/// <summary>
/// Runs password hashing (a tenth of a second of one core each) on at most <c>threads</c> cores at once, with at
/// most <c>queue</c> more waiting; beyond that a login or registration is turned away at once, so a flood of them
/// leaves the other cores to the players reading boards and saving.
/// </summary>
public sealed class HashingPool(int threads, int queue)
{
    private readonly SemaphoreSlim running = new(threads, threads);
    private readonly int capacity = threads + queue;
    private int admitted;

    /// <summary>Half the cores, at least one.</summary>
    public static int DefaultThreads => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Four waiting per core hashing: no one waits much longer than half a second at 600,000 rounds.</summary>
    public static int DefaultQueue(int threads) => 4 * threads;

    /// <summary>Turns the request away before it costs anything when hashing is already full.</summary>
    public void ThrowIfFull()
    {
        if (Volatile.Read(ref admitted) >= capacity) throw BackendException.Busy();
    }

    public async Task<T> RunAsync<T>(Func<T> hash)
    {
        if (Interlocked.Increment(ref admitted) > capacity)
        {
            Interlocked.Decrement(ref admitted);
            throw BackendException.Busy();
        }
        try
        {
            await running.WaitAsync();
            try
            {
                // A thread of its own, not the thread pool's: a tenth of a second of hashing would hold up the requests queued there.
                return await Task.Factory.StartNew(hash, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            }
            finally
            {
                running.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref admitted);
        }
    }
}
