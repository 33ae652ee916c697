using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Ui;

/// <summary>R and B once a match is under way: they ask first, say what leaving keeps and loses, and No or Escape cancels.</summary>
public class HotkeyPromptTests
{
    static HotkeyPrompt Prompt => EngineObject.FindObjectOfType<HotkeyPrompt>()!;
    static SpawnWaves Spawner => EngineObject.FindObjectOfType<SpawnWaves>()!;
    static PauseMenu Pause => EngineObject.FindObjectOfType<PauseMenu>()!;
    static string Scene => SceneManager.GetActiveScene().name;
    static Button Button(string name) => Prompt.panel!.transform.Find("Card/" + name)!.GetComponent<Button>()!;

    static TestHost Map()
    {
        var host = new TestHost(game: true);
        host.Boot("Map1");
        host.StepSeconds(0.5f);
        return host;
    }

    static void Press(TestHost host, KeyCode key)
    {
        host.PressKey(key);
        host.Step(2);
    }

    [Theory]
    [InlineData(KeyCode.R, "Map1")]
    [InlineData(KeyCode.B, "Main Menu")]
    public void Before_the_first_wave_the_keys_act_at_once(KeyCode key, string scene)
    {
        using var host = Map();
        Shop.instance!.potato = 1;
        Press(host, key);
        host.Step(2);
        Assert.Equal(scene, Scene);
        if (key == KeyCode.R) Assert.Equal(250, Shop.instance!.potato);
    }

    [Fact]
    public void Mid_wave_B_asks_with_the_match_stopped_and_escape_cancels_it()
    {
        using var host = Map();
        Spawner.ChangeAutoSpawn();
        host.Step();
        Press(host, KeyCode.B);
        Assert.True(Prompt.panel!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(HotkeyPrompt.LeaveTitle, Prompt.title!.text);
        Assert.Equal(string.Format(HotkeyPrompt.LeaveUnsaved, 1), Prompt.message!.text);
        Assert.Equal("Map1", Scene);

        Press(host, KeyCode.Escape);
        Assert.False(Prompt.panel.activeSelf);
        Assert.False(Pause.ispaused);
        Assert.True(Time.timeScale > 0);

        Press(host, KeyCode.B);
        host.Click(Button("Yes"));
        host.Step(2);
        Assert.Equal("Main Menu", Scene);
    }

    [Fact]
    public void After_a_wave_end_leaving_keeps_the_save_and_mid_wave_it_says_the_wave_is_lost()
    {
        using var host = Map();
        Spawner.ChangeAutoSpawn();
        host.Step();
        Spawner.ChangeAutoSpawn();
        Spawner.WaveEnd();
        host.Step();
        Press(host, KeyCode.B);
        Assert.Equal(string.Format(HotkeyPrompt.LeaveSaved, 2), Prompt.message!.text);
        host.Click(Button("No"));

        Spawner.ChangeAutoSpawn();
        host.Step();
        Assert.True(Spawner.waveRunning);
        Press(host, KeyCode.B);
        Assert.Equal(string.Format(HotkeyPrompt.LeaveMidWave, 2), Prompt.message!.text);
        host.Click(Button("Yes"));
        host.Step(2);
        Assert.Equal("Main Menu", Scene);
        Assert.Equal(2, MatchSaveFile.Load("Map1")!.wave);
    }

    [Fact]
    public void R_on_the_pause_screen_asks_and_no_goes_back_to_the_pause_screen()
    {
        using var host = Map();
        Spawner.ChangeAutoSpawn();
        host.Step();
        Press(host, KeyCode.Escape);
        Assert.True(Pause.ispaused);
        Press(host, KeyCode.R);
        Assert.True(Prompt.panel!.activeSelf);
        Assert.False(Pause.pausemenu!.activeSelf);
        Assert.Equal(string.Format(HotkeyPrompt.RestartText, 1), Prompt.message!.text);

        host.Click(Button("No"));
        Assert.False(Prompt.panel.activeSelf);
        Assert.True(Pause.pausemenu.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("Map1", Scene);
    }
}
