using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Towers;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Match;

public class MatchScreenTests
{
    static TestHost Map(string scene = "Map1")
    {
        var host = new TestHost();
        var map = TestContent.Game.Maps.Single(m => m.scene == scene);
        host.LoadScene(_ => MatchScene.Build(map, TestContent.Game), map.scene);
        host.Step();
        return host;
    }

    static T Find<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    [Fact]
    public void The_counters_show_the_amounts_in_the_general_number_format()
    {
        using var host = Map();
        Shop.instance!.potato = 12.5f;
        Shop.instance.oil = 150;
        HealthManager.instance!.playerHealth = -3;
        host.Step();
        Assert.Equal("12.5", Shop.instance.potatotext!.text);
        Assert.Equal("150", Shop.instance.oiltext!.text);
        // Health past zero reads 0: there is no such thing as a health debt.
        Assert.Equal("0", HealthManager.instance.healthText!.text);
        Assert.Equal("1", EngineObject.FindObjectOfType<SpawnWaves>()!.waveTracker!.text);
    }

    [Theory]
    [InlineData("", "", "")]
    [InlineData("potato 10 0; oil 4 10", "", "(+4)")]
    [InlineData("oil 0 5", "(-5)", "")]
    [InlineData("potato 15 7.5", "(+15)", "(-7.5)")]
    public void The_income_labels_net_the_enabled_producers(string producers, string potatoLabel, string oilLabel)
    {
        using var host = Map();
        foreach (var entry in producers.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Trim().Split(' ');
            var producer = new GameObject("producer").AddComponent<TowerB>();
            producer.oil = parts[0] == "oil";
            producer.earnrate = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            producer.costRate = float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
        }
        var disabled = new GameObject("disabled").AddComponent<TowerB>();
        disabled.earnrate = 99;
        disabled.enabled = false;
        host.Step();
        var labels = EngineObject.FindObjectsOfType<ResourceGain>();
        Assert.Equal(potatoLabel, labels.Single(l => !l.oil).text!.text);
        Assert.Equal(oilLabel, labels.Single(l => l.oil).text!.text);
    }

    [Fact]
    public void The_speed_button_alternates_and_a_pause_resumes_at_the_chosen_speed()
    {
        using var host = Map();
        var speed = Find<TimeStop>("Speed Button");
        var picture = speed.GetComponent<Image>()!;
        host.Click(speed);
        Assert.Equal(2f, Time.timeScale);
        Assert.Same(speed.red, picture.sprite);
        Assert.True(GameObject.FindWithTag("TimeManager")!.GetComponent<TimeManager>()!.fast);

        host.PressKey(KeyCode.Escape);
        host.Step(2);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(GameObject.Find("Pause Screen")!.activeSelf);
        host.Click(speed);
        Assert.Equal(0f, Time.timeScale);
        Assert.Same(speed.red, picture.sprite);

        host.PressKey(KeyCode.Escape);
        host.Step(2);
        Assert.Equal(2f, Time.timeScale);
        host.Click(speed);
        Assert.Equal(1f, Time.timeScale);
        Assert.Same(speed.blue, picture.sprite);
    }

    [Fact]
    public void The_play_button_switches_automatic_waves_and_shows_it()
    {
        using var host = Map();
        var play = Find<Image>("Play Button");
        host.Click(play);
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        Assert.True(spawner.spawnWavesRunning);
        Assert.True(spawner.waveRunning);
        Assert.Equal(Color.green, play.color);
        Assert.False(spawner.nextText!.activeSelf);
        host.Click(play);
        Assert.False(spawner.spawnWavesRunning);
        Assert.Equal(Color.white, play.color);
    }

    [Fact]
    public void Hotkeys_do_nothing_when_switched_off_but_escape_still_pauses()
    {
        using var host = Map();
        Prefs.SetInt("Hotkeys", 0);
        host.PressKey(KeyCode.B);
        host.Step(3);
        Assert.Equal("Map1", SceneManager.GetActiveScene().name);
        host.PressKey(KeyCode.Escape);
        host.Step(2);
        Assert.True(EngineObject.FindObjectOfType<PauseMenu>()!.ispaused);
    }

    [Fact]
    public void Defeat_and_victory_show_their_screens_with_what_happened()
    {
        using var host = Map();
        HealthManager.instance!.playerHealth = 0;
        host.Step();
        var defeat = GameObject.Find("Game Over")!;
        Assert.Contains("wave 1", defeat.GetComponentInChildren<MatchSummary>()!.GetComponent<Text>()!.text);

        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        spawner.wave = 45;
        Time.timeScale = 1;
        spawner.WaveEnd();
        host.Step();
        Assert.True(GameObject.Find("Victory Screen")!.activeSelf);
        Assert.Contains("45 waves", GameObject.Find("Victory Screen")!.GetComponentInChildren<MatchSummary>()!.GetComponent<Text>()!.text);
    }
}
