namespace PotatoFront.Backend.Client;

/// <summary>
/// The client over a transport: holds the session of the last login, runs each call off the main thread and
/// posts its one answer through <paramref name="post"/> (the game hands it its main-thread dispatcher). A session the
/// backend no longer knows logs the client out.
/// </summary>
public sealed partial class BackendClient(IBackendTransport transport, Action<Action> post) : IBackendClient
{
    private volatile string? session;
    private volatile string? account;

    public bool IsClientLoggedIn() => session is not null;

    public string? LoggedInAccountId => session is null ? null : account;

    public void LoginWithEmailAddress(string email, string password, bool getPlayerProfile, Action<LoginResult> onResult,
        Action<BackendError> onError) =>
        Call(() => transport.LoginAsync(email, password), reply =>
        {
            Replace(reply);
            onResult(new LoginResult(reply.AccountId, getPlayerProfile && reply.DisplayName is not null ? new PlayerProfile(reply.DisplayName) : null));
        }, onError);

    public void RegisterUser(string email, string password, bool requireBothUsernameAndEmail, Action<RegisterResult> onResult,
        Action<BackendError> onError) =>
        Call(() => transport.RegisterAsync(email, password), reply =>
        {
            Replace(reply);
            onResult(new RegisterResult(reply.AccountId));
        }, onError);

    public void LogOut(bool everywhere, Action onResult, Action<BackendError> onError)
    {
        var s = session;
        session = null;
        account = null;
        if (s is null)
        {
            post(onResult);
            return;
        }
        // Logged out here whatever the backend answers, and the token is forgotten either way.
        Call(() => transport.LogoutAsync(s, everywhere), onResult, onError);
    }

    /// <summary>A new login takes the place of the old one, whose session the backend then ends.</summary>
    private void Replace(SessionReply reply)
    {
        var old = session;
        session = reply.SessionToken;
        account = reply.AccountId;
        if (old is not null && old != reply.SessionToken) Call(() => transport.LogoutAsync(old, everywhere: false), () => { }, _ => { });
    }

    public void SendAccountRecoveryEmail(string email, string titleId, Action onResult, Action<BackendError> onError) =>
        Call(() => transport.SendRecoveryAsync(email, titleId), onResult, onError);

    public void UpdateUserTitleDisplayName(string displayName, Action<string> onResult, Action<BackendError> onError) =>
        WithSession(s => transport.SetDisplayNameAsync(s, displayName), onResult, onError);

    public void UpdateUserData(IReadOnlyDictionary<string, string> data, Action onResult, Action<BackendError> onError) =>
        WithSession(async s =>
        {
            await transport.SetUserDataAsync(s, data);
            return true;
        }, _ => onResult(), onError);

    public void GetUserData(Action<IReadOnlyDictionary<string, UserDataRecord>?> onResult, Action<BackendError> onError) =>
        WithSession(s => transport.GetUserDataAsync(s), data =>
        {
            if (data.Count == 0)
            {
                onResult(null);
                return;
            }
            var records = new Dictionary<string, UserDataRecord>(data.Count, StringComparer.Ordinal);
            foreach (var (key, value) in data) records[key] = new UserDataRecord(value);
            onResult(records);
        }, onError);

    public void UpdatePlayerStatistics(IReadOnlyList<StatisticUpdate> statistics, Action onResult, Action<BackendError> onError) =>
        WithSession(async s =>
        {
            await transport.SetStatisticsAsync(s, statistics);
            return true;
        }, _ => onResult(), onError);

    public void GetLeaderboard(string statisticName, int startPosition, int maxResultsCount, Action<IReadOnlyList<BoardEntry>> onResult,
        Action<BackendError> onError) =>
        WithSession(s => transport.GetLeaderboardAsync(s, statisticName, startPosition, maxResultsCount), onResult, onError);

    public void GetLeaderboardAroundPlayer(string statisticName, int maxResultsCount, Action<IReadOnlyList<BoardEntry>> onResult,
        Action<BackendError> onError) =>
        WithSession(s => transport.GetLeaderboardAroundPlayerAsync(s, statisticName, maxResultsCount), onResult, onError);

    private void WithSession<T>(Func<string, Task<T>> call, Action<T> onResult, Action<BackendError> onError)
    {
        var s = session;
        if (s is null)
        {
            post(() => onError(new BackendError(BackendError.NotLoggedIn, "Log in first")));
            return;
        }
        Call(() => call(s), onResult, error =>
        {
            if (error.Code == BackendError.NotLoggedIn && session == s) session = null;
            onError(error);
        });
    }

    private void Call(Func<Task> call, Action onResult, Action<BackendError> onError) =>
        Call(async () =>
        {
            await call();
            return true;
        }, _ => onResult(), onError);

    private void Call<T>(Func<Task<T>> call, Action<T> onResult, Action<BackendError> onError)
    {
        Task<T> task;
        try
        {
            task = call();
        }
        catch (Exception e)
        {
            task = Task.FromException<T>(e);
        }
        task.ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully)
            {
                var value = t.Result;
                post(() => onResult(value));
                return;
            }
            var error = ErrorOf(t.Exception?.GetBaseException());
            post(() => onError(error));
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    private static BackendError ErrorOf(Exception? e) => e switch
    {
        BackendFailure f => new BackendError(f.Code, f.Message),
        HttpRequestException or TaskCanceledException or TimeoutException => new BackendError(BackendError.Unreachable, BackendError.UnreachableText),
        _ => new BackendError("ServerError", "Something went wrong: " + (e?.Message ?? "no answer")),
    };
}
