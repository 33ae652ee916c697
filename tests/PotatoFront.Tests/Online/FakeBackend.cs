using PotatoFront.Backend.Client;

namespace PotatoFront.Tests.Online;

/// <summary>
/// A backend in memory that answers at once, so a test sees each answer in the next frame. A failure can be
/// queued for an operation; every request is counted.
/// </summary>
public sealed class FakeBackend : IBackendTransport
{
    readonly Dictionary<string, (string Id, string Password, string? Name)> accounts = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, string> sessions = new();
    readonly Dictionary<string, Queue<BackendFailure>> failures = new();

    public Dictionary<string, Dictionary<string, string>> Data { get; } = new();
    public List<(string Account, StatisticUpdate[] Stats)> Posted { get; } = new();
    public List<string> Calls { get; } = new();
    public List<BoardEntry> NextBoard { get; set; } = new();

    public string Add(string email, string password, string? name = null)
    {
        var id = (0x1000000000000000L + accounts.Count).ToString("X16");
        accounts[email] = (id, password, name);
        return id;
    }

    public void FailNext(string operation, string code, string report) =>
        (failures.TryGetValue(operation, out var q) ? q : failures[operation] = new()).Enqueue(new BackendFailure(code, report));

    public int CallsOf(string operation) => Calls.Count(c => c == operation);

    readonly List<TaskCompletionSource<SessionReply>> heldLogins = new();

    /// <summary>Logins get no answer, as from a server gone silent, until <see cref="FailHeldLogins"/>.</summary>
    public bool HoldLogins { get; set; }

    public int LoginsWaiting => heldLogins.Count(t => !t.Task.IsCompleted);

    public void FailHeldLogins(string code, string report)
    {
        foreach (var t in heldLogins) t.TrySetException(new BackendFailure(code, report));
    }

    Task<T> Answer<T>(string operation, Func<T> answer)
    {
        Calls.Add(operation);
        if (failures.TryGetValue(operation, out var q) && q.Count > 0) return Task.FromException<T>(q.Dequeue());
        try
        {
            return Task.FromResult(answer());
        }
        catch (BackendFailure f)
        {
            return Task.FromException<T>(f);
        }
    }

    string Account(string session) => sessions.TryGetValue(session, out var a) ? a : throw new BackendFailure("NotLoggedIn", "Log in again");

    SessionReply Session(string id, string? name)
    {
        var token = Guid.NewGuid().ToString("N");
        sessions[token] = id;
        return new SessionReply(id, token, name);
    }

    public Task<SessionReply> LoginAsync(string email, string password) => HoldLogins ? Held() : Answer("login", () =>
        accounts.TryGetValue(email, out var a) && a.Password == password
            ? Session(a.Id, a.Name)
            : throw new BackendFailure("InvalidCredentials", "Invalid e-mail or password"));

    Task<SessionReply> Held()
    {
        Calls.Add("login");
        var t = new TaskCompletionSource<SessionReply>();
        heldLogins.Add(t);
        return t.Task;
    }

    public Task<SessionReply> RegisterAsync(string email, string password) => Answer("register", () =>
        accounts.ContainsKey(email) ? throw new BackendFailure("EmailTaken", "This e-mail is already registered") : Session(Add(email, password), null));

    public Task SendRecoveryAsync(string email, string titleId) => Answer("recovery", () => titleId);

    public Task LogoutAsync(string session, bool everywhere) => Answer("logout", () =>
    {
        var id = Account(session);
        foreach (var (token, account) in sessions.ToArray())
            if (token == session || (everywhere && account == id)) sessions.Remove(token);
        return true;
    });

    /// <summary>A login from another device: a session of its own for the account.</summary>
    public void LogInElsewhere(string email) => sessions[Guid.NewGuid().ToString("N")] = accounts[email].Id;

    public int SessionsOf(string accountId) => sessions.Values.Count(a => a == accountId);

    public Task<string> SetDisplayNameAsync(string session, string displayName) => Answer("name", () =>
    {
        var id = Account(session);
        foreach (var (mail, a) in accounts.ToArray())
            if (a.Id == id) accounts[mail] = a with { Name = displayName };
        return displayName;
    });

    public Task SetUserDataAsync(string session, IReadOnlyDictionary<string, string> data) => Answer("save", () =>
    {
        var id = Account(session);
        var stored = Data.TryGetValue(id, out var d) ? d : Data[id] = new();
        foreach (var (k, v) in data) stored[k] = v;
        return true;
    });

    public Task<IReadOnlyDictionary<string, string>> GetUserDataAsync(string session) => Answer("data", () =>
        (IReadOnlyDictionary<string, string>)(Data.TryGetValue(Account(session), out var d) ? new Dictionary<string, string>(d) : new()));

    public Task SetStatisticsAsync(string session, IReadOnlyList<StatisticUpdate> statistics) => Answer("stats", () =>
    {
        Posted.Add((Account(session), statistics.ToArray()));
        return true;
    });

    public Task<IReadOnlyList<BoardEntry>> GetLeaderboardAsync(string session, string statistic, int start, int max) =>
        Answer("top", () => (IReadOnlyList<BoardEntry>)NextBoard.ToList());

    public Task<IReadOnlyList<BoardEntry>> GetLeaderboardAroundPlayerAsync(string session, string statistic, int max) =>
        Answer("around", () => (IReadOnlyList<BoardEntry>)NextBoard.ToList());
}
