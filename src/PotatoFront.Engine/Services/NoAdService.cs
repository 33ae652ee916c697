namespace PotatoFront.Platform.Services;

/// <summary>The desktop's ad service: there is no ad network, so nothing ever loads.</summary>
internal sealed class NoAdService : IAdService
{
    public void Initialize(Action onComplete) => onComplete();

    public IInterstitialAd CreateInterstitial(string unitId) => new ScriptedAdService.Interstitial(unitId);

    public IRewardedAd CreateRewarded(string unitId) => new ScriptedAdService.Rewarded(unitId);
}
