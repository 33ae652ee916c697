namespace PotatoFront.Backend.Client;

/// <summary>
/// How the client reaches a backend: the one in the game's own process, or a server over HTTP. Runs off the main
/// thread; a refusal throws <see cref="BackendFailure"/>.
/// </summary>
public interface IBackendTransport
{
    Task<SessionReply> LoginAsync(string email, string password);

    /// <summary>Registers and then logs in with the same e-mail and password.</summary>
    Task<SessionReply> RegisterAsync(string email, string password);

    Task SendRecoveryAsync(string email, string titleId);

    /// <summary>Ends the session on the backend, or with <paramref name="everywhere"/> every session of its account.</summary>
    Task LogoutAsync(string session, bool everywhere);

    Task<string> SetDisplayNameAsync(string session, string displayName);

    Task SetUserDataAsync(string session, IReadOnlyDictionary<string, string> data);

    Task<IReadOnlyDictionary<string, string>> GetUserDataAsync(string session);

    Task SetStatisticsAsync(string session, IReadOnlyList<StatisticUpdate> statistics);

    Task<IReadOnlyList<BoardEntry>> GetLeaderboardAsync(string session, string statistic, int start, int max);

    Task<IReadOnlyList<BoardEntry>> GetLeaderboardAroundPlayerAsync(string session, string statistic, int max);
}
