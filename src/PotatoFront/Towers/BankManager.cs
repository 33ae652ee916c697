using PotatoFront.Feedback;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Offers the bank menu while a bank stands on the map. Investing is only for show.</summary>
public class BankManager : ModalMenu
{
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

    protected override bool PausesMatch => false;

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
