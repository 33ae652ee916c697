using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Simulation;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Scenes;

public class StoryCardSaveTests
{
    const string Level = "SMmap1";

    /// <summary>The first wave of the level's first stage played by the greedy bot, its saves copied into a fresh host.</summary>
    static TestHost HostWithFirstWavePlayed(Action? before = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-story-card-" + Guid.NewGuid().ToString("N"));
        using (var runner = new MatchRunner(TestContent.Game, Level, new GreedyBot(), 1, 1, folder))
        {
            runner.Run();
        }
        var host = new TestHost(game: true);
        var target = Path.Combine(host.DataFolder, "Save Data");
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(Path.Combine(folder, "Save Data")))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
        Directory.Delete(folder, true);
        before?.Invoke();
        host.Boot(StoryMenuScene.Name);
        host.Step(2);
        return host;
    }

    static MatchCardSave Card() =>
        Array.Find(EngineObject.FindObjectsOfType<MatchCardSave>(true), c => c.start!.sceneToLoad == Level)!;

    [Fact]
    public void The_level_card_continues_its_stage_without_the_opening_lines_and_asks_before_a_fresh_start()
    {
        using var host = HostWithFirstWavePlayed();
        var card = Card();
        Assert.True(card.continueButton!.activeSelf);
        Assert.Equal("Continue wave 2", card.continueText!.text);

        card.Play();
        var prompt = EngineObject.FindObjectOfType<NewMatchPrompt>(true)!;
        Assert.True(prompt.gameObject.activeSelf);
        Assert.Equal(StoryMenuScene.Name, SceneManager.GetActiveScene().name);
        prompt.ContinueInstead();
        host.Step(5);

        Assert.Equal(Level, SceneManager.GetActiveScene().name);
        Assert.Equal(2, EngineObject.FindObjectOfType<SpawnWaves>()!.wave);
        var tactical = EngineObject.FindObjectOfType<TacticalSelector>()!;
        Assert.True(tactical.dialougeEnded);
        Assert.False(tactical.dialougeBox!.activeSelf);
        Assert.Single(EngineObject.FindObjectsOfType<TowerSelection>(), t => t.gameObject.name.Contains("preplaced cb"));
    }

    [Fact]
    public void A_save_of_a_stage_the_level_has_left_offers_no_continue()
    {
        using var host = HostWithFirstWavePlayed(() => Prefs.SetInt(PrefKeys.Stage(Level), 2));
        Assert.False(Card().continueButton!.activeSelf);
        Assert.True(MatchSaveFile.Exists(Level));
    }
}
