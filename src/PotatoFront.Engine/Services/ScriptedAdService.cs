namespace PotatoFront.Platform.Services;

/// <summary>
/// An ad network that does exactly what it is told: each ad loads, fails, opens, closes and pays on command. It
/// stands in for a phone's network in tests and until a phone build brings a real one.
/// </summary>
public sealed class ScriptedAdService : IAdService
{
    public bool Initialized { get; private set; }

    public List<Interstitial> Interstitials { get; } = [];

    public List<Rewarded> RewardedAds { get; } = [];

    public void Initialize(Action onComplete)
    {
        Initialized = true;
        onComplete();
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var ad = new Interstitial(unitId);
        Interstitials.Add(ad);
        return ad;
    }

    public IRewardedAd CreateRewarded(string unitId)
    {
        var ad = new Rewarded(unitId);
        RewardedAds.Add(ad);
        return ad;
    }

    public abstract class Ad(string unitId)
    {
        public string UnitId { get; } = unitId;

        /// <summary>Load was asked for and not answered yet.</summary>
        public bool Requested { get; private set; }

        public bool Ready { get; private set; }

        public int TimesShown { get; private set; }

        public bool IsLoaded() => Ready;

        public void Load() => Requested = true;

        public void Show()
        {
            if (!Ready) return;
            Ready = false;
            TimesShown++;
            Opened();
        }

        /// <summary>The network delivers the ad that was asked for.</summary>
        public void Deliver()
        {
            Requested = false;
            Ready = true;
            OnLoaded();
        }

        protected abstract void OnLoaded();

        protected abstract void Opened();

        protected void EndRequest() => Requested = false;
    }

    public sealed class Interstitial(string unitId) : Ad(unitId), IInterstitialAd
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action? Closed;
        public event Action? LeavingApplication;

        public void Fail(string message)
        {
            EndRequest();
            FailedToLoad?.Invoke(message);
        }

        public void Close() => Closed?.Invoke();

        public void LeaveApplication() => LeavingApplication?.Invoke();

        protected override void OnLoaded() => Loaded?.Invoke();

        protected override void Opened() => Opening?.Invoke();
    }

    public sealed class Rewarded(string unitId) : Ad(unitId), IRewardedAd
    {
        public event Action? Loaded;
        public event Action? Opening;
        public event Action? Closed;
        public event Action? UserEarnedReward;

        public void EarnReward() => UserEarnedReward?.Invoke();

        public void Close() => Closed?.Invoke();

        protected override void OnLoaded() => Loaded?.Invoke();

        protected override void Opened() => Opening?.Invoke();
    }
}
