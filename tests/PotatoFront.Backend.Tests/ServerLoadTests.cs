using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;
using Npgsql;
using PotatoFront.Backend.Client;
using PotatoFront.Backend.Store;
using PotatoFront.Server;
using PotatoFront.TestSupport;

namespace PotatoFront.Backend.Tests;

/// <summary>A PostgreSQL these tests may stop and start, and servers on it with the settings a test asks for.</summary>
public sealed class LoadTarget : IAsyncLifetime
{
    public PostgresServer Postgres { get; } = new();
    public string Folder { get; } = Directory.CreateTempSubdirectory("pf-load-").FullName;
    private int databases;

    public Task InitializeAsync() => Postgres.InitializeAsync();

    public Task<string> DatabaseAsync() => Postgres.CreateDatabaseAsync("load_" + Interlocked.Increment(ref databases));

    public async Task DisposeAsync()
    {
        await Postgres.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>A server of one test, with every line it logs.</summary>
sealed class LoadServer : IAsyncDisposable
{
    public required WebApplication App { get; init; }
    public required HttpClient Http { get; init; }
    public required HttpBackendTransport Api { get; init; }
    public required ConcurrentQueue<string> Log { get; init; }

    public static async Task<LoadServer> StartAsync(string database, string folder, Action<ServerSettings>? settings = null,
        BackendOptions? options = null, TimeProvider? time = null)
    {
        var s = new ServerSettings { DataDir = folder, Postgres = database, Urls = "http://127.0.0.1:0", TitleId = ContractTarget.TitleId };
        settings?.Invoke(s);
        var log = new ConcurrentQueue<string>();
        var app = await ServerApp.BuildAsync(s, options ?? ContractTarget.Options, time, l => l.AddProvider(new Lines(log)));
        await app.StartAsync();
        var url = app.Urls.First();
        return new LoadServer { App = app, Http = new HttpClient { BaseAddress = new Uri(url) }, Api = new HttpBackendTransport(url), Log = log };
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        Api.Dispose();
        await App.StopAsync();
        await App.DisposeAsync();
    }

    sealed class Lines(ConcurrentQueue<string> lines) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(formatter(state, exception) + (exception is null ? "" : "\n" + exception));

        public void Dispose()
        {
        }
    }
}

// What one busy or hostile client, or a database gone away, must not do to everyone else.
public sealed class ServerLoadTests(LoadTarget target) : IClassFixture<LoadTarget>
{
    const string Password = "potato-pass-1";

    static string NewEmail() => $"p{Guid.NewGuid().ToString("N")[..12]}@example.org";

    /// <summary>A fresh store of either kind, and a way to run SQL on it behind its back.</summary>
    async Task<(SqlStore Store, Func<string, Task<object?>> Sql)> Store(string kind)
    {
        if (kind == "postgres")
        {
            var db = await target.DatabaseAsync();
            return (new PostgresStore(db), sql => Sql(db, sql));
        }
        var file = Path.Combine(Folder("sqlite"), "backend.db");
        return (new SqliteStore(file), async sql =>
        {
            await using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file}");
            await c.OpenAsync();
            await using var cmd = c.CreateCommand();
            cmd.CommandText = sql;
            return await cmd.ExecuteScalarAsync();
        }
        );
    }

    [Theory]
    [InlineData("postgres")]
    [InlineData("sqlite")]
    public async Task Places_on_a_board_stay_exact_across_blocks_of_arrivals_and_players_moving_between_values(string kind)
    {
        var (store, _) = await Store(kind);
        await using var owned = store;
        await store.MigrateAsync();
        var ids = new List<string>();
        // More than two blocks of players at one value, and some around it.
        for (var i = 0; i < 2 * SqlStore.SlotSize + 300; i++)
        {
            var id = $"{i:X16}";
            ids.Add(id);
            await store.InsertAccountAsync(new AccountRecord(id, $"b{i}@example.org", new PasswordHash("x", "x", 1), null, 0));
            await store.SetStatisticsAsync(id, [new StatisticValue("Level", i % 10 == 0 ? 4 + i % 3 : 5)]);
        }
        // Leaving and coming back puts a player at the end of their value; moving on empties places in early blocks.
        foreach (var i in new[] { 1, 3, 1500, 2100 }) await store.SetStatisticsAsync(ids[i], [new StatisticValue("Level", 9)]);
        foreach (var i in new[] { 3, 1500 }) await store.SetStatisticsAsync(ids[i], [new StatisticValue("Level", 5)]);
        await store.SetStatisticsAsync(ids[7], [new StatisticValue("Level", 5)]);

        var order = await FullOrder(store, "Level");
        Assert.Equal(ids.Count, order.Count);
        Assert.Equal([ids[1], ids[2100]], order.Take(2));
        foreach (var i in new[] { 0, 1, 2, 3, 7, 500, 1023, 1024, 1025, 1500, 2047, 2048, 2100, ids.Count - 1 })
        {
            var around = (await store.GetLeaderboardAroundAsync("Level", ids[i], 8))!;
            Assert.Equal(order.IndexOf(ids[i]), around.Single(e => e.AccountId == ids[i]).Position);
            Assert.Equal(around.Select(e => e.AccountId), around.Select(e => order[e.Position]));
        }
    }

    [Theory]
    [InlineData("postgres")]
    [InlineData("sqlite")]
    public async Task A_board_from_before_the_place_counts_upgrades_and_keeps_its_order(string kind)
    {
        var (store, sql) = await Store(kind);
        await using var owned = store;
        await store.MigrateAsync();
        for (var i = 0; i < 6; i++)
            await store.InsertAccountAsync(new AccountRecord($"{i:X16}", $"u{i}@example.org", new PasswordHash("x", "x", 1), null, 0));
        // The first version ranked ties by minus the time reached, and kept no counts (nor anything added since).
        await sql("""
            DROP TABLE board_values; DROP TABLE board_slots; DROP TABLE verified_scores; DROP TABLE replays;
            DROP TABLE shared_map_plays; DROP TABLE shared_map_ratings; DROP TABLE shared_map_reports; DROP TABLE shared_maps;
            DELETE FROM schema_version WHERE version > 2;
            INSERT INTO statistics (account_id, name, value, rank_order) VALUES
                ('0000000000000000', 'Level', 7, -1000), ('0000000000000001', 'Level', 7, -900), ('0000000000000002', 'Level', 9, -5000),
                ('0000000000000003', 'Level', 7, -1200), ('0000000000000004', 'Level', 3, -10), ('0000000000000005', 'Aspect Ratio', 178, -10);
            INSERT INTO rate_limits (bucket, window_start, hits) VALUES ('login:account:someone@example.org', 0, 1);
            """);
        await store.MigrateAsync();

        string[] expected = ["0000000000000002", "0000000000000001", "0000000000000000", "0000000000000003", "0000000000000004"];
        Assert.Equal(expected, await FullOrder(store, "Level"));
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(i, (await store.GetLeaderboardAroundAsync("Level", expected[i], 1))!.Single().Position);
        // A new arrival at 7 goes after the three already there.
        await store.SetStatisticsAsync("0000000000000004", [new StatisticValue("Level", 7)]);
        Assert.Equal(4, (await store.GetLeaderboardAroundAsync("Level", "0000000000000004", 1))!.Single().Position);
        Assert.Equal(0L, await sql("SELECT COUNT(*) FROM rate_limits"));
    }

    [Fact]
    public async Task A_login_flood_beyond_the_hashing_queue_gets_a_quick_503_while_boards_keep_answering()
    {
        await using var server = await LoadServer.StartAsync(await target.DatabaseAsync(), Folder("flood"),
            s => (s.HashThreads, s.HashQueue) = ("1", "1"), new BackendOptions { PasswordIterations = 400_000, TitleId = ContractTarget.TitleId });
        var reader = await server.Api.RegisterAsync(NewEmail(), Password);
        await server.Api.SetStatisticsAsync(reader.SessionToken, [new StatisticUpdate("Level", 3)]);

        // One hashing and one waiting: of a burst of logins, the rest are turned away rather than queued.
        var flood = Enumerable.Range(0, 12).Select(i => Login(server.Http, NewEmail(), $"10.0.0.{i}")).ToArray();
        var board = await server.Api.GetLeaderboardAsync(reader.SessionToken, "Level", 0, 8);
        var answers = await Task.WhenAll(flood);

        Assert.Single(board);
        Assert.All(answers, a => Assert.Contains(a.Status, new[] { HttpStatusCode.Unauthorized, HttpStatusCode.ServiceUnavailable }));
        var busy = answers.Where(a => a.Status == HttpStatusCode.ServiceUnavailable).ToList();
        Assert.NotEmpty(busy);
        Assert.All(busy, a => Assert.Equal("1", a.RetryAfter));
        Assert.All(busy, a => Assert.Contains("\"error\":\"Busy\"", a.Body));
        // To the game a busy server is one to try again later, not a wrong password.
        var failures = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ =>
            Assert.ThrowsAsync<BackendFailure>(() => server.Api.LoginAsync(NewEmail(), Password))));
        Assert.Contains(failures, f => f.Code == BackendError.Unreachable && f.Message == ErrorText.Busy);
    }

    [Fact]
    public async Task A_database_outage_answers_503_with_one_log_line_and_its_end_one_more()
    {
        await using var server = await LoadServer.StartAsync(await target.DatabaseAsync(), Folder("outage"));
        var email = NewEmail();
        var player = await server.Api.RegisterAsync(email, Password);
        await target.Postgres.StopAsync();
        try
        {
            for (var i = 0; i < 10; i++)
            {
                foreach (var request in new[] { Get(server.Http, "/v1/data", player.SessionToken), Login(server.Http, email, "10.1.0.1"),
                    Get(server.Http, "/v1/leaderboards/Level?max=8", player.SessionToken), Get(server.Http, "/health", null) })
                {
                    var answer = await request;
                    Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.Status);
                    Assert.Equal(DatabaseWatch.RetryAfterSeconds, answer.RetryAfter);
                    Assert.DoesNotContain(" at ", answer.Body);
                }
            }
            Assert.Equal(BackendError.Unreachable, (await Assert.ThrowsAsync<BackendFailure>(() => server.Api.GetUserDataAsync(player.SessionToken))).Code);
        }
        finally
        {
            await target.Postgres.StartAsync();
        }
        for (var tries = 0; (await Get(server.Http, "/v1/data", player.SessionToken)) is { Status: not HttpStatusCode.OK } a; tries++)
        {
            Assert.True(tries < 50, "the server did not come back with its database: " + a + string.Join("\n", server.Log.TakeLast(5)));
            await Task.Delay(100);
        }
        await server.Api.LoginAsync(email, Password);

        var lines = server.Log.Where(l => !l.Contains("ms ", StringComparison.Ordinal)).ToList();
        Assert.Single(lines, l => l.Contains("The database cannot be reached", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("The database answers again", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains(" at ", StringComparison.Ordinal) && l.Contains("Npgsql", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_server_opens_no_more_database_connections_than_its_pool_allows()
    {
        var db = await target.DatabaseAsync();
        await using var server = await LoadServer.StartAsync(db, Folder("pool"), s => s.DbPool = "3");
        var player = await server.Api.RegisterAsync(NewEmail(), Password);
        var reads = await Task.WhenAll(Enumerable.Range(0, 60).Select(_ => Get(server.Http, "/v1/data", player.SessionToken)));
        Assert.All(reads, r => Assert.Equal(HttpStatusCode.OK, r.Status));
        var name = new NpgsqlConnectionStringBuilder(db).Database;
        // This query's own connection is the one more.
        Assert.InRange((long)(await Sql(db, $"SELECT COUNT(*) FROM pg_stat_activity WHERE datname = '{name}'"))!, 2L, 4L);
    }

    [Fact]
    public async Task Rate_limits_keep_no_email_or_address_and_their_key_stays_with_the_data_folder()
    {
        var db = await target.DatabaseAsync();
        var folder = Folder("keyed");
        var email = NewEmail();
        var time = new ManualTime();
        await using (var server = await LoadServer.StartAsync(db, folder, time: time))
        {
            await server.Api.RegisterAsync(email, Password);
            for (var i = 0; i < ContractTarget.Options.Limits.LoginPerAccount; i++)
                await Assert.ThrowsAsync<BackendFailure>(() => server.Api.LoginAsync(email, "wrong-" + i));
        }
        var buckets = await Sql(db, "SELECT string_agg(bucket, ' ') FROM rate_limits");
        Assert.DoesNotContain(email, (string)buckets!);
        Assert.DoesNotContain("127.0.0.1", (string)buckets!);
        var key = Path.Combine(folder, RateLimitKey.FileName);
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));

        // A restart keeps the key, and with it the minute's count.
        await using var again = await LoadServer.StartAsync(db, folder, time: time);
        Assert.Equal("RateLimited", (await Assert.ThrowsAsync<BackendFailure>(() => again.Api.LoginAsync(email, Password))).Code);
        File.WriteAllText(key, "not a key");
        var broken = await Assert.ThrowsAsync<InvalidOperationException>(() => LoadServer.StartAsync(db, folder));
        Assert.Contains(RateLimitKey.FileName, broken.Message);
    }

    string Folder(string name) => Directory.CreateDirectory(Path.Combine(target.Folder, name + Guid.NewGuid().ToString("N")[..6])).FullName;

    sealed record Answer(HttpStatusCode Status, string? RetryAfter, string Body);

    static async Task<Answer> Login(HttpClient http, string email, string address)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v1/login") { Content = JsonContent.Create(new { email, password = Password }) };
        request.Headers.Add("X-Forwarded-For", address);
        return await Send(http, request);
    }

    static async Task<Answer> Get(HttpClient http, string path, string? session)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        if (session is not null) request.Headers.Authorization = new("Bearer", session);
        return await Send(http, request);
    }

    static async Task<Answer> Send(HttpClient http, HttpRequestMessage request)
    {
        using var response = await http.SendAsync(request);
        return new Answer(response.StatusCode, response.Headers.RetryAfter?.ToString(), await response.Content.ReadAsStringAsync());
    }

    static async Task<List<string>> FullOrder(SqlStore store, string board) =>
        (await store.GetLeaderboardAsync(board, 0, 1_000_000)).ConvertAll(e => e.AccountId);

    static async Task<object?> Sql(string database, string sql)
    {
        await using var c = new NpgsqlConnection(database);
        await c.OpenAsync();
        await using var cmd = new NpgsqlCommand(sql, c);
        return await cmd.ExecuteScalarAsync();
    }
}

public sealed class HashingPoolTests
{
    [Fact]
    public async Task Past_its_cores_and_queue_the_pool_turns_work_away_at_once_and_takes_it_again_when_free()
    {
        var pool = new HashingPool(threads: 1, queue: 1);
        using var hold = new ManualResetEventSlim();
        var running = pool.RunAsync(() => hold.Wait(TimeSpan.FromSeconds(30)));
        var waiting = pool.RunAsync(() => 2);
        Assert.Equal(BackendErrorCode.Busy, Assert.Throws<BackendException>(pool.ThrowIfFull).Code);
        Assert.Equal(BackendErrorCode.Busy, (await Assert.ThrowsAsync<BackendException>(() => pool.RunAsync(() => 3))).Code);
        Assert.False(waiting.IsCompleted);

        hold.Set();
        Assert.True(await running);
        Assert.Equal(2, await waiting);
        pool.ThrowIfFull();
        Assert.Equal(4, await pool.RunAsync(() => 4));
    }
}
