using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Simulation;
using PotatoFront.Towers;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Match;

public class MatchSaveTests
{
    /// <summary>A real match of five waves by the greedy bot, its saves left in a folder of their own.</summary>
    static string FiveWavesPlayed()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-five-" + Guid.NewGuid().ToString("N"));
        using (var runner = new MatchRunner(TestContent.Game, "Map1", new GreedyBot(), 5, 1, folder))
        {
            runner.Run();
        }
        return Path.Combine(folder, "Save Data");
    }

    static TestHost HostWith(string saves)
    {
        var host = new TestHost(game: true);
        var target = Path.Combine(host.DataFolder, "Save Data");
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(saves)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        Directory.Delete(Path.GetDirectoryName(saves)!, true);
        return host;
    }

    // Cards of the other difficulties are hidden, and a search by name finds only shown objects.
    static MatchCardSave Card(string scene) => GameObject.Find("Canvas")!
        .GetComponentsInChildren<MatchCardSave>(includeInactive: true).Single(c => c.gameObject.name == scene);

    [Fact]
    public void Continue_on_the_map_card_opens_the_match_at_the_next_wave_with_every_tower_upgrade_and_counter_as_left()
    {
        using var host = HostWith(FiveWavesPlayed());
        Prefs.SetInt(PrefKeys.GameMode, 0);
        host.Boot("Level Selector");
        host.Step(2);
        var saved = MatchSaveFile.Load("Map1")!;
        Assert.Equal(6, saved.wave);
        Assert.NotEmpty(saved.towers);
        Assert.Contains(saved.towers, t => t.upgrades.Count > 0);
        var card = Card("Map1");
        Assert.True(card.continueButton!.activeSelf);
        Assert.Equal("Continue wave 6", card.continueText!.text);
        Assert.False(Card("Map2").continueButton!.activeSelf);

        host.Click(card.continueButton.GetComponent<Button>()!);
        host.Step(5);

        Assert.Equal("Map1", SceneManager.GetActiveScene().name);
        Assert.Equal(6, EngineObject.FindObjectOfType<SpawnWaves>()!.wave);
        Assert.Equal(saved.kills, Enemy.kills);
        Assert.Equal(saved.health, HealthManager.instance!.playerHealth);
        // The match plays in the mode it was saved in; the player's own choice returns for the next one.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.GameMode));
        var towers = EngineObject.FindObjectsOfType<TowerSelection>();
        Assert.Equal(saved.towers.Count, towers.Length);
        for (var i = 0; i < towers.Length; i++)
        {
            var (tower, was) = (towers[i], saved.towers[i]);
            Assert.Equal((was.refer, was.killCount, was.sellValue), (tower.reference, tower.killCount, tower.sellValue));
            Assert.Equal(was.tile, tower._tile!.name);
            Assert.True(tower._tile._isOccupied);
            Assert.False(tower.GetComponent<DeployTower>()!.enabled);
            Assert.True(tower.GetComponent<DeployTower>()!.KindBehaviour()!.enabled);
            if (tower.GetComponent<TowerA>() is { } shooter)
            {
                Assert.Equal(was.upgrades.Count, shooter.timesUpgraded);
                // An upgraded tower wears its mark again.
                Assert.Equal(was.upgrades.Count > 0, tower.transform.Find("Upgrade Mark(Clone)") is not null);
                Assert.Equal(string.Join(",", was.upgrades), tower.upgradePanel!.bought);
            }
        }
        // Nothing was paid at the resume: the towers stand and the potatoes are as saved (a wave may have paid since).
        Assert.True(Shop.instance!.potato >= saved.potato);

        Prefs.SetInt(PrefKeys.GameMode, 0);
        SceneManager.LoadScene("Main Menu");
        host.Step(2);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.GameMode));
    }

    [Fact]
    public void Play_asks_before_a_fresh_match_and_the_save_stands_until_that_match_holds_its_first_wave()
    {
        using var host = HostWith(FiveWavesPlayed());
        host.Boot("Level Selector");
        host.Step(2);
        var path = MatchSaveFile.PathOf("Map1");
        var before = File.ReadAllText(path);
        var prompt = EngineObject.FindObjectOfType<NewMatchPrompt>(true)!;

        host.Click(GameObject.Find("Map1")!.transform);
        host.Step(2);
        Assert.True(prompt.gameObject.activeSelf);
        Assert.Contains("wave 6", prompt.message!.text);
        host.Click(GameObject.Find("Cancel")!.GetComponent<Button>()!);
        Assert.False(prompt.gameObject.activeSelf);
        Assert.Equal("Level Selector", SceneManager.GetActiveScene().name);

        host.Click(GameObject.Find("Map1")!.transform);
        host.Step(2);
        host.Click(GameObject.Find("Start Afresh")!.GetComponent<Button>()!);
        host.Step(5);
        Assert.Equal("Map1", SceneManager.GetActiveScene().name);
        Assert.Equal(1, EngineObject.FindObjectOfType<SpawnWaves>()!.wave);
        Assert.Empty(EngineObject.FindObjectsOfType<TowerSelection>());

        // Leaving before the first wave end throws nothing away.
        EngineObject.FindObjectOfType<BackToMainMenu>()!.GoBack();
        host.Step(3);
        Assert.Equal(before, File.ReadAllText(path));

        SceneManager.LoadScene("Map1");
        host.Step(10);
        EngineObject.FindObjectOfType<SpawnWaves>()!.WaveEnd();
        Assert.Equal(2, MatchSaveFile.Load("Map1")!.wave);
    }

    [Fact]
    public void Leaving_between_waves_keeps_what_was_done_since_the_wave_end_and_leaving_mid_wave_keeps_the_wave_end()
    {
        using var host = new TestHost(game: true);
        Prefs.SetInt(PrefKeys.GameMode, 1);
        host.Boot("Map1");
        host.Step(10);
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        spawner.WaveEnd();
        Shop.instance!.potato = 777;
        EngineObject.FindObjectOfType<BackToMainMenu>()!.GoBack();
        host.Step(3);
        Assert.Equal(777, MatchSaveFile.Load("Map1")!.potato);

        ResumeRequest.Ask("Map1");
        SceneManager.LoadScene("Map1");
        host.Step(10);
        Assert.Equal(777, Shop.instance!.potato);
        EngineObject.FindObjectOfType<SpawnWaves>()!.startwave();
        host.Step(10);
        Shop.instance!.potato = 1;
        EngineObject.FindObjectOfType<BackToMainMenu>()!.GoBack();
        host.Step(3);
        Assert.Equal(777, MatchSaveFile.Load("Map1")!.potato);
    }

    [Fact]
    public void An_airstrike_bought_but_not_sent_when_the_wave_ends_is_not_lost_with_the_save()
    {
        using var host = new TestHost(game: true);
        Prefs.SetInt(PrefKeys.GameMode, 1);
        host.Boot("Map1");
        host.Step(10);
        Shop.instance!.potato = 1000;
        EngineObject.FindObjectOfType<PowerupManager>()!.StartStrikeCall(300);
        Assert.Equal(700, Shop.instance.potato);
        EngineObject.FindObjectOfType<SpawnWaves>()!.WaveEnd();
        var save = MatchSaveFile.Load("Map1")!;
        Assert.Equal(1000, save.potato);
        Assert.Equal(0, save.counters.potatoSpent);
    }

    public static TheoryData<string, Action> Endings => new()
    {
        { "defeat", () => HealthManager.instance!.playerHealth = 0 },
        { "victory", () => Victory.instance!.win() },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_match_that_ends_deletes_its_save_and_saves_no_more(string ending, Action end)
    {
        using var host = new TestHost(game: true);
        Prefs.SetInt(PrefKeys.GameMode, 1);
        host.Boot("Map1");
        host.Step(10);
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        spawner.WaveEnd();
        Assert.True(MatchSaveFile.Exists("Map1"));
        end();
        host.Step(20);
        Assert.False(MatchSaveFile.Exists("Map1"), ending);
        spawner.WaveEnd();
        Assert.False(MatchSaveFile.Exists("Map1"), ending);
    }

    [Fact]
    public void A_resumed_sandbox_or_tactical_match_gets_no_second_set_up_and_keeps_its_pick()
    {
        using var host = new TestHost(game: true);
        Prefs.SetInt(PrefKeys.GameMode, 2);
        host.Boot("Map1");
        host.Step(30);
        var health = HealthManager.instance!.playerHealth;
        Enemy.kills = 9;
        EngineObject.FindObjectOfType<SpawnWaves>()!.WaveEnd();

        ResumeRequest.Ask("Map1");
        SceneManager.LoadScene("Map1");
        host.Step(60);
        Assert.Equal(health, HealthManager.instance!.playerHealth);
        Assert.Equal(9, Enemy.kills);

        var save = MatchSaveFile.Load("Map1")!;
        save.gameMode = 0;
        save.team = ["brazil"];
        MatchSaveFile.Save(save);
        ResumeRequest.Ask("Map1");
        SceneManager.LoadScene("Map1");
        host.Step(60);
        Assert.True(EngineObject.FindObjectOfType<TowerPlacement>()!.selectionEnd);
        var items = EngineObject.FindObjectsOfType<CategoryItem>(true);
        Assert.Contains(items, i => i.reference == "poland");
        Assert.All(items, i => Assert.Equal(i.reference == "brazil", i.isSelectedTactical));
        Assert.All(items, i => Assert.Equal(i.reference == "brazil", i.gameObject.activeSelf));
    }
}
