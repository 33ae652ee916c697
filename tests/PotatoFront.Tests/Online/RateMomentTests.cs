using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Online;

public class RateMomentTests
{
    static VersionChecker Checker => EngineObject.FindObjectOfType<VersionChecker>()!;

    static TestHost Menu(bool finishedAMatch)
    {
        var host = new TestHost(game: true);
        host.Boot();
        if (finishedAMatch) Prefs.SetInt(PrefKeys.MatchFinished, 1);
        host.Step();
        Checker.verionCurrent = "1.0";
        return host;
    }

    [Fact]
    public void A_player_who_has_not_finished_a_match_is_never_invited()
    {
        using var host = Menu(finishedAMatch: false);
        host.StepSeconds(120);
        Assert.False(Checker.RateMsg!.activeSelf);
    }

    [Fact]
    public void A_moving_pointer_keeps_the_invitation_away()
    {
        using var host = Menu(finishedAMatch: true);
        for (var i = 0; i < 120 * 60; i++)
        {
            var x = 200 + i % 400;
            host.Input.At(0, s => s.pointer = new Vector2(x, 300));
            host.Step();
        }
        Assert.False(Checker.RateMsg!.activeSelf);
    }

    [Fact]
    public void The_invitation_comes_once_a_session_and_its_buttons_wait_a_moment()
    {
        using var host = Menu(finishedAMatch: true);
        var frames = 0;
        while (!Checker.RateMsg!.activeSelf && frames++ < 120 * 60) host.Step();
        Assert.True(Checker.RateMsg.activeSelf);
        var later = Checker.RateMsg.transform.Find("Card/Later Button")!.GetComponent<Button>()!;
        Assert.False(later.interactable);
        host.StepSeconds(1);
        host.Click(later);
        host.Step();
        Assert.False(Checker.RateMsg.activeSelf);

        SceneManager.LoadScene("Main Menu");
        host.Step();
        Checker.verionCurrent = "1.0";
        host.StepSeconds(120);
        Assert.False(Checker.RateMsg!.activeSelf);
    }

    [Fact]
    public void Losing_a_match_counts_as_finishing_one()
    {
        using var host = new TestHost(game: true);
        host.Boot("Map1");
        host.Step(2);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.MatchFinished, 0));
        HealthManager.instance!.TakeDamage(100000);
        host.Step(3);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.MatchFinished, 0));
    }
}
