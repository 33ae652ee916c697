using System.Collections;
using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;
using PotatoFront.Platform.Ui;
using PotatoFront.Progression;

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
        for (var k = 0; k < WaveTable.KindCount; k++)
        {
            sum += Count(k);
        }
        return sum;
    }

    /// <summary>Releases the first kind still owed, in release order; true once nothing more is owed.</summary>
    bool ReleaseOne()
    {
        for (var k = 0; k < WaveTable.KindCount; k++)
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
        else if (WaveTable.IntervalOf(wave) is float interval)
        {
            cooldownValue = interval;
        }
        SetCounts(planned);
        waveRunning = true;
        waveIntialized = true;
    }

    readonly int[] planned = new int[WaveTable.KindCount];

    /// <summary>
    /// What wave <paramref name="number"/> will release: the regular counts in release order, and the number of
    /// custom rockets, which a story stage's custom wave has instead of regular ones. The wave preview reads the
    /// same plan, so it can never tell the player something the spawner will not do.
    /// </summary>
    public int Plan(int number, int[] counts, out StoryModeReward.Stage? custom)
    {
        custom = CustomStage(number);
        Array.Clear(counts);
        if (custom != null)
        {
            return custom.customCount;
        }
        if (number >= 1 && number <= WaveTable.LastFixedWave)
        {
            WaveTable.Fixed(number).counts.CopyTo(counts, 0);
        }
        else if (number > WaveTable.LastFixedWave)
        {
            WaveTable.Beyond(number, counts);
        }
        return 0;
    }

    static StoryModeReward.Stage? CustomStage(int number)
    {
        if (!MatchRecords.IsStoryMap())
        {
            return null;
        }
        var stage = StoryModeReward.CurrentStage(stageInd);
        return stage != null && stage.isCustom && number == stage.customWaveIndex ? stage : null;
    }

    void SetCounts(int[] counts)
    {
        for (var k = 0; k < WaveTable.KindCount; k++)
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
        var stage = StoryModeReward.CurrentStage(stageInd);
        if (stage != null && stage.winCondition == StoryModeReward.Stage.WinCondition.waves
            && wave == stage.winConditionsRequired)
        {
            Victory.instance?.win();
        }
    }

    static void MarkMilestone(int ended)
    {
        if (ended == WaveTable.LastFixedWave)
        {
            if (!MatchRecords.IsSandbox())
            {
                Victory.instance?.win();
                TimeManager.Tagged()?.StopTime();
            }
        }
        else if (ended == 5)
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
    /// The template released for count <paramref name="kind"/>: kinds are numbered by the content's release order,
    /// and these map a kind's name to its field.
    /// </summary>
    public GameObject? Template(int kind) => TemplateOf(RocketCatalog.KindOrder[kind]);

    ref int Count(int kind) => ref CountOf(RocketCatalog.KindOrder[kind]);

    /// <summary>The template field of a rocket kind, by the kind's name in the content.</summary>
    public ref GameObject? TemplateOf(string kind)
    {
        switch (kind)
        {
            case "white": return ref whiteprefab;
            case "blue": return ref blueprefab;
            case "red": return ref redprefab;
            case "orange": return ref orangeprefab;
            case "green": return ref greenprefab;
            case "grey": return ref greyprefab;
            case "black": return ref blackprefab;
            case "gold": return ref goldprefab;
            case "whitetripleExhaust": return ref tripleExhaustprefab;
            case "bluetripleExhaust": return ref bluetripleExhaustprefab;
            case "greentripleExhaust": return ref greentripleExhaustprefab;
            case "protectedwhite": return ref protectedwhiteprefab;
            case "protectedblue": return ref protectedblueprefab;
            case "protectedred": return ref protectedredprefab;
            case "protectedorange": return ref protectedorangeprefab;
            case "protectedgreen": return ref protectedgreenprefab;
            case "protectedgrey": return ref protectedgreyprefab;
            case "protectedblack": return ref protectedblackprefab;
            default: throw new ArgumentException($"'{kind}' is not a rocket kind", nameof(kind));
        }
    }

    ref int CountOf(string kind)
    {
        switch (kind)
        {
            case "white": return ref white;
            case "blue": return ref blue;
            case "red": return ref red;
            case "orange": return ref orange;
            case "green": return ref green;
            case "grey": return ref grey;
            case "black": return ref black;
            case "gold": return ref gold;
            case "whitetripleExhaust": return ref whitetripleExhaust;
            case "bluetripleExhaust": return ref bluetripleExhaust;
            case "greentripleExhaust": return ref greentripleExhaust;
            case "protectedwhite": return ref protectedwhite;
            case "protectedblue": return ref protectedblue;
            case "protectedred": return ref protectedred;
            case "protectedorange": return ref protectedorange;
            case "protectedgreen": return ref protectedgreen;
            case "protectedgrey": return ref protectedgrey;
            case "protectedblack": return ref protectedblack;
            default: throw new ArgumentException($"'{kind}' is not a rocket kind", nameof(kind));
        }
    }
}
