using PotatoFront.Backend.Store;

namespace PotatoFront.Backend;

/// <summary>
/// Fixed windows of attempts per bucket (an address or an account), counted in the store so that every server
/// behind a load balancer counts together.
/// </summary>
internal sealed class RateLimiter(IBackendStore store, RateLimits limits, TimeProvider time)
{
    public async Task CheckAsync(string bucket, int allowed)
    {
        if (await CountAsync(bucket) > allowed) throw BackendException.RateLimited();
    }

    /// <summary>Counts one more in the bucket's current window; answers the count so far.</summary>
    public Task<int> CountAsync(string bucket) => store.CountAttemptAsync(bucket, WindowStart());

    /// <summary>The count of the current window, counting nothing.</summary>
    public Task<int> HitsAsync(string bucket) => store.PeekAttemptAsync(bucket, WindowStart());

    private long WindowStart()
    {
        var window = (long)limits.Window.TotalMilliseconds;
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        return now - now % window;
    }
}
