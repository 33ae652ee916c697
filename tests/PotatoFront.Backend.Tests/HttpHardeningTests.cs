using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using PotatoFront.Backend.Mail;

namespace PotatoFront.Backend.Tests;

// What the server answers on the wire: to a guesser, to hostile bodies, to a registration of a taken e-mail.
public sealed partial class PostgresHttpContractTests
{
    private async Task<(int Status, string Body)> Send(HttpMethod method, string path, string? json, string? session = null, string? from = null)
    {
        using var http = new HttpClient { BaseAddress = new Uri(Target.BaseUrl) };
        using var request = new HttpRequestMessage(method, path);
        if (json is not null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        if (session is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", session);
        // The server believes a loopback proxy about whom it forwards, so each test address is a client of its own.
        if (from is not null) request.Headers.Add("X-Forwarded-For", from);
        using var response = await http.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    private Task<(int Status, string Body)> Login(string email, string password, string from) =>
        Send(HttpMethod.Post, "/v1/login", JsonSerializer.Serialize(new { email, password }), from: from);

    [Fact]
    public async Task A_guesser_cannot_lock_the_owner_out_from_one_address_or_from_many()
    {
        FreshWindow();
        var email = NewEmail();
        await Api.RegisterAsync(email, Password);
        var limit = ContractTarget.Options.Limits;
        for (var i = 0; i < limit.LoginPerAccount; i++) Assert.Equal(401, (await Login(email, "guess-" + i, "203.0.113.1")).Status);
        Assert.Equal(429, (await Login(email, "guess-x", "203.0.113.1")).Status);
        // The guesser's address waits even with the right password; the owner's does not.
        Assert.Equal(429, (await Login(email, Password, "203.0.113.1")).Status);
        Assert.Equal(200, (await Login(email, Password, "198.51.100.7")).Status);

        // Spread over many addresses: once the account has had its fill of failures, each failing address waits.
        for (var i = 0; i < limit.LoginFailuresPerAccount; i++) await Login(email, "spread-" + i, $"203.0.113.{10 + i}");
        Assert.Equal(429, (await Login(email, "spread-again", "203.0.113.10")).Status);
        Assert.Equal(200, (await Login(email, Password, "198.51.100.8")).Status);
        Assert.Equal(200, (await Login(email, Password, "198.51.100.7")).Status);
    }

    public static TheoryData<string, string, string, int> HostileBodies => new()
    {
        { "PUT", "/v1/data", """{"data":{"Skins":"a\u0000b"}}""", 400 },
        { "PUT", "/v1/data", """{"data":{"Skins":"\ud800"}}""", 400 },
        { "PUT", "/v1/data", """{"data":{"\udc00key":"v"}}""", 400 },
        { "PUT", "/v1/data", """{"data":{"Skins":null}}""", 400 },
        { "PUT", "/v1/data", """{"data":{"Skins":5}}""", 400 },
        { "PUT", "/v1/data", """{"data":["Level","Xp"]}""", 400 },
        { "PUT", "/v1/data", """{"data":null}""", 400 },
        { "PUT", "/v1/data", "{\"data\":{\"Skins\":" + new string('[', 300) + new string(']', 300) + "}}", 400 },
        { "POST", "/v1/statistics", """{"statistics":[null]}""", 400 },
        { "POST", "/v1/statistics", """{"statistics":[{"name":"Level"}]}""", 400 },
        { "POST", "/v1/statistics", """{"statistics":[{"name":null,"value":1}]}""", 400 },
        { "POST", "/v1/statistics", """{"statistics":[{"name":"Level","value":1e40}]}""", 400 },
        { "POST", "/v1/statistics", """{"statistics":[{"name":"Level","value":99999999999999999999999}]}""", 400 },
        { "POST", "/v1/statistics", """{"statistics":[{"name":"Level","value":2.5}]}""", 400 },
        { "POST", "/v1/statistics", """{"statistics":[{"name":"Level","value":"five"}]}""", 400 },
        { "POST", "/v1/statistics", """{"statistics":[{"name":"Level\u0000","value":5}]}""", 400 },
        { "POST", "/v1/statistics", """{"statistics":{"name":"Level","value":5}}""", 400 },
        { "POST", "/v1/statistics", """{"statistics":[[null]]}""", 400 },
        { "POST", "/v1/display-name", """{"displayName":"ab\u0000cd"}""", 400 },
        { "POST", "/v1/display-name", """{"displayName":"ab\ud800cd"}""", 400 },
        { "POST", "/v1/display-name", """{"displayName":["Potato"]}""", 400 },
        { "POST", "/v1/display-name", "null", 400 },
        { "POST", "/v1/display-name", "[]", 400 },
        { "POST", "/v1/display-name", "\"Potato\"", 400 },
        { "POST", "/v1/display-name", "{\"displayName\":", 400 },
        { "POST", "/v1/display-name", "", 400 },
        { "PUT", "/v1/data", "{\"data\":{\"Skins\":\"" + new string('x', 300_000) + "\"}}", 400 },
        { "POST", "/v1/register", """{"email":"a\ud800b@example.org","password":"potato-pass"}""", 400 },
        { "POST", "/v1/register", """{"email":"a\u0000b@example.org","password":"potato-pass"}""", 400 },
        { "POST", "/v1/register", """{"email":12,"password":true}""", 400 },
        { "POST", "/v1/login", """{"email":"a\ud800b@example.org","password":"potato-pass"}""", 400 },
        { "POST", "/v1/login", """{"email":"a\u0000b@example.org","password":"\u0000\u0000\u0000\u0000\u0000\u0000"}""", 401 },
        { "POST", "/v1/recovery", """{"email":"a\u0000b@example.org","titleId":"9C3E1"}""", 400 },
    };

    [Theory]
    [MemberData(nameof(HostileBodies))]
    public async Task A_hostile_body_gets_its_reason_and_no_stack_trace(string method, string path, string body, int status)
    {
        FreshWindow();
        var session = (await Api.RegisterAsync(NewEmail(), Password)).SessionToken;
        var (got, answer) = await Send(new HttpMethod(method), path, body, session);
        Assert.Equal(status, got);
        using var error = JsonDocument.Parse(answer);
        var message = error.RootElement.GetProperty("message").GetString()!;
        Assert.True(message.Length > 10, message);
        Assert.DoesNotContain("Exception", answer, StringComparison.Ordinal);
        Assert.DoesNotMatch(@"\bat [\w.`]+\(", answer);
        Assert.DoesNotContain(Target.Log, l => l.Contains("Request failed", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Registering_a_taken_email_answers_as_a_new_one_and_the_mail_says_what_happened()
    {
        FreshWindow();
        var (taken, free) = (NewEmail(), NewEmail());
        await Api.RegisterAsync(taken, Password);
        var again = await Send(HttpMethod.Post, "/v1/register", JsonSerializer.Serialize(new { email = taken, password = "other-pass" }));
        var fresh = await Send(HttpMethod.Post, "/v1/register", JsonSerializer.Serialize(new { email = free, password = "other-pass" }));
        Assert.Equal(fresh, again);
        Assert.Equal(200, fresh.Status);

        Assert.Single(MailsTo(taken, RegistrationMail.TakenSubject));
        Assert.Contains("recover it with", File.ReadAllText(MailsTo(taken, RegistrationMail.TakenSubject).Single()), StringComparison.Ordinal);
        Assert.Single(MailsTo(free, RegistrationMail.WelcomeSubject));
        Assert.Empty(MailsTo(free, RegistrationMail.TakenSubject));
        // The stranger's password opened nothing; the owner's still does.
        Assert.Equal(401, (await Login(taken, "other-pass", "127.0.0.1")).Status);
        Assert.Equal(200, (await Login(taken, Password, "127.0.0.1")).Status);
    }

    [Fact]
    public async Task A_full_cloud_save_answers_413()
    {
        FreshWindow();
        var session = (await Api.RegisterAsync(NewEmail(), Password)).SessionToken;
        var values = Enumerable.Range(0, 7).ToDictionary(i => "k" + i, _ => new string('x', InputRules.DataValueMax));
        var (status, body) = await Send(HttpMethod.Put, "/v1/data", JsonSerializer.Serialize(new { data = values }), session);
        Assert.Equal(413, status);
        Assert.Contains("The cloud save is full", body, StringComparison.Ordinal);
    }
}
