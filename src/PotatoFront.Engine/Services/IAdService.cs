namespace PotatoFront.Platform.Services;

/// <summary>The phone's ad network: interstitials between waves and rewarded ads in the menu. Events arrive on the main thread.</summary>
public interface IAdService
{
    void Initialize(Action onComplete);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedAd CreateRewarded(string unitId);
}

public interface IInterstitialAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action? LeavingApplication;

    string UnitId { get; }

    /// <summary>Requests an ad (with an empty request); the answer comes as <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    void Load();

    bool IsLoaded();

    void Show();
}

public interface IRewardedAd
{
    event Action? Loaded;
    event Action? Opening;
    event Action? Closed;
    event Action? UserEarnedReward;

    string UnitId { get; }

    void Load();

    bool IsLoaded();

    void Show();
}
