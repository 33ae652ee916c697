using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>Hides a control about ads (the rewarded-ad button, the ads switch) where no ad can ever run.</summary>
public class OnlyWhereAdsRun : Behaviour
{
    public override void Start()
    {
        if (!AdManager.AdsCanRun)
        {
            gameObject.SetActive(false);
        }
    }
}
