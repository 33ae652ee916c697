using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;

namespace PotatoFront.Online;

/// <summary>
/// Interstitial ads between waves of a match and the rewarded ad of the menu, on a phone only: on the desktop
/// nothing is loaded or shown, a due ad lets the match go on and no coins are paid.
/// </summary>
public class AdManager : Behaviour
{
    [Phrase] public const string Earned = "You have earned {0} coins!";

    public const int RewardCoins = 5;

    public string interstitialUnitId = "";
    public string testInterstitialUnitId = "";
    public IInterstitialAd? interstitial;
    public IRewardedAd? rewarded;
    public bool isTestMode = true;
    public static bool adsEnabled
    {
        get => OnlineState.Current.adsEnabled;
        set => OnlineState.Current.adsEnabled = value;
    }

    public static AdManager? instance
    {
        get => OnlineState.Current.ads;
        set => OnlineState.Current.ads = value;
    }

    /// <summary>The production rewarded unit, the third of the build's ad units.</summary>
    public string rewardedUnitId = "";

    /// <summary>Ads run only on Android.</summary>
    public static bool AdsCanRun => Application.platform == RuntimePlatform.Android;

    /// <summary>An interstitial may come up at a due wave: a phone, and ads on or asked for in the settings.</summary>
    public static bool InterstitialsCanRun => AdsCanRun && (adsEnabled || Prefs.HasKey(PrefKeys.ForceAds));

    /// <summary>Takes the unit ids from the build's settings.</summary>
    public void Configure(AdSettings ads)
    {
        interstitialUnitId = ads.interstitial;
        testInterstitialUnitId = ads.testInterstitial;
        rewardedUnitId = ads.rewarded;
    }

    public override void Awake()
    {
        if (!IsAlive(instance))
        {
            instance = this;
        }
        else
        {
            Destroy(this);
        }
        isTestMode = false;
        if (AdsCanRun)
        {
            Ads.Service.Initialize(static () => { });
        }
    }

    public override void Start()
    {
        if (!AdsCanRun) return;
        var scene = SceneManager.GetActiveScene().name.ToLowerInvariant();
        if (scene.Contains("map", StringComparison.Ordinal)) RequestInterstitial();
        if (scene.Contains("menu", StringComparison.Ordinal)) RequestRewarded();
    }

    /// <summary>A wave end counts towards the next interstitial, on the spawner's own count, which the match save keeps.</summary>
    public static void CountWave(SpawnWaves spawner)
    {
        spawner.adTracker++;
        if (spawner.adTracker >= spawner.adFrequency)
        {
            FindObjectOfType<AdManager>()?.PlayAd(false);
            spawner.adTracker = 0;
        }
        // Only where an ad can really come: the warning of one that never will misleads the player.
        else if (spawner.adTracker == spawner.adFrequency - 1 && InterstitialsCanRun)
        {
            if (IsAlive(Toast.Instance))
            {
                Toast.Instance!.Show(SpawnWaves.AdWarning, 4, ToastColor.Blue);
            }
        }
    }

    public virtual void PlayAd(bool isRewarded)
    {
        if (isRewarded || !InterstitialsCanRun || interstitial is null || !interstitial.IsLoaded()) return;
        interstitial.Show();
        RequestInterstitial();
        TimeManager.Tagged()?.StopTime();
    }

    public void ShowRewarded()
    {
        if (rewarded is null || !rewarded.IsLoaded()) return;
        rewarded.Show();
        RequestRewarded();
        SetListener(false);
        Time.timeScale = 0;
    }

    public void HandleOnAdLoaded()
    {
    }

    public void HandleOnAdFailedToLoad(string message)
    {
        Debug.Log("HandleFailedToReceiveAd event received with message: " + message);
        if (!IsAlive(this)) return;
        TimeManager.Tagged()?.ResetTime();
    }

    public void HandleOnAdOpened() => Debug.Log("HandleAdOpened event received");

    public void HandleOnAdClosed()
    {
        Debug.Log("HandleAdClosed event received");
        // An ad of a scene already left answers nothing in the scene that came after it.
        if (!AdsCanRun || !IsAlive(this)) return;
        var scene = SceneManager.GetActiveScene().name.ToLowerInvariant();
        if (scene.Contains("map", StringComparison.Ordinal)) TimeManager.Tagged()?.ResetTime();
        if (scene.Contains("menu", StringComparison.Ordinal)) PayReward();
    }

    public void HandleOnAdLeavingApplication() => Debug.Log("HandleAdLeavingApplication event received");

    void RequestInterstitial()
    {
        var ad = Ads.Service.CreateInterstitial(isTestMode ? testInterstitialUnitId : interstitialUnitId);
        ad.Loaded += HandleOnAdLoaded;
        ad.FailedToLoad += HandleOnAdFailedToLoad;
        ad.Opening += HandleOnAdOpened;
        ad.Closed += HandleOnAdClosed;
        ad.LeavingApplication += HandleOnAdLeavingApplication;
        interstitial = ad;
        ad.Load();
    }

    void RequestRewarded()
    {
        if (isTestMode) return;
        var ad = Ads.Service.CreateRewarded(rewardedUnitId);
        ad.Loaded += HandleOnAdLoaded;
        ad.Opening += HandleOnAdOpened;
        ad.UserEarnedReward += HandleOnAdClosed;
        ad.Closed += ResumeMenu;
        rewarded = ad;
        ad.Load();
    }

    /// <summary>A rewarded ad closed, watched to the end or not: the menu comes back; the reward is paid on its own event.</summary>
    void ResumeMenu()
    {
        if (!IsAlive(this)) return;
        Time.timeScale = 1;
        SetListener(true);
    }

    void PayReward()
    {
        ResumeMenu();
        // A coin file that cannot be read is left as it is: writing 5 over it would lose the player's coins.
        if (DataManager.LoadCoins() is not { } data)
        {
            Debug.LogWarning($"The reward of {RewardCoins} coins was not paid: the coin file could not be read");
            return;
        }
        DataManager.SaveCoins(data.coins + RewardCoins);
        Toast.ShowWhenReady(Localised.Format(Earned, RewardCoins), 2, ToastColor.Blue);
    }

    static void SetListener(bool on)
    {
        var listener = FindObjectOfType<AudioListener>();
        if (listener != null) listener.enabled = on;
    }
}
