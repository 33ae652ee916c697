using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Replays;
using PotatoFront.Simulation;

namespace PotatoFront.Tests.Simulation;

public class StoryResumeTests
{
    const string Level = "SMmap1";
    const long FrameCap = MatchRunner.MaxFramesPerWave * 4;

    /// <summary>What the stage looked like the moment it was won, before its closing lines.</summary>
    sealed record Won(ulong hash, int wave, int kills, string closingSpeaker);

    [Fact]
    public void A_stage_saved_at_a_wave_end_and_resumed_in_a_fresh_engine_is_won_in_the_same_state_as_played_straight_through()
    {
        Won straight;
        using (var runner = new MatchRunner(TestContent.Game, Level, Bot(), 30, 5))
        {
            straight = PlayToWin(runner);
        }

        var player = Bot();
        var stoppedFolder = Folder();
        var resumedFolder = Folder();
        try
        {
            long savedAt;
            using (var runner = new MatchRunner(TestContent.Game, Level, player, 30, 5, stoppedFolder))
            {
                while (runner.Spawner.wave <= 1 && runner.Frames < FrameCap)
                {
                    runner.Step();
                }
                savedAt = runner.Frames;
                // The crash comes once the writer has had its moment: the save made at the wave end is on the disk.
                runner.Engine.Files.Flush();
                CopySaves(stoppedFolder, resumedFolder);
            }

            using var resumed = new MatchRunner(TestContent.Game, Level, player, 30, 5, resumedFolder, resumeFrame: savedAt);
            var tactical = EngineObject.FindObjectOfType<TacticalSelector>()!;
            // The stage goes on where it stopped: no opening lines again, its own countryball standing once.
            Assert.Equal(2, resumed.Spawner.wave);
            Assert.True(tactical.dialougeEnded);
            Assert.False(tactical.dialougeBox!.activeSelf);
            Assert.Equal(0, tactical.stageIndex);
            var preplaced = EngineObject.FindObjectsOfType<TowerSelection>().Where(t => t.gameObject.name.Contains("preplaced cb")).ToList();
            var own = Assert.Single(preplaced);
            Assert.Equal("Tile 6,4", own._tile!.gameObject.name);

            var again = PlayToWin(resumed);
            Assert.Equal(straight, again);
            // Winning the stage leaves nothing to continue.
            Assert.False(MatchSaveFile.Exists(Level));
        }
        finally
        {
            Directory.Delete(stoppedFolder, true);
            Directory.Delete(resumedFolder, true);
        }
    }

    [Fact]
    public void A_save_of_another_stage_is_kept_aside_and_the_level_opens_its_own_stage_afresh()
    {
        var folder = Folder();
        try
        {
            using (var runner = new MatchRunner(TestContent.Game, Level, Bot(), 30, 5, folder))
            {
                while (runner.Spawner.wave <= 1 && runner.Frames < FrameCap)
                {
                    runner.Step();
                }
                // The level moved on to its second stage (another device's progress, a restored backup).
                Prefs.SetInt(PrefKeys.Stage(Level), 2);
                Prefs.Save();
            }

            using var next = new MatchRunner(TestContent.Game, Level, Bot(), 30, 5, folder, resumeFrame: 0);
            var tactical = EngineObject.FindObjectOfType<TacticalSelector>()!;
            Assert.Equal(1, next.Spawner.wave);
            Assert.Equal(1, tactical.stageIndex);
            Assert.False(tactical.dialougeEnded);
            Assert.Single(EngineObject.FindObjectsOfType<TowerSelection>(), t => t.gameObject.name.Contains("preplaced cb"));
            Assert.False(MatchSaveFile.Exists(Level));
            Assert.Single(Directory.GetFiles(Path.Combine(folder, "Save Data"), "Match " + Level + ".qdx*"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>Plays until the stage is won and its closing lines begin.</summary>
    static Won PlayToWin(MatchRunner runner)
    {
        TacticalSelector? tactical = null;
        while (runner.Frames < FrameCap)
        {
            runner.Step();
            tactical ??= EngineObject.FindObjectOfType<TacticalSelector>();
            if (tactical is { gameEnd: true })
            {
                return new Won(StateHash.Of(runner.Spawner), runner.Spawner.wave, Enemy.kills, tactical.endDialouge[0].ballName);
            }
            Assert.False(runner.Lost);
        }
        throw new Xunit.Sdk.XunitException($"the stage was never won (wave {runner.Spawner.wave}, running {runner.Spawner.waveRunning}, auto {runner.Spawner.spawnWavesRunning}, scale {Time.timeScale}, stalled {runner.Stalled})");
    }

    static MatchBot Bot() => MatchBot.Create("greedy", TestContent.Game.Countryballs.Select(c => c.refer), out _)!;

    static string Folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-story-resume-" + Guid.NewGuid().ToString("N"));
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
        Assert.True(File.Exists(Path.Combine(target, "Match " + Level + ".qdx")));
    }
}
