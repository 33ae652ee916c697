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
        var window = (long)limits.Window.TotalMilliseconds;
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        var hits = await store.CountAttemptAsync(bucket, now - now % window);
        if (hits > allowed) throw BackendException.RateLimited();
    }
}
