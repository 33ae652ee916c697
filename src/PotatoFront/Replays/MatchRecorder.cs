using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Saving;

namespace PotatoFront.Replays;

/// <summary>
/// Made last in a map's scene: each frame it writes down the frame's time step and what the pointer, buttons,
/// keys and wheel did, and at its end how the match stands. When the scene closes the recording becomes the
/// match's replay. In a replaying engine it only watches, so both engines see the match at the same moment.
/// </summary>
public sealed class MatchRecorder : Behaviour
{
    static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();
    static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();

    readonly List<ReplayStep> steps = new();
    readonly List<ReplayInput> inputs = new();
    readonly StateHash hash = new();
    ReplaySession? session;
    ReplayStart? start;
    IReadOnlyList<KeyValuePair<string, byte[]>> files = [];
    SpawnWaves? spawner;
    string scene = "";
    string? mapText;
    string[] roster = [];
    bool resumed;
    int bestWave;
    int firstWave;
    long frame;
    long lastTick;
    double startGameTime;
    bool won;
    bool closed;
    Vector2 pointer = new(float.NaN, float.NaN);
    Vector2 leftStick;
    Vector2 rightStick;
    bool padConnected;
    bool touch;
    IWindow? window;
    (int Width, int Height) windowSize;

    public long Frame => frame;

    /// <summary>Begins watching the scene just built; with <paramref name="start"/> it records as well.</summary>
    internal void Begin(ReplaySession owner, string map, ReplayStart? recordedStart,
        IReadOnlyList<KeyValuePair<string, byte[]>> saves, int best, string? customMap)
    {
        mapText = customMap;
        session = owner;
        scene = map;
        start = recordedStart;
        files = saves;
        bestWave = best;
        spawner = FindObjectOfType<SpawnWaves>();
        var mark = Engine.Current.MarkClock();
        lastTick = ReplayClock.TicksAt(mark.Now);
        window = Engine.Current.Window;
        windowSize = (start?.Width ?? window.Width, start?.Height ?? window.Height);
        startGameTime = mark.GameTime;
        if (FindObjectOfType<Victory>() is { } victory) victory.won += _ => won = true;
        if (start is not null) owner.Recorder = this;
    }

    public override void Update()
    {
        frame++;
        if (frame == 1)
        {
            // Read once the scene's parts have woken (the autosave takes its save up then), and before they go.
            resumed = FindObjectOfType<MatchAutosave>()?.resumed ?? false;
            roster = Roster();
            firstWave = spawner?.wave ?? 0;
        }
        if (start is null) return;
        var tick = ReplayClock.TicksAt(Engine.Current.MarkClock().Now);
        AddStep((int)Math.Clamp(tick - lastTick, 0, int.MaxValue));
        lastTick = tick;
    }

    public override void LateUpdate()
    {
        if (session is null || !IsAlive(spawner)) return;
        var shop = Shop.instance;
        var standing = hash.Standing(spawner!);
        session.Seen = new ReplaySeen(spawner!.wave, won, (HealthManager.instance?.playerHealth ?? 1) <= 0, Enemy.kills,
            shop?.potato ?? 0, shop?.oil ?? 0, HealthManager.instance?.playerHealth ?? 0, hash.Towers, 0,
            Time.time - startGameTime, standing);
    }

    public override void OnDestroy() => Close();

    /// <summary>The match is over for the recording (its scene closes, or the game does): the replay is handed on, once.</summary>
    public void Close()
    {
        if (session is null || start is null || closed) return;
        closed = true;
        if (session.Recorder == this) session.Recorder = null;
        var seen = session.Seen;
        // A map opened and left before anything happened is not a match worth keeping.
        if (frame == 0 || (seen.Wave == firstWave && seen.Kills == 0 && !seen.Won && !seen.Lost))
        {
            Debug.Log($"The match on {scene} was left before anything happened; no replay is kept");
            return;
        }
        session.Finish(Replay(seen));
    }

    Replay Replay(ReplaySeen seen) => new()
    {
        GameVersion = GameVersion.Current,
        ContentHash = session!.ContentHash,
        Scene = scene,
        Mode = Prefs.GetInt(PrefKeys.GameMode, PrefKeys.GameModeDefault),
        Reverse = Prefs.GetInt(PrefKeys.ReverseMode, 0) == 1,
        Roster = roster,
        Start = start,
        Files = files,
        MapText = mapText,
        Resumed = resumed,
        LastFrame = frame,
        Steps = steps.ToArray(),
        Inputs = inputs.ToArray(),
        Summary = new ReplaySummary(DateTime.UtcNow, seen.Won, seen.Wave, seen.Kills, seen.MatchSeconds, seen.StateHash)
        {
            Record = !MatchRecords.IsSandbox() && seen.Wave > bestWave,
            Lost = seen.Lost,
        },
    };

    static string[] Roster()
    {
        var placement = FindObjectOfType<TowerPlacement>();
        if (placement is null) return [];
        var refers = new string[placement.countryballs.Length];
        for (var i = 0; i < refers.Length; i++) refers[i] = placement.countryballs[i].refer ?? "";
        return refers;
    }

    void AddStep(int ticks)
    {
        var last = steps.Count - 1;
        if (last >= 0 && steps[last].Ticks == ticks && steps[last].Frames < int.MaxValue)
        {
            steps[last] = steps[last] with { Frames = steps[last].Frames + 1 };
            return;
        }
        steps.Add(new ReplayStep(1, ticks));
    }

    /// <summary>
    /// What the window's input gave the engine for the frame about to run, as it gave it (before the engine lays
    /// a driven pointer over it), so a replay hands the same to the same steps.
    /// </summary>
    internal void TakeInput(InputState state)
    {
        if (start is null || closed) return;
        var at = frame + 1;
        TakeWindowSize(at);
        if (state.pointer != pointer)
        {
            pointer = state.pointer;
            inputs.Add(ReplayInput.Point(at, pointer.X, pointer.Y));
        }
        for (var b = 0; b < 3; b++)
        {
            if (state.ButtonDown(b) || state.ButtonUp(b))
            {
                inputs.Add(new ReplayInput(at, InputKind.Button, b, Flags(state.ButtonDown(b), state.ButtonHeld(b))));
            }
        }
        foreach (var key in AllKeys)
        {
            if (state.KeyDown(key) || state.KeyUp(key))
            {
                inputs.Add(new ReplayInput(at, InputKind.Key, (int)key, Flags(state.KeyDown(key), state.KeyHeld(key))));
            }
        }
        if (state.scroll != Vector2.Zero) inputs.Add(Pair(at, InputKind.Scroll, state.scroll));
        if (state.typed.Length > 0) inputs.Add(new ReplayInput(at, InputKind.Typed, Text: state.typed));
        TakePad(state, at);
    }

    /// <summary>A resize moves the layout under the pointer: the replay must lay it out at the same size.</summary>
    void TakeWindowSize(long at)
    {
        if (window is null || (window.Width, window.Height) == windowSize) return;
        windowSize = (window.Width, window.Height);
        inputs.Add(new ReplayInput(at, InputKind.WindowSize, windowSize.Width, windowSize.Height));
    }

    void TakePad(InputState state, long at)
    {
        var pad = state.gamepad;
        if (pad.connected != padConnected)
        {
            padConnected = pad.connected;
            inputs.Add(new ReplayInput(at, InputKind.PadConnected, padConnected ? 1 : 0));
        }
        if (state.touch != touch)
        {
            touch = state.touch;
            inputs.Add(new ReplayInput(at, InputKind.Touch, touch ? 1 : 0));
        }
        if (pad.leftStick != leftStick) inputs.Add(Pair(at, InputKind.LeftStick, leftStick = pad.leftStick));
        if (pad.rightStick != rightStick) inputs.Add(Pair(at, InputKind.RightStick, rightStick = pad.rightStick));
        foreach (var button in AllPadButtons)
        {
            if (pad.Down(button) || pad.Up(button))
            {
                inputs.Add(new ReplayInput(at, InputKind.Pad, (int)button, Flags(pad.Down(button), pad.Held(button))));
            }
        }
    }

    static ReplayInput Pair(long at, InputKind kind, Vector2 v) =>
        new(at, kind, BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y));

    static int Flags(bool pressed, bool held) => (pressed ? ReplayInputFlags.Pressed : 0) | (held ? ReplayInputFlags.Held : 0);
}
