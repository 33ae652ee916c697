using System.Text.RegularExpressions;
using PotatoFront.Backend.Client;

namespace PotatoFront.Backend.Tests;

/// <summary>
/// What every backend the game may talk to must do, run against each of them. Each test moves the clock past the
/// rate-limit window first and uses accounts and boards of its own, so the tests of a class do not meet.
/// </summary>
public abstract partial class BackendContract<T>(T target) : IClassFixture<T> where T : ContractTarget
{
    protected const string Password = "potato-pass-1";

    protected T Target => target;

    protected IBackendTransport Api => target.Transport;

    protected static string NewEmail() => $"p{Guid.NewGuid().ToString("N")[..12]}@example.org";

    protected void FreshWindow() => target.Time.Advance(TimeSpan.FromMinutes(2));

    protected static async Task<BackendFailure> Refused(Task call) => await Assert.ThrowsAsync<BackendFailure>(() => call);

    [Fact]
    public async Task A_registered_player_logs_in_to_the_same_account_and_the_session_carries_their_name()
    {
        FreshWindow();
        var email = NewEmail();
        var registered = await Api.RegisterAsync(email, Password);
        Assert.Matches("^[0-9A-F]{16}$", registered.AccountId);
        Assert.Null(registered.DisplayName);
        Assert.Equal("Potato King", await Api.SetDisplayNameAsync(registered.SessionToken, "Potato King"));

        var login = await Api.LoginAsync(email.ToUpperInvariant(), Password);
        Assert.Equal(registered.AccountId, login.AccountId);
        Assert.Equal("Potato King", login.DisplayName);
        Assert.NotEqual(registered.SessionToken, login.SessionToken);
    }

    [Theory]
    [InlineData("wrong password")]
    [InlineData("unknown e-mail")]
    [InlineData("malformed e-mail")]
    public async Task A_bad_login_says_the_same_sentence_whatever_was_wrong(string what)
    {
        FreshWindow();
        var email = NewEmail();
        await Api.RegisterAsync(email, Password);
        var (e, p) = what switch
        {
            "wrong password" => (email, "not-the-password"),
            "unknown e-mail" => (NewEmail(), Password),
            _ => ("no-at-sign", Password),
        };
        var error = await Refused(Api.LoginAsync(e, p));
        Assert.Equal("InvalidCredentials", error.Code);
        Assert.Equal("Invalid e-mail or password", error.Message);
    }

    [Fact]
    public async Task An_email_registers_once_whatever_its_case_and_its_owner_registering_again_is_logged_in()
    {
        FreshWindow();
        var email = NewEmail();
        var first = await Api.RegisterAsync(email, Password);
        var error = await Refused(Api.RegisterAsync(" " + email.ToUpperInvariant() + " ", "another-pass"));
        Assert.Equal(Registration.MaybeTaken, error.Message);
        // The first password still opens the account, the second does not; the owner's own is a login.
        await Api.LoginAsync(email, Password);
        await Refused(Api.LoginAsync(email, "another-pass"));
        Assert.Equal(first.AccountId, (await Api.RegisterAsync(email, Password)).AccountId);
    }

    [Fact]
    public async Task Too_many_logins_for_one_account_wait_for_the_next_minute()
    {
        FreshWindow();
        var email = NewEmail();
        await Api.RegisterAsync(email, Password);
        for (var i = 0; i < ContractTarget.Options.Limits.LoginPerAccount; i++)
        {
            await Refused(Api.LoginAsync(email, "wrong-" + i));
        }
        var limited = await Refused(Api.LoginAsync(email, Password));
        Assert.Equal("Too many attempts, try again in a minute", limited.Message);

        target.Time.Advance(TimeSpan.FromSeconds(61));
        await Api.LoginAsync(email, Password);
    }

    [Fact]
    public async Task Registrations_from_one_address_are_limited_too()
    {
        FreshWindow();
        for (var i = 0; i < ContractTarget.Options.Limits.RegisterPerAddress; i++)
        {
            await Api.RegisterAsync(NewEmail(), Password);
        }
        Assert.Equal("RateLimited", (await Refused(Api.RegisterAsync(NewEmail(), Password))).Code);
    }

    [Fact]
    public async Task A_session_ends_when_it_expires()
    {
        FreshWindow();
        var session = (await Api.RegisterAsync(NewEmail(), Password)).SessionToken;
        await Api.GetUserDataAsync(session);
        target.Time.Advance(TimeSpan.FromHours(24) + TimeSpan.FromSeconds(1));
        Assert.Equal("NotLoggedIn", (await Refused(Api.GetUserDataAsync(session))).Code);
        Assert.Equal("NotLoggedIn", (await Refused(Api.GetUserDataAsync("made-up-token"))).Code);
    }

    [Fact]
    public async Task A_recovery_link_sets_a_new_password_once_and_ends_the_old_sessions()
    {
        FreshWindow();
        var email = NewEmail();
        var old = await Api.RegisterAsync(email, Password);
        await Api.SendRecoveryAsync(email, ContractTarget.TitleId);
        var link = RecoveryLink(email);

        var page = await target.Browser.GetAsync(link);
        Assert.Equal(200, (int)page.StatusCode);
        Assert.Contains("Choose a new password", await page.Content.ReadAsStringAsync());
        Assert.Equal("no-store", page.Headers.CacheControl?.ToString());

        Assert.Equal(200, await Submit(link, "brand-new-pass"));
        await Api.LoginAsync(email, "brand-new-pass");
        await Refused(Api.LoginAsync(email, Password));
        Assert.Equal("NotLoggedIn", (await Refused(Api.GetUserDataAsync(old.SessionToken))).Code);

        // Used once, the link is spent.
        Assert.Equal(410, await Submit(link, "third-pass-000"));
        Assert.Equal(410, (int)(await target.Browser.GetAsync(link)).StatusCode);
        await Api.LoginAsync(email, "brand-new-pass");
    }

    [Fact]
    public async Task A_recovery_link_expires_after_an_hour_and_an_unknown_email_gets_no_mail()
    {
        FreshWindow();
        var email = NewEmail();
        await Api.RegisterAsync(email, Password);
        await Api.SendRecoveryAsync(email, ContractTarget.TitleId);
        var link = RecoveryLink(email);
        target.Time.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(410, await Submit(link, "too-late-pass"));
        await Api.LoginAsync(email, Password);

        // The answer for an unknown e-mail is the same success: nothing tells who has an account.
        var stranger = NewEmail();
        await Api.SendRecoveryAsync(stranger, ContractTarget.TitleId);
        Assert.DoesNotContain(MailsTo(stranger), _ => true);
        Assert.Equal("UnknownTitle", (await Refused(Api.SendRecoveryAsync(email, "ABCDEF"))).Code);
    }

    [Fact]
    public async Task The_four_cloud_keys_come_back_as_they_were_saved_and_a_save_overwrites()
    {
        FreshWindow();
        var session = (await Api.RegisterAsync(NewEmail(), Password)).SessionToken;
        Assert.Empty(await Api.GetUserDataAsync(session));
        await Api.SetUserDataAsync(session, Cloud("7", "120.5", "44", "poland|italy"));
        await Api.SetUserDataAsync(session, Cloud("12", "3.25", "99", ""));
        var data = await Api.GetUserDataAsync(session);
        Assert.Equal(Cloud("12", "3.25", "99", ""), data);
    }

    [Fact]
    public async Task Two_uses_of_one_recovery_link_at_the_same_moment_set_one_password()
    {
        FreshWindow();
        var email = NewEmail();
        await Api.RegisterAsync(email, Password);
        await Api.SendRecoveryAsync(email, ContractTarget.TitleId);
        var link = RecoveryLink(email);
        var both = await Task.WhenAll(Submit(link, "racer-one-1"), Submit(link, "racer-two-2"));
        Assert.Equal([200, 410], both.Order());
    }

    protected static Dictionary<string, string> Cloud(string level, string xp, string coins, string skins) =>
        new() { ["Level"] = level, ["Xp"] = xp, ["Coins"] = coins, ["Skins"] = skins };

    protected string RecoveryLink(string email)
    {
        var mail = Assert.Single(MailsTo(email, Mail.RecoveryMail.Subject));
        return Regex.Match(File.ReadAllText(mail), "href=\"([^\"]+)\"").Groups[1].Value.Replace("&amp;", "&");
    }

    protected IEnumerable<string> MailsTo(string email, string? subject = null) =>
        Directory.Exists(target.Outbox)
            ? Directory.GetFiles(target.Outbox).Where(f => File.ReadAllText(f).Contains(
                "To: " + email + (subject is null ? "" : " | Subject: " + subject), StringComparison.Ordinal))
            : [];

    protected async Task<int> Submit(string link, string password)
    {
        var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["password"] = password, ["repeat"] = password });
        return (int)(await target.Browser.PostAsync(link, form)).StatusCode;
    }
}

public sealed class SqliteContractTests(SqliteTarget target) : BackendContract<SqliteTarget>(target);

public sealed partial class PostgresHttpContractTests(PostgresHttpTarget server) : BackendContract<PostgresHttpTarget>(server)
{
    [Fact]
    public async Task Remote_settings_follow_their_file_and_a_broken_file_keeps_the_last_good_ones()
    {
        using var http = new HttpClient { BaseAddress = new Uri(Target.BaseUrl) };
        File.WriteAllText(Target.RemoteSettingsPath, """{"adFrequency":"5","latestVersion":"1.2.0"}""");
        Assert.Equal("""{"adFrequency":"5","latestVersion":"1.2.0"}""", await http.GetStringAsync("/v1/config"));
        File.WriteAllText(Target.RemoteSettingsPath, """{"adFrequency":"7"}""");
        Assert.Equal("""{"adFrequency":"7"}""", await http.GetStringAsync("/v1/config"));
        File.WriteAllText(Target.RemoteSettingsPath, """{"adFrequency": 7, "broken""");
        Assert.Equal("""{"adFrequency":"7"}""", await http.GetStringAsync("/v1/config"));
        Assert.Equal("ok", System.Text.Json.JsonDocument.Parse(await http.GetStringAsync("/health")).RootElement.GetProperty("status").GetString());
    }

    [Fact]
    public async Task Servers_on_one_database_share_sessions_and_rate_limits()
    {
        FreshWindow();
        var (second, other) = await Target.SecondServerAsync();
        try
        {
            var email = NewEmail();
            var session = (await Api.RegisterAsync(email, Password)).SessionToken;
            await other.SetUserDataAsync(session, Cloud("3", "1", "2", ""));
            Assert.Equal("3", (await Api.GetUserDataAsync(session))["Level"]);

            for (var i = 0; i < ContractTarget.Options.Limits.LoginPerAccount; i++)
            {
                await Refused((i % 2 == 0 ? Api : other).LoginAsync(email, "wrong-" + i));
            }
            Assert.Equal("RateLimited", (await Refused(other.LoginAsync(email, Password))).Code);
            Assert.Equal("RateLimited", (await Refused(Api.LoginAsync(email, Password))).Code);
        }
        finally
        {
            other.Dispose();
            await second.StopAsync();
            await second.DisposeAsync();
        }
    }

    [Fact]
    public async Task The_server_log_holds_no_password_no_session_and_no_recovery_token()
    {
        FreshWindow();
        var email = NewEmail();
        var session = (await Api.RegisterAsync(email, Password)).SessionToken;
        await Api.SendRecoveryAsync(email, ContractTarget.TitleId);
        var link = RecoveryLink(email);
        await Submit(link, "log-scan-pass");
        var token = link[(link.LastIndexOf('/') + 1)..];
        var lines = Target.Log.ToArray();
        Assert.Contains(lines, l => l.Contains("/v1/recovery/***", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains(Password, StringComparison.Ordinal) || l.Contains("log-scan-pass", StringComparison.Ordinal)
            || l.Contains(session, StringComparison.Ordinal) || l.Contains(token, StringComparison.Ordinal));
    }
}
