using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// An engine's replay duty, kept in its services: the game records each match it opens; a replaying engine
/// starts its match where the recorded one started. An engine with neither (a bot's) is left as it is.
/// </summary>
public sealed class ReplaySession
{
    ReplayStart? replaying;
    Action<Replay>? finished;

    /// <summary>What the match's recorder saw as the last frame ended (the replaying engine's, too).</summary>
    public ReplaySeen Seen { get; internal set; }

    /// <summary>The content's fingerprint the game was started with.</summary>
    public string ContentHash { get; private set; } = "";

    /// <summary>The match now being recorded, if any.</summary>
    public MatchRecorder? Recorder { get; internal set; }

    public static ReplaySession? Of(Engine engine) => engine.Services.Get<ReplaySession>();

    /// <summary>Every match this engine opens is recorded and handed to <paramref name="finished"/> when it closes.</summary>
    public static ReplaySession Record(Engine engine, string contentHash, Action<Replay> finished)
    {
        var session = new ReplaySession { ContentHash = contentHash, finished = finished };
        engine.Services.Register(session);
        return session;
    }

    /// <summary>The next match this engine opens starts as <paramref name="start"/> says.</summary>
    public static void Replay(Engine engine, ReplayStart start) =>
        engine.Services.Register(new ReplaySession { replaying = start });

    /// <summary>Builds a map's scene with <paramref name="build"/>, recording it or starting it as the replay says.</summary>
    public static void AroundMatch(string scene, Action build, Content.MapDefinition? custom = null)
    {
        var engine = Engine.Current;
        var session = Of(engine);
        if (session is null)
        {
            build();
            return;
        }
        ReplayStart? start = null;
        if (session.replaying is { } replayed)
        {
            engine.Random.SetState(replayed.Random);
            engine.StartClockAt(replayed.Clock);
        }
        else
        {
            start = Take(engine, scene);
        }
        var bestWave = Prefs.GetInt(PrefKeys.MaxWaves(scene), 0);
        var files = start is null ? [] : ReplaySaveFiles.Take(engine.Files, scene);
        build();
        var recorder = new GameObject("Replay Recorder").AddComponent<MatchRecorder>();
        recorder.Begin(session, scene, start, files, bestWave, custom is null ? null : Content.MapWriter.Write(custom));
    }

    static IEnumerable<string> Refers(Engine engine)
    {
        foreach (var record in Content.GameContent.Of(engine).Countryballs) yield return record.refer;
    }

    internal void Finish(Replay replay) => finished?.Invoke(replay);

    static ReplayStart Take(Engine engine, string scene) => new()
    {
        Clock = engine.MarkClock(),
        Random = engine.Random.GetState(),
        Width = engine.Window.Width,
        Height = engine.Window.Height,
        Prefs = ReplayPrefs.Take(engine.Prefs, scene, Refers(engine)),
        English = LocalisationState.Current.isEnglish,
        SetEnglish = LocalisationState.Current.isSetEnglish,
    };
}
