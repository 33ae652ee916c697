using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Replays;

namespace PotatoFront.Simulation;

/// <summary>The runner's recording of its match, and its playing of a recorded one.</summary>
public sealed partial class MatchRunner
{
    readonly Replay? source;
    readonly MapDefinition? customMap;
    readonly bool resumed;
    readonly long firstFrame;
    readonly IReadOnlyList<KeyValuePair<string, byte[]>> startFiles;
    readonly ReplayHands? replaying;
    readonly ReplayClock liveClock = new();
    readonly ReplayFeed? feed;
    int stepRun;
    int stepsLeftInRun;
    bool stageCounted;
    int replayStagesWon;
    bool replayComplete;

    /// <summary>
    /// A runner that plays <paramref name="replay"/> again: a bot's presses made after the frames they were made
    /// after, or a player's pointer, keys and frame times fed in as the window fed them.
    /// </summary>
    public static MatchRunner Replaying(GameContent content, Replay replay, MapDefinition? customMap = null,
        ITextMeasurer? measurer = null) =>
        new(content, replay.Scene, new ReplayBot(replay.Driver, replay.Mode), replay.Waves, replay.Seed, null,
            replay.Resumed ? replay.FirstFrame : null, replay, customMap, measurer);

    /// <summary>The played match as a replay: what it was played with and everything pressed, frame by frame.</summary>
    public Replay Recording(MatchResult result, string contentHash) => new()
    {
        GameVersion = GameVersion.Current,
        ContentHash = contentHash,
        Scene = Scene,
        Mode = bot.GameMode,
        Roster = refers.ToArray(),
        Seed = Seed,
        Driver = bot.Name,
        Waves = Waves,
        Files = startFiles,
        MapText = customMap is null ? null : MapWriter.Write(customMap),
        Resumed = resumed,
        FirstFrame = firstFrame,
        LastFrame = Frames,
        Steps = [new ReplayStep((int)Math.Min(int.MaxValue, Frames - firstFrame), ReplayStep.TicksPerSecond / 60)],
        Inputs = log.Inputs.ToArray(),
        Summary = new ReplaySummary(DateTime.UtcNow, result.Won, result.WavesReached, result.Kills, result.GameSeconds,
            result.StateHash)
        { Lost = !result.Won },
    };

    bool ReplayFinished => Frames >= source!.LastFrame || Stalled;

    /// <summary>The recorded presses after this frame, and what the runner itself watches.</summary>
    void ReplayTurn()
    {
        // A bot's story run goes on to the next stage; a player's recording ends with the scene it was made in.
        if (story is not null && source!.Start is null && !EngineObject.IsAlive(Spawner))
        {
            (Spawner, hands, sight) = Attach();
            return;
        }
        if (!EngineObject.IsAlive(Spawner)) return;
        replaying!.MakeDue(Frames, hands.Placement, Spawner);
        if (story is not null && !stageCounted && Victory.instance?.victoryScreenStoryMode is { activeSelf: true } screen)
        {
            stageCounted = true;
            replayStagesWon++;
            replayComplete = StoryHands.LevelDone(screen.GetComponent<StoryVictoryView>(),
                EngineObject.FindObjectOfType<TacticalSelector>());
        }
        WatchForStall();
    }

    void AdvanceClock()
    {
        if (source?.Start is null)
        {
            clock.Advance(FrameTime);
            return;
        }
        liveClock.Ticks += NextStep();
        feed!.Frame = Frames + 1;
    }

    /// <summary>The next frame's recorded step; past the recording, a sixtieth of a second.</summary>
    int NextStep()
    {
        var steps = source!.Steps;
        while (stepsLeftInRun == 0 && stepRun < steps.Count)
        {
            stepsLeftInRun = steps[stepRun].Frames;
            stepRun++;
        }
        if (stepsLeftInRun == 0)
        {
            return ReplayStep.TicksPerSecond / 60;
        }
        stepsLeftInRun--;
        return steps[stepRun - 1].Ticks;
    }

    static IReadOnlyList<KeyValuePair<string, byte[]>> LayFiles(IFileSystem files, Replay replay)
    {
        ReplaySaveFiles.Lay(files, DataManager.save_Directory, replay.Files);
        return replay.Files;
    }

    static HeadlessWindow SizedWindow(ReplayStart start)
    {
        var window = new HeadlessWindow();
        window.SetMode(window.Mode, start.Width, start.Height);
        return window;
    }

    /// <summary>The engine set as the player's stood: preferences, language, and the clock's tick.</summary>
    void StartLike(ReplayStart start)
    {
        foreach (var (key, value) in start.Prefs)
        {
            engine.Prefs.SetDescribed(key, value);
        }
        LocalisationState.Current.isEnglish = start.English;
        LocalisationState.Current.isSetEnglish = start.SetEnglish;
        liveClock.Ticks = ReplayClock.TicksAt(start.Clock.Now);
        ReplaySession.Replay(engine, start);
    }

    MatchResult PlayerResult(double wallSeconds)
    {
        var seen = ReplaySession.Of(engine)?.Seen ?? default;
        return new MatchResult(Scene, source!.Driver, Seed, seen.Wave, seen.Won, seen.Kills, seen.Potatoes, seen.Oil,
            seen.Health, seen.Towers, seen.Upgrades, Frames - firstFrame, seen.MatchSeconds, wallSeconds, seen.StateHash)
        {
            Left = !seen.Won && !seen.Lost,
        };
    }
}
