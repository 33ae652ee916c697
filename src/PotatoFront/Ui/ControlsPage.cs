using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// The controls page: each match action's key, changed by pressing the key's button and then the new key. A key
/// another action has, or one that moves through the menus, is refused with the reason; Escape (or the pad's B)
/// keeps the old key, except for the pause, whose default Escape is. Every change is stored at once.
/// </summary>
public class ControlsPage : Behaviour
{
    [Phrase] public const string Listening = "Press a key…";
    [Phrase] public const string Ask = "Press the new key for \"{0}\". Esc keeps {1}.";
    [Phrase] public const string AskPause = "Press the new key for \"{0}\". B on a gamepad keeps {1}.";
    [Phrase] public const string Bound = "\"{0}\" is now on {1}.";
    [Phrase] public const string Kept = "\"{0}\" stays on {1}.";
    [Phrase] public const string Taken = "{0} is already the key for \"{1}\". Choose another key, or give \"{1}\" a new key first.";
    [Phrase] public const string MenuKey = "{0} moves through the menus, so it cannot be a match key. Choose another key.";
    [Phrase] public const string WasReset = "Every action is back on its first key.";
    [Phrase] public const string Hint = "Press a key's button, then the new key.";

    public static readonly Color Good = new(0.55f, 0.85f, 0.45f);
    public static readonly Color Bad = new(1f, 0.5f, 0.42f);
    public static readonly Color Plain = new(0.78f, 0.82f, 0.88f);

    /// <summary>Each action's key caption, in the order of <see cref="KeyBindings.Actions"/>.</summary>
    public Text?[] keys = [];
    public Text? message;

    /// <summary>The action waiting for its new key; -1 for none.</summary>
    public int waiting = -1;

    int answeredFrame = -1;
    bool written;

    /// <summary>The page has the keyboard and the pad this frame: the menu focus leaves them alone.</summary>
    public static bool HasInput() =>
        FindObjectOfType<ControlsPage>() is { } page && (page.waiting >= 0 || page.answeredFrame == Time.frameCount);

    /// <summary>A key button's press: wait for that action's new key.</summary>
    public void Choose(int action)
    {
        if (action < 0 || action >= KeyBindings.Actions.Length || waiting >= 0) return;
        waiting = action;
        answeredFrame = Time.frameCount;
        Show();
        var which = KeyBindings.Actions[action];
        Say(Localised.Format(which == GameAction.Pause ? AskPause : Ask, KeyNames.Describe(which), KeyNames.Of(which)), Plain);
    }

    public void ResetKeys()
    {
        waiting = -1;
        KeyBindings.Reset();
        Show();
        Say(Localised.Text(WasReset), Good);
    }

    public override void Update()
    {
        // After the scene's labels are translated: a key's name is no text to look up.
        if (!written)
        {
            written = true;
            Show();
            Say(Localised.Text(Hint), Plain);
        }
        if (waiting < 0 || answeredFrame == Time.frameCount) return;
        var action = KeyBindings.Actions[waiting];
        if (Input.GetGamepadButtonDown(GamepadButton.B) || action != GameAction.Pause && Input.GetKeyDown(KeyCode.Escape))
        {
            Answer(Localised.Format(Kept, KeyNames.Describe(action), KeyNames.Of(action)), Plain);
            return;
        }
        if (Pressed() is not { } key) return;
        var outcome = KeyBindings.Bind(action, key);
        var holder = KeyBindings.Holder(key, action);
        Answer(outcome switch
        {
            KeyBindings.Outcome.Bound => Localised.Format(Bound, KeyNames.Describe(action), KeyNames.Of(key)),
            KeyBindings.Outcome.Taken => Localised.Format(Taken, KeyNames.Of(key), KeyNames.Describe(holder!.Value)),
            _ => Localised.Format(MenuKey, KeyNames.Of(key)),
        }, outcome == KeyBindings.Outcome.Bound ? Good : Bad);
    }

    void Answer(string text, Color colour)
    {
        waiting = -1;
        answeredFrame = Time.frameCount;
        Show();
        Say(text, colour);
    }

    static KeyCode? Pressed()
    {
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            if (key != KeyCode.None && Input.GetKeyDown(key)) return key;
        }
        return null;
    }

    void Show()
    {
        for (var i = 0; i < keys.Length && i < KeyBindings.Actions.Length; i++)
        {
            if (keys[i] == null) continue;
            keys[i]!.text = i == waiting ? Localised.Text(Listening) : KeyNames.Of(KeyBindings.Actions[i]);
        }
    }

    void Say(string text, Color colour)
    {
        if (message == null) return;
        message.text = text;
        message.color = colour;
    }

    /// <summary>The page's way back: to the settings it was opened from.</summary>
    public void Back() => SceneManager.LoadScene("Settings Menu");
}
