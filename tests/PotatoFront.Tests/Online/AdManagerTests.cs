using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Online;

public class AdManagerTests
{
    sealed class Game : IDisposable
    {
        public readonly TestHost Host;
        public readonly ScriptedAdService Ads = new();

        public Game(RuntimePlatform platform, string scene)
        {
            Host = new TestHost(game: true, platform: platform);
            Host.Engine.Services.Register<IAdService>(Ads);
            TestMode.developerStart = "play";
            Host.Boot(scene);
            Host.Step(2);
        }

        public AdManager Manager => AdManager.instance!;
        public SpawnWaves Spawner => EngineObject.FindObjectOfType<SpawnWaves>()!;
        public bool Listening => EngineObject.FindObjectOfType<AudioListener>()!.enabled;
        public ScriptedAdService.Interstitial LastInterstitial => Ads.Interstitials[^1];
        public ScriptedAdService.Rewarded LastRewarded => Ads.RewardedAds[^1];

        public void Dispose() => Host.Dispose();
    }

    static readonly string Units = TestContent.Game.Config.ads.interstitial;

    [Theory]
    [InlineData("Map1")]
    [InlineData("Main Menu")]
    public void On_the_desktop_nothing_is_loaded_shown_or_paid(string scene)
    {
        using var game = new Game(RuntimePlatform.LinuxPlayer, scene);
        DataManager.SaveCoins(10);
        game.Manager.PlayAd(false);
        game.Manager.ShowRewarded();
        game.Manager.HandleOnAdClosed();
        game.Host.Step();
        Assert.False(game.Ads.Initialized);
        Assert.Empty(game.Ads.Interstitials);
        Assert.Empty(game.Ads.RewardedAds);
        Assert.Equal(10, DataManager.LoadCoins()!.coins);
        Assert.Null(GameObject.Find("Rewarded Ad Button"));
    }

    [Fact]
    public void The_servers_cadence_brings_an_interstitial_that_pauses_the_match_and_resumes_it_at_its_speed()
    {
        using var game = new Game(RuntimePlatform.Android, "Map1");
        Assert.True(game.Ads.Initialized);
        Assert.Equal(Units, game.LastInterstitial.UnitId);
        game.Host.Remote.Answer(("adFrequency", "2"));
        game.Host.Step();
        EngineObject.FindObjectOfType<TimeManager>()!.ChangeTime(true);

        // Due while the first ad is still loading: nothing is shown and the match goes on.
        game.Spawner.WaveEnd();
        Assert.Equal("An ad may appear after this wave", Toast.Instance!.toastText!.text);
        game.Spawner.WaveEnd();
        Assert.Equal(2, Time.timeScale);
        Assert.Equal(0, game.LastInterstitial.TimesShown);

        var first = game.LastInterstitial;
        first.Deliver();
        game.Spawner.WaveEnd();
        game.Spawner.WaveEnd();
        Assert.Equal(1, first.TimesShown);
        Assert.Equal(0, Time.timeScale);
        Assert.False(game.Listening);
        Assert.NotSame(first, game.LastInterstitial);
        Assert.True(game.LastInterstitial.Requested);

        first.Close();
        Assert.Equal(2, Time.timeScale);
        Assert.True(game.Listening);
        Assert.Contains("HandleAdClosed event received", game.Host.Logs);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    public void An_interstitial_shows_when_ads_are_on_or_asked_for_and_never_for_a_reward(bool enabled, bool forced,
        bool rewarded, bool shown)
    {
        using var game = new Game(RuntimePlatform.Android, "Map1");
        AdManager.adsEnabled = enabled;
        if (forced) Prefs.SetInt(PrefKeys.ForceAds, 0);
        game.LastInterstitial.Deliver();
        var ad = game.LastInterstitial;
        game.Manager.PlayAd(rewarded);
        Assert.Equal(shown ? 1 : 0, ad.TimesShown);
        Assert.Equal(shown ? 0 : 1, Time.timeScale);
    }

    [Fact]
    public void A_failed_load_resumes_the_match_at_its_chosen_speed()
    {
        using var game = new Game(RuntimePlatform.Android, "Map1");
        game.LastInterstitial.Deliver();
        game.Manager.PlayAd(false);
        Assert.Equal(0, Time.timeScale);
        game.LastInterstitial.Fail("no fill");
        Assert.Equal(1, Time.timeScale);
        Assert.Contains("HandleFailedToReceiveAd event received with message: no fill", game.Host.Logs);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_pays_five_coins_and_one_closed_early_pays_nothing()
    {
        using var game = new Game(RuntimePlatform.Android, "Main Menu");
        DataManager.SaveCoins(10);
        var button = GameObject.Find("Rewarded Ad Button")!.GetComponent<Button>()!;
        Assert.Equal(TestContent.Game.Config.ads.rewarded, game.LastRewarded.UnitId);

        // Not loaded yet: the button does nothing.
        game.Host.Click(button);
        game.Host.Step();
        Assert.Equal(1, Time.timeScale);

        var early = game.LastRewarded;
        early.Deliver();
        game.Host.Click(button);
        game.Host.Step();
        Assert.Equal(0, Time.timeScale);
        Assert.False(game.Listening);
        Assert.NotSame(early, game.LastRewarded);
        early.Close();
        Assert.Equal(1, Time.timeScale);
        Assert.True(game.Listening);
        Assert.Equal(10, DataManager.LoadCoins()!.coins);

        var watched = game.LastRewarded;
        watched.Deliver();
        game.Host.Click(button);
        game.Host.Step();
        watched.EarnReward();
        watched.Close();
        game.Host.Step();
        Assert.Equal(15, DataManager.LoadCoins()!.coins);
        Assert.Equal("You have earned 5 coins!", Toast.Instance!.toastText!.text);
        Assert.Equal(1, Time.timeScale);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.LinuxPlayer, false)]
    public void The_ads_switch_is_in_the_settings_only_where_ads_run_and_keeps_the_players_choice(RuntimePlatform platform,
        bool present)
    {
        using var game = new Game(platform, "Settings Menu");
        var toggle = GameObject.Find("Force Ads")?.GetComponent<Toggle>();
        Assert.Equal(present, toggle is not null);
        if (toggle is null) return;
        Assert.False(toggle.isOn);
        toggle.isOn = true;
        Assert.True(Prefs.HasKey(PrefKeys.ForceAds));
        toggle.isOn = false;
        Assert.False(Prefs.HasKey(PrefKeys.ForceAds));
    }
}
