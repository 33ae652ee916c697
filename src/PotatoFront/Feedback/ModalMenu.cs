using PotatoFront.Platform;

namespace PotatoFront.Feedback;

/// <summary>
/// A menu opened and closed by one toggle, kept the only one open by the scene's <see cref="ModalMenus"/>. Each
/// menu keeps its own flag, so presses always alternate between open and closed, whatever else has stopped time.
/// </summary>
public abstract class ModalMenu : Behaviour, IModalMenu
{
    public bool ispaused;

    /// <summary>Whether the match stands still while this menu is open.</summary>
    protected abstract bool PausesMatch { get; }

    public void togglepause()
    {
        ispaused = !ispaused;
        Toggled();
        var menus = ModalMenus.Current();
        if (ispaused)
        {
            menus.Opened(this, PausesMatch);
        }
        else
        {
            menus.Closed(this);
        }
    }

    /// <summary>The flag has just changed; a menu that shows itself at once does it here, before the hand-over.</summary>
    protected virtual void Toggled()
    {
    }

    public bool IsOpen => ispaused;

    public void CloseMenu()
    {
        if (ispaused) togglepause();
    }
}
