using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// A line of shortcuts that names the player's own keys, or the gamepad's buttons while the pad is the device in
/// use; it follows a rebinding or a change of device at once.
/// </summary>
public class ShortcutText : Behaviour
{
    [Phrase] public const string PauseKeys = "{0}  resume   ·   {1}  restart   ·   {2}  main menu";
    [Phrase] public const string PausePad = "{0}  resume   ·   {1}  choose   ·   {2}  back";
    [Phrase] public const string No = "{0}  No";
    [Phrase] public const string CallOff = "{0}: call off";
    [Phrase] public const string Switch = "Keys: {0} restarts, {1} leaves a map";

    public enum Line
    {
        Pause,
        Question,
        CallOff,
        /// <summary>The settings' switch of the keys that throw a match away: always the keyboard's.</summary>
        Switch,
    }

    public Line line;
    Text? label;
    string said = "";

    public override void Awake() => label = GetComponent<Text>();

    public override void Update()
    {
        var now = Say(line);
        if (label == null || now == said) return;
        said = now;
        label.text = now;
    }

    public static string Say(Line line)
    {
        var pad = KeyNames.OnPad;
        var cancel = pad ? KeyNames.Of(GamepadButton.B) : KeyNames.Of(GameAction.Pause);
        return line switch
        {
            Line.Pause when pad => Localised.Format(PausePad, KeyNames.Of(GamepadButton.Start), KeyNames.Of(GamepadButton.A),
                KeyNames.Of(GamepadButton.B)),
            Line.Pause => Localised.Format(PauseKeys, KeyNames.Of(GameAction.Pause), KeyNames.Of(GameAction.Restart),
                KeyNames.Of(GameAction.Back)),
            Line.Question => Localised.Format(No, cancel),
            Line.Switch => Localised.Format(Switch, KeyNames.Of(GameAction.Restart), KeyNames.Of(GameAction.Back)),
            _ => Localised.Format(CallOff, cancel),
        };
    }
}
