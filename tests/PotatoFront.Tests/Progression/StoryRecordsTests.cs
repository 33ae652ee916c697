using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Progression;

/// <summary>The scene-start buttons: the records and medals of a map, the stage of a story level, the story gate.</summary>
public class StoryRecordsTests
{
    /// <summary>A start button with its label, three record labels and a medal group, inside a level button.</summary>
    static AltSceneChange Start(TestHost host, string scene, int stageCount = 3)
    {
        AltSceneChange start = null!;
        host.LoadScene(_ =>
        {
            var level = new GameObject("Level", ui: true);
            level.AddComponent<SMLevelCheck>().stageCount = stageCount;
            var go = new GameObject("Start", ui: true);
            go.transform.SetParent(level.transform, false);
            go.AddComponent<Image>();
            go.AddComponent<Button>();
            for (var i = 0; i < 4; i++) Child(go.transform, "Label " + i).AddComponent<Text>();
            var medals = Child(go.transform, "Medals");
            for (var i = 0; i < 3; i++) Child(medals.transform, "Medal " + i).AddComponent<Image>();
            start = go.AddComponent<AltSceneChange>();
            start.sceneToLoad = scene;
        }, "Menu");
        host.Step();
        return start;
    }

    static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        return go;
    }

    static string Label(AltSceneChange start, int child) => start.transform.GetChild(child).GetComponent<Text>()!.text;

    static float Medal(AltSceneChange start, int medal) => start.transform.GetChild(4).GetChild(medal).GetComponent<Image>()!.color.a;

    [Theory]
    [InlineData(44, 19999, 0.2f, 0.2f)]
    [InlineData(45, 20000, 1f, 1f)]
    public void A_normal_map_shows_its_records_and_earns_its_medals_at_45_waves_and_20000_kills(
        int waves, int kills, float waveMedal, float killsMedal)
    {
        using var host = new TestHost();
        Prefs.SetInt("Map2_MaxWaves", waves);
        Prefs.SetInt("Map2_MaxKills", kills);
        Prefs.SetFloat("Map2_TimePlayed", 90061);
        var start = Start(host, "Map2");
        Assert.Equal("Highest wave: " + waves, Label(start, 1));
        Assert.Equal("Max kills: " + kills, Label(start, 2));
        Assert.Equal("Time played: 1h 1m 1s", Label(start, 3));
        Assert.Equal(waveMedal, Medal(start, 2));
        Assert.Equal(killsMedal, Medal(start, 1));
    }

    [Theory]
    [InlineData(90061f, "1h 1m 1s")]
    [InlineData(59.9f, "0h 0m 59s")]
    [InlineData(float.NaN, "0h 0m 0s")]
    [InlineData(-5f, "0h 0m 0s")]
    public void Time_played_drops_whole_days_and_reads_a_broken_record_as_none(float seconds, string shown) =>
        Assert.Equal(shown, AltSceneChange.TimePlayed(seconds));

    [Fact]
    public void A_story_level_shows_its_stage_until_complete_and_an_intro_shows_no_records()
    {
        using var host = new TestHost();
        Prefs.SetInt("SMmap3stage", 2);
        Assert.Equal("Stage 2 of 4", Label(Start(host, "SMmap3", stageCount: 4), 1));

        Prefs.SetInt("SMmap3complete", 1);
        var done = Start(host, "SMmap3");
        Assert.Equal("All stages done!", Label(done, 1));
        Assert.Equal(1f, Medal(done, 2));
        Assert.Equal("Max kills: 0", Label(done, 2));

        var intro = Start(host, "SMmap intro1");
        Assert.Equal("", Label(intro, 1));
        Assert.Equal("", Label(intro, 2));
    }

    [Theory]
    [InlineData(9, false, "STORY\n(LVL 10+)")]
    [InlineData(10, true, "STORY MODE")]
    public void The_story_button_opens_at_level_10(int level, bool open, string caption)
    {
        using var host = new TestHost();
        DataManager.SaveProgress(level, 0);
        var start = Start(host, "StoryMode Menu");
        host.Step();
        Assert.Equal(open, start.GetComponent<Button>()!.interactable);
        Assert.Equal(caption, Label(start, 0));
    }

    [Theory]
    [InlineData(StoryModeReward.Stage.WinCondition.kills, 50, "Destroy 50 Rockets")]
    [InlineData(StoryModeReward.Stage.WinCondition.waves, 12, "Survive 12 Waves")]
    [InlineData((StoryModeReward.Stage.WinCondition)7, 12, "")]
    public void The_quest_line_waits_for_the_stage_then_names_its_condition(
        StoryModeReward.Stage.WinCondition condition, int required, string expected)
    {
        using var host = new TestHost();
        Text label = null!;
        host.LoadScene(_ =>
        {
            new GameObject("Story").AddComponent<StoryModeReward>().stages =
                [new(), new() { winCondition = condition, winConditionsRequired = required }];
            var panel = new GameObject("Quest", ui: true);
            label = Child(panel.transform, "Text").AddComponent<Text>();
            label.text = "…";
            label.gameObject.AddComponent<QuestDisplay>();
        }, "SMmap2");
        host.Step(3);
        Assert.Equal("…", label.text);
        QuestDisplay.stageInd = 1;
        host.Step();
        Assert.Equal(expected, label.text);
        Assert.Null(label.GetComponent<QuestDisplay>());
    }

    [Fact]
    public void Outside_a_story_map_the_quest_panel_goes()
    {
        using var host = new TestHost();
        GameObject panel = null!;
        host.LoadScene(_ =>
        {
            panel = new GameObject("Quest", ui: true);
            Child(panel.transform, "Text").AddComponent<QuestDisplay>();
        }, "Map1");
        host.Step(2);
        Assert.False(EngineObject.IsAlive(panel));
    }
}
