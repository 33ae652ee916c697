using PotatoFront.Feedback;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Drives the hack menu; opening it pauses the match so the player can choose calmly.</summary>
public class HackManager : ModalMenu
{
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

    protected override bool PausesMatch => true;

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
