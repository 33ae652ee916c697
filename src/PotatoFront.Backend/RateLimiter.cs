using System.Security.Cryptography;
using System.Text;
using PotatoFront.Backend.Store;

namespace PotatoFront.Backend;

/// <summary>
/// Fixed windows of attempts per bucket (an address or an account), counted in the store so that every server
/// behind a load balancer counts together. The store sees only a keyed hash of each bucket, never the e-mail or
/// address it names.
/// </summary>
internal sealed class RateLimiter(IBackendStore store, RateLimits limits, TimeProvider time, byte[] key)
{
    public async Task CheckAsync(string bucket, int allowed)
    {
        if (await CountAsync(bucket) > allowed) throw BackendException.RateLimited();
    }

    /// <summary>Counts one more in the bucket's current window; answers the count so far.</summary>
    public Task<int> CountAsync(string bucket) => store.CountAttemptAsync(Keyed(bucket), WindowStart());

    /// <summary>The count of the current window, counting nothing.</summary>
    public Task<int> HitsAsync(string bucket) => store.PeekAttemptAsync(Keyed(bucket), WindowStart());

    private string Keyed(string bucket) => Convert.ToHexString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(bucket)));

    private long WindowStart()
    {
        var window = (long)limits.Window.TotalMilliseconds;
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        return now - now % window;
    }
}
