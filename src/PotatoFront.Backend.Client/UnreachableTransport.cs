namespace PotatoFront.Backend.Client;

/// <summary>The backend of a game that was given none: every call answers that the server cannot be reached.</summary>
public sealed class UnreachableTransport : IBackendTransport
{
    private static Task<T> No<T>() => Task.FromException<T>(new BackendFailure(BackendError.Unreachable, BackendError.UnreachableText));

    public Task<SessionReply> LoginAsync(string email, string password) => No<SessionReply>();

    public Task<SessionReply> RegisterAsync(string email, string password) => No<SessionReply>();

    public Task SendRecoveryAsync(string email, string titleId) => No<bool>();

    public Task LogoutAsync(string session, bool everywhere) => No<bool>();

    public Task<string> SetDisplayNameAsync(string session, string displayName) => No<string>();

    public Task SetUserDataAsync(string session, IReadOnlyDictionary<string, string> data) => No<bool>();

    public Task<IReadOnlyDictionary<string, string>> GetUserDataAsync(string session) => No<IReadOnlyDictionary<string, string>>();

    public Task SetStatisticsAsync(string session, IReadOnlyList<StatisticUpdate> statistics) => No<bool>();

    public Task<IReadOnlyList<BoardEntry>> GetLeaderboardAsync(string session, string statistic, int start, int max) =>
        No<IReadOnlyList<BoardEntry>>();

    public Task<IReadOnlyList<BoardEntry>> GetLeaderboardAroundPlayerAsync(string session, string statistic, int max) =>
        No<IReadOnlyList<BoardEntry>>();
}
