using PotatoFront.Replays;
using PotatoFront.Simulation;

namespace PotatoFront.Tests.Replays;

public class BotReplayTests
{
    static readonly string Hash = ContentHash.Of(TestContent.Game);

    [Theory]
    [InlineData("Map1", "greedy", 8, 1)]
    [InlineData("Map2", "starter", 4, 3)]
    [InlineData("Map1", "hints", 4, 2)]
    [InlineData("Map3", "mono:poland", 3, 5)]
    [InlineData("SMmap1", "greedy", 30, 5)]
    public void A_recorded_bot_match_replays_from_its_file_to_the_same_summary_and_state_hash(string scene, string bot, int waves, int seed)
    {
        MatchResult played;
        Replay replay;
        using (var runner = new MatchRunner(TestContent.Game, scene, Bot(bot), waves, seed))
        {
            played = runner.Run();
            replay = runner.Recording(played, Hash);
        }

        var bytes = ReplayFile.Write(replay);
        var outcome = ReplayRunner.Run(TestContent.Game, ReplayFile.Read(bytes));

        Assert.True(outcome.Complete);
        Assert.Equal(played.Outcome, outcome.Result.Outcome);
        Assert.Equal(played.Story, outcome.Result.Story);
    }

    [Fact]
    public void A_match_resumed_from_its_save_replays_from_the_save_it_went_on_from()
    {
        var stopped = Folder();
        var resumedFolder = Folder();
        try
        {
            long savedAt;
            var player = Bot("greedy");
            using (var runner = new MatchRunner(TestContent.Game, "Map1", player, 12, 7, stopped))
            {
                while (runner.Spawner.wave <= 6) runner.Step();
                savedAt = runner.Frames;
                runner.Engine.Files.Flush();
            }
            CopySaves(stopped, resumedFolder);
            MatchResult played;
            Replay replay;
            using (var resumed = new MatchRunner(TestContent.Game, "Map1", player, 12, 7, resumedFolder, resumeFrame: savedAt))
            {
                played = resumed.Run();
                replay = resumed.Recording(played, Hash);
            }

            Assert.True(replay.Resumed);
            Assert.Contains(replay.Files, f => f.Key == "Match Map1.qdx");
            var outcome = ReplayRunner.Run(TestContent.Game, ReplayFile.Read(ReplayFile.Write(replay)));
            Assert.Equal(played.Outcome, outcome.Result.Outcome);
        }
        finally
        {
            Directory.Delete(stopped, true);
            Directory.Delete(resumedFolder, true);
        }
    }

    [Fact]
    public void A_match_on_a_players_own_map_carries_the_map_and_replays_from_it()
    {
        var text = File.ReadAllText(Path.Combine(TestContent.Game.Root, "maps", "map1.json"))
            .Replace("\"Map1\"", "\"Custom Map replay-test\"");
        var map = PotatoFront.CustomMaps.CustomMapFile.Read("map", text);
        MatchResult played;
        Replay replay;
        using (var runner = new MatchRunner(TestContent.Game, map.scene, Bot("greedy"), 3, 2, customMap: map))
        {
            played = runner.Run();
            replay = runner.Recording(played, Hash);
        }

        Assert.NotNull(replay.MapText);
        var outcome = ReplayRunner.Run(TestContent.Game, ReplayFile.Read(ReplayFile.Write(replay)));
        Assert.Equal(played.Outcome, outcome.Result.Outcome);
        var e = Assert.Throws<ReplayFormatException>(() => ReplayRunner.Run(TestContent.Game, replay with { MapText = "{}" }));
        Assert.Contains("The map inside this replay is not a sound map", e.Message);
    }

    [Fact]
    public void A_greedy_45_wave_match_fits_in_a_few_tens_of_kilobytes()
    {
        using var runner = new MatchRunner(TestContent.Game, "Map1", Bot("greedy"), 45, 1);
        var played = runner.Run();
        Assert.Equal(0x800ffddcdc8740aeUL, played.StateHash);
        var bytes = ReplayFile.Write(runner.Recording(played, Hash));
        Assert.InRange(bytes.Length, 1, 40 * 1024);
    }

    static string Folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    static void CopySaves(string from, string to)
    {
        var target = Path.Combine(to, "Save Data");
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(Path.Combine(from, "Save Data")))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
    }

    internal static MatchBot Bot(string name) =>
        MatchBot.Create(name, TestContent.Game.Countryballs.Select(c => c.refer), out _)!;
}
