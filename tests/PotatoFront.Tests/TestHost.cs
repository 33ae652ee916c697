using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;
using PotatoFront.Simulation;

namespace PotatoFront.Tests;

/// <summary>Replays pointer and key changes, one batch per frame.</summary>
public sealed class ScriptedInput : IInput
{
    private readonly Queue<List<Action<InputState>>> frames = new();

    public void Poll(InputState state)
    {
        state.BeginFrame();
        if (frames.TryDequeue(out var actions))
            foreach (var a in actions) a(state);
    }

    /// <summary>Adds a change to the frame <paramref name="frameOffset"/> frames from the next one.</summary>
    public void At(int frameOffset, Action<InputState> change)
    {
        while (frames.Count <= frameOffset) frames.Enqueue(new List<Action<InputState>>());
        frames.ElementAt(frameOffset).Add(change);
    }
}

/// <summary>
/// A fresh engine with a manual clock, scripted input and a temporary data folder; steps frames of 1/60 s.
/// The game keeps its state in the engine, so every test starts from a new game.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <param name="backgroundWrites">Files written on the writer's thread, as in the game; off, each write is on
    /// the disk when the call that made it returns, so a test can look at the file at any frame.</param>
    public TestHost(bool game = false, RuntimePlatform platform = RuntimePlatform.LinuxPlayer, ITextMeasurer? measurer = null,
        IFileSystem? disk = null, bool backgroundWrites = false, string? dataFolder = null, IRenderer? renderer = null)
    {
        // A folder handed in belongs to the test (a restart reads what the last run left); one made here goes with the host.
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "pf-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Engine = new Engine(new EngineOptions
        {
            DataFolder = DataFolder,
            Clock = Clock,
            Input = Input,
            Audio = Audio,
            LogToConsole = false,
            Platform = platform,
            TextMeasurer = measurer,
            FileSystem = disk ?? new DiskFileSystem(),
            BackgroundWrites = backgroundWrites,
            Renderer = renderer,
            // Tests see an English machine whatever the machine running them reads.
            SystemLanguage = SystemLanguage.English,
        });
        PotatoFront.Platform.Random.InitState(1);
        Engine.Services.Register(TestContent.Game);
        Engine.Services.Register<IRemoteConfigService>(new RemoteConfigService(Remote, Engine.Dispatcher));
        if (game) GameSetup.Configure(Engine, TestContent.Game);
    }

    readonly bool ownsFolder;

    public Engine Engine { get; }
    /// <summary>The remote settings' server: silent until a test answers it.</summary>
    public ScriptedRemoteSource Remote { get; } = new();
    public ManualClock Clock { get; } = new();
    public ScriptedInput Input { get; } = new();
    public SilentAudio Audio { get; } = new();
    public string DataFolder { get; }
    public IReadOnlyList<string> Logs => Engine.Log.Lines;

    public float TimeScale
    {
        get => Time.timeScale;
        set => Time.timeScale = value;
    }

    /// <summary>Builds a scene outside the build list and makes it the active one.</summary>
    public Scene LoadScene(Action<Scene> build, string name = "Test") => Engine.LoadScene(name, build);

    /// <summary>Boots the game's build list (start-up steps included) at the named scene.</summary>
    public void Boot(string? scene = null) => Engine.Boot(scene);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameTime);
            Engine.Step();
        }
    }

    /// <summary>
    /// Steps frames while work off the main thread (a backend call, a fetch) finishes, until <paramref name="done"/>.
    /// The deadline is generous on purpose: a loaded machine may take seconds to schedule that work, and a test that
    /// gives up early fails for the machine, not for the game.
    /// </summary>
    public bool StepUntil(Func<bool> done, double seconds = 30)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < seconds)
        {
            Step();
            if (!done()) Thread.Sleep(2);
        }
        return done();
    }

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    public void PressKey(KeyCode key)
    {
        Input.At(0, s => s.SetKey(key, true));
        Input.At(1, s => s.SetKey(key, false));
    }

    public void HoldKey(KeyCode key, bool held) => Input.At(0, s => s.SetKey(key, held));

    /// <summary>Presses and releases a button of the scripted gamepad over the next two frames.</summary>
    public void PressPad(GamepadButton button)
    {
        Input.At(0, s =>
        {
            s.gamepad.connected = true;
            s.gamepad.SetButton(button, true);
        });
        Input.At(1, s => s.gamepad.SetButton(button, false));
    }

    public void HoldPad(GamepadButton button, bool held) => Input.At(0, s =>
    {
        s.gamepad.connected = true;
        s.gamepad.SetButton(button, held);
    });

    /// <summary>Leans the scripted gamepad's left stick from the next frame on (zero lets it go).</summary>
    public void Stick(Vector2 lean) => Input.At(0, s =>
    {
        s.gamepad.connected = true;
        s.gamepad.leftStick = lean;
    });

    public void PointerAt(Vector2 screen) => Input.At(0, s => s.pointer = screen);

    /// <summary>Presses and releases a pointer button at a screen position over the next two frames.</summary>
    public void Click(Vector2 screen, int button = 0)
    {
        Input.At(0, s =>
        {
            s.pointer = screen;
            s.SetButton(button, true);
        });
        Input.At(1, s => s.SetButton(button, false));
    }

    /// <summary>Clicks the centre of an interface object and steps the two frames of the click.</summary>
    public void Click(Component ui)
    {
        var rt = ui.transform as RectTransform ?? throw new ArgumentException($"{ui.name} is not an interface object");
        Click(rt.ScreenRect.center);
        Step(2);
    }

    /// <summary>Clicks at a world position through the main camera.</summary>
    public void ClickWorld(Vector2 world, int button = 0)
    {
        var cam = Camera.main ?? throw new InvalidOperationException("The scene has no main camera");
        var s = cam.WorldToScreenPoint(new Vector3(world, 0));
        Click(new Vector2(s.X, s.Y), button);
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (!ownsFolder) return;
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
        }
    }
}
