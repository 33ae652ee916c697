using PotatoFront.Platform;

namespace PotatoFront.Ui;

public class termsShower : Behaviour
{
    public override void Start()
    {
        if (!Prefs.HasKey("PrivacyShown"))
        {
            Prefs.SetInt("PrivacyShown", 0);
        }
    }

    public void MenuClosed() => Prefs.SetInt("PrivacyShown", 0);
}
