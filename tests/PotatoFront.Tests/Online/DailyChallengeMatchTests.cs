using Microsoft.Extensions.Logging.Abstractions;
using PotatoFront.Backend;
using PotatoFront.Backend.Client;
using PotatoFront.Match;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Replays;
using PotatoFront.Scenes;
using PotatoFront.Simulation;
using PotatoFront.Tests.Replays;

namespace PotatoFront.Tests.Online;

/// <summary>
/// The daily challenge played in the game as a player plays it, against the game's own backend on SQLite, whose
/// judge plays the replay again: the day's roster and settings, no match save, and the verified row on the day's board.
/// </summary>
public sealed class DailyChallengeMatchTests : IAsyncDisposable
{
    readonly string backendFolder = Directory.CreateTempSubdirectory("pf-daily-").FullName;
    // As the window does: the recorder hands each match to the scores.
    readonly PlayerHost host = new(recorded: ReplayScores.Offer);
    readonly EmbeddedBackendTransport transport;

    public DailyChallengeMatchTests()
    {
        transport = new EmbeddedBackendTransport(backendFolder, "9C3E1", NullLoggerFactory.Instance, new BackendOptions
        {
            PasswordIterations = 1000,
            Scores = new ScoreOptions { Judge = new ReplayJudge(TestContent.Game) },
        });
        host.Engine.Services.Register<IBackendClient>(new BackendClient(transport, host.Engine.Dispatcher.Post));
    }

    /// <summary>The first day of the year whose challenge gives the whole roster at once, so the waves start with one press.</summary>
    static DailyChallenge AllAtOnceDay()
    {
        for (var d = new DateOnly(2027, 1, 1); ; d = d.AddDays(1))
        {
            var c = DailyChallenge.For(d, TestContent.Game);
            if (c.Mode == 1 && c.Rule != DailyChallenge.DrawnRule) return c;
        }
    }

    void StepUntil(Func<bool> done, int frames = 60 * 60 * 20)
    {
        for (var i = 0; i < frames && !done(); i++) host.Step();
        Assert.True(done(), "the match did not get there");
    }

    /// <summary>Frames go on while the backend's thread answers, for up to half a minute of the machine's time.</summary>
    void WaitFor(Func<bool> done)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && wall.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.Step();
            Thread.Sleep(5);
        }
        Assert.True(done(), "the backend did not answer");
    }

    [Fact]
    public async Task A_daily_played_by_hand_is_verified_on_the_days_board_and_the_players_own_match_save_is_kept()
    {
        var challenge = AllAtOnceDay();
        DailyChallengeState.Current.Now = () => challenge.Day.ToDateTime(new TimeOnly(15, 0), DateTimeKind.Utc);
        host.Engine.Boot(MainMenuScene.Name);
        host.Step();
        var client = GameBackend.Client;
        var loggedIn = false;
        client.RegisterUser("daily@example.org", "fresh-potato", false, _ => loggedIn = true, e => Assert.Fail(e.ErrorReport));
        WaitFor(() => loggedIn);
        MatchSaveFile.Save(new MatchSave { scene = challenge.Map });
        DailyChallengeStart.Play(challenge);
        host.Step(3);
        Assert.Equal(challenge.Mode, Prefs.GetInt(PrefKeys.GameMode, -1));
        var offered = TestContent.Game.Countryballs.Select(c => c.refer).Where(RosterOffer.Offers).Order();
        Assert.Equal(challenge.Roster.Order(), offered);

        host.Click("Play Button");
        StepUntil(() => (HealthManager.instance?.playerHealth ?? 1) <= 0 || (EngineObject.FindObjectOfType<SpawnWaves>()?.wave ?? 0) > 3);
        SceneManager.LoadScene(MainMenuScene.Name);
        host.Step(2);
        Assert.True(MatchSaveFile.Exists(challenge.Map));
        Assert.False(DailyRoster.Active);

        ScoreBoardPage? board = null;
        WaitFor(() =>
        {
            board = transport.GetDailyScoresAsync(null, challenge.DayText, 0, 10).Result;
            return board.Entries.Count > 0;
        });
        var row = Assert.Single(board!.Entries);
        Assert.True(row.Wave > 1, $"the match reached wave {row.Wave}");
        var best = DailyBest.Of(challenge.DayText);
        Assert.Equal((best!.Value.Wave, best.Value.Kills, best.Value.Frames), (row.Wave, row.Kills, row.Frames));
        Assert.Equal(client.LoggedInAccountId, row.AccountId);
    }

    public async ValueTask DisposeAsync()
    {
        host.Dispose();
        await transport.DisposeAsync();
        try
        {
            Directory.Delete(backendFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
