using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Simulation;

namespace PotatoFront.Tests.Simulation;

public class MatchRunnerTests
{
    static MatchResult Play(string bot, int waves, int seed)
    {
        using var runner = new MatchRunner(TestContent.Game, "Map1", MatchBot.Create(bot, ["poland"], out _)!, waves, seed);
        return runner.Run();
    }

    [Fact]
    public void The_same_seed_plays_the_same_match_frame_for_frame()
    {
        var first = Play("greedy", 4, 3);
        var second = Play("greedy", 4, 3);
        Assert.Equal(first.Outcome, second.Outcome);
        Assert.True(first.TowersPlaced > 0);
    }

    [Fact]
    public void A_bot_buys_through_placement_paying_the_price_and_taking_the_tile()
    {
        using var runner = new MatchRunner(TestContent.Game, "Map1", new StarterBot(), 1, 1);
        var start = Shop.instance!.potato;
        runner.Step(frames: 60);
        // A tower still being placed (its switch-off still on) is not bought yet.
        var bought = EngineObject.FindObjectsOfType<TowerSelection>().Where(t => !t.GetComponent<DeployTower>()!.enabled).ToList();
        Assert.NotEmpty(bought);
        foreach (var tower in bought)
        {
            Assert.Equal("poland", tower.reference);
            Assert.True(tower._tile!._isOccupied);
        }
        Assert.Equal(bought.Count, runner.Placed);
        Assert.Equal(start - 25 * bought.Count, Shop.instance.potato, 3);
    }

    [Fact]
    public void A_bots_own_saves_live_in_memory_and_never_reach_the_disk()
    {
        using var runner = new MatchRunner(TestContent.Game, "Map1", MatchBot.Create("greedy", ["poland"], out _)!, 2, 1);
        runner.Run();
        runner.Engine.Files.Flush();

        Assert.IsType<MemoryFileSystem>(runner.Engine.Files.FileSystem);
        Assert.True(runner.Engine.Files.FileSystem.FileExists(DataManager.ProgressPath));
        Assert.True(DataManager.LoadProgress()!.xp > 0);
        Assert.False(Directory.Exists(runner.Engine.App.persistentDataPath));
    }

    [Fact]
    public void A_scene_that_is_no_map_is_refused_and_leaves_no_throwaway_folder_behind()
    {
        var root = Path.GetTempPath();
        var before = Directory.GetDirectories(root, "pf-sim-*").Length;
        var e = Assert.Throws<ArgumentException>(() => new MatchRunner(TestContent.Game, "Main Menu", new StarterBot(), 1, 1));
        Assert.Contains("not a map scene", e.Message);
        Assert.Equal(before, Directory.GetDirectories(root, "pf-sim-*").Length);
    }

    /// <summary>Notes whether the roster was open at each look and tries one purchase only.</summary>
    sealed class OneTryBot : MatchBot
    {
        public readonly List<bool> rosterOpen = [];
        public int tries;

        public override string Name => "one-try";

        public override void Think(BotHands hands, MatchSight sight)
        {
            rosterOpen.Add(hands.Placement.selectionEnd);
            var tile = sight.NearestFreeTile(water: false);
            if (tries > 0 || tile is null) return;
            tries++;
            hands.Place(StarterBot.Starter, tile);
        }
    }

    [Fact]
    public void A_bot_looks_only_once_the_roster_is_open_so_its_first_purchase_lands_at_the_first_try()
    {
        var bot = new OneTryBot();
        using var runner = new MatchRunner(TestContent.Game, "Map1", bot, 1, 1);
        runner.Step(frames: 60);
        Assert.NotEmpty(bot.rosterOpen);
        Assert.All(bot.rosterOpen, Assert.True);
        Assert.Equal(1, bot.tries);
        Assert.Equal(1, runner.Placed);
    }

    [Fact]
    public void A_lost_match_ends_as_a_players_does_its_save_gone_time_stopped_and_its_records_on_disk()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-lost-" + Guid.NewGuid().ToString("N"));
        try
        {
            MatchResult result;
            using (var runner = new MatchRunner(TestContent.Game, "Map1", new StarterBot(), 45, 1, folder))
            {
                result = runner.Run();
                Assert.Equal(0, Time.timeScale);
                Assert.True(EngineObject.FindObjectOfType<HealthManager>()!.gameOverObject!.activeSelf);
            }
            Assert.False(result.Won);
            Assert.Equal(16, result.WavesReached);
            Assert.False(File.Exists(Path.Combine(folder, "Save Data", "Match Map1.qdx")));
            var prefs = new PrefStore(Path.Combine(folder, PrefStore.FileName));
            Assert.Equal(15, prefs.GetInt("Map1_MaxWaves"));
            Assert.True(prefs.GetInt("Map1_MaxKills") > 0);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_match_stops_once_the_asked_waves_are_over_and_reports_them_won()
    {
        var result = Play("starter", 2, 1);
        Assert.True(result.Won);
        Assert.Equal(2, result.WavesReached);
        Assert.True(result.Kills >= 12);
        Assert.Equal(result.Frames / 60.0, result.GameSeconds, 6);
    }

    [Theory]
    [InlineData("starter", true)]
    [InlineData("greedy", true)]
    [InlineData("hints", true)]
    [InlineData("mono:poland", true)]
    [InlineData("mono:atlantis", false)]
    [InlineData("lazy", false)]
    public void Bots_are_made_by_name(string name, bool known)
    {
        var bot = MatchBot.Create(name, ["poland"], out var error);
        Assert.Equal(known, bot is not null);
        Assert.Equal(known, error is null);
    }
}
