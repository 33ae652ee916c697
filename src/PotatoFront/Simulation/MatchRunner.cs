using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Replays;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace PotatoFront.Simulation;

/// <summary>
/// Plays one match with no window: the game's own map scene on a manual clock at fixed 1/60 s steps, as fast as
/// the machine goes, with a bot at the controls. The same seed plays the same match, frame for frame.
/// </summary>
public sealed partial class MatchRunner : IDisposable
{
    public const double FrameTime = 1.0 / 60.0;

    /// <summary>A match that neither ends nor moves on for this long has stalled; it is stopped and reported lost.</summary>
    public const long MaxFramesPerWave = 60 * 60 * 10;

    /// <summary>Far more than the defeat sequence takes to stop time.</summary>
    public const int MaxEndFrames = 60 * 5;

    readonly ManualClock clock = new();
    readonly BotInput input = new();
    readonly ReplayLog log;
    readonly StateHash hash = new();
    readonly Engine engine;
    readonly MatchBot bot;
    readonly List<string> refers = new();
    readonly StoryHands? story;
    BotHands hands;
    MatchSight sight;
    bool playing;
    readonly string dataFolder;
    long waveStartFrame;
    int lastWave;
    long? resumeFrame;

    // A bot's own saves are thrown away after the match, so they live in memory: the game still writes them in
    // full, through the same writer, but no disk is touched and nothing is left to clear away.
    static string ThrowawayFolder() => Path.Combine(Path.GetTempPath(), "pf-sim-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A match on <paramref name="scene"/>; with <paramref name="resumeFrame"/> the map's save in the data folder is
    /// continued instead, and the bot's clock goes on from that frame, where the saved match left it.
    /// </summary>
    public MatchRunner(GameContent content, string scene, MatchBot bot, int waves, int seed, string? dataFolder = null,
        long? resumeFrame = null, MapDefinition? customMap = null)
        : this(content, scene, bot, waves, seed, dataFolder, resumeFrame, null, customMap)
    {
    }

    MatchRunner(GameContent content, string scene, MatchBot bot, int waves, int seed, string? dataFolder,
        long? resumeFrame, Replay? replay, MapDefinition? customMap = null, ITextMeasurer? measurer = null)
    {
        log = new ReplayLog(() => Frames);
        this.customMap = customMap;
        source = replay;
        resumed = resumeFrame is not null;
        firstFrame = resumeFrame ?? 0;
        this.resumeFrame = resumeFrame;
        this.bot = bot;
        Content = content;
        Scene = scene;
        Waves = waves;
        Seed = seed;
        IFileSystem files = dataFolder is null ? new MemoryFileSystem() : new DiskFileSystem();
        this.dataFolder = dataFolder ?? ThrowawayFolder();
        files.CreateDirectory(this.dataFolder);
        var window = replay?.Start is { } size ? SizedWindow(size) : null;
        engine = new Engine(new EngineOptions
        {
            DataFolder = this.dataFolder,
            Clock = replay?.Start is null ? clock : liveClock,
            Input = replay?.Start is null ? input : (feed = new ReplayFeed(replay.Inputs, window)),
            Window = window,
            TextMeasurer = measurer,
            LogToConsole = false,
            FileSystem = files,
            // Memory takes a write at once: with no disk to wait for, there is nothing to hand to a thread.
            BackgroundWrites = dataFolder is not null,
        });
        GameSetup.Configure(engine, content);
        if (customMap is not null) Scenes.CustomMapScenes.AddFixed(engine, customMap, content);
        engine.MakeCurrent();
        startFiles = replay is null ? ReplaySaveFiles.Take(engine.Files, scene) : LayFiles(files, replay);
        if (replay?.Start is { } start)
        {
            StartLike(start);
        }
        else
        {
            Platform.Random.InitState(seed);
            SetPreferences(bot.GameMode);
        }
        if (resumeFrame is not null)
        {
            ResumeRequest.Ask(scene);
        }
        engine.Boot(scene);
        if (EngineObject.FindObjectOfType<SpawnWaves>() is null)
        {
            Dispose();
            throw new ArgumentException($"'{scene}' is not a map scene: it has no wave spawner");
        }
        // A player's recording ends with its scene: leaving it is its last frame, and the match stays on show.
        if (replay?.Start is not null) engine.SceneLoadsHeld = true;
        foreach (var record in content.Countryballs) refers.Add(record.refer);
        story = StoryHands.IsStory(scene) ? new StoryHands(log) : null;
        replaying = replay is null ? null : new ReplayHands(replay.Inputs, input);
        (Spawner, hands, sight) = Attach();
    }

    /// <summary>Takes hold of the match scene now loaded: its spawner, its placement and what the bot sees of it.</summary>
    (SpawnWaves, BotHands, MatchSight) Attach()
    {
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()
            ?? throw new InvalidOperationException($"'{Scene}' lost its wave spawner");
        Spawner = spawner;
        StepEngine();
        var placement = PlacementRig.Install(Content);
        var attached = (spawner, new BotHands(input, placement, spawner, log), new MatchSight(Content.Countryballs, placement));
        playing = false;
        lastWave = spawner.wave;
        waveStartFrame = Frames;
        if (resumeFrame is long frame)
        {
            // The first frame of a resumed match stands for the rest of the frame the save was written in.
            resumeFrame = null;
            (hands, sight) = (attached.Item2, attached.Item3);
            Frames = frame;
            waveStartFrame = frame;
            Turn();
        }
        if (story is null)
        {
            if (!spawner.spawnWavesRunning && !bot.StartsWaves)
            {
                attached.Item2.PressPlay();
            }
            playing = true;
        }
        stageCounted = false;
        replaying?.NewStage();
        replaying?.MakeDue(Frames, placement, spawner);
        return attached;
    }

    /// <summary>A story match starts its waves once the dialogue and the choice are over, with the roster chosen.</summary>
    void StartStoryMatch()
    {
        var offered = StoryHands.Offered();
        var records = new List<CountryballRecord>();
        foreach (var record in Content.Countryballs)
        {
            if (offered.Contains(record.refer)) records.Add(record);
        }
        sight = new MatchSight(records, hands.Placement);
        // A resumed stage whose waves were already following on their own keeps them so.
        if (!Spawner.spawnWavesRunning)
        {
            hands.PressPlay();
        }
        playing = true;
    }

    public GameContent Content { get; }
    public string Scene { get; }
    public int Waves { get; }
    public int Seed { get; }
    public SpawnWaves Spawner { get; private set; }
    internal Engine Engine => engine;
    public long Frames { get; private set; }
    public int Placed => hands.TowersPlaced;
    public bool Lost => (HealthManager.instance?.playerHealth ?? 0) <= 0;
    public bool Stalled { get; private set; }
    public bool Finished => replaying is not null ? ReplayFinished
        : Lost || Stalled || Spawner.wave > Waves || story is { Complete: true };

    /// <summary>On a story level: the stages won in this run.</summary>
    public int StagesWon => replaying is not null ? replayStagesWon : story?.StagesWon ?? 0;

    /// <summary>Plays to the end and reports.</summary>
    public MatchResult Run()
    {
        var wall = Stopwatch.StartNew();
        while (!Finished)
        {
            Step();
        }
        var result = Result(wall.Elapsed.TotalSeconds);
        PlayOutDefeat();
        return result;
    }

    /// <summary>
    /// A lost match ends as a player's does: the defeat sequence runs its frames, so its save goes and time stops.
    /// They are not play, so neither the bot, the fingerprint nor the summary sees them.
    /// </summary>
    public void PlayOutDefeat()
    {
        if (!Lost || source?.Start is not null)
        {
            return;
        }
        for (var i = 0; i < MaxEndFrames && (Time.timeScale > 0 || MatchSaveFile.Exists(Scene)); i++)
        {
            AdvanceClock();
            engine.Step();
        }
    }

    /// <summary>The engine's frame alone, without the bot's turn or the fingerprint: what a benchmark times.</summary>
    public void StepFrame()
    {
        AdvanceClock();
        engine.Step();
        Frames++;
    }

    void StepEngine()
    {
        AdvanceClock();
        engine.Step();
        Frames++;
    }

    /// <summary>One frame of play: the engine's frame, then the bot's turn.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepEngine();
            hash.Fold(Spawner);
            if (replaying is not null)
            {
                ReplayTurn();
                continue;
            }
            if (story is not null && StoryTurn())
            {
                continue;
            }
            BotTurn();
        }
    }

    void Turn()
    {
        if (replaying is not null) ReplayTurn();
        else BotTurn();
    }

    void BotTurn()
    {
        hands.Tick();
        if (Frames % MatchBot.ThinkEvery == 0 && !hands.Busy && hands.RosterOpen && Time.timeScale > 0)
        {
            bot.Think(hands, sight);
        }
        KeepPlayingAfterVictory();
        WatchForStall();
    }

    public MatchResult Result(double wallSeconds)
    {
        hash.FoldTowers();
        var won = !Lost && !Stalled;
        var shop = Shop.instance;
        var complete = replaying is not null ? replayComplete : story?.Complete ?? false;
        if (story is not null)
        {
            won = complete;
        }
        if (source?.Start is not null)
        {
            return PlayerResult(wallSeconds);
        }
        return new MatchResult(Scene, bot.Name, Seed, won && story is null ? Waves : Spawner.wave, won, Enemy.kills,
            shop?.potato ?? 0, shop?.oil ?? 0, HealthManager.instance?.playerHealth ?? 0,
            replaying?.TowersPlaced ?? hands.TowersPlaced, replaying?.Upgrades ?? hands.Upgrades, Frames,
            Frames * FrameTime, wallSeconds, hash.Value)
        {
            Story = story is null ? null : $"{(complete ? "complete" : "not complete")}, {StagesWon} stages won",
        };
    }

    /// <summary>The story's own controls; true when the frame belonged to them.</summary>
    bool StoryTurn()
    {
        if (story!.Reloading)
        {
            if (EngineObject.IsAlive(Spawner))
            {
                return true;
            }
            story.Reloading = false;
            story.NewStage();
            (Spawner, hands, sight) = Attach();
            return true;
        }
        if (story.Complete || story.Tick(hands.Placement, refers))
        {
            return true;
        }
        if (!playing)
        {
            StartStoryMatch();
        }
        return false;
    }

    /// <summary>The victory screen stops time; a run asked for more waves presses "Keep Playing".</summary>
    void KeepPlayingAfterVictory()
    {
        if (Time.timeScale == 0 && !Lost && Spawner.wave <= Waves && Victory.instance is { } victory
            && victory.victoryScreen is { activeSelf: true })
        {
            log.Add(InputKind.Continue);
            victory.Continue();
        }
    }

    void WatchForStall()
    {
        if (Spawner.wave != lastWave)
        {
            lastWave = Spawner.wave;
            waveStartFrame = Frames;
        }
        else if (Frames - waveStartFrame > MaxFramesPerWave)
        {
            Stalled = true;
        }
    }

    static void SetPreferences(int gameMode)
    {
        Prefs.SetInt(PrefKeys.GameMode, gameMode);
        Prefs.SetInt(PrefKeys.AutoWaves, 1);
        Prefs.SetInt(PrefKeys.ReverseMode, 0);
        // The confirm button, not a second tap on the pending tower, completes a purchase.
        Prefs.SetInt(PrefKeys.PurchaseConfirmation, 1);
    }

    public void Dispose() => engine.Dispose();
}
