using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>How a key, a gamepad button and an action read on screen.</summary>
public static class KeyNames
{
    [Phrase] public const string Space = "Space";
    [Phrase] public const string PauseAction = "Pause and resume";
    [Phrase] public const string SpeedAction = "Double speed on and off";
    [Phrase] public const string RestartAction = "Restart the map";
    [Phrase] public const string BackAction = "Back to the main menu";
    [Phrase] public const string AirstrikeAction = "Call in an airstrike";

    public static string Of(KeyCode key) => key switch
    {
        KeyCode.Escape => "Esc",
        KeyCode.Space => Localised.Text(Space),
        KeyCode.Return => "Enter",
        KeyCode.Backspace => "Backspace",
        KeyCode.Delete => "Del",
        KeyCode.Insert => "Ins",
        KeyCode.PageUp => "PgUp",
        KeyCode.PageDown => "PgDn",
        KeyCode.UpArrow => "↑",
        KeyCode.DownArrow => "↓",
        KeyCode.LeftArrow => "←",
        KeyCode.RightArrow => "→",
        KeyCode.LeftShift => "L-Shift",
        KeyCode.RightShift => "R-Shift",
        KeyCode.LeftControl => "L-Ctrl",
        KeyCode.RightControl => "R-Ctrl",
        KeyCode.LeftAlt => "L-Alt",
        KeyCode.RightAlt => "R-Alt",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        >= KeyCode.A and <= KeyCode.Z => ((char)('A' + (key - KeyCode.A))).ToString(),
        _ => key.ToString(),
    };

    /// <summary>The player's key for an action.</summary>
    public static string Of(GameAction action) => Of(KeyBindings.Key(action));

    /// <summary>A gamepad button as the common pad prints it.</summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.Back => "View",
        GamepadButton.Start => "Menu",
        GamepadButton.DpadUp or GamepadButton.DpadDown or GamepadButton.DpadLeft or GamepadButton.DpadRight => "D-pad",
        _ => button.ToString(),
    };

    /// <summary>The gamepad button a match action has; null for the actions the pad reaches through the menus.</summary>
    public static GamepadButton? PadButton(GameAction action) => action switch
    {
        GameAction.Pause => GamepadButton.Start,
        GameAction.Speed => GamepadButton.Y,
        GameAction.Airstrike => GamepadButton.Back,
        _ => null,
    };

    /// <summary>What the action does, in the player's language.</summary>
    public static string Describe(GameAction action) => Localised.Text(English(action));

    /// <summary>What the action does, in English: the text a label is built with and translated from.</summary>
    public static string English(GameAction action) => action switch
    {
        GameAction.Pause => PauseAction,
        GameAction.Speed => SpeedAction,
        GameAction.Restart => RestartAction,
        GameAction.Back => BackAction,
        _ => AirstrikeAction,
    };

    /// <summary>The player is on a gamepad: prompts name its buttons rather than keys.</summary>
    public static bool OnPad => Input.lastDevice == InputDevice.Gamepad;
}
