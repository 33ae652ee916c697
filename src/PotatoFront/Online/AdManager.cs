using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>Interstitial ads between waves. The desktop shows none, so a due ad lets the match go on.</summary>
public class AdManager : Behaviour
{
    public static bool adsEnabled = true;

    static void ResetStatics() => adsEnabled = true;

    public virtual void PlayAd(bool isRewarded)
    {
    }
}
