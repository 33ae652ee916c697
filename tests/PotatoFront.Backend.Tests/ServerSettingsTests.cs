using PotatoFront.Server;

namespace PotatoFront.Backend.Tests;

public class ServerSettingsTests
{
    static ServerSettings Parse(string[] args, Dictionary<string, string>? env = null) =>
        ServerSettings.Parse(args, name => env?.GetValueOrDefault(name));

    [Fact]
    public void The_command_line_wins_over_the_environment_and_the_defaults_fill_the_rest()
    {
        var env = new Dictionary<string, string>
        {
            ["POTATOFRONT_POSTGRES"] = "Host=env",
            ["POTATOFRONT_DATA_DIR"] = "/srv/pf",
            ["POTATOFRONT_SMTP_HOST"] = "mail.example.org",
            ["POTATOFRONT_SMTP_PASSWORD"] = "smtp-secret",
        };
        var s = Parse(["--postgres", "Host=cli"], env);
        Assert.Equal("Host=cli", s.Postgres);
        Assert.Equal("/srv/pf", s.DataDir);
        Assert.Equal("http://127.0.0.1:5080", s.Urls);
        Assert.Equal(ServerSettings.DefaultTitleId, s.TitleId);
        Assert.Equal(Path.Combine("/srv/pf", "remote-settings.json"), s.RemoteSettingsPath);
        Assert.Equal(new SmtpSettings("mail.example.org", 587, null, "smtp-secret", "no-reply@mail.example.org"), s.Smtp);
        Assert.Null(Parse([]).Postgres);
    }

    [Theory]
    [InlineData("--listen", "x", "unknown option '--listen'")]
    [InlineData("--postgres", null, "--postgres needs a value")]
    [InlineData("--urls", "ftp://host", "--urls: 'ftp://host' is not an http or https address")]
    [InlineData("--public-url", "not a url", "--public-url: 'not a url' is not an absolute address")]
    public void A_wrong_option_is_named_in_a_sentence(string option, string? value, string message)
    {
        string[] args = value is null ? [option] : [option, value];
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => Parse(args)).Message);
    }

    [Fact]
    public void A_mail_port_that_is_not_a_port_stops_the_start()
    {
        var env = new Dictionary<string, string> { ["POTATOFRONT_SMTP_HOST"] = "mail", ["POTATOFRONT_SMTP_PORT"] = "70000" };
        Assert.Contains("POTATOFRONT_SMTP_PORT", Assert.Throws<ArgumentException>(() => Parse([], env)).Message);
    }
}
