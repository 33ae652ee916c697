using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// The pause screen. It keeps its own flag, so presses always alternate between pause and resume,
/// whatever else has stopped time.
/// </summary>
public class PauseMenu : Behaviour, IModalMenu
{
    public bool ispaused;
    public GameObject? pausemenu;

    public override void Update()
    {
        // A waiting airstrike takes Escape first: it calls the strike off rather than pausing.
        if (Input.GetKeyDown(KeyCode.Escape) && (ispaused || !Towers.PowerupManager.HoldsEscape()))
        {
            togglepause();
        }
    }

    public void togglepause()
    {
        ispaused = !ispaused;
        pausemenu?.SetActive(ispaused);
        var menus = ModalMenus.Current();
        if (ispaused)
        {
            menus.Opened(this, pause: true);
        }
        else
        {
            menus.Closed(this);
        }
    }

    public bool IsOpen => ispaused;

    public void CloseMenu()
    {
        if (ispaused) togglepause();
    }
}
