using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;
using Npgsql;
using NpgsqlTypes;
using PotatoFront.Backend;
using PotatoFront.Backend.Store;
using PotatoFront.Server;
using PotatoFront.TestSupport;

namespace PotatoFront.Bench.Backend;

/// <summary>
/// The server on a PostgreSQL with a million players (or PLAYERS) on the level board, under a fixed number of
/// concurrent clients on this machine: requests per second and latency percentiles of the two board views and of
/// statistic posts, the store's own time for the view around a player, and both board views again while a login
/// flood and a client paging deep into the board run beside them. Each phase is bounded in time and in requests.
/// Run: dotnet run -c Release --project bench/PotatoFront.Bench -- backend [SECONDS] [CLIENTS] [PLAYERS]
/// </summary>
public static class BackendLoad
{
    const int Sessions = 2_000;
    const int FloodClients = 64;
    const int PagerClients = 2;
    static int Players = 1_000_000;
    const int MaxRequests = 2_000_000;

    public static async Task Run(string[] args)
    {
        var seconds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 15;
        var clients = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 32;
        if (args.Length > 2) Players = int.Parse(args[2], CultureInfo.InvariantCulture);
        var postgres = new PostgresServer();
        await postgres.InitializeAsync();
        WebApplication? app = null;
        try
        {
            var db = await postgres.CreateDatabaseAsync("bench");
            var tokens = await Seed(db);
            var folder = Directory.CreateTempSubdirectory("pf-bench-").FullName;
            app = await ServerApp.BuildAsync(new ServerSettings { DataDir = folder, Postgres = db, Urls = "http://127.0.0.1:0" },
                new BackendOptions(), logging: _ => { });
            await app.StartAsync();
            var url = app.Urls.First();
            Console.WriteLine($"server {url}, {Players:N0} players, {clients} clients, {seconds} s per phase, {Environment.ProcessorCount} cores");
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { BaseAddress = new Uri(url) };

            var results = new List<(string, Stats)>
            {
                ("top of the board (GET /v1/leaderboards/Level?max=8)", await Phase(http, tokens, clients, seconds, (h, t, _) =>
                    Get(h, t, "/v1/leaderboards/Level?start=0&max=8"))),
                ("around the player (GET /v1/leaderboards/Level/around?max=8)", await Phase(http, tokens, clients, seconds, (h, t, _) =>
                    Get(h, t, "/v1/leaderboards/Level/around?max=8"))),
                ("statistic post (POST /v1/statistics, Level and Aspect Ratio)", await Phase(http, tokens, clients, seconds, (h, t, n) =>
                    Post(h, t, "/v1/statistics", new { statistics = new object[] { new { name = "Level", value = 1 + n % 60 }, new { name = "Aspect Ratio", value = 178 } } }))),
            };
            var store = await StoreAround(db, tokens.Length);
            results.AddRange(await UnderFlood(http, tokens, clients, seconds));
            Console.WriteLine();
            Console.WriteLine($"the store's view around a player, one at a time: mean {store.Mean:0.00} ms, p50 {store.P50:0.00} ms, p99 {store.P99:0.00} ms");
            Console.WriteLine();
            Console.WriteLine("| request | per second | p50 | p95 | p99 |");
            Console.WriteLine("|---|---|---|---|---|");
            foreach (var (name, s) in results)
            {
                Console.WriteLine($"| {name} | {s.PerSecond:N0} | {s.P50:0.0} ms | {s.P95:0.0} ms | {s.P99:0.0} ms |");
            }
        }
        finally
        {
            if (app is not null)
            {
                await app.StopAsync();
                await app.DisposeAsync();
            }
            await postgres.DisposeAsync();
        }
    }

    sealed record Stats(double PerSecond, double P50, double P95, double P99);

    /// <summary>
    /// Half the clients on the top, half around the player, while <see cref="FloodClients"/> log in as strangers from
    /// addresses of their own (through the loopback proxy header, so only the hashing limits them) and
    /// <see cref="PagerClients"/> ask for the board ten million places down.
    /// </summary>
    static async Task<List<(string, Stats)>> UnderFlood(HttpClient http, string[] tokens, int clients, int seconds)
    {
        using var attack = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = FloodClients + PagerClients }) { BaseAddress = http.BaseAddress };
        var statuses = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        var duration = TimeSpan.FromSeconds(seconds);
        var watch = Stopwatch.StartNew();
        var top = Loop(http, tokens, clients / 2, duration, (h, t, _) => Get(h, t, "/v1/leaderboards/Level?start=0&max=8"));
        var around = Loop(http, tokens, clients - clients / 2, duration, (h, t, _) => Get(h, t, "/v1/leaderboards/Level/around?max=8"));
        var flood = Loop(attack, tokens, FloodClients, duration, async (h, _, n) =>
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "/v1/login")
            {
                Content = JsonContent.Create(new { email = $"stranger{n}@example.org", password = "guessing-1" }),
            };
            request.Headers.Add("X-Forwarded-For", $"10.{(n >> 16) & 255}.{(n >> 8) & 255}.{n & 255}");
            using var response = await h.SendAsync(request);
            statuses.AddOrUpdate("login " + (int)response.StatusCode, 1, (_, k) => k + 1);
        });
        var pager = Loop(attack, tokens, PagerClients, duration, async (h, t, _) =>
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, "/v1/leaderboards/Level?start=10000000&max=100");
            request.Headers.Authorization = new("Bearer", t);
            using var response = await h.SendAsync(request);
            statuses.AddOrUpdate("deep page " + (int)response.StatusCode, 1, (_, k) => k + 1);
        });
        await Task.WhenAll(top, around, flood, pager);
        var elapsed = watch.Elapsed.TotalSeconds;
        Console.WriteLine($"beside the readers, in {elapsed:0.0} s: " + string.Join(", ", statuses.OrderBy(p => p.Key).Select(p => $"{p.Key}: {p.Value:N0}")));
        return
        [
            ("top of the board, under a login flood and deep paging", Summary(await top, elapsed)),
            ("around the player, under a login flood and deep paging", Summary(await around, elapsed)),
            ($"logins of the flood ({FloodClients} clients, every one a stranger)", Summary(await flood, elapsed)),
            ($"deep pages (start=10000000&max=100, {PagerClients} clients)", Summary(await pager, elapsed)),
        ];
    }

    static Stats Summary(List<double> latencies, double elapsed)
    {
        latencies.Sort();
        double At(double q) => latencies.Count == 0 ? 0 : latencies[Math.Min(latencies.Count - 1, (int)(q * latencies.Count))];
        return new Stats(latencies.Count / elapsed, At(0.50), At(0.95), At(0.99));
    }

    /// <summary>The store alone, one call at a time: the database's cost of the view around a player.</summary>
    static async Task<(double Mean, double P50, double P99)> StoreAround(string connection, int sampled)
    {
        await using var store = new PostgresStore(connection);
        var times = new List<double>();
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < sampled; i++)
            {
                var start = Stopwatch.GetTimestamp();
                await store.GetLeaderboardAroundAsync("Level", (i * (Players / sampled)).ToString("X16", CultureInfo.InvariantCulture), 8);
                if (round > 0) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        times.Sort();
        return (times.Average(), times[times.Count / 2], times[(int)(times.Count * 0.99)]);
    }

    static async Task<Stats> Phase(HttpClient http, string[] tokens, int clients, int seconds, Func<HttpClient, string, int, Task> request)
    {
        // A short warm-up, so the figures are of a running server rather than of its first requests.
        await Loop(http, tokens, clients, TimeSpan.FromSeconds(2), request);
        var watch = Stopwatch.StartNew();
        var latencies = await Loop(http, tokens, clients, TimeSpan.FromSeconds(seconds), request);
        return Summary(latencies, watch.Elapsed.TotalSeconds);
    }

    static async Task<List<double>> Loop(HttpClient http, string[] tokens, int clients, TimeSpan duration, Func<HttpClient, string, int, Task> request)
    {
        var until = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var perClient = new List<double>[clients];
        var budget = MaxRequests;
        await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            var mine = perClient[c] = new List<double>();
            for (var n = c; Stopwatch.GetTimestamp() < until && Interlocked.Decrement(ref budget) > 0; n += clients)
            {
                var start = Stopwatch.GetTimestamp();
                await request(http, tokens[n % tokens.Length], n);
                mine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        })));
        return perClient.SelectMany(l => l).ToList();
    }

    static async Task Get(HttpClient http, string token, string path)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        request.Headers.Authorization = new("Bearer", token);
        using var response = await http.SendAsync(request);
        response.EnsureSuccessStatusCode();
        await response.Content.ReadAsByteArrayAsync();
    }

    static async Task Post(HttpClient http, string token, string path, object body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = JsonContent.Create(body) };
        request.Headers.Authorization = new("Bearer", token);
        using var response = await http.SendAsync(request);
        response.EnsureSuccessStatusCode();
    }

    /// <summary>
    /// Writes the players straight into the tables with COPY, as boards were kept before their places were counted
    /// (ties ranked by minus the time reached), and lets the migrations bring the board up to this version; answers
    /// the session tokens of players spread over the board.
    /// </summary>
    static async Task<string[]> Seed(string connection)
    {
        var watch = Stopwatch.StartNew();
        await using (var store = new PostgresStore(connection)) await store.MigrateAsync();
        await using var c = new NpgsqlConnection(connection);
        await c.OpenAsync();
        await using (var back = new NpgsqlCommand(
            "DROP TABLE IF EXISTS board_values; DROP TABLE IF EXISTS board_slots; DELETE FROM schema_version WHERE version > 2", c))
        {
            await back.ExecuteNonQueryAsync();
        }
        var random = new System.Random(1);
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var ids = new string[Players];
        await using (var accounts = await c.BeginBinaryImportAsync(
            "COPY accounts (id, email, password_hash, password_salt, password_iterations, display_name, created_at) FROM STDIN (FORMAT BINARY)"))
        {
            for (var i = 0; i < Players; i++)
            {
                ids[i] = i.ToString("X16", CultureInfo.InvariantCulture);
                await accounts.WriteRowAsync(default, ids[i], $"player{i}@example.org", "x", "x", 1, "Player" + i, now);
            }
            await accounts.CompleteAsync();
        }
        await using (var stats = await c.BeginBinaryImportAsync("COPY statistics (account_id, name, value, rank_order) FROM STDIN (FORMAT BINARY)"))
        {
            for (var i = 0; i < Players; i++)
            {
                await stats.StartRowAsync();
                await stats.WriteAsync(ids[i], NpgsqlDbType.Text);
                await stats.WriteAsync("Level", NpgsqlDbType.Text);
                await stats.WriteAsync(1 + random.Next(60), NpgsqlDbType.Integer);
                await stats.WriteAsync(-(now - random.Next(10_000_000)), NpgsqlDbType.Bigint);
            }
            await stats.CompleteAsync();
        }
        var tokens = new string[Sessions];
        await using (var sessions = await c.BeginBinaryImportAsync("COPY sessions (token_hash, account_id, expires_at) FROM STDIN (FORMAT BINARY)"))
        {
            for (var i = 0; i < Sessions; i++)
            {
                tokens[i] = Secrets.NewToken();
                // Spread over the board, so around-the-player views land everywhere.
                await sessions.WriteRowAsync(default, Secrets.HashToken(tokens[i]), ids[i * (Players / Sessions)], now + 86_400_000L);
            }
            await sessions.CompleteAsync();
        }
        // Players who reached level 60 long ago, so the posts below may name any level up to it.
        await using (var peaks = new NpgsqlCommand("INSERT INTO statistic_peaks (account_id, name, value, reached_at) SELECT account_id, 'Level', 60, 0 FROM sessions", c))
        {
            await peaks.ExecuteNonQueryAsync();
        }
        Console.WriteLine($"seeded {Players:N0} players in {watch.Elapsed.TotalSeconds:0.0} s");
        watch.Restart();
        await using (var store = new PostgresStore(connection)) await store.MigrateAsync();
        Console.WriteLine($"migrated the board to this schema in {watch.Elapsed.TotalSeconds:0.0} s");
        // What autovacuum does on a server that has run a while: statistics for the planner, and a visibility map for index-only scans.
        await using (var vacuum = new NpgsqlCommand("VACUUM ANALYZE", c)) await vacuum.ExecuteNonQueryAsync();
        return tokens;
    }
}
