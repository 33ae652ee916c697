using PotatoFront.Feedback;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>The pause screen.</summary>
public class PauseMenu : ModalMenu
{
    public GameObject? pausemenu;

    public override void Update()
    {
        // A waiting airstrike takes Escape first: it calls the strike off rather than pausing; an open hotkey
        // question takes it too, as its No.
        if (Input.GetKeyDown(KeyCode.Escape) && (ispaused || !Towers.PowerupManager.HoldsEscape()) && !HotkeyPrompt.HoldsEscape())
        {
            togglepause();
        }
    }

    protected override bool PausesMatch => true;

    protected override void Toggled() => pausemenu?.SetActive(ispaused);
}
