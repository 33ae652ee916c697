using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Ui;

/// <summary>The player's match keys: rebinding, refusals, reset, the store across a restart, and the match obeying them.</summary>
public class KeyBindingTests
{
    [Theory]
    [InlineData(GameAction.Pause, KeyCode.P, KeyBindings.Outcome.Bound, KeyCode.P)]
    [InlineData(GameAction.Speed, KeyCode.R, KeyBindings.Outcome.Taken, KeyCode.Space)]
    [InlineData(GameAction.Airstrike, KeyCode.Escape, KeyBindings.Outcome.Taken, KeyCode.A)]
    [InlineData(GameAction.Back, KeyCode.Return, KeyBindings.Outcome.MenuKey, KeyCode.B)]
    [InlineData(GameAction.Restart, KeyCode.UpArrow, KeyBindings.Outcome.MenuKey, KeyCode.R)]
    [InlineData(GameAction.Restart, KeyCode.None, KeyBindings.Outcome.Unknown, KeyCode.R)]
    [InlineData(GameAction.Restart, KeyCode.R, KeyBindings.Outcome.Bound, KeyCode.R)]
    public void A_rebinding_takes_a_free_key_and_refuses_a_taken_or_menu_key(GameAction action, KeyCode key,
        KeyBindings.Outcome outcome, KeyCode after)
    {
        using var host = new TestHost();
        Assert.Equal(outcome, KeyBindings.Bind(action, key));
        Assert.Equal(after, KeyBindings.Key(action));
        // Only a key away from the default is stored.
        Assert.Equal(after != KeyBindings.Default(action), Prefs.HasKey(KeyBindings.PrefKey(action)));
    }

    [Fact]
    public void A_freed_key_can_be_taken_and_reset_puts_every_action_back()
    {
        using var host = new TestHost();
        Assert.Equal(KeyBindings.Outcome.Bound, KeyBindings.Bind(GameAction.Restart, KeyCode.F5));
        Assert.Equal(KeyBindings.Outcome.Bound, KeyBindings.Bind(GameAction.Speed, KeyCode.R));
        Assert.Equal(KeyCode.R, KeyBindings.Key(GameAction.Speed));
        KeyBindings.Reset();
        Assert.All(KeyBindings.Actions, a => Assert.Equal(KeyBindings.Default(a), KeyBindings.Key(a)));
        Assert.All(KeyBindings.Actions, a => Assert.False(Prefs.HasKey(KeyBindings.PrefKey(a))));
    }

    [Fact]
    public void Keys_outlive_a_restart_and_a_store_edited_by_hand_falls_back_to_the_defaults()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-keys-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using (var first = new TestHost(game: true, dataFolder: folder))
            {
                KeyBindings.Bind(GameAction.Speed, KeyCode.F);
                KeyBindings.Bind(GameAction.Pause, KeyCode.P);
                Prefs.SetInt(KeyBindings.PrefKey(GameAction.Airstrike), 123456);
                Prefs.SetInt(KeyBindings.PrefKey(GameAction.Back), (int)KeyCode.F);
            }
            using var second = new TestHost(game: true, dataFolder: folder);
            Assert.Equal(KeyCode.F, KeyBindings.Key(GameAction.Speed));
            Assert.Equal(KeyCode.P, KeyBindings.Key(GameAction.Pause));
            Assert.Equal(KeyCode.A, KeyBindings.Key(GameAction.Airstrike));
            Assert.Equal(KeyCode.B, KeyBindings.Key(GameAction.Back));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void In_a_match_the_chosen_keys_act_the_old_ones_do_not_and_the_pause_screen_names_them()
    {
        using var host = new TestHost(game: true);
        KeyBindings.Bind(GameAction.Pause, KeyCode.P);
        KeyBindings.Bind(GameAction.Speed, KeyCode.F);
        host.Boot("Map1");
        host.StepSeconds(0.5f);
        var pause = EngineObject.FindObjectOfType<PauseMenu>()!;
        host.PressKey(KeyCode.Escape);
        host.Step(2);
        Assert.False(pause.ispaused);
        host.PressKey(KeyCode.F);
        host.Step(2);
        Assert.Equal(2f, Time.timeScale);
        host.PressKey(KeyCode.P);
        host.Step(2);
        Assert.True(pause.ispaused);
        var keys = pause.pausemenu!.transform.Find("Card/Keys")!.GetComponent<Text>()!;
        Assert.Equal("P  resume   ·   R  restart   ·   B  main menu", keys.text);
        host.PressKey(KeyCode.P);
        host.Step(2);
        Assert.False(pause.ispaused);
        Assert.Equal(2f, Time.timeScale);
    }

    [Fact]
    public void The_settings_shortcuts_switch_names_the_chosen_keys()
    {
        using var host = new TestHost(game: true);
        KeyBindings.Bind(GameAction.Restart, KeyCode.F5);
        host.Boot(SettingsScene.Name);
        host.Step(2);
        Assert.Equal("Keys: F5 restarts, B leaves a map", GameObject.Find("Hotkeys")!.transform.Find("Label")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_controls_page_rebinds_through_its_buttons_and_says_why_it_refuses()
    {
        using var host = new TestHost(game: true);
        host.Boot(ControlsScene.Name);
        host.Step(2);
        var page = EngineObject.FindObjectOfType<ControlsPage>()!;
        var speed = (int)GameAction.Speed;
        var speedKey = GameObject.Find("Speed")!.transform.Find("Key")!.GetComponent<Button>()!;

        host.Click(speedKey);
        Assert.Equal(ControlsPage.Listening, page.keys[speed]!.text);
        host.PressKey(KeyCode.R);
        host.Step(2);
        Assert.Equal("R is already the key for \"Restart the map\". Choose another key, or give \"Restart the map\" a new key first.",
            page.message!.text);
        Assert.Equal("Space", page.keys[speed]!.text);

        host.Click(speedKey);
        host.PressKey(KeyCode.F);
        host.Step(2);
        Assert.Equal(KeyCode.F, KeyBindings.Key(GameAction.Speed));
        Assert.Equal("F", page.keys[speed]!.text);

        host.Click(speedKey);
        host.PressKey(KeyCode.Escape);
        host.Step(2);
        Assert.Equal(KeyCode.F, KeyBindings.Key(GameAction.Speed));
        Assert.Equal("\"Double speed on and off\" stays on F.", page.message.text);

        host.Click(GameObject.Find("Reset Keys")!.GetComponent<Button>()!);
        Assert.Equal(KeyCode.Space, KeyBindings.Key(GameAction.Speed));
        Assert.Equal("Space", page.keys[speed]!.text);
    }
}
