using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Towers;

/// <summary>Drives the hack menu; opening it pauses the match so the player can choose calmly.</summary>
public class HackManager : Behaviour, IModalMenu
{
    public bool ispaused;
    public GameObject? hackMenu;
    public GameObject? hackButton;
    public TowerD? tower;

    public override void Update()
    {
        tower = FindObjectOfType<TowerD>();
        if (hackMenu != null && hackMenu.activeSelf != ispaused)
        {
            hackMenu.SetActive(ispaused);
        }
        bool hasHacker = tower != null;
        if (hackButton != null && hackButton.activeSelf != hasHacker)
        {
            hackButton.SetActive(hasHacker);
        }
    }

    public void togglepause()
    {
        ispaused = !ispaused;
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

    public void SetAction(int value)
    {
        if (IsAlive(tower))
        {
            tower!.SetAction(value);
        }
    }

    public void SetTarget(int value)
    {
        if (IsAlive(tower))
        {
            tower!.SetTarget(value);
        }
    }
}
