using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Online;

/// <summary>The settings toggle by which a player asks to see interstitials even while ads are switched off.</summary>
public class ForceAds : Behaviour
{
    public override void Start()
    {
        var toggle = GetComponent<Toggle>();
        if (toggle != null) toggle.SetIsOnWithoutNotify(Prefs.HasKey(PrefKeys.ForceAds));
    }

    public void Toggle(bool on)
    {
        if (on) Prefs.SetInt(PrefKeys.ForceAds, 0);
        else Prefs.DeleteKey(PrefKeys.ForceAds);
    }
}
