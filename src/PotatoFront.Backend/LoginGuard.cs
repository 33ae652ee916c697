namespace PotatoFront.Backend;

/// <summary>
/// Limits password guesses without locking the owner out. Only wrong passwords count, per account and address
/// pair: an address that keeps failing on an account waits for the next minute, while the owner's right password
/// from anywhere else is still checked. When many addresses fail on one account, each address that has failed on it
/// waits too, so a spread-out guesser gets one try per fresh address.
/// </summary>
internal sealed class LoginGuard(RateLimiter limiter, RateLimits limits)
{
    public async Task CheckAsync(string email, string address)
    {
        var failed = await limiter.HitsAsync(Pair(email, address));
        if (failed >= limits.LoginPerAccount) throw BackendException.RateLimited();
        if (failed > 0 && await limiter.HitsAsync(Account(email)) >= limits.LoginFailuresPerAccount) throw BackendException.RateLimited();
    }

    public async Task FailedAsync(string email, string address)
    {
        await limiter.CountAsync(Pair(email, address));
        await limiter.CountAsync(Account(email));
    }

    private static string Pair(string email, string address) => "login:failed:" + email + "|" + address;

    private static string Account(string email) => "login:failed:" + email;
}
