using Microsoft.Extensions.Logging;
using PotatoFront.Backend;
using PotatoFront.Backend.Mail;
using PotatoFront.Backend.Store;

namespace PotatoFront.Backend.Client;

/// <summary>
/// The backend inside the game: the same core as the server, on a SQLite file in the data folder, opened on first
/// use. Recovery mails go to an outbox folder, and their links are served on the loopback address while the game runs.
/// </summary>
public sealed partial class EmbeddedBackendTransport : IBackendTransport, IAsyncDisposable
{
    public const string Folder = "Backend";
    private const string Caller = "this machine";

    private readonly Lazy<Task<BackendService>> backend;
    private SqliteStore? store;
    private LoopbackRecoveryPages? pages;

    /// <param name="logging">Where the backend's lines go; the game hands it one that writes to its own log.</param>
    public EmbeddedBackendTransport(string dataFolder, string titleId, ILoggerFactory logging, BackendOptions? options = null,
        TimeProvider? time = null)
    {
        var folder = Path.Combine(dataFolder, Folder);
        backend = new Lazy<Task<BackendService>>(() => Task.Run(() => Open(folder, titleId, logging, options, time)));
    }

    /// <summary>Where recovery mails are written.</summary>
    public static string Outbox(string dataFolder) => Path.Combine(dataFolder, Folder, "outbox");

    private async Task<BackendService> Open(string folder, string titleId, ILoggerFactory logging, BackendOptions? options, TimeProvider? time)
    {
        store = new SqliteStore(Path.Combine(folder, "backend.db"));
        await store.MigrateAsync();
        pages = LoopbackRecoveryPages.Open();
        var o = options ?? new BackendOptions();
        var service = new BackendService(store, new OutboxMailSender(Path.Combine(folder, "outbox"), logging.CreateLogger<OutboxMailSender>()), new BackendOptions
        {
            TitleId = titleId,
            PublicUrl = pages.Url,
            PasswordIterations = o.PasswordIterations,
            SessionLifetime = o.SessionLifetime,
            RecoveryLifetime = o.RecoveryLifetime,
            Limits = o.Limits,
            Storage = o.Storage,
            Statistics = o.Statistics,
            Maps = o.Maps,
            MapCheck = o.MapCheck,
            Scores = o.Scores,
            RegistrationMails = false,
        }, time);
        pages.Serve(service);
        return service;
    }

    public Task<SessionReply> LoginAsync(string email, string password) =>
        Run(async b => Reply(await b.LoginAsync(email, password, Caller)));

    public Task<SessionReply> RegisterAsync(string email, string password) =>
        Registration.ThenLogInAsync(Run(async b =>
        {
            await b.RegisterAsync(email, password, Caller);
            return true;
        }), () => LoginAsync(email, password));

    public Task LogoutAsync(string session, bool everywhere) =>
        Run(async b =>
        {
            await b.LogoutAsync(session, everywhere);
            return true;
        });

    public Task SendRecoveryAsync(string email, string titleId) =>
        Run(async b =>
        {
            await b.SendRecoveryAsync(email, titleId, Caller);
            return true;
        });

    public Task<string> SetDisplayNameAsync(string session, string displayName) =>
        Run(b => b.SetDisplayNameAsync(session, displayName));

    public Task SetUserDataAsync(string session, IReadOnlyDictionary<string, string> data) =>
        Run(async b =>
        {
            await b.SetUserDataAsync(session, data);
            return true;
        });

    public Task<IReadOnlyDictionary<string, string>> GetUserDataAsync(string session) =>
        Run<IReadOnlyDictionary<string, string>>(async b => await b.GetUserDataAsync(session));

    public Task SetStatisticsAsync(string session, IReadOnlyList<StatisticUpdate> statistics) =>
        Run(async b =>
        {
            var list = new List<StatisticValue>(statistics.Count);
            foreach (var s in statistics) list.Add(new StatisticValue(s.StatisticName, s.Value));
            await b.SetStatisticsAsync(session, list);
            return true;
        });

    public Task<IReadOnlyList<BoardEntry>> GetLeaderboardAsync(string session, string statistic, int start, int max) =>
        Run(async b => Board(await b.GetLeaderboardAsync(session, statistic, start, max)));

    public Task<IReadOnlyList<BoardEntry>> GetLeaderboardAroundPlayerAsync(string session, string statistic, int max) =>
        Run(async b => Board(await b.GetLeaderboardAroundPlayerAsync(session, statistic, max)));

    private async Task<T> Run<T>(Func<BackendService, Task<T>> call)
    {
        try
        {
            return await Task.Run(async () => await call(await backend.Value));
        }
        catch (BackendException e)
        {
            throw new BackendFailure(e.Code.ToString(), e.Message);
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            // The file is left as it is for the player to look at; nothing here overwrites it.
            throw new BackendFailure("ServerError", $"The game's account file in {Folder} cannot be used: {e.Message}");
        }
    }

    private static SessionReply Reply(AuthResult a) => new(a.AccountId, a.SessionToken, a.DisplayName);

    private static IReadOnlyList<BoardEntry> Board(List<LeaderboardEntry> entries)
    {
        var board = new List<BoardEntry>(entries.Count);
        foreach (var e in entries) board.Add(new BoardEntry(e.DisplayName, e.AccountId, e.Position, e.Value));
        return board;
    }

    public async ValueTask DisposeAsync()
    {
        pages?.Dispose();
        if (store is not null) await store.DisposeAsync();
    }
}
