using PotatoFront.Backend.Client;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Online;

public class BackendClientTests
{
    [Fact]
    public async Task An_answer_from_another_thread_arrives_once_in_a_frame_on_the_main_thread()
    {
        using var host = new TestHost();
        var slow = new TaskCompletionSource<SessionReply>();
        var client = new BackendClient(new SlowLogin(slow.Task), host.Engine.Dispatcher.Post);
        var answers = new List<(int Thread, string Id)>();
        client.LoginWithEmailAddress("a@b.org", "secret", true, r => answers.Add((Environment.CurrentManagedThreadId, r.AccountId)),
            e => answers.Add((Environment.CurrentManagedThreadId, "error")));
        host.Step();
        Assert.Empty(answers);

        await Task.Run(() => slow.SetResult(new SessionReply("ACC", "token", null)));
        Assert.Empty(answers);
        // The thread that runs the frames is the game's main thread.
        var main = Environment.CurrentManagedThreadId;
        host.Step(3);
        Assert.Equal([(main, "ACC")], answers);
        Assert.True(client.IsClientLoggedIn());
    }

    [Fact]
    public void A_session_the_backend_no_longer_knows_logs_the_client_out()
    {
        using var host = new TestHost();
        var fake = new FakeBackend();
        fake.Add("a@b.org", "secret");
        var client = new BackendClient(fake, host.Engine.Dispatcher.Post);
        client.LoginWithEmailAddress("a@b.org", "secret", false, _ => { }, _ => { });
        host.Step();
        fake.FailNext("data", "NotLoggedIn", "Your session has ended, please log in again");
        BackendError? error = null;
        client.GetUserData(_ => { }, e => error = e);
        host.Step();
        Assert.Equal("Your session has ended, please log in again", error!.GenerateErrorReport());
        Assert.False(client.IsClientLoggedIn());
    }

    [Fact]
    public void A_login_to_another_account_ends_the_session_of_the_one_before()
    {
        using var host = new TestHost();
        var fake = new FakeBackend();
        fake.Add("a@b.org", "secret");
        fake.Add("c@d.org", "secret");
        var client = new BackendClient(fake, host.Engine.Dispatcher.Post);
        client.LoginWithEmailAddress("a@b.org", "secret", false, _ => { }, _ => { });
        host.Step();
        Assert.Equal(0, fake.CallsOf("logout"));
        client.LoginWithEmailAddress("c@d.org", "secret", false, _ => { }, _ => { });
        host.Step(2);
        Assert.Equal(1, fake.CallsOf("logout"));
        Assert.True(client.IsClientLoggedIn());
    }

    [Theory]
    [InlineData("https://pf.example.org", true)]
    [InlineData("https://pf.example.org:8443/game", true)]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("http://localhost:5080", true)]
    [InlineData("http://[::1]:5080", true)]
    [InlineData("http://pf.example.org", false)]
    [InlineData("http://192.168.1.20:5080", false)]
    [InlineData("https://user:pw@pf.example.org", false)]
    [InlineData("ftp://pf.example.org", false)]
    [InlineData("pf.example.org", false)]
    public void Credentials_go_only_over_https_or_to_this_machine(string url, bool allowed)
    {
        Assert.Equal(allowed, HttpBackendTransport.AddressProblem(url) is null);
    }

    [Fact]
    public void A_server_that_does_not_answer_is_reported_in_the_players_words()
    {
        using var host = new TestHost();
        using var transport = new HttpBackendTransport("http://127.0.0.1:1");
        var client = new BackendClient(transport, host.Engine.Dispatcher.Post);
        BackendError? error = null;
        client.RegisterUser("a@b.org", "secret", false, _ => { }, e => error = e);
        host.StepUntil(() => error is not null);
        Assert.Equal("Cannot reach the server", error?.GenerateErrorReport());
    }

    sealed class SlowLogin(Task<SessionReply> reply) : IBackendTransport
    {
        public Task<SessionReply> LoginAsync(string email, string password) => reply;
        public Task<SessionReply> RegisterAsync(string email, string password) => throw new NotSupportedException();
        public Task SendRecoveryAsync(string email, string titleId) => throw new NotSupportedException();
        public Task LogoutAsync(string session, bool everywhere) => throw new NotSupportedException();
        public Task<string> SetDisplayNameAsync(string session, string displayName) => throw new NotSupportedException();
        public Task SetUserDataAsync(string session, IReadOnlyDictionary<string, string> data) => throw new NotSupportedException();
        public Task<IReadOnlyDictionary<string, string>> GetUserDataAsync(string session) => throw new NotSupportedException();
        public Task SetStatisticsAsync(string session, IReadOnlyList<StatisticUpdate> statistics) => throw new NotSupportedException();
        public Task<IReadOnlyList<BoardEntry>> GetLeaderboardAsync(string session, string statistic, int start, int max) => throw new NotSupportedException();
        public Task<IReadOnlyList<BoardEntry>> GetLeaderboardAroundPlayerAsync(string session, string statistic, int max) => throw new NotSupportedException();
    }
}
