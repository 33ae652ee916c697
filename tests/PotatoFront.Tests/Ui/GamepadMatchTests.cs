using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Replays;
using PotatoFront.Simulation;
using PotatoFront.Tests.Scenes;
using PotatoFront.Towers;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Ui;

/// <summary>
/// A match played with the scripted gamepad alone, then the same actions at the same frames by mouse: both must
/// stand the same at the end, so the pad reaches every action the mouse has and does exactly what it does.
/// </summary>
public class GamepadMatchTests
{
    /// <summary>Frames each action takes, whichever way it is made.</summary>
    const int Slot = 20;

    static TileCursor Cursor => EngineObject.FindObjectOfType<TileCursor>()!;

    static TestHost Match()
    {
        var host = MatchPlacementScreenTests.Game(level: 30, mode: 1);
        Shop.instance!.potato = 3000;
        Shop.instance.oil = 500;
        return host;
    }

    /// <summary>One action by pad, the spot it pressed for a press-where-the-cursor-is, and the button it stands for.</summary>
    sealed record Step(GamepadButton Pad, string? Button = null, int Moves = 0, GamepadButton Move = GamepadButton.DpadUp, string? Focus = null);

    static readonly Step[] Script =
    [
        new(GamepadButton.RightShoulder),                                  // choose the first countryball
        new(GamepadButton.A, Moves: 3, Move: GamepadButton.DpadLeft),      // place it three tiles left of the start
        new(GamepadButton.A),                                              // select it
        new(GamepadButton.A, Focus: "Buy"),                                // upgrade it
        new(GamepadButton.B),                                              // unselect
        new(GamepadButton.RightShoulder),                                  // choose the next countryball
        new(GamepadButton.A, Moves: 2, Move: GamepadButton.DpadDown),      // place it two tiles down
        new(GamepadButton.A),                                              // select it
        new(GamepadButton.A, Focus: "Sell Button"),                        // sell it
        new(GamepadButton.X, "Play Button"),                               // send the wave
        new(GamepadButton.Y, "Speed Button"),                              // double speed
        new(GamepadButton.Back, "Airstrike Button"),                       // buy the airstrike
        new(GamepadButton.A, Moves: 1, Move: GamepadButton.DpadRight),     // call it in at the cursor
    ];

    [Fact]
    public void A_match_played_with_only_the_gamepad_stands_as_the_same_match_played_by_mouse()
    {
        var presses = new List<Press>();
        ulong byPad;
        int upgrades, towers;
        using (var host = Match())
        {
            foreach (var step in Script) presses.Add(ByPad(host, step));
            Assert.NotEmpty(EngineObject.FindObjectsOfType<Airstriker>());
            host.StepSeconds(15);
            var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
            byPad = StateHash.Of(spawner);
            towers = EngineObject.FindObjectsOfType<TowerSelection>().Length;
            upgrades = EngineObject.FindObjectsOfType<TowerA>().Sum(t => t.timesUpgraded);
            Assert.True(spawner.waveRunning || spawner.wave > 1);
            Assert.Equal(2f, Time.timeScale);
            Assert.False(EngineObject.FindObjectOfType<PowerupManager>()!.callingStrike);
        }
        Assert.Equal(1, towers);
        Assert.Equal(1, upgrades);
        using (var host = Match())
        {
            for (var i = 0; i < Script.Length; i++) ByMouse(host, Script[i], presses[i]);
            host.StepSeconds(15);
            Assert.Equal(byPad, StateHash.Of(EngineObject.FindObjectOfType<SpawnWaves>()!));
        }
    }

    /// <summary>What the mouse must do to match a pad step: wait as long, then click there (or on that roster item).</summary>
    sealed record Press(int Wait, Vector2 Spot, string? Item);

    /// <summary>The pad's way; returns what the mouse must do for the same.</summary>
    static Press ByPad(TestHost host, Step step)
    {
        var wait = 0;
        for (var i = 0; i < step.Moves; i++)
        {
            host.PressPad(step.Move);
            host.Step(3);
            wait += 3;
        }
        if (step.Focus != null)
        {
            // As a player would: towards the button on screen, one press at a time.
            for (var i = 0; i < 12 && Cursor.columnFocus?.name != step.Focus; i++)
            {
                host.PressPad(Towards(step.Focus));
                host.Step(3);
                wait += 3;
            }
            Assert.Equal(step.Focus, Cursor.columnFocus?.name);
        }
        var spot = Cursor.Spot;
        var before = EngineObject.FindObjectOfType<TowerPlacement>()!.reference;
        // The shoulders choose at once; every other button clicks through the pointer a frame later, as a
        // mouse press one frame on would.
        if (step.Pad is GamepadButton.RightShoulder)
        {
            host.Step(1);
            host.PressPad(step.Pad);
            host.Step(Slot - 1);
        }
        else
        {
            host.PressPad(step.Pad);
            host.Step(Slot);
        }
        var chosen = EngineObject.FindObjectOfType<TowerPlacement>()!.reference;
        return new Press(wait, spot, step.Pad is GamepadButton.RightShoulder ? chosen : before);
    }

    static GamepadButton Towards(string name)
    {
        var button = EngineObject.FindObjectsOfType<Button>().First(b => b.name == name && b.IsInteractable());
        var target = ((RectTransform)button.transform).ScreenRect.center;
        if (Cursor.columnFocus == null) return GamepadButton.DpadDown;
        var v = target - ((RectTransform)Cursor.columnFocus.transform).ScreenRect.center;
        if (MathF.Abs(v.Y) > 20) return v.Y > 0 ? GamepadButton.DpadUp : GamepadButton.DpadDown;
        return v.X > 0 ? GamepadButton.DpadRight : GamepadButton.DpadLeft;
    }

    static void ByMouse(TestHost host, Step step, Press press)
    {
        host.Step(press.Wait);
        switch (step.Pad)
        {
            case GamepadButton.RightShoulder:
                var item = GameObject.FindWithTag("Scrollable Zone")!.transform.GetChild(0).Find(press.Item!)!;
                host.Click(((RectTransform)item).ScreenRect.center);
                host.Step(Slot);
                break;
            case GamepadButton.A or GamepadButton.B:
                host.PointerAt(press.Spot);
                host.Step(1);
                host.Click(press.Spot, step.Pad == GamepadButton.A ? 0 : 1);
                host.Step(Slot - 1);
                break;
            default:
                host.Step(1);
                host.Click(((RectTransform)GameObject.Find(step.Button!)!.transform).ScreenRect.center);
                host.Step(Slot - 1);
                break;
        }
    }
}
