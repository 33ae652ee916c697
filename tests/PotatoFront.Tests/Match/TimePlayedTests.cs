using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Match;

/// <summary>Time played is time in a match: an end screen left open adds nothing to the summary or the map's record.</summary>
public class TimePlayedTests
{
    public static TheoryData<string, Action> Endings => new()
    {
        { "defeat", () => HealthManager.instance!.playerHealth = 0 },
        { "victory", () => Victory.instance!.win() },
    };

    static float Record => Prefs.GetFloat(PrefKeys.TimePlayed("Map1"));

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_clocks_stop_when_the_match_ends_and_the_record_holds_the_match_up_to_its_end(string ending, Action end)
    {
        using var host = new TestHost(game: true);
        Prefs.SetInt(PrefKeys.GameMode, 1);
        host.Boot("Map1");
        host.StepSeconds(8);
        end();
        host.StepSeconds(1);
        var played = MatchStats.instance!.secondsPlayed;
        Assert.InRange(played, 8, 9.1f);
        Assert.InRange(Record, 8, played);

        host.StepSeconds(60);

        Assert.Equal(played, MatchStats.instance.secondsPlayed);
        Assert.InRange(Record, 8, played);
        Assert.Equal(0, Time.timeScale);
        Assert.False(MatchClock.Running, ending);
    }

    [Fact]
    public void Playing_on_past_a_victory_starts_the_clocks_again()
    {
        using var host = new TestHost(game: true);
        Prefs.SetInt(PrefKeys.GameMode, 1);
        host.Boot("Map1");
        host.StepSeconds(8);
        Victory.instance!.win();
        host.StepSeconds(60);
        var played = MatchStats.instance!.secondsPlayed;
        Assert.InRange(played, 8, 8.1f);

        Victory.instance.Continue();
        host.StepSeconds(10);

        Assert.InRange(MatchStats.instance.secondsPlayed, played + 9.9f, played + 10.1f);
        // The flush every five seconds has run since: the record has the ten seconds and not the minute on the screen.
        Assert.InRange(Record, played + 4, played + 10.1f);
    }
}
