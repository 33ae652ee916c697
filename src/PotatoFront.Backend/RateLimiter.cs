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
        var window = (long)limits.Window.TotalMilliseconds;
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        var hits = await store.CountAttemptAsync(Convert.ToHexString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(bucket))), now - now % window);
        if (hits > allowed) throw BackendException.RateLimited();
    }
}
