using System.Net;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;

namespace PotatoFront.Tests.Online;

public class RemoteConfigTests
{
    sealed class Server(Func<HttpRequestMessage, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        public readonly List<string> asked = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            asked.Add(request.Method + " " + request.RequestUri);
            return answer(request);
        }
    }

    static Func<HttpRequestMessage, Task<HttpResponseMessage>> Answers(HttpStatusCode status, string body) =>
        _ => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });

    /// <summary>Runs frames until the fetch has ended; the end always comes inside a frame, on the main thread.</summary>
    static void Fetch(TestHost host, IRemoteConfigService remote)
    {
        var ended = 0;
        var mainThread = Environment.CurrentManagedThreadId;
        remote.FetchCompleted += () =>
        {
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            ended++;
        };
        remote.FetchConfigs();
        host.StepUntil(() => ended > 0);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void The_data_folders_file_answers_and_a_broken_one_keeps_what_the_last_fetch_brought()
    {
        using var host = new TestHost();
        var remote = new RemoteConfigService(new LocalRemoteConfigSource(host.DataFolder), host.Engine.Dispatcher);
        Fetch(host, remote);
        Assert.Equal(8, remote.GetInt("adFrequency", 8));

        var file = Path.Combine(host.DataFolder, LocalRemoteConfigSource.FileName);
        File.WriteAllText(file, """{"adFrequency":"6","latestVersion":"1.3"}""");
        Fetch(host, remote);
        Assert.Equal(6, remote.GetInt("adFrequency", 8));
        Assert.Equal("1.3", remote.GetString("latestVersion", "1.0"));

        File.WriteAllText(file, """{"adFrequency": 7, "broken""");
        Fetch(host, remote);
        Assert.Equal(6, remote.GetInt("adFrequency", 8));
        Assert.Contains(host.Logs, l => l.Contains(LocalRemoteConfigSource.FileName) && l.Contains("keeps its own values"));
    }

    [Fact]
    public void Our_server_is_asked_for_its_settings_and_only_those()
    {
        using var host = new TestHost();
        var server = new Server(Answers(HttpStatusCode.OK, """{"adFrequency":"4","latestVersion":"1.10"}"""));
        var remote = new RemoteConfigService(new HttpRemoteConfigSource("http://127.0.0.1:5080/", server), host.Engine.Dispatcher);
        Fetch(host, remote);
        Assert.Equal(["GET http://127.0.0.1:5080/v1/config"], server.asked);
        Assert.Equal(4, remote.GetInt("adFrequency", 8));
        Assert.Equal("1.10", remote.GetString("latestVersion", "1.0"));
    }

    [Theory]
    [InlineData(HttpStatusCode.InternalServerError, "{}", "500")]
    [InlineData(HttpStatusCode.OK, "<html>maintenance</html>", "not a JSON object of strings")]
    [InlineData(HttpStatusCode.OK, """{"adFrequency": 5}""", "not a JSON object of strings")]
    public void A_server_that_fails_leaves_every_default(HttpStatusCode status, string body, string logged)
    {
        using var host = new TestHost();
        var remote = new RemoteConfigService(new HttpRemoteConfigSource("https://example.org", new Server(Answers(status, body))),
            host.Engine.Dispatcher);
        Fetch(host, remote);
        Assert.Equal(8, remote.GetInt("adFrequency", 8));
        Assert.Equal("1.0", remote.GetString("latestVersion", "1.0"));
        Assert.Contains(host.Logs, l => l.Contains(logged));
    }

    [Fact]
    public void A_slow_server_holds_up_no_frame_and_a_second_fetch_waits_for_the_first()
    {
        using var host = new TestHost();
        var reply = new TaskCompletionSource<HttpResponseMessage>();
        var server = new Server(_ => reply.Task);
        var remote = new RemoteConfigService(new HttpRemoteConfigSource("https://example.org", server), host.Engine.Dispatcher);
        var ended = 0;
        remote.FetchCompleted += () => ended++;
        remote.FetchConfigs();
        remote.FetchConfigs();
        host.Step(30);
        Assert.Equal(0, ended);
        Assert.Single(server.asked);
        Assert.Equal(10, remote.GetInt("adFrequency", 10));

        reply.SetResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("""{"adFrequency":"3"}""") });
        host.StepUntil(() => ended > 0);
        Assert.Equal(1, ended);
        Assert.Equal(3, remote.GetInt("adFrequency", 10));
    }

    [Theory]
    [InlineData("https://play.example.org", null)]
    [InlineData("http://127.0.0.1:5080", null)]
    [InlineData("ftp://example.org", "is not a server address")]
    [InlineData("example.org", "is not a server address")]
    [InlineData("https://player:secret@example.org", "without user, query or fragment")]
    [InlineData("https://example.org/?x=1", "without user, query or fragment")]
    public void Only_a_plain_http_or_https_address_names_the_server(string address, string? problem)
    {
        var found = HttpRemoteConfigSource.AddressProblem(address);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }
}
