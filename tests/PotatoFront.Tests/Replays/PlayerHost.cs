using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Replays;

namespace PotatoFront.Tests.Replays;

/// <summary>
/// The game as a player runs it, with no window: a clock of whole ticks whose steps wander as a real frame's do,
/// scripted pointer presses, and every match recorded as the windowed game records it: into <see cref="Recorded"/>,
/// or handed to <c>recorded</c> as the window hands it on. Without a seed the engine's random is left as it boots.
/// </summary>
sealed class PlayerHost : IDisposable
{
    static readonly int[] Wander = [16, 17, 15, 16, 16, 18, 14];

    readonly ReplayClock clock = new() { Ticks = 5_000 };
    readonly ReplayTap tap;
    int steps;

    public PlayerHost(int? seed = null, Action<Replay>? recorded = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-player-" + Guid.NewGuid().ToString("N"));
        tap = new ReplayTap(Input);
        var files = new MemoryFileSystem();
        files.CreateDirectory(folder);
        Engine = new Engine(new EngineOptions
        {
            DataFolder = folder,
            Clock = clock,
            Input = tap,
            LogToConsole = false,
            FileSystem = files,
            BackgroundWrites = false,
            SystemLanguage = SystemLanguage.English,
        });
        GameSetup.Configure(Engine, TestContent.Game);
        Engine.MakeCurrent();
        if (seed is { } s) PotatoFront.Platform.Random.InitState(s);
        tap.Session = ReplaySession.Record(Engine, ContentHash.Of(TestContent.Game), recorded ?? Recorded.Add);
    }

    public Engine Engine { get; }
    public ScriptedInput Input { get; } = new();
    public List<Replay> Recorded { get; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.Ticks += Wander[steps++ % Wander.Length];
            Engine.Step();
        }
    }

    public void Click(Vector2 screen)
    {
        Input.At(0, s =>
        {
            s.pointer = screen;
            s.SetButton(0, true);
        });
        Input.At(1, s => s.SetButton(0, false));
        Step(2);
    }

    public void Click(string name)
    {
        var ui = GameObject.Find(name) ?? throw new InvalidOperationException($"no '{name}' in the scene");
        Click(((RectTransform)ui.transform).ScreenRect.center);
    }

    public void ClickWorld(Vector2 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        Click(new Vector2(s.X, s.Y));
    }

    /// <summary>A press of a gamepad button over two frames, then a moment for what it does.</summary>
    public void Pad(GamepadButton button)
    {
        Input.At(0, s =>
        {
            s.gamepad.connected = true;
            s.gamepad.SetButton(button, true);
        });
        Input.At(1, s => s.gamepad.SetButton(button, false));
        Step(20);
    }

    public void PointAtWorld(Vector2 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        Input.At(0, state => state.pointer = new Vector2(s.X, s.Y));
    }

    public void Dispose() => Engine.Dispose();
}
