using System.Numerics;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Tests.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Ui;

/// <summary>Menus by gamepad and keys, the driven pointer under them, prompts that follow the device, and touch's long press.</summary>
public class GamepadMenuTests
{
    static MenuFocus Focus => EngineObject.FindObjectOfType<MenuFocus>()!;
    static string Scene => SceneManager.GetActiveScene().name;

    static void Press(TestHost host, GamepadButton button, int frames = 4)
    {
        host.PressPad(button);
        host.Step(frames);
    }

    [Fact]
    public void The_d_pad_shows_and_moves_a_focus_a_presses_it_and_b_goes_back()
    {
        using var host = new TestHost(game: true);
        host.Boot("Main Menu");
        host.Step(3);
        Assert.False(Focus.steering);
        Press(host, GamepadButton.DpadDown);
        Assert.True(Focus.steering);
        var first = FocusSearch.Centre(Focus.focus!);
        Assert.NotNull(Focus.ring!.shownAt);
        Press(host, GamepadButton.DpadRight);
        Assert.True(FocusSearch.Centre(Focus.focus!).X > first.X);
        // The pointer stands on the focus, so the widget shows its highlight as under the mouse.
        Assert.Equal(FocusSearch.Centre(Focus.focus!), new Vector2(Input.mousePosition.X, Input.mousePosition.Y));

        Focus.focus = GameObject.Find("Settings Button")!.GetComponent<Button>();
        Press(host, GamepadButton.A);
        Assert.Equal(SettingsScene.Name, Scene);
        host.Step(3);
        // Opened from the pad, the next screen shows its focus at once.
        Assert.True(Focus.steering);

        Focus.focus = GameObject.Find("Controls Button")!.GetComponent<Button>();
        Press(host, GamepadButton.A);
        Assert.Equal(ControlsScene.Name, Scene);
        Press(host, GamepadButton.B);
        Assert.Equal(SettingsScene.Name, Scene);
        Press(host, GamepadButton.B);
        Assert.Equal("Main Menu", Scene);
    }

    [Fact]
    public void A_moving_mouse_takes_the_pointer_back_and_hides_the_focus()
    {
        using var host = new TestHost(game: true);
        host.Boot("Main Menu");
        host.Step(3);
        Press(host, GamepadButton.DpadDown);
        Assert.True(Input.pointerDriven);
        host.PointerAt(new Vector2(5, 5));
        host.Step(2);
        Assert.False(Input.pointerDriven);
        Assert.Equal(new Vector3(5, 5, 0), Input.mousePosition);
        Assert.False(Focus.steering);
        Assert.Null(Focus.ring!.shownAt);
        Assert.Equal(InputDevice.KeyboardMouse, Input.lastDevice);
    }

    [Fact]
    public void A_held_direction_steps_once_then_repeats_after_a_pause()
    {
        using var host = new TestHost(game: true);
        host.Boot(SettingsScene.Name);
        host.Step(3);
        var steps = new List<Vector2>();
        var held = new HeldDirection();
        host.HoldKey(KeyCode.DownArrow, true);
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            if (held.Step(keys: true, stick: true) is var s && s != Vector2.Zero) steps.Add(s);
            if (i == (int)(HeldDirection.FirstRepeat * 60) - 2) Assert.Single(steps);
        }
        Assert.All(steps, s => Assert.Equal(-Vector2.UnitY, s));
        Assert.InRange(steps.Count, 5, 8);
        host.HoldKey(KeyCode.DownArrow, false);
        host.Step();
        Assert.Equal(Vector2.Zero, held.Step(keys: true, stick: true));
    }

    [Fact]
    public void In_a_match_menu_pauses_b_resumes_and_the_lines_name_the_device_in_use()
    {
        using var host = MatchPlacementScreenTests.Game(level: 30, mode: 1);
        var pause = EngineObject.FindObjectOfType<PauseMenu>()!;
        var keys = pause.pausemenu!.transform.Find("Card/Keys")!.GetComponent<Text>()!;
        Press(host, GamepadButton.Start);
        Assert.True(pause.ispaused);
        Assert.Equal("Menu  resume   ·   A  choose   ·   B  back", keys.text);
        Assert.Equal("B: call off", ShortcutText.Say(ShortcutText.Line.CallOff));
        Press(host, GamepadButton.B);
        Assert.False(pause.ispaused);
        host.PressKey(KeyCode.Escape);
        host.Step(2);
        Assert.True(pause.ispaused);
        Assert.Equal("Esc  resume   ·   R  restart   ·   B  main menu", keys.text);
        Assert.Equal("Esc  No", ShortcutText.Say(ShortcutText.Line.Question));
    }

    [Fact]
    public void A_menu_opened_over_the_match_focuses_from_the_middle_not_where_an_earlier_screen_left_it()
    {
        using var host = MatchPlacementScreenTests.Game(level: 30, mode: 1);
        Press(host, GamepadButton.Start);
        var resume = FocusSearch.Centre(GameObject.Find("Resume")!.GetComponent<Button>()!);
        var leave = FocusSearch.Centre(GameObject.Find("Main Menu")!.GetComponent<Button>()!);
        Press(host, GamepadButton.B);
        // The focus last stood on a widget by where the menu's last button will be (as the pre-match start button
        // stands by the pause's restart) before the tile cursor took the pad.
        var reachable = new List<Selectable>();
        FocusSearch.Reachable(reachable);
        Focus.focus = reachable.MaxBy(b => Vector2.Distance(FocusSearch.Centre(b), resume) - Vector2.Distance(FocusSearch.Centre(b), leave));
        Focus.Move(Vector2.Zero);
        Assert.True(Focus.steering);
        host.Step(2);
        Assert.False(Focus.steering);
        Press(host, GamepadButton.Start);
        Assert.Equal("Resume", Focus.focus!.name);
    }

    [Fact]
    public void On_a_touch_screen_a_long_press_shows_the_card_and_letting_go_chooses_nothing_a_tap_still_chooses()
    {
        using var host = MatchPlacementScreenTests.Game(level: 30, mode: 1);
        var card = EngineObject.FindObjectOfType<RosterCard>()!;
        var placement = EngineObject.FindObjectOfType<TowerPlacement>()!;
        var poland = ((RectTransform)GameObject.Find("poland")!.transform).ScreenRect.center;
        host.Input.At(0, s =>
        {
            s.touch = true;
            s.pointer = poland;
            s.SetButton(0, true);
        });
        host.StepSeconds(0.3f);
        Assert.False(card.card!.activeSelf);
        host.StepSeconds(0.4f);
        Assert.True(card.card.activeSelf);
        host.Input.At(0, s => s.SetButton(0, false));
        host.Step(3);
        Assert.Null(placement.reference);
        Assert.True(card.card.activeSelf);

        host.Input.At(0, s => s.SetButton(0, true));
        host.Input.At(1, s => s.SetButton(0, false));
        host.Step(3);
        Assert.Equal("poland", placement.reference);
        Assert.False(card.card.activeSelf);
    }
}
