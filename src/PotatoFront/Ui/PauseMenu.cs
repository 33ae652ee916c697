using PotatoFront.Feedback;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>The pause screen.</summary>
public class PauseMenu : ModalMenu
{
    public GameObject? pausemenu;

    public override void Update()
    {
        // The pause key (Escape unless the player chose another) or the pad's Start. A waiting airstrike takes the
        // key first: it calls the strike off rather than pausing (the pad calls it off with B); an open hotkey
        // question takes it too, as its No.
        var key = KeyBindings.Down(GameAction.Pause) && (ispaused || !Towers.PowerupManager.HoldsEscape());
        if ((key || Input.GetGamepadButtonDown(GamepadButton.Start)) && !HotkeyPrompt.HoldsEscape())
        {
            togglepause();
        }
    }

    protected override bool PausesMatch => true;

    protected override void Toggled() => pausemenu?.SetActive(ispaused);
}
