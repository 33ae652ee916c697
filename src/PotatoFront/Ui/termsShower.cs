using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

public class termsShower : Behaviour
{
    public override void Start()
    {
        if (!Prefs.HasKey(PrefKeys.PrivacyShown))
        {
            Prefs.SetInt(PrefKeys.PrivacyShown, PrefKeys.PrivacyShownDefault);
        }
    }

    public void MenuClosed() => Prefs.SetInt(PrefKeys.PrivacyShown, 0);
}
