using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Scenes;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Scenes;

/// <summary>The story menu and a story level as the game builds them from its content, played step by step.</summary>
public class StoryScreenTests
{
    static TestHost Boot(string scene, Action? before = null)
    {
        var host = new TestHost(game: true);
        DataManager.SaveProgress(12, 0);
        before?.Invoke();
        host.Boot(scene);
        host.StepSeconds(0.3f);
        return host;
    }

    static SMLevelCheck Level(int index) =>
        Array.Find(EngineObject.FindObjectsOfType<SMLevelCheck>(true), l => l.levelIndex == index)!;

    static Text Named(string name) => GameObject.Find(name)!.GetComponent<Text>()!;

    static void Complete(int levels)
    {
        for (var i = 1; i <= levels; i++) Prefs.SetInt($"SMmap{i}complete", 1);
    }

    [Theory]
    [InlineData(9, MainMenuScene.Name)]
    [InlineData(10, StoryMenuScene.Name)]
    public void The_main_menus_story_entry_opens_the_story_menu_from_level_10(int level, string opened)
    {
        using var host = new TestHost(game: true);
        DataManager.SaveProgress(level, 0);
        host.Boot(MainMenuScene.Name);
        host.StepSeconds(1.2f);
        host.Click(GameObject.Find("Story Button")!.GetComponent<Button>()!);
        host.Step(3);
        Assert.Equal(opened, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_new_story_shows_only_the_first_level_of_chapter_1()
    {
        using var host = Boot(StoryMenuScene.Name);
        Assert.True(Level(0).gameObject.activeInHierarchy);
        Assert.False(Level(1).gameObject.activeSelf);
        Assert.False(Level(5).transform.parent!.gameObject.activeSelf);
        Assert.Equal("Chapter 1", Named("Chapter Text").text);
        host.Click(Level(0).transform.GetChild(1).GetComponent<Button>()!);
        Assert.Equal("Stage 1 of 3", Level(0).GetComponentInChildren<AltSceneChange>()!.transform.GetChild(1).GetComponent<Text>()!.text);
    }

    [Fact]
    public void With_levels_0_to_5_complete_the_menu_opens_on_chapter_2_at_level_6()
    {
        using var host = Boot(StoryMenuScene.Name, () => Complete(6));
        Assert.Equal("Chapter 2", Named("Chapter Text").text);
        Assert.True(Level(6).gameObject.activeInHierarchy);
        Assert.False(Level(7).gameObject.activeSelf);
        Assert.False(Level(0).gameObject.activeInHierarchy);
        Assert.Equal(SMLevelCheck.CompleteTint, Level(5).transform.GetChild(1).GetComponent<Image>()!.color);
        Assert.NotEqual(SMLevelCheck.CompleteTint, Level(6).transform.GetChild(1).GetComponent<Image>()!.color);

        host.Click(GameObject.Find("Previous Chapter")!.GetComponent<Button>()!);
        Assert.Equal("Chapter 1", Named("Chapter Text").text);
        Assert.True(Level(4).gameObject.activeInHierarchy);
    }

    [Fact]
    public void Selecting_a_level_shows_its_card_and_lets_go_of_the_one_before()
    {
        using var host = Boot(StoryMenuScene.Name, () => Complete(1));
        host.Click(Level(0).transform.GetChild(1).GetComponent<Button>()!);
        host.Click(Level(1).transform.GetChild(1).GetComponent<Button>()!);
        Assert.False(Level(0).transform.GetChild(2).gameObject.activeSelf);
        Assert.True(Level(0).transform.GetChild(1).gameObject.activeSelf);
        Assert.True(Level(1).transform.GetChild(0).gameObject.activeSelf);
        Assert.True(Level(1).transform.GetChild(2).gameObject.activeSelf);
        Assert.False(Level(1).transform.GetChild(1).gameObject.activeSelf);
    }

    [Fact]
    public void A_completed_level_offers_its_stages_again_and_replays_stage_2()
    {
        using var host = Boot(StoryMenuScene.Name, () => Complete(1));
        host.Click(Level(0).transform.GetChild(1).GetComponent<Button>()!);
        host.Click(Level(0).GetComponentInChildren<AltSceneChange>()!.GetComponent<Button>()!);
        var replay = EngineObject.FindObjectOfType<LevelReplay>()!;
        var dropdown = replay.GetComponentInChildren<Dropdown>()!;
        Assert.Equal(["1", "2", "3"], dropdown.options.Select(o => o.text));
        Assert.Equal(StoryMenuScene.Name, SceneManager.GetActiveScene().name);

        dropdown.value = 1;
        host.Click(GameObject.Find("Play Stage")!.GetComponent<Button>()!);
        host.Step(5);
        Assert.Equal("SMmap1", SceneManager.GetActiveScene().name);
        Assert.Equal(2, Prefs.GetInt("SMmap1stage"));
        Assert.Equal(1, EngineObject.FindObjectOfType<TacticalSelector>()!.stageIndex);
        Assert.Equal(1, Prefs.GetInt("SMmap1complete"));
    }

    [Fact]
    public void A_stage_opens_with_its_lines_and_closes_with_its_own_before_the_story_victory_screen()
    {
        using var host = Boot("SMmap1");
        var tactical = EngineObject.FindObjectOfType<TacticalSelector>()!;
        var box = tactical.dialougeBox!;
        Assert.True(box.activeInHierarchy);
        Assert.Null(GameObject.Find("Potatoes"));
        host.StepSeconds(1);
        Assert.Equal("ball/poland", box.transform.GetChild(0).GetComponent<Image>()!.sprite!.key);
        Assert.Equal("Poland", box.GetComponentInChildren<DialogueNameTag>()!.label!.text);
        Assert.StartsWith("I have placed", box.transform.GetChild(1).GetComponent<Text>()!.text);
        // The goal stays readable over the lines, so pressing past the one that says it loses nothing.
        Assert.True(GameObject.Find("Quest Text") is { activeInHierarchy: true });
        Assert.Equal("Survive 3 Waves", Named("Quest Text").text);

        host.PressKey(KeyCode.Escape);
        host.Step(2);
        Assert.True(GameObject.Find("Pause Screen") is { activeInHierarchy: true });
        host.PressKey(KeyCode.Escape);
        host.Step(2);

        for (var i = 0; i < 3; i++) host.Click(box.GetComponent<Button>()!);
        Assert.False(box.activeSelf);
        Assert.NotNull(GameObject.Find("Potatoes"));
        host.StepSeconds(0.5f);
        host.Click(GameObject.Find("StartButton")!.GetComponent<Button>()!);
        Assert.Equal("Survive 3 Waves", Named("Quest Text").text);

        Victory.instance!.win();
        host.StepSeconds(0.5f);
        Assert.True(box.activeInHierarchy);
        Assert.Equal("ball/brazil", box.transform.GetChild(0).GetComponent<Image>()!.sprite!.key);
        Assert.False(EngineObject.FindObjectOfType<SpawnWaves>()!.enabled);
        host.Click(box.GetComponent<Button>()!);
        var screen = Victory.instance.victoryScreenStoryMode!;
        Assert.True(screen.activeInHierarchy);
        Assert.Equal("Stage Won!", screen.GetComponent<StoryVictoryView>()!.title!.text);

        host.Click(GameObject.Find("Next Stage")!.GetComponent<Button>()!);
        host.Step(3);
        Assert.Equal(1, EngineObject.FindObjectOfType<TacticalSelector>()!.stageIndex);
        Assert.Equal("ball/czechia", EngineObject.FindObjectOfType<TacticalSelector>()!.startDialouge[0].picture!.key);
    }

    [Fact]
    public void Winning_the_last_stage_completes_the_level_once_and_a_second_win_only_pays_its_coins()
    {
        using var host = Boot("SMmap1", () => Prefs.SetInt("SMmap1stage", 3));
        var coins = DataManager.LoadCoins()!.coins;
        Assert.Equal(0, Prefs.GetInt("SMunlockedczechia"));
        Victory.instance!.win();
        Assert.Equal(1, Prefs.GetInt("SMunlockedczechia"));
        Assert.Equal(1, Prefs.GetInt("SMmap1complete"));
        Assert.Equal(3, Prefs.GetInt("SMmap1stage"));
        Assert.Equal(coins + 2, DataManager.LoadCoins()!.coins);

        var keys = StoryKeys();
        Victory.instance.win();
        Assert.Equal(keys, StoryKeys());
        Assert.Equal(coins + 4, DataManager.LoadCoins()!.coins);
    }

    static string StoryKeys() => string.Join(",", new[] { "SMmap1stage", "SMmap1complete", "SMunlockedczechia", "SMunlockedbrazil" }
        .Select(k => $"{k}={Prefs.GetInt(k, -1)}"));

    [Fact]
    public void A_level_hands_over_its_pregame_countryball_and_starts_with_its_own_defender_on_guard()
    {
        using var host = Boot("SMmap1");
        Assert.Equal(1, Prefs.GetInt("SMunlockedbrazil"));
        var guard = Array.Find(EngineObject.FindObjectsOfType<TowerA>(), t => t.name.Contains("preplaced cb"))!;
        Assert.True(guard.enabled);
        Assert.True(guard.GetComponent<TowerSelection>()!._tile!._isOccupied);
    }

    [Theory]
    [InlineData("SMmap4", MenuMusic.StoryClip)]
    [InlineData(StoryMenuScene.Name, MenuMusic.MenuClip)]
    public void A_story_level_plays_the_story_loop_and_the_story_menu_the_menus_own(string scene, string clip)
    {
        using var host = Boot(scene);
        Assert.Equal(clip, GameObject.FindWithTag("Music")!.GetComponent<AudioSource>()!.clip!.key);
    }

    [Fact]
    public void A_chapter_intro_is_a_dialogue_that_ends_on_the_story_victory_screen()
    {
        using var host = Boot("SMmap intro1");
        var tactical = EngineObject.FindObjectOfType<TacticalSelector>()!;
        for (var i = 0; i < tactical.startDialouge.Length; i++) host.Click(tactical.dialougeBox!.GetComponent<Button>()!);
        var screen = Victory.instance!.victoryScreenStoryMode!;
        Assert.True(screen.activeInHierarchy);
        Assert.Equal("On to the Front!", screen.GetComponent<StoryVictoryView>()!.title!.text);
        Assert.False(GameObject.Find("Next Stage") is { activeInHierarchy: true });
    }
}

/// <summary>The story's screens that a walk of the build's scenes does not open, in every window size.</summary>
public sealed class StoryLayoutTests : IDisposable
{
    readonly LayoutWalker walker = new();

    public void Dispose() => walker.Dispose();

    static readonly (string name, string scene, Action before, Action<TestHost> open)[] Screens =
    [
        ("chapter 2 with a level done", StoryMenuScene.Name, () => Done(7), _ => { }),
        ("replay panel", StoryMenuScene.Name, () => Done(1), h =>
        {
            EngineObject.FindObjectsOfType<SMLevelCheck>().First(l => l.levelIndex == 0).Select();
            h.Step();
            EngineObject.FindObjectsOfType<AltSceneChange>().First(s => s.sceneToLoad == "SMmap1").LoadLevel();
            Assert.NotNull(EngineObject.FindObjectOfType<LevelReplay>());
        }),
        ("stage won", "SMmap2", () => { }, WinAndRead),
        ("level complete with its reward", "SMmap2", () => Prefs.SetInt("SMmap2stage", 3), WinAndRead),
    ];

    static void Done(int levels)
    {
        for (var i = 1; i <= levels; i++) Prefs.SetInt($"SMmap{i}complete", 1);
    }

    static void WinAndRead(TestHost host)
    {
        var tactical = EngineObject.FindObjectOfType<TacticalSelector>()!;
        while (!tactical.dialougeEnded) tactical.NextChat();
        Victory.instance!.win();
        while (!tactical.dialougeEnded) tactical.NextChat();
        Assert.True(Victory.instance.victoryScreenStoryMode!.activeInHierarchy);
    }

    [Fact]
    public void The_story_screens_fit_every_window()
    {
        var faults = new List<string>();
        foreach (var (width, height) in LayoutWalker.WindowSizes)
        {
            foreach (var (name, scene, before, open) in Screens)
            {
                using var host = walker.Host(width, height);
                DataManager.SaveProgress(12, 0);
                before();
                host.Boot(scene);
                host.Step(10);
                open(host);
                host.Step(10);
                foreach (var fault in walker.Faults(host)) faults.Add($"{name} at {width}x{height}: {fault}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
