using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Online;

public class VersionCheckerTests
{
    static (TestHost host, VersionChecker checker) Menu(string current)
    {
        var host = new TestHost(game: true);
        host.Boot();
        // The invitation only ever comes to a player who has finished a match.
        Prefs.SetInt(PrefKeys.MatchFinished, 1);
        host.Step();
        var checker = EngineObject.FindObjectOfType<VersionChecker>()!;
        checker.verionCurrent = current;
        return (host, checker);
    }

    static bool Shown(GameObject? panel) => panel!.activeSelf;

    [Theory]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.9", "1.10", false)]
    [InlineData("1.0", "1.4", true)]
    [InlineData("2.0", "1.4", false)]
    public void The_update_notice_compares_versions_as_numbers(string current, string latest, bool notice)
    {
        var (host, checker) = Menu(current);
        using var _ = host;
        Prefs.SetInt(PrefKeys.RateNever, 1);
        host.Remote.Answer(("latestVersion", latest));
        host.StepSeconds(2);
        Assert.Equal(latest, checker.verionLatest);
        Assert.Equal(notice, Shown(checker.updateMsg));
        if (notice)
        {
            Assert.Equal($"Current Version: {current}\n\nLatest Version: {latest}",
                checker.updateMsg!.transform.GetChild(1).GetComponent<Text>()!.text);
        }
    }

    [Fact]
    public void Until_the_fetch_ends_or_when_it_fails_the_latest_version_stays_one_point_zero()
    {
        var (host, checker) = Menu("0.9");
        using var _ = host;
        host.StepSeconds(3);
        Assert.Equal("1.0", checker.verionLatest);
        Assert.True(Shown(checker.updateMsg));
        host.Remote.Fail("connection refused");
        host.StepSeconds(1);
        Assert.Equal("1.0", checker.verionLatest);
        Assert.Contains(host.Logs, l => l.Contains("connection refused"));
    }

    [Theory]
    [InlineData("1.4.2", "1.5")]
    [InlineData("1.4", "1.5.1")]
    [InlineData("1.4", "soon")]
    public void A_version_that_is_not_a_decimal_number_shows_neither_message(string current, string latest)
    {
        var (host, checker) = Menu(current);
        using var _ = host;
        host.Remote.Answer(("latestVersion", latest));
        host.StepSeconds(60);
        Assert.False(Shown(checker.updateMsg));
        Assert.False(Shown(checker.RateMsg));
    }

    [Fact]
    public void On_the_latest_version_the_invitation_comes_now_and_then_until_the_player_says_never()
    {
        var (host, checker) = Menu("1.0");
        using var _ = host;
        host.StepSeconds(60);
        Assert.True(Shown(checker.RateMsg));
        Assert.False(Shown(checker.updateMsg));

        host.Click(checker.RateMsg!.transform.Find("Card/Never Button")!.GetComponent<Button>()!);
        host.Step();
        Assert.False(Shown(checker.RateMsg));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.RateNever));

        // Even in a fresh visit of the menu.
        checker.isStopped = false;
        host.StepSeconds(60);
        Assert.False(Shown(checker.RateMsg));
    }

    [Fact]
    public void The_invitation_waits_while_another_panel_is_open_and_stays_away_offline()
    {
        var (host, checker) = Menu("1.0");
        using var _ = host;
        host.Click(GameObject.Find("Terms Button")!.GetComponent<Button>()!);
        host.StepSeconds(60);
        Assert.False(Shown(checker.RateMsg));
        host.Click(GameObject.Find("Terms")!.transform.Find("Card/Close Button")!.GetComponent<Button>()!);
        host.Engine.App.internetReachability = NetworkReachability.NotReachable;
        host.StepSeconds(60);
        Assert.False(Shown(checker.RateMsg));
    }

    [Fact]
    public void A_newer_version_learnt_while_the_invitation_is_up_takes_its_place()
    {
        var (host, checker) = Menu("1.0");
        using var _ = host;
        host.StepSeconds(60);
        Assert.True(Shown(checker.RateMsg));
        host.Remote.Answer(("latestVersion", "1.1"));
        host.StepSeconds(2);
        Assert.True(Shown(checker.updateMsg));
        Assert.False(Shown(checker.RateMsg));
    }

    [Fact]
    public void Offline_an_update_already_known_is_still_shown_until_closed_for_this_visit()
    {
        var (host, checker) = Menu("1.0");
        using var _ = host;
        host.Remote.Answer(("latestVersion", "1.2"));
        host.Engine.App.internetReachability = NetworkReachability.NotReachable;
        host.StepSeconds(2);
        Assert.True(Shown(checker.updateMsg));

        host.Click(checker.updateMsg!.transform.Find("Card/Close Button")!.GetComponent<Button>()!);
        host.StepSeconds(5);
        Assert.True(checker.isStopped);
        Assert.False(Shown(checker.updateMsg));
    }

    [Fact]
    public void The_rate_button_opens_the_builds_rating_address_and_asks_no_more()
    {
        var (host, checker) = Menu("1.0");
        using var _ = host;
        host.StepSeconds(60);
        host.Click(checker.RateMsg!.transform.Find("Card/Rate Button")!.GetComponent<Button>()!);
        host.Step();
        Assert.Contains(host.Logs, l => l.Contains("Open URL: " + TestContent.Game.Config.links.rate));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.RateNever));
        Assert.False(Shown(checker.RateMsg));
    }

    [Fact]
    public void The_version_label_shows_the_running_version()
    {
        var (host, _) = Menu("1.0");
        using var __ = host;
        Assert.Equal(Application.version, GameObject.Find("Version")!.GetComponent<Text>()!.text);
    }
}
