using PotatoFront.Replays;
using PotatoFront.Simulation;

namespace PotatoFront.Tests.Replays;

public class ReplayFileTests
{
    static readonly Lazy<Replay> Played = new(() =>
    {
        using var runner = new MatchRunner(TestContent.Game, "Map1", BotReplayTests.Bot("greedy"), 2, 1);
        return runner.Recording(runner.Run(), ContentHash.Of(TestContent.Game));
    });

    public static TheoryData<string, Func<byte[], byte[]>, string> BadFiles() => new()
    {
        { "empty", _ => [], "The replay file is empty." },
        { "not ours", b => "PK\u0003\u0004 not a replay at all"u8.ToArray(), "This is not a Potato Front replay file." },
        { "cut short", b => b[..(b.Length / 2)], "The replay file is damaged" },
        { "oversized", b => [.. b, .. new byte[ReplayFile.MaxBytes]], "a replay is at most 1024 KB" },
        { "another format", b => [.. b[..4], 9, 0, .. b[6..]], "replay format 9; this version of the game reads format 1" },
        { "scrambled", b => [.. b[..6], .. b[6..].Select(x => (byte)(x ^ 0x5A))], "The replay file is damaged" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_a_sound_replay_is_refused_with_a_sentence_that_says_why(string what, Func<byte[], byte[]> spoil, string message)
    {
        var bytes = spoil(ReplayFile.Write(Played.Value));
        var e = Assert.Throws<ReplayFormatException>(() => ReplayFile.Read(bytes));
        Assert.Contains(message, e.Message);
        Assert.EndsWith(".", e.Message);
        Assert.NotEmpty(what);
    }

    [Fact]
    public void A_file_that_claims_millions_of_inputs_is_refused_without_making_room_for_them()
    {
        var replay = Played.Value with { Inputs = [] };
        var bytes = ReplayFile.Write(replay);
        var body = new MemoryStream();
        using (var unpack = new System.IO.Compression.BrotliStream(new MemoryStream(bytes[6..]), System.IO.Compression.CompressionMode.Decompress))
        {
            unpack.CopyTo(body);
        }
        // The body ends with the input count, 0 here: it becomes nearly eight million.
        var raw = body.ToArray()[..^1];
        var packed = new MemoryStream();
        packed.Write(bytes[..6]);
        using (var pack = new System.IO.Compression.BrotliStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        {
            pack.Write(raw);
            pack.Write([0x80, 0x80, 0xE8, 0x03]);
        }
        var e = Assert.Throws<ReplayFormatException>(() => ReplayFile.Read(packed.ToArray()));
        Assert.Matches("damaged: it counts [0-9]{7} inputs", e.Message);
    }

    [Fact]
    public void A_replay_survives_its_file_field_for_field()
    {
        var replay = Played.Value;
        var read = ReplayFile.Read(ReplayFile.Write(replay));
        Assert.Equal(replay.Summary, read.Summary);
        Assert.Equal(replay.Inputs, read.Inputs);
        Assert.Equal(replay.Steps, read.Steps);
        Assert.Equal(replay.Roster, read.Roster);
        Assert.Equal((replay.Scene, replay.Driver, replay.Seed, replay.Waves, replay.LastFrame),
            (read.Scene, read.Driver, read.Seed, read.Waves, read.LastFrame));
    }

    [Theory]
    [InlineData("content")]
    [InlineData("version")]
    public void A_replay_of_other_content_or_another_game_version_is_refused_rather_than_played_astray(string changed)
    {
        var replay = changed == "content"
            ? Played.Value with { ContentHash = "0123456789abcdef0123456789abcdef" }
            : Played.Value with { GameVersion = "0.0.1-old" };
        var e = Assert.Throws<ReplayFormatException>(() => ReplayRunner.Run(TestContent.Game, replay));
        Assert.Contains(changed == "content" ? "other game data" : "version 0.0.1-old", e.Message);
    }

    [Fact]
    public void A_changed_content_file_changes_the_content_fingerprint()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            CopyFolder(TestContent.Game.Root, folder);
            var before = ContentHash.Of(folder);
            Assert.Equal(ContentHash.Of(TestContent.Game), before);
            var rockets = Path.Combine(folder, "rockets.json");
            File.WriteAllText(rockets, File.ReadAllText(rockets).Replace("\"health\": 1", "\"health\": 2"));
            Assert.NotEqual(before, ContentHash.Of(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
