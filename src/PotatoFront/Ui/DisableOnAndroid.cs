using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>Hides a desktop-only control (window settings, quit) on a phone.</summary>
public class DisableOnAndroid : Behaviour
{
    public override void Start()
    {
        if (Application.isMobilePlatform)
        {
            gameObject.SetActive(false);
        }
    }
}
