using PotatoFront.Persistence;
using PotatoFront.Replays;
using PotatoFront.Simulation;

namespace PotatoFront.Tests.Simulation;

public class ResumeEquivalenceTests
{
    const string Map = "Map1";

    [Theory]
    [InlineData("greedy", 7)]
    [InlineData("greedy", 11)]
    public void A_match_saved_at_wave_15_and_resumed_in_a_fresh_engine_stands_as_the_match_played_straight_through(string bot, int seed)
    {
        ulong straight;
        using (var runner = new MatchRunner(TestContent.Game, Map, Bot(bot), 30, seed))
        {
            runner.Run();
            Assert.False(runner.Lost);
            straight = StateHash.Of(runner.Spawner);
        }

        // The same match again, stopped right after the wave-15 end as a crash would stop it. The player (the bot)
        // carries on with what it remembered then; the engine and everything in it are thrown away.
        var player = Bot(bot);
        var stoppedFolder = Folder();
        var resumedFolder = Folder();
        try
        {
            long savedAt;
            using (var runner = new MatchRunner(TestContent.Game, Map, player, 30, seed, stoppedFolder))
            {
                while (runner.Spawner.wave <= 15)
                {
                    runner.Step();
                }
                savedAt = runner.Frames;
                // The crash comes once the writer has had its moment: the save made at the wave end is on the disk.
                runner.Engine.Files.Flush();
                CopySaves(stoppedFolder, resumedFolder);
            }

            using var resumed = new MatchRunner(TestContent.Game, Map, player, 30, seed, resumedFolder, resumeFrame: savedAt);
            Assert.Equal(16, resumed.Spawner.wave);
            resumed.Run();
            Assert.Equal(31, resumed.Spawner.wave);
            Assert.Equal(straight, StateHash.Of(resumed.Spawner));
        }
        finally
        {
            Directory.Delete(stoppedFolder, true);
            Directory.Delete(resumedFolder, true);
        }
    }

    static MatchBot Bot(string name) => MatchBot.Create(name, TestContent.Game.Countryballs.Select(c => c.refer), out _)!;

    static string Folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-resume-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    static void CopySaves(string from, string to)
    {
        var source = Path.Combine(from, "Save Data");
        var target = Path.Combine(to, "Save Data");
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
        Assert.True(File.Exists(Path.Combine(target, Path.GetFileName(MatchSaveFileName()))));
    }

    static string MatchSaveFileName() => "Match " + Map + ".qdx";
}
