using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using PotatoFront.Backend.Client;
using PotatoFront.Content;
using PotatoFront.Online;

namespace PotatoFront.Backend.Tests;

/// <summary>Verified scores over real HTTP on PostgreSQL: what is refused before any replay is played, the caps, the day's challenge.</summary>
public sealed partial class VerifiedScoreTests(ScoreServer server) : IClassFixture<ScoreServer>
{
    private static readonly Lazy<GameContent> content = new(() => GameContent.Load(Path.Combine(AppContext.BaseDirectory, "content")));

    private async Task<(int Status, JsonElement Body)> Send(HttpMethod method, string path, object? body, string? session = null)
    {
        using var http = new HttpClient { BaseAddress = new Uri(server.BaseUrl) };
        using var request = new HttpRequestMessage(method, path);
        if (body is not null) request.Content = new StringContent(body as string ?? JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");
        if (session is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", session);
        using var response = await http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return ((int)response.StatusCode, text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone());
    }

    private static string Message(JsonElement body) => body.GetProperty("message").GetString()!;

    private static string Day(DateTimeOffset t) => t.UtcDateTime.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    public static TheoryData<string> Dates => new() { "2026-06-01", "2027-01-05", "2027-02-28", "2028-02-29", "2030-12-31", "2000-01-01", "2099-07-14" };

    [Theory]
    [MemberData(nameof(Dates))]
    public async Task The_server_names_the_same_challenge_as_the_game_for_each_date(string date)
    {
        var game = DailyChallenge.For(DateOnly.ParseExact(date, "yyyy-MM-dd"), content.Value);
        var served = await server.Api.GetDailyChallengeAsync(date);
        Assert.Equal((game.DayText, game.Map, game.Mode, game.Reverse, game.Rule, game.Seed),
            (served.Day, served.Map, served.Mode, served.Reverse, served.RosterRule, served.Seed));
        Assert.Equal(game.Roster, served.Roster);
        Assert.Contains(DailyChallenge.AlwaysIn, game.Roster);
    }

    [Fact]
    public void Days_differ_and_every_rule_and_map_comes_round()
    {
        var start = new DateOnly(2027, 1, 1);
        var days = Enumerable.Range(0, 120).Select(i => DailyChallenge.For(start.AddDays(i), content.Value)).ToList();
        Assert.Equal(days.Count, days.Select(d => d.Seed).Distinct().Count());
        Assert.Equal(DailyChallenge.Rules.Order(), days.Select(d => d.Rule).Distinct().Order());
        Assert.Equal(content.Value.Maps.Select(m => m.scene).Order(), days.Select(d => d.Map).Distinct().Order());
        Assert.All(days.Where(d => d.Rule == DailyChallenge.DrawnRule), d => Assert.Equal(DailyChallenge.DrawnCount, d.Roster.Count));
    }

    public static TheoryData<string, int, string> Refusals => new()
    {
        { """{"wave":3,"kills":10,"frames":100}""", 400, ScoreText.NoReplay },
        { """{"replay":"","wave":3,"kills":10,"frames":100}""", 400, ScoreText.NoReplay },
        { """{"replay":"not base64!","wave":3,"kills":10,"frames":100}""", 400, "The replay is not Base64 text" },
        { """{"replay":"AAAA","wave":3,"kills":10,"frames":100,"day":"yesterday"}""", 400, ScoreText.BadDay },
        { """{"replay":"AAAA","wave":3,"kills":10,"frames":100,"day":"2026-05-20"}""", 400, ScoreText.DayClosed },
        { """{"replay":"AAAA","wave":3,"kills":10,"frames":100,"day":"2026-06-02"}""", 400, ScoreText.DayClosed },
        { "[1,2]", 400, "The request is not the JSON object this call takes" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_score_without_a_usable_replay_is_refused_with_a_sentence(string body, int status, string message)
    {
        var session = await server.NewPlayerAsync("Refused");
        var (code, answer) = await Send(HttpMethod.Post, "/v1/scores", body, session);
        Assert.Equal(status, code);
        Assert.Equal(message, Message(answer));
    }

    [Fact]
    public async Task An_oversized_replay_is_refused_before_it_is_played()
    {
        var session = await server.NewPlayerAsync("Oversize");
        var replay = new byte[ScoreServer.MaxReplayBytes + 1];
        var (code, answer) = await Send(HttpMethod.Post, "/v1/scores", new { replay = Convert.ToBase64String(replay), wave = 1, kills = 1, frames = 1 }, session);
        Assert.Equal(400, code);
        Assert.Contains("larger than any real match", Message(answer));
    }

    [Fact]
    public async Task A_score_needs_a_login_but_a_board_does_not()
    {
        var (code, _) = await Send(HttpMethod.Post, "/v1/scores", new { replay = "AAAA", wave = 1, kills = 1, frames = 1 });
        Assert.Equal(401, code);
        var board = await server.Api.GetMapScoresAsync(null, "Map1", 0, 10);
        Assert.Empty(board.Entries);
        Assert.Null(board.Own);
        Assert.Equal(401, (await Send(HttpMethod.Get, "/v1/scores/Map1", null, "not-a-session")).Status);
    }

    public static TheoryData<string> BadBoards => new() { "/v1/scores/Map1'--", "/v1/scores/" + new string('m', 65), "/v1/daily/2027-13-01/scores",
        "/v1/daily/1%2F1%2F2027/scores", "/v1/scores/Map1?max=11", "/v1/scores/Map1?start=95&max=10", "/v1/score-replays/nope" };

    [Theory]
    [MemberData(nameof(BadBoards))]
    public async Task Malformed_board_requests_get_a_sentence_and_no_rows(string path)
    {
        var (code, answer) = await Send(HttpMethod.Get, path, null);
        Assert.Equal(400, code);
        Assert.False(string.IsNullOrEmpty(Message(answer)));
    }

    [Fact]
    public async Task An_account_may_send_only_so_many_replays_an_hour()
    {
        var session = await server.NewPlayerAsync("Flooder");
        var other = await server.NewPlayerAsync("Patient");
        var body = new { replay = "AAAA", wave = 1, kills = 1, frames = 1 };
        for (var i = 0; i < ScoreServer.ReplaysPerHour; i++) Assert.Equal(400, (await Send(HttpMethod.Post, "/v1/scores", body, session)).Status);
        var (code, answer) = await Send(HttpMethod.Post, "/v1/scores", body, session);
        Assert.Equal(429, code);
        Assert.Equal(ScoreText.HourlyCap, Message(answer));
        // Another account is not held up by it.
        Assert.Equal(400, (await Send(HttpMethod.Post, "/v1/scores", body, other)).Status);
    }
}
