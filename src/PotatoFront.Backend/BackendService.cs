using PotatoFront.Backend.Mail;
using PotatoFront.Backend.Store;

namespace PotatoFront.Backend;

/// <summary>
/// The backend itself: accounts, sessions, recovery, user data, statistics and boards, over a store. The server
/// and the game's embedded backend both call it; it checks every input itself, whoever checked it before.
/// </summary>
public sealed partial class BackendService(IBackendStore store, IMailSender mail, BackendOptions options, TimeProvider? time = null)
{
    private readonly TimeProvider clock = time ?? TimeProvider.System;
    private readonly RateLimiter limiter = new(store, options.Limits, time ?? TimeProvider.System, options.RateLimitKey);
    private readonly StatisticChecks checks = new(store, options.Statistics);
    private readonly LoginGuard guard = new(new RateLimiter(store, options.Limits, time ?? TimeProvider.System, options.RateLimitKey), options.Limits);
    private readonly HashingPool hashing = new(options.HashingThreads, options.HashingQueue ?? HashingPool.DefaultQueue(options.HashingThreads));

    public BackendOptions Options => options;

    /// <summary>Where recovery links point; a server listening on a port picked at start sets it once it knows.</summary>
    public string PublicUrl { get; set; } = options.PublicUrl;

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Creates the account if the e-mail has none. Answers the same either way, so nothing tells who has an account:
    /// a mail to the address says which it was, and the client logs in with the same e-mail and password next.
    /// </summary>
    public async Task RegisterAsync(string? email, string? password, string address)
    {
        var e = InputRules.Email(email);
        var p = InputRules.Password(password);
        hashing.ThrowIfFull();
        await limiter.CheckAsync("register:address:" + address, options.Limits.RegisterPerAddress);
        await limiter.CheckAsync("register:account:" + e, options.Limits.RegisterPerAccount);
        // Hashed whether or not the e-mail is taken, so both cost the same time.
        var hash = await hashing.RunAsync(() => Secrets.HashPassword(p, options.PasswordIterations));
        var account = new AccountRecord(Secrets.NewAccountId(), e, hash, null, Now);
        var created = await store.InsertAccountAsync(account);
        if (options.RegistrationMails) await mail.SendAsync(created ? RegistrationMail.Welcome(e) : RegistrationMail.Taken(e));
    }

    public async Task<AuthResult> LoginAsync(string? email, string? password, string address)
    {
        // Malformed input gets the same answer as a wrong password: the form of a login says nothing about accounts.
        string e;
        try
        {
            e = InputRules.Email(email);
        }
        catch (BackendException)
        {
            throw BackendException.InvalidCredentials();
        }
        hashing.ThrowIfFull();
        await limiter.CheckAsync("login:address:" + address, options.Limits.LoginPerAddress);
        await guard.CheckAsync(e, address);
        var pw = password ?? "";
        var tooLong = pw.Length > InputRules.PasswordMax;
        var account = await store.FindAccountByEmailAsync(e);
        if (account is null || tooLong)
        {
            await hashing.RunAsync(() => Secrets.BurnEquivalentTime(tooLong ? "" : pw, options.PasswordIterations));
            account = null;
        }
        if (account is null || !await hashing.RunAsync(() => Secrets.Verify(pw, account.Password)))
        {
            await guard.FailedAsync(e, address);
            throw BackendException.InvalidCredentials();
        }
        return await StartSession(account);
    }

    /// <summary>Mails a single-use link. Answers the same whether or not the e-mail has an account.</summary>
    public async Task SendRecoveryAsync(string? email, string? titleId, string address)
    {
        if (!string.Equals(titleId, options.TitleId, StringComparison.OrdinalIgnoreCase))
            throw new BackendException(BackendErrorCode.UnknownTitle, ErrorText.UnknownTitle);
        var e = InputRules.Email(email);
        await limiter.CheckAsync("recovery:address:" + address, options.Limits.RecoveryPerAddress);
        await limiter.CheckAsync("recovery:account:" + e, options.Limits.RecoveryPerAccount);
        var account = await store.FindAccountByEmailAsync(e);
        if (account is null) return;
        var token = Secrets.NewToken();
        await store.InsertRecoveryAsync(Secrets.HashToken(token), account.Id, Now + (long)options.RecoveryLifetime.TotalMilliseconds);
        await mail.SendAsync(RecoveryMail.For(account.Email, RecoveryLink(token)));
    }

    public string RecoveryLink(string token) => $"{PublicUrl.TrimEnd('/')}{RecoveryPage.PathPrefix}{Uri.EscapeDataString(token)}";

    public async Task<bool> IsRecoveryLinkGoodAsync(string? token) =>
        !string.IsNullOrEmpty(token) && await store.FindRecoveryAsync(Secrets.HashToken(token), Now) is not null;

    /// <summary>Sets a new password through a recovery link, which is then spent; every session of the account ends.</summary>
    public async Task ResetPasswordAsync(string? token, string? newPassword, string address)
    {
        await limiter.CheckAsync("reset:address:" + address, options.Limits.ResetPerAddress);
        var p = InputRules.Password(newPassword);
        var accountId = string.IsNullOrEmpty(token) ? null : await store.TakeRecoveryAsync(Secrets.HashToken(token), Now);
        if (accountId is null) throw new BackendException(BackendErrorCode.RecoveryLinkInvalid, ErrorText.RecoveryLinkInvalid);
        await store.UpdatePasswordAsync(accountId, await hashing.RunAsync(() => Secrets.HashPassword(p, options.PasswordIterations)));
        await store.DeleteSessionsAsync(accountId);
        await store.DeleteRecoveriesAsync(accountId);
    }

    /// <summary>Ends this session, or with <paramref name="everywhere"/> every session of its account.</summary>
    public async Task LogoutAsync(string? session, bool everywhere)
    {
        if (everywhere)
        {
            await store.DeleteSessionsAsync(await AccountOf(session));
            return;
        }
        // Ending a session that is already gone is no error: the client forgets it either way.
        if (!string.IsNullOrEmpty(session) && session.Length <= 200) await store.DeleteSessionAsync(Secrets.HashToken(session));
    }

    public async Task<string> SetDisplayNameAsync(string? session, string? displayName)
    {
        var name = InputRules.DisplayName(displayName);
        var accountId = await AccountOf(session);
        await store.UpdateDisplayNameAsync(accountId, name);
        return name;
    }

    public async Task SetUserDataAsync(string? session, IReadOnlyDictionary<string, string>? data)
    {
        InputRules.UserData(data);
        var accountId = await AccountOf(session);
        options.Storage.Check(await store.GetUserDataAsync(accountId), data!);
        await store.SetUserDataAsync(accountId, data!);
    }

    public async Task<Dictionary<string, string>> GetUserDataAsync(string? session) =>
        await store.GetUserDataAsync(await AccountOf(session));

    public async Task SetStatisticsAsync(string? session, IReadOnlyList<StatisticValue>? statistics)
    {
        InputRules.Statistics(statistics);
        var accountId = await AccountOf(session);
        var now = Now;
        await checks.CheckAsync(accountId, statistics!, now);
        await store.SetStatisticsAsync(accountId, statistics!);
        await checks.RecordPeaksAsync(accountId, statistics!, now);
    }

    public async Task<List<LeaderboardEntry>> GetLeaderboardAsync(string? session, string? statistic, int start, int max)
    {
        var name = checks.RuleOf(InputRules.StatisticName(statistic)).Name;
        InputRules.Board(start, max);
        await AccountOf(session);
        return await store.GetLeaderboardAsync(name, start, max);
    }

    /// <summary>Up to <paramref name="max"/> entries around the player; a player with no value yet sees the top of the board.</summary>
    public async Task<List<LeaderboardEntry>> GetLeaderboardAroundPlayerAsync(string? session, string? statistic, int max)
    {
        var name = checks.RuleOf(InputRules.StatisticName(statistic)).Name;
        InputRules.Board(0, max);
        var accountId = await AccountOf(session);
        return await store.GetLeaderboardAroundAsync(name, accountId, max) ?? await store.GetLeaderboardAsync(name, 0, max);
    }

    public Task PurgeAsync() => store.PurgeAsync(Now);

    private async Task<AuthResult> StartSession(AccountRecord account)
    {
        var token = Secrets.NewToken();
        await store.InsertSessionAsync(Secrets.HashToken(token), account.Id, Now + (long)options.SessionLifetime.TotalMilliseconds);
        return new AuthResult(account.Id, token, account.DisplayName);
    }

    private async Task<string> AccountOf(string? session)
    {
        if (string.IsNullOrEmpty(session) || session.Length > 200) throw BackendException.NotLoggedIn();
        return await store.FindSessionAsync(Secrets.HashToken(session), Now) ?? throw BackendException.NotLoggedIn();
    }
}
