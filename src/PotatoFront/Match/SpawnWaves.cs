using System.Collections;
using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;
namespace PotatoFront.Match;

/// <summary>Composes each wave, releases its rockets one by one at the route's entry, and ends it.</summary>
public class SpawnWaves : Behaviour
{
    [Phrase] public const string AdWarning = "An ad may appear after this wave";

    public GameObject? whiteprefab;
    public GameObject? blueprefab;
    public GameObject? redprefab;
    public GameObject? orangeprefab;
    public GameObject? greenprefab;
    public GameObject? greyprefab;
    public GameObject? blackprefab;
    public GameObject? goldprefab;
    public GameObject? tripleExhaustprefab;
    public GameObject? bluetripleExhaustprefab;
    public GameObject? greentripleExhaustprefab;
    public GameObject? protectedwhiteprefab;
    public GameObject? protectedblueprefab;
    public GameObject? protectedredprefab;
    public GameObject? protectedorangeprefab;
    public GameObject? protectedgreenprefab;
    public GameObject? protectedgreyprefab;
    public GameObject? protectedblackprefab;
    public GameObject? customRocket;

    public int white;
    public int blue;
    public int red;
    public int orange;
    public int green;
    public int grey;
    public int black;
    public int gold;
    public int whitetripleExhaust;
    public int bluetripleExhaust;
    public int greentripleExhaust;
    public int protectedwhite;
    public int protectedblue;
    public int protectedred;
    public int protectedorange;
    public int protectedgreen;
    public int protectedgrey;
    public int protectedblack;
    public int customInt;

    public float cooldown;
    public float cooldownValue = 0.2f;
    public int enemyCount;
    public int wave = 1;
    public int enemiesInWave;
    public bool waveRunning;
    public bool waveIntialized;
    public List<Enemy> enemies = new();
    public Text? waveTracker;
    public GameObject? nextText;
    public WaypointManager? waypointManager;
    public bool spawnWavesRunning;
    public int adTracker;
    public int adFrequency = 10;
    public static int stageInd
    {
        get => MatchState.Current.StageOrFirst;
        set => MatchState.Current.stage = value;
    }

    /// <summary>
    /// Raised at each wave end once the spawner's own steps are done (the wave recorded, a victory it brings, the
    /// next wave number), before automatic waves go on. Listeners run in the order they subscribed.
    /// </summary>
    public event Action<SpawnWaves>? waveEnded;

    readonly NumberLabel waveLabel = new();

    public override void Awake()
    {
        waypointManager = FindObjectOfType<WaypointManager>();
        if (!Prefs.HasKey(PrefKeys.AutoWaves))
        {
            Prefs.SetInt(PrefKeys.AutoWaves, PrefKeys.AutoWavesCreated);
        }
        if (!Prefs.HasKey(PrefKeys.ReverseMode))
        {
            Prefs.SetInt(PrefKeys.ReverseMode, PrefKeys.ReverseModeDefault);
        }
        ListenForFrequency();
    }

    public override void Update()
    {
        if (Input.GetKey(KeyCode.Q) && Input.GetKey(KeyCode.W) && Input.GetKey(KeyCode.E))
        {
            DataManager.SaveProgress(150, 50);
        }
        waveLabel.Show(waveTracker, wave);
        cooldown = Mathf.Max(cooldown - Time.deltaTime, 0);
        enemyCount = RegularCount();
        if (nextText != null && nextText.activeSelf == waveRunning)
        {
            nextText.SetActive(!waveRunning);
        }
        if (cooldown > 0)
        {
            return;
        }
        if (ReleaseOne() && waveIntialized)
        {
            FindObjectsOfType(enemies);
            if (enemies.Count == 0 && enemyCount == 0 && waveRunning)
            {
                WaveEnd();
            }
        }
    }

    void ListenForFrequency()
    {
        var remote = RemoteConfig.Service;
        remote.FetchCompleted += FetchFrequency;
        remote.FetchConfigs();
    }

    public override void OnDestroy() => RemoteConfig.Service.FetchCompleted -= FetchFrequency;

    void FetchFrequency() => adFrequency = RemoteConfig.Service.GetInt("adFrequency", 8);

    public void startwave()
    {
        if (!waveRunning)
        {
            SpawnWave();
        }
    }

    /// <summary>Rockets of the running wave not yet released, custom ones included.</summary>
    public int Owed() => RegularCount() + customInt;

    int RegularCount()
    {
        var sum = 0;
        for (var k = 0; k < RocketCatalog.KindCount; k++)
        {
            sum += Count(k);
        }
        return sum;
    }

    /// <summary>Releases the first kind still owed, in release order; true once nothing more is owed.</summary>
    bool ReleaseOne()
    {
        for (var k = 0; k < RocketCatalog.KindCount; k++)
        {
            ref var count = ref Count(k);
            if (count > 0)
            {
                SpawnRocket(Template(k));
                count--;
                return AllReleased();
            }
        }
        if (customInt > 0)
        {
            SpawnRocket(customRocket);
            customInt--;
        }
        return AllReleased();
    }

    bool AllReleased() => customInt == 0 && RegularCount() == 0;

    void SpawnRocket(GameObject? template)
    {
        var route = waypointManager;
        if (!IsAlive(route) || route!.waypoints.Length == 0 || template == null)
        {
            return;
        }
        var entry = Prefs.GetInt(PrefKeys.ReverseMode, PrefKeys.ReverseModeDefault) == 1 ? route.waypoints[^1] : route.waypoints[0];
        var rocket = Instantiate(template, entry.transform.position, transform.rotation);
        enemiesInWave++;
        rocket.GetComponent<Enemy>()?.SetOrder(enemiesInWave);
        cooldown += cooldownValue;
    }

    public void SpawnWave()
    {
        customInt = Plan(wave, planned, out var custom);
        if (custom is { } stage)
        {
            customRocket = stage.customPrefab;
            cooldownValue = stage.customDelay;
        }
        else if (Waves.IntervalOf(wave) is float interval)
        {
            cooldownValue = interval;
        }
        SetCounts(planned);
        waveRunning = true;
        waveIntialized = true;
    }

    readonly int[] planned = new int[RocketCatalog.KindCount];

    /// <summary>
    /// What wave <paramref name="number"/> will release: the regular counts in release order, and the number of
    /// custom rockets, which a story stage's custom wave has instead of regular ones. The wave preview reads the
    /// same plan, so it can never tell the player something the spawner will not do.
    /// </summary>
    public int Plan(int number, int[] counts, out StageRules? custom)
    {
        custom = CustomStage(number);
        Array.Clear(counts);
        if (custom != null)
        {
            return custom.customCount;
        }
        var waves = Waves;
        if (number >= 1 && number <= waves.LastFixedWave)
        {
            waves.Fixed(number).counts.CopyTo(counts, 0);
        }
        else if (number > waves.LastFixedWave)
        {
            waves.Beyond(number, counts);
        }
        return 0;
    }

    static StageRules? CustomStage(int number)
    {
        if (!MatchRecords.IsStoryMap())
        {
            return null;
        }
        var stage = StageTable.CurrentStage(stageInd);
        return stage != null && stage.isCustom && number == stage.customWaveIndex ? stage : null;
    }

    void SetCounts(int[] counts)
    {
        for (var k = 0; k < RocketCatalog.KindCount; k++)
        {
            Count(k) = counts[k];
        }
    }

    /// <summary>A resumed match whose automatic waves were running: the next wave follows as it would have.</summary>
    public void ResumeAutoWaves()
    {
        spawnWavesRunning = true;
        var button = GameObject.Find("Play Button");
        var image = button == null ? null : button.GetComponent<Image>();
        if (image != null)
        {
            image.color = Color.green;
        }
        StartCoroutine(SpawnWaveStart());
    }

    public void ChangeAutoSpawn()
    {
        if (Prefs.GetInt(PrefKeys.AutoWaves, 0) != 1)
        {
            if (!waveRunning)
            {
                SpawnWave();
            }
            return;
        }
        spawnWavesRunning = !spawnWavesRunning;
        var button = GameObject.Find("Play Button");
        var image = button == null ? null : button.GetComponent<Image>();
        if (image != null)
        {
            image.color = spawnWavesRunning ? Color.green : Color.white;
        }
        if (spawnWavesRunning && !waveRunning)
        {
            SpawnWave();
        }
    }

    public void WaveEnd()
    {
        waveRunning = false;
        waveIntialized = false;
        MatchRecords.RecordWave(wave);
        CheckWavesStage();
        var ended = wave;
        wave++;
        MarkMilestone(ended);
        waveEnded?.Invoke(this);
        if (Prefs.GetInt(PrefKeys.AutoWaves, 0) == 1 && spawnWavesRunning)
        {
            StartCoroutine(SpawnWaveStart());
        }
    }

    void CheckWavesStage()
    {
        if (!MatchRecords.IsStoryMap())
        {
            return;
        }
        var stage = StageTable.CurrentStage(stageInd);
        if (stage != null && stage.winCondition == StageRules.WinCondition.waves
            && wave == stage.winConditionsRequired)
        {
            Victory.instance?.win();
        }
    }

    static WaveCatalog Waves => GameContent.Of(Engine.Current).Waves;

    static void MarkMilestone(int ended)
    {
        if (ended == Waves.LastFixedWave)
        {
            if (!MatchRecords.IsSandbox())
            {
                Victory.instance?.win();
                TimeManager.Tagged()?.StopTime();
            }
        }
        else if (ended == GameContent.Of(Engine.Current).AchievementCatalog.RuleOf("achievement_recruit")?.count)
        {
            Achievements.UnlockOnce("achievement_recruit");
        }
        else if (ended == 2)
        {
            var marker = FindObjectOfType<pointer>();
            marker?.gameObject.SetActive(false);
        }
    }

    IEnumerator SpawnWaveStart()
    {
        yield return new WaitForSeconds(1.2f);
        if (spawnWavesRunning)
        {
            SpawnWave();
        }
    }

    /// <summary>
    /// The template field of rocket kind <paramref name="kind"/>, numbered by its entry in the content's rocket list:
    /// count field k is released from template field k.
    /// </summary>
    public ref GameObject? TemplateOf(int kind)
    {
        switch (kind)
        {
            case 0: return ref whiteprefab;
            case 1: return ref blueprefab;
            case 2: return ref redprefab;
            case 3: return ref orangeprefab;
            case 4: return ref greenprefab;
            case 5: return ref greyprefab;
            case 6: return ref blackprefab;
            case 7: return ref goldprefab;
            case 8: return ref tripleExhaustprefab;
            case 9: return ref bluetripleExhaustprefab;
            case 10: return ref greentripleExhaustprefab;
            case 11: return ref protectedwhiteprefab;
            case 12: return ref protectedblueprefab;
            case 13: return ref protectedredprefab;
            case 14: return ref protectedorangeprefab;
            case 15: return ref protectedgreenprefab;
            case 16: return ref protectedgreyprefab;
            case 17: return ref protectedblackprefab;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a rocket kind's place");
        }
    }

    /// <summary>The template released for count <paramref name="kind"/>.</summary>
    public GameObject? Template(int kind) => TemplateOf(kind);

    ref int Count(int kind)
    {
        switch (kind)
        {
            case 0: return ref white;
            case 1: return ref blue;
            case 2: return ref red;
            case 3: return ref orange;
            case 4: return ref green;
            case 5: return ref grey;
            case 6: return ref black;
            case 7: return ref gold;
            case 8: return ref whitetripleExhaust;
            case 9: return ref bluetripleExhaust;
            case 10: return ref greentripleExhaust;
            case 11: return ref protectedwhite;
            case 12: return ref protectedblue;
            case 13: return ref protectedred;
            case 14: return ref protectedorange;
            case 15: return ref protectedgreen;
            case 16: return ref protectedgrey;
            case 17: return ref protectedblack;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a rocket kind's place");
        }
    }
}
