using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Match;

public class MatchEndTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-3f, true)]
    [InlineData(0.1f, false)]
    public void Defeat_shows_at_once_and_stops_time_a_fifth_of_a_second_later(float health, bool lost)
    {
        GameObject screen = null!;
        using var match = new MatchFixture(extra: managers =>
        {
            screen = new GameObject("Game Over");
            screen.SetActive(false);
            managers.GetComponent<HealthManager>()!.gameOverObject = screen;
        });
        match.Host.Step();
        match.Health.playerHealth = health;
        match.Host.Step();
        Assert.Equal(lost, screen.activeSelf);
        match.Host.StepSeconds(0.15f);
        Assert.Equal(1f, Time.timeScale);
        match.Host.StepSeconds(0.1f);
        Assert.Equal(lost ? 0f : 1f, Time.timeScale);
        Assert.Equal(health, match.Health.playerHealth);
    }

    [Fact]
    public void Winning_the_last_story_stage_grants_the_reward_once_and_stays_on_it()
    {
        using var match = new MatchFixture(scene: "SMmap1", extra: managers =>
        {
            var story = managers.AddComponent<CountingStory>();
            story.stages = [new(), new(), new()];
        });
        match.Host.Step();
        var story = EngineObject.FindObjectOfType<CountingStory>()!;
        Prefs.SetInt("SMmap1stage", 3);

        match.Victory.win();
        Assert.Equal(3, Prefs.GetInt("SMmap1stage"));
        Assert.Equal(1, Prefs.GetInt("SMmap1complete"));
        Assert.Equal(1, story.rewarded);

        match.Victory.win();
        Assert.Equal(3, Prefs.GetInt("SMmap1stage"));
        Assert.Equal(1, story.rewarded);
    }

    [Fact]
    public void A_story_stage_win_advances_the_stage_from_one()
    {
        using var match = new MatchFixture(scene: "SMmap2", extra: managers =>
            managers.AddComponent<StoryModeReward>().stages = [new(), new(), new()]);
        match.Host.Step();
        match.Victory.win();
        Assert.Equal(2, Prefs.GetInt("SMmap2stage"));
        Assert.False(Prefs.HasKey("SMmap2complete"));
    }

    [Fact]
    public void Time_played_counts_a_pause_at_the_first_flush_after_it()
    {
        using var match = new MatchFixture(extra: managers => managers.AddComponent<PotatoFront.Match.Timer>());
        match.Host.Step();
        Assert.Equal(0f, Prefs.GetFloat("Map1_TimePlayed", -1));
        match.Host.StepSeconds(1.05f);
        var afterFirst = Prefs.GetFloat("Map1_TimePlayed");
        Assert.InRange(afterFirst, 1f, 1.1f);

        match.Time.StopTime();
        match.Host.StepSeconds(20);
        Assert.Equal(afterFirst, Prefs.GetFloat("Map1_TimePlayed"));
        match.Time.ResetTime();
        match.Host.StepSeconds(5.05f);
        Assert.InRange(Prefs.GetFloat("Map1_TimePlayed"), afterFirst + 24.9f, afterFirst + 25.2f);
    }

    [Fact]
    public void Pause_and_resume_return_to_the_chosen_speed()
    {
        using var match = new MatchFixture();
        match.Time.ChangeTime(true);
        match.Time.StopTime();
        Assert.Equal(0f, Time.timeScale);
        Assert.False(EngineObject.FindObjectOfType<AudioListener>()!.enabled);
        match.Time.ResetTime();
        Assert.Equal(2f, Time.timeScale);
        Assert.True(EngineObject.FindObjectOfType<AudioListener>()!.enabled);
    }

    [Fact]
    public void A_story_stage_brings_its_custom_wave_and_is_won_by_kills()
    {
        using var match = new MatchFixture(scene: "SMmap4", extra: managers =>
        {
            var custom = MatchFixture.Rocket("custom", health: 1, speed: 1);
            managers.AddComponent<StoryModeReward>().stages =
            [
                new()
                {
                    winCondition = StoryModeReward.Stage.WinCondition.kills, winConditionsRequired = 2,
                    isCustom = true, customWaveIndex = 3, customCount = 4, customDelay = 0.5f, customPrefab = custom,
                },
            ];
            managers.AddComponent<TacticalSelector>();
        });
        var storyScreen = new GameObject("Story Victory");
        storyScreen.SetActive(false);
        match.Victory.victoryScreenStoryMode = storyScreen;
        match.Host.Step();
        match.Spawner.wave = 3;
        match.Spawner.SpawnWave();
        Assert.Equal(4, match.Spawner.customInt);
        Assert.Equal(0, match.Spawner.white);
        Assert.Equal(0.5f, match.Spawner.cooldownValue);

        match.Host.StepSeconds(0.6f);
        var rockets = EngineObject.FindObjectsOfType<Enemy>();
        Assert.Equal(2, rockets.Length);
        foreach (var rocket in rockets)
        {
            rocket.health = 0;
        }
        match.Host.Step();
        Assert.True(storyScreen.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(1, Prefs.GetInt("SMmap4stage"));
        Assert.Equal(1, Prefs.GetInt("SMmap4complete"));
    }

    [Theory]
    [InlineData("Map2", 15)]
    [InlineData("SMmap2", 12)]
    public void A_victory_adds_its_coins_to_the_coin_file(string scene, int coins)
    {
        using var match = new MatchFixture(scene: scene, extra: managers =>
            managers.AddComponent<StoryModeReward>().stages = [new(), new()]);
        DataManager.SaveCoins(10);
        match.Host.Step();
        match.Victory.win();
        Assert.Equal(coins, DataManager.LoadCoins()!.coins);
    }

    [Fact]
    public void A_coin_file_that_cannot_be_read_is_not_replaced_by_the_reward()
    {
        using var match = new MatchFixture();
        DataManager.SaveCoins(10);
        var file = Directory.GetFiles(match.Host.DataFolder, "Coin.qdx", SearchOption.AllDirectories).Single();
        File.WriteAllText(file, "not a save");
        match.Host.Step();
        match.Victory.win();
        Assert.Equal("not a save", File.ReadAllText(file));
    }

    sealed class CountingStory : StoryModeReward
    {
        public int rewarded;

        public override void Reward() => rewarded++;
    }
}
