using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Match;

public class SpawnWavesTests
{
    static readonly int[] Totals =
    [
        5, 7, 8, 9, 12, 14, 16, 18, 13, 10, 18, 27, 33, 27, 30, 41, 35, 45, 56, 48, 57, 66, 66, 69, 79, 95, 110, 97,
        115, 115, 123, 110, 110, 60, 109, 123, 120, 133, 140, 150, 161, 175, 175, 161, 201,
    ];

    static readonly (int wave, float interval)[] Intervals =
        [(1, 0.3f), (6, 0.3f), (7, 0.25f), (14, 0.25f), (15, 0.2f), (23, 0.2f), (24, 0.15f), (27, 0.15f), (28, 0.1f),
         (30, 0.1f), (31, 0.08f), (36, 0.08f), (37, 0.05f), (45, 0.05f), (46, 0.05f)];

    [Fact]
    public void Every_fixed_wave_adds_up_to_its_total_and_sets_its_interval_when_marked()
    {
        using var match = new MatchFixture();
        var spawner = match.Spawner;
        var interval = 0;
        for (var wave = 1; wave <= 46; wave++)
        {
            spawner.wave = wave;
            spawner.SpawnWave();
            if (wave <= 45)
            {
                Assert.Equal(Totals[wave - 1], Counts(spawner).Sum());
            }
            if (interval < Intervals.Length && Intervals[interval].wave == wave)
            {
                Assert.Equal(Intervals[interval].interval, spawner.cooldownValue);
                interval++;
            }
            Clear(spawner);
        }
        Assert.Equal(Intervals.Length, interval);
    }

    [Theory]
    [InlineData(1, new[] { 5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(12, new[] { 8, 0, 10, 5, 2, 0, 0, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(34, new[] { 0, 0, 0, 0, 0, 0, 15, 30, 0, 0, 15, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(45, new[] { 0, 0, 0, 0, 0, 0, 50, 0, 0, 0, 25, 0, 0, 0, 40, 36, 28, 22 })]
    [InlineData(46, new[] { 0, 0, 0, 0, 0, 0, 51, 0, 0, 0, 25, 0, 0, 0, 40, 36, 28, 22 })]
    [InlineData(100, new[] { 0, 0, 0, 0, 0, 0, 83, 0, 0, 0, 41, 0, 0, 0, 66, 60, 46, 37 })]
    public void Wave_composition(int wave, int[] counts)
    {
        using var match = new MatchFixture();
        match.Spawner.wave = wave;
        match.Spawner.SpawnWave();
        Assert.Equal(counts, Counts(match.Spawner));
    }

    [Fact]
    public void Wave_one_releases_five_rockets_three_tenths_apart_from_the_next_frame()
    {
        using var match = new MatchFixture();
        match.Host.Step();
        match.Spawner.SpawnWave();
        var released = new List<int>();
        for (var frame = 1; frame <= 90; frame++)
        {
            var before = EngineObject.FindObjectsOfType<Enemy>().Length;
            match.Host.Step();
            if (EngineObject.FindObjectsOfType<Enemy>().Length > before)
            {
                released.Add(frame);
            }
        }
        Assert.Equal([1, 19, 37, 55, 73], released);
        Assert.Equal(0.3f, match.Spawner.cooldownValue);
    }

    [Fact]
    public void The_wave_ends_when_its_last_rocket_is_gone_and_records_the_best_wave()
    {
        using var match = new MatchFixture();
        match.Spawner.startwave();
        match.Host.Step(2);
        Assert.True(match.Spawner.waveRunning);
        foreach (var rocket in EngineObject.FindObjectsOfType<Enemy>())
        {
            rocket.health = 0;
        }
        match.Host.StepSeconds(2);
        foreach (var rocket in EngineObject.FindObjectsOfType<Enemy>())
        {
            rocket.health = 0;
        }
        match.Host.StepSeconds(0.1f);
        Assert.False(match.Spawner.waveRunning);
        Assert.Equal(2, match.Spawner.wave);
        Assert.Equal(1, Prefs.GetInt("Map1_MaxWaves"));
    }

    // The server's answer: null for no answer yet, "" for an answer without the key.
    [Theory]
    [InlineData(RuntimePlatform.Android, null, 10)]
    [InlineData(RuntimePlatform.Android, "", 8)]
    [InlineData(RuntimePlatform.Android, "5", 5)]
    [InlineData(RuntimePlatform.Android, "often", 8)]
    [InlineData(RuntimePlatform.LinuxPlayer, "3", 3)]
    public void An_ad_is_due_every_few_waves_as_the_remote_setting_says(RuntimePlatform platform, string? answer, int frequency)
    {
        using var match = new MatchFixture(before: () => Application.platform = platform,
            extra: _ => ToastPanel.Create(UiFactory.Canvas("Canvas").transform));
        var ads = new GameObject("Ads").AddComponent<CountingAds>();
        if (answer is not null)
        {
            if (answer.Length > 0) match.Host.Remote.Answer(("adFrequency", answer));
            else match.Host.Remote.Answer();
        }
        match.Host.Step();
        Assert.Equal(frequency, match.Spawner.adFrequency);
        // The warning comes only where an ad really can.
        var warning = platform == RuntimePlatform.Android ? frequency - 1 : -1;
        for (var wave = 1; wave <= frequency; wave++)
        {
            Toast.Instance!.toastText!.text = "";
            match.Spawner.WaveEnd();
            Assert.Equal(wave == frequency ? 1 : 0, ads.shown);
            Assert.Equal(wave == warning ? "An ad may appear after this wave" : "", Toast.Instance.toastText.text);
        }
        Assert.Equal(0, match.Spawner.adTracker);
    }

    [Fact]
    public void Only_one_bank_and_one_health_tower_are_paid_but_every_producer()
    {
        using var match = new MatchFixture();
        var towers = new GameObject("Towers");
        var producers = new[] { towers.AddComponent<CountingProducer>(), towers.AddComponent<CountingProducer>() };
        var banks = new[] { towers.AddComponent<CountingBank>(), towers.AddComponent<CountingBank>() };
        var healers = new[] { towers.AddComponent<CountingHealer>(), towers.AddComponent<CountingHealer>() };
        match.Spawner.WaveEnd();
        Assert.Equal([1, 1], producers.Select(p => p.paid));
        Assert.Equal(1, banks.Sum(b => b.paid));
        Assert.Equal(1, healers.Sum(h => h.paid));
    }

    [Fact]
    public void Automatic_waves_start_the_next_one_after_a_pause()
    {
        using var match = new MatchFixture();
        match.Host.Step();
        match.Spawner.ChangeAutoSpawn();
        Assert.True(match.Spawner.spawnWavesRunning);
        Assert.True(match.Spawner.waveRunning);
        match.Spawner.WaveEnd();
        match.Host.StepSeconds(1.1f);
        Assert.False(match.Spawner.waveRunning);
        match.Host.StepSeconds(0.2f);
        Assert.True(match.Spawner.waveRunning);
        Assert.Equal(2, match.Spawner.wave);
    }

    [Fact]
    public void Sandbox_waves_keep_no_record_and_wave_45_wins_only_outside_it()
    {
        using var sandbox = new MatchFixture(before: () => Prefs.SetInt("GameMode", 2));
        sandbox.Host.Step();
        sandbox.Spawner.wave = 45;
        sandbox.Spawner.WaveEnd();
        Assert.Equal(0, Prefs.GetInt("Map1_MaxWaves", 0));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Wave_45_wins_and_stops_time()
    {
        using var match = new MatchFixture();
        match.Host.Step();
        match.Spawner.wave = 45;
        match.Spawner.WaveEnd();
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(45, Prefs.GetInt("Map1_MaxWaves"));
        Assert.Equal(46, match.Spawner.wave);
    }

    [Fact]
    public void Holding_q_w_and_e_together_sets_the_saved_level_to_150()
    {
        using var match = new MatchFixture();
        match.Host.HoldKey(KeyCode.Q, true);
        match.Host.HoldKey(KeyCode.W, true);
        match.Host.Step();
        Assert.Null(DataManager.LoadProgress());
        match.Host.HoldKey(KeyCode.E, true);
        match.Host.Step();
        var progress = DataManager.LoadProgress()!;
        Assert.Equal((150, 50f), (progress.level, progress.xp));
    }

    static int[] Counts(SpawnWaves s) =>
    [
        s.white, s.blue, s.red, s.orange, s.green, s.grey, s.black, s.gold, s.whitetripleExhaust, s.bluetripleExhaust,
        s.greentripleExhaust, s.protectedwhite, s.protectedblue, s.protectedred, s.protectedorange, s.protectedgreen,
        s.protectedgrey, s.protectedblack,
    ];

    static void Clear(SpawnWaves s)
    {
        s.white = s.blue = s.red = s.orange = s.green = s.grey = s.black = s.gold = 0;
        s.whitetripleExhaust = s.bluetripleExhaust = s.greentripleExhaust = 0;
        s.protectedwhite = s.protectedblue = s.protectedred = s.protectedorange = 0;
        s.protectedgreen = s.protectedgrey = s.protectedblack = 0;
    }

    sealed class CountingAds : AdManager
    {
        public int shown;

        public override void PlayAd(bool isRewarded) => shown++;
    }

    sealed class CountingProducer : TowerB
    {
        public int paid;

        public override void WaveEnd() => paid++;
    }

    sealed class CountingBank : TowerC
    {
        public int paid;

        public override void WaveEnd() => paid++;
    }

    sealed class CountingHealer : TowerF
    {
        public int paid;

        public override void WaveEnd() => paid++;
    }
}
