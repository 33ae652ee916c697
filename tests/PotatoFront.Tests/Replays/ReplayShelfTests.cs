using PotatoFront.Replays;
using PotatoFront.Simulation;

namespace PotatoFront.Tests.Replays;

public class ReplayShelfTests
{
    static readonly string Hash = ContentHash.Of(TestContent.Game);

    static readonly Lazy<Replay> Played = new(() =>
    {
        using var runner = new MatchRunner(TestContent.Game, "Map2", BotReplayTests.Bot("starter"), 1, 2);
        return runner.Recording(runner.Run(), Hash);
    });

    static Replay At(int minutes, bool record = false) =>
        Played.Value with { Summary = Played.Value.Summary with { PlayedAt = new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(minutes), Record = record } };

    [Fact]
    public void The_shelf_keeps_the_last_twenty_matches_and_every_record_and_lets_the_rest_go()
    {
        var played = Played.Value;
        using var host = new TestHost(game: true);
        host.Engine.MakeCurrent();
        ReplayShelf.Keep(At(1, record: true));
        for (var i = 2; i <= 26; i++) ReplayShelf.Keep(At(i));
        ReplayShelf.Keep(At(27, record: true));

        var kept = ReplayShelf.List();
        Assert.Equal(22, kept.Count);
        Assert.Equal(At(27).Summary.PlayedAt, kept[0].PlayedAt);
        Assert.Contains(kept, e => e.Record && e.PlayedAt == At(1).Summary.PlayedAt);
        Assert.DoesNotContain(kept, e => e.PlayedAt == At(6).Summary.PlayedAt);
        host.Engine.Files.Flush();
        var files = Directory.GetFiles(ReplayShelf.Folder, "*" + ReplayFile.Extension);
        Assert.Equal(22, files.Length);
        Assert.Equal(played.Summary.StateHash, ReplayShelf.Load(kept[5]).Summary.StateHash);
    }

    public static TheoryData<string, Func<string, string>, string> BadImports() => new()
    {
        { "missing", dir => Path.Combine(dir, "nothing here.pfreplay"), "There is no file at" },
        { "a folder", dir => dir, "is a folder, not a replay file" },
        { "cut short", dir => Write(dir, ReplayFile.Write(Played.Value)[..40]), "The replay file is damaged" },
        { "oversized", dir => Write(dir, new byte[ReplayFile.MaxBytes + 1]), "a replay is at most 1024 KB" },
        { "another version", dir => Write(dir, ReplayFile.Write(Played.Value with { GameVersion = "0.1" })), "version 0.1 of the game" },
        { "other content", dir => Write(dir, ReplayFile.Write(Played.Value with { ContentHash = "feedfacefeedfacefeedfacefeedface" })), "other game data" },
        { "no path", _ => "  ", "Type the path of a replay file first." },
    };

    [Theory]
    [MemberData(nameof(BadImports))]
    public void An_import_of_a_bad_file_says_why_and_changes_nothing_on_the_shelf(string what, Func<string, string> file, string message)
    {
        _ = Played.Value;
        using var host = new TestHost(game: true);
        host.Engine.MakeCurrent();
        ReplayShelf.Keep(At(5));
        var before = ReplayShelf.List();
        var outside = Path.Combine(host.DataFolder, "elsewhere");
        Directory.CreateDirectory(outside);

        var e = Assert.Throws<ReplayFormatException>(() => ReplayShelf.Import(file(outside), Hash));

        Assert.Contains(message, e.Message);
        Assert.Equal(before, ReplayShelf.List());
        Assert.NotEmpty(what);
    }

    [Fact]
    public void An_imported_replay_joins_the_shelf_and_outlasts_the_ordinary_ones()
    {
        _ = Played.Value;
        using var host = new TestHost(game: true);
        host.Engine.MakeCurrent();
        var file = Write(host.DataFolder, ReplayFile.Write(At(0)));
        var imported = ReplayShelf.Import(file, Hash);
        for (var i = 1; i <= 21; i++) ReplayShelf.Keep(At(i));

        var kept = ReplayShelf.List();
        Assert.Contains(kept, e => e.Imported && e.File == imported.File);
        Assert.Equal(21, kept.Count);
        var exported = ReplayShelf.Export(kept[0]);
        host.Engine.Files.Flush();
        Assert.Equal(At(21).Summary.PlayedAt, ReplayFile.Read(File.ReadAllBytes(exported)).Summary.PlayedAt);
    }

    [Fact]
    public void A_list_of_replays_that_cannot_be_read_is_kept_aside_and_the_shelf_starts_again()
    {
        using var host = new TestHost(game: true);
        Directory.CreateDirectory(ReplayShelf.Folder);
        File.WriteAllText(Path.Combine(ReplayShelf.Folder, "index.json"), "{ not json");
        Assert.Empty(ReplayShelf.List());
        Assert.True(File.Exists(Path.Combine(ReplayShelf.Folder, "index.json.bad")));
    }

    static string Write(string folder, byte[] bytes)
    {
        var path = Path.Combine(folder, Guid.NewGuid().ToString("N") + ReplayFile.Extension);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
