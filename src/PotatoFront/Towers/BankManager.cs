using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Towers;

/// <summary>Offers the bank menu while a bank stands on the map. Investing is only for show.</summary>
public class BankManager : Behaviour, IModalMenu
{
    public bool ispaused;
    public GameObject? bankMenu;
    public GameObject? bankButton;
    public TowerC? tower;

    public override void Update()
    {
        tower = FindObjectOfType<TowerC>();
        if (bankMenu != null && bankMenu.activeSelf != ispaused)
        {
            bankMenu.SetActive(ispaused);
        }
        bool hasBank = tower != null;
        if (bankButton != null && bankButton.activeSelf != hasBank)
        {
            bankButton.SetActive(hasBank);
        }
    }

    public void togglepause()
    {
        ispaused = !ispaused;
        if (ispaused)
        {
            ModalMenus.Current().Opened(this, pause: false);
        }
        else
        {
            ModalMenus.Current().Closed(this);
        }
    }

    public bool IsOpen => ispaused;

    public void CloseMenu()
    {
        if (ispaused) togglepause();
    }

    public void Invest()
    {
    }

    public void InvestAmmount(float value)
    {
    }

    public void confirmInvest()
    {
    }
}
