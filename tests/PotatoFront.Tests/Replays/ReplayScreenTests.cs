using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Replays;
using PotatoFront.Scenes;
using PotatoFront.Simulation;
using PotatoFront.Tests.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Replays;

/// <summary>The replays list and the watching screen, with a replay on them, fit every window in every language.</summary>
public sealed class ReplayScreenTests : IDisposable
{
    static readonly Lazy<Replay> Played = new(() =>
    {
        using var runner = new MatchRunner(TestContent.Game, "Map1", BotReplayTests.Bot("greedy"), 2, 4);
        return runner.Recording(runner.Run(), ContentHash.Of(TestContent.Game));
    });

    readonly LayoutWalker walker = new();

    public void Dispose() => walker.Dispose();

    public static TheoryData<string, int, int> LanguagesAndSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var record in TestContent.Game.Localisation.Records)
        {
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768) }) data.Add(record.code, w, h);
        }
        return data;
    }

    TestHost Host(string code, int width, int height)
    {
        var host = walker.Host(width, height);
        Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
        Prefs.SetString(PrefKeys.Language, code);
        host.Engine.Services.Register<IReplayPlayer>(new RunnerPlayback.Player(TestContent.Game, host.Engine.TextMeasurer));
        return host;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void The_list_the_playing_replay_and_its_summary_fit_the_window(string code, int width, int height)
    {
        var played = Played.Value;
        using var host = Host(code, width, height);
        host.Engine.MakeCurrent();
        ReplayShelf.Keep(played);
        ReplayShelf.Keep(played with { Summary = played.Summary with { PlayedAt = DateTime.UtcNow.AddDays(-1), Record = true } });
        host.Boot(ReplaysScene.Name);
        host.Step(30);
        var faults = walker.Faults(host, inWindow: true).Select(f => "list: " + f).ToList();

        host.Click(GameObject.Find("Watch")!.GetComponent<Button>()!);
        host.Step(30);
        Assert.Equal(ReplayViewerScene.Name, SceneManager.GetActiveScene().name);
        var viewer = EngineObject.FindObjectOfType<ReplayViewer>()!;
        Assert.False(viewer.problem!.activeSelf);
        faults.AddRange(walker.Faults(host, inWindow: true).Select(f => "playing: " + f));

        viewer.SetSpeed("8");
        for (var i = 0; i < 4000 && !viewer.summary!.activeSelf; i++) host.Step();
        Assert.True(viewer.summary!.activeSelf, "the summary shows at the replay's end");
        faults.AddRange(walker.Faults(host, inWindow: true).Select(f => "summary: " + f));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_watched_replay_measures_its_labels_as_the_window_does()
    {
        using var host = Host("ru", 1024, 768);
        host.Engine.MakeCurrent();
        var player = new RunnerPlayback.Player(TestContent.Game, host.Engine.TextMeasurer);
        using var playback = player.Open(Played.Value);
        // A headless guess at the widths wraps and shrinks the match's labels otherwise, unlike the player's window.
        Assert.Same(host.Engine.TextMeasurer, playback.Engine.TextMeasurer);
    }
}
