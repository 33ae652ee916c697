using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>The shop's list of skins: whenever it comes back, the page of the skin last looked at closes.</summary>
public class SkinShopList : Behaviour
{
    public GameObject[] pages = [];

    public override void OnEnable()
    {
        foreach (var page in pages) page.SetActive(false);
    }

    public void Show() => gameObject.SetActive(true);
}
