using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Match;

public class MenuFlowTests
{
    [Fact]
    public void Play_leaves_the_main_menu_for_the_next_scene_a_second_and_a_half_later_on_game_time()
    {
        using var host = new TestHost(game: true);
        host.Boot();
        Assert.Equal("Main Menu", SceneManager.GetActiveScene().name);
        var menu = EngineObject.FindObjectOfType<MainMenu>()!;
        Time.timeScale = 0;
        menu.PlayGame();
        host.StepSeconds(3);
        Assert.Equal("Main Menu", SceneManager.GetActiveScene().name);

        Time.timeScale = 1;
        host.StepSeconds(1.4f);
        Assert.Equal("Main Menu", SceneManager.GetActiveScene().name);
        host.StepSeconds(0.2f);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void A_map_card_starts_its_map_and_hotkeys_restart_it_and_go_back()
    {
        using var host = new TestHost(game: true);
        host.Boot("Level Selector");
        host.Step();
        GameObject.Find(MapSelectionDifficulty.DropdownName)!.GetComponent<Dropdown>()!.value = 1;
        host.Step();
        host.Click(GameObject.Find("Map2")!.transform);
        host.Step(3);
        Assert.Equal("Map2", SceneManager.GetActiveScene().name);

        Shop.instance!.potato = 1;
        host.PressKey(KeyCode.R);
        host.Step(3);
        Assert.Equal("Map2", SceneManager.GetActiveScene().name);
        Assert.Equal(300, Shop.instance!.potato);

        host.PressKey(KeyCode.B);
        host.Step(3);
        Assert.Equal("Main Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_route_marker_is_hidden_when_wave_two_ends_and_wave_five_earns_an_achievement()
    {
        using var host = new TestHost(game: true);
        host.Boot("Map1");
        host.Step();
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        var marker = EngineObject.FindObjectOfType<pointer>()!;
        spawner.WaveEnd();
        Assert.True(marker.gameObject.activeSelf);
        spawner.WaveEnd();
        Assert.False(marker.gameObject.activeSelf);
        spawner.wave = 5;
        spawner.WaveEnd();
        Assert.True(Achievements.IsUnlocked("achievement_recruit"));
    }

    [Fact]
    public void Oil_of_a_hundred_earns_its_achievement()
    {
        using var host = new TestHost(game: true);
        host.Boot("Map1");
        host.Step();
        Shop.instance!.oil = 99;
        host.Step();
        Assert.False(Achievements.IsUnlocked("achievement_knock_knock_its_america"));
        Shop.instance.oil = 100;
        host.Step();
        Assert.True(Achievements.IsUnlocked("achievement_knock_knock_its_america"));
    }

    [Fact]
    public void With_test_mode_health_a_match_plays_through_wave_45_to_the_victory_and_its_coins()
    {
        using var host = new TestHost(game: true);
        TestMode.developerStart = "wave=44";
        host.Boot("Map1");
        var coins = DataManager.LoadCoins()!.coins;
        var victory = EngineObject.FindObjectOfType<Victory>()!.victoryScreen!;
        for (var second = 0; second < 400 && !victory.activeSelf; second++)
        {
            host.StepSeconds(1);
        }
        Assert.True(victory.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(46, EngineObject.FindObjectOfType<SpawnWaves>()!.wave);
        Assert.Equal(coins + 10, DataManager.LoadCoins()!.coins);
        Assert.Equal(45, Prefs.GetInt("Map1_MaxWaves"));

        host.Click(GameObject.Find("Continue")!.transform);
        host.Step();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(EngineObject.IsAlive(victory));
    }

    [Theory]
    [InlineData("play")]
    [InlineData("wave=10")]
    public void Test_modes_that_send_waves_open_the_roster_instead_of_the_pre_match_choice(string mode)
    {
        using var host = new TestHost(game: true);
        TestMode.developerStart = mode;
        host.Boot("Map1");
        host.StepSeconds(2);
        Assert.True(EngineObject.FindObjectOfType<TowerPlacement>()!.selectionEnd);
        Assert.Null(EngineObject.FindObjectOfType<TacticalSelector>(true));
        Assert.Null(GameObject.Find("StartButton"));
        Assert.True(EngineObject.FindObjectOfType<SpawnWaves>()!.waveRunning);
    }

    [Theory]
    [InlineData("play")]
    [InlineData("wave=3")]
    public void On_a_story_level_the_test_modes_that_send_waves_play_the_stage_without_its_lines(string mode)
    {
        using var host = new TestHost(game: true);
        TestMode.developerStart = mode;
        host.Boot("SMmap1");
        host.StepSeconds(2);
        Assert.Null(EngineObject.FindObjectOfType<TacticalSelector>(true));
        Assert.True(EngineObject.FindObjectOfType<SpawnWaves>()!.waveRunning);
    }

    [Fact]
    public void The_demo_scene_leads_back_to_the_main_menu()
    {
        using var host = new TestHost(game: true);
        host.Boot(DemoScene.Name);
        host.Step();
        host.Click(GameObject.Find("Main Menu Button")!.GetComponent<Button>()!);
        host.Step(2);
        Assert.Equal("Main Menu", host.Engine.ActiveScene.name);
    }
}
