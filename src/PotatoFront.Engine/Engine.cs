namespace PotatoFront.Platform;

/// <summary>What an engine is made with: where time, input, drawing and sound come from, and where files go.</summary>
public sealed class EngineOptions
{
    public required string DataFolder { get; init; }
    public IClock Clock { get; init; } = new RealClock();
    public IInput? Input { get; init; }
    public IRenderer? Renderer { get; init; }
    public IWindow? Window { get; init; }
    public IAudioOutput? Audio { get; init; }
    public ITextMeasurer? TextMeasurer { get; init; }
    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>The disk the game's files go to; tests put one that fails on purpose here.</summary>
    public IFileSystem FileSystem { get; init; } = new DiskFileSystem();
    public RuntimePlatform Platform { get; init; } = AppInfo.CurrentPlatform();
    // From the build's one place; a plain decimal number, as the version notice compares versions as numbers.
    public string Version { get; init; } = GameVersion.Current;

    /// <summary>Whether the machine has a network; without one the game answers that it is reachable.</summary>
    public Func<NetworkReachability>? Reachability { get; init; }

    /// <summary>Null: ask the operating system.</summary>
    public SystemLanguage? SystemLanguage { get; init; }

    /// <summary>Write log lines to the console as well as the log file.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>
    /// Files are written on the writer's own thread, so no frame waits for the disk. Off, each write is done at
    /// once on the main thread: for tests that look at a file at an exact frame.
    /// </summary>
    public bool BackgroundWrites { get; init; } = true;
}

/// <summary>
/// Owns the clock, the scenes, the object registries, the preference store and the services, and runs frames
/// in the fixed order the game's rules depend on.
/// </summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic] private static Engine? current;

    // The game and the headless runs have one engine at a time (a bench or a server verifying matches makes one
    // after another); reading it then needs no thread-local lookup, which the game does thousands of times a
    // frame. Tests run many side by side, each on its own thread: while more than one is alive, each thread reads
    // its own.
    private static Engine? only;
    private static int alive;
    private static readonly object aliveLock = new();
    private bool counted;

    internal readonly FrameClock clock = new();
    internal readonly Registry registry = new();
    internal readonly ClonePool pool = new();
    internal readonly Lifecycle lifecycle;
    internal readonly InvokeScheduler invokes;
    internal readonly Routines routines;
    internal readonly Physics2D physics;
    internal readonly List<Behaviour> startQueue = new();
    private readonly List<Behaviour> starting = new();
    private readonly List<EngineObject> pendingDestroys = new();
    private readonly List<(EngineObject obj, int generation, double due)> delayedDestroys = new();
    private readonly Scene keptScene = new("DontDestroyOnLoad", -1);
    private Scene? building;
    private int pendingLoad = -1;
    private (AsyncOperation op, int index, int frames)? pendingAsync;
    private bool booted;
    private double prefsWrittenAt = double.NegativeInfinity;
    private int layoutVersion = 1;
    private int layoutWidth, layoutHeight;

    public Engine(EngineOptions options)
    {
        Options = options;
        current = this;
        // Under the lock, two engines made at once cannot both win.
        lock (aliveLock)
        {
            counted = true;
            only = ++alive == 1 ? this : null;
        }
        lifecycle = new Lifecycle(this);
        invokes = new InvokeScheduler(this);
        routines = new Routines(this);
        physics = new Physics2D(this);
        Input = new InputState();
        Window = options.Window ?? new HeadlessWindow();
        Audio = options.Audio ?? new SilentAudio();
        TextMeasurer = options.TextMeasurer ?? new ApproximateTextMeasurer();
        Dispatcher = new MainThreadDispatcher();
        Files = new FileWritePolicy(options.FileSystem, () => options.Clock.Now, WriteLog,
            options.BackgroundWrites ? Dispatcher : null);
        Log = new LogSink(options.DataFolder, options.LogToConsole, Files);
        App = new AppInfo(options);
        Prefs = new PrefStore(Path.Combine(options.DataFolder, PrefStore.FileName), Files);
        ActiveScene = new Scene("Untitled", -1) { isLoaded = true };
        Ui = new UiSystem(this);
        clock.Start(options.Clock.Now);
    }

    /// <summary>The engine of the running game (per thread, so tests can run side by side).</summary>
    public static Engine Current => only ?? current ?? NoEngine();

    public static bool HasCurrent => only is not null || current is not null;

    // Out of line, so the hot getter stays small enough to inline.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static Engine NoEngine() => throw new InvalidOperationException("No engine is running on this thread");

    public EngineOptions Options { get; }
    public SceneList Scenes { get; } = new();

    /// <summary>Run once, in order, before the first scene is built.</summary>
    public List<Action> StartupSteps { get; } = new();

    public InputState Input { get; }
    public IWindow Window { get; }
    public IAudioOutput Audio { get; }
    public ITextMeasurer TextMeasurer { get; }
    public PrefStore Prefs { get; }

    /// <summary>Every file the game writes goes through this: saves, settings, achievements, the log.</summary>
    public FileWritePolicy Files { get; }
    public AppInfo App { get; }
    public ServiceRegistry Services { get; } = new();

    /// <summary>This engine's randomness; seeded by the game at start-up and by tests.</summary>
    public RandomState Random { get; } = new();

    /// <summary>The master volume, 0 to 1, behind <see cref="AudioListener.volume"/>.</summary>
    public float MasterVolume { get; internal set; } = 1f;
    public MainThreadDispatcher Dispatcher { get; }
    public UiSystem Ui { get; }
    internal LogSink Log { get; }
    public Scene ActiveScene { get; private set; }
    public bool QuitRequested { get; internal set; }

    /// <summary>While set, a requested scene change waits: the scene on show stays as it is (a replay's last frame).</summary>
    public bool SceneLoadsHeld { get; set; }
    public int FrameCount => clock.frameCount;

    /// <summary>Game time not yet spent on a fixed physics step; carried over when a saved match resumes.</summary>
    public double PhysicsCarry
    {
        get => clock.physicsAccumulator;
        set => clock.physicsAccumulator = value;
    }

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    /// <summary>Moves on whenever an interface rect, the interface hierarchy or the window's size changes.</summary>
    internal int LayoutVersion
    {
        get
        {
            var w = Window;
            if (w.Width != layoutWidth || w.Height != layoutHeight)
            {
                layoutWidth = w.Width;
                layoutHeight = w.Height;
                layoutVersion++;
            }
            return layoutVersion;
        }
    }

    internal void TouchLayout() => layoutVersion++;

    /// <summary>
    /// Moves on whenever what the pointer could hit may have changed beyond the layout: an interface object shown,
    /// hidden, enabled, disabled, added to or destroyed, or a graphic that starts or stops catching the pointer.
    /// </summary>
    internal int UiVersion { get; private set; }

    internal void TouchUi() => UiVersion++;

    private void TouchUiOf(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?._go;
        if (go?.transform is RectTransform) UiVersion++;
    }

    public void MakeCurrent() => current = this;

    /// <summary>Runs the start-up steps once, then builds the first scene (by name, or build index 0).</summary>
    public void Boot(string? firstScene = null)
    {
        MakeCurrent();
        if (!booted)
        {
            booted = true;
            foreach (var step in StartupSteps) step();
        }
        var index = firstScene is null ? 0 : Scenes.IndexOf(firstScene);
        if (index < 0) throw new ArgumentException($"There is no scene named '{firstScene}' in the build list");
        LoadNow(index);
    }

    /// <summary>Builds a scene from a builder outside the build list (tests, tools).</summary>
    public Scene LoadScene(string name, Action<Scene> build)
    {
        MakeCurrent();
        UnloadActive();
        return BuildScene(new Scene(name, -1), build);
    }

    /// <summary>Draws this engine's latest frame through <paramref name="renderer"/>, outside its own frame (another window's picture of it).</summary>
    public void Draw(IRenderer renderer)
    {
        MakeCurrent();
        FrameRenderer.Draw(this, renderer);
    }

    /// <summary>The frame clock as it stands between frames.</summary>
    public ClockMark MarkClock() => clock.Mark();

    /// <summary>Sets the frame clock to where another engine's stood; the next frame's step is measured from it.</summary>
    public void StartClockAt(ClockMark mark) => clock.StartAt(mark);

    /// <summary>One frame, in the order the game's rules assume.</summary>
    public void Step()
    {
        MakeCurrent();
        clock.Tick(Options.Clock.Now);
        Options.Input?.Poll(Input);
        Input.AfterPoll();
        Dispatcher.Drain();
        physics.Run();
        Ui.ProcessPointer();
        RunStarts();
        RunUpdates(registry.updaters, late: false);
        invokes.RunDue();
        routines.RunFrame();
        RunUpdates(registry.lateUpdaters, late: true);
        Audio.SetMasterVolume(AudioListener.EffectiveVolume());
        if (Options.Renderer is not null) FrameRenderer.Draw(this, Options.Renderer);
        routines.RunEndOfFrame();
        ProcessDestroys();
        pool.EndFrame(registry);
        registry.Compact();
        FlushPrefs();
        Files.RetryDue();
        ProcessSceneLoad();
    }

    public void RequestLoad(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Scenes.Count)
        {
            Debug.LogError($"Scene with build index {buildIndex} couldn't be loaded: the build list has {Scenes.Count} scenes");
            return;
        }
        pendingLoad = buildIndex;
    }

    public AsyncOperation RequestLoadAsync(int buildIndex)
    {
        var op = new AsyncOperation();
        if (buildIndex < 0 || buildIndex >= Scenes.Count)
        {
            Debug.LogError($"Scene with build index {buildIndex} couldn't be loaded: the build list has {Scenes.Count} scenes");
            return op;
        }
        pendingAsync = (op, buildIndex, 2);
        return op;
    }

    /// <summary>Asks the frame loop to stop; everything handed to the writer is on the disk when this returns.</summary>
    public void Quit()
    {
        QuitRequested = true;
        Prefs.Save();
        Files.Flush();
    }

    /// <summary>The game closes (its window too): the preferences and everything waiting are written first.</summary>
    public void Dispose()
    {
        FlushPrefs(now: true);
        Files.FlushAll();
        Files.Dispose();
        if (current == this) current = null;
        lock (aliveLock)
        {
            if (only == this) only = null;
            if (counted) alive--;
            counted = false;
        }
    }

    /// <summary>The buffers of this engine's objects that went away, by item type.</summary>
    internal ArrayShelf<T> Shelf<T>() => Services.GetOrCreate<ArrayShelf<T>>();

    internal void Destroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            delayedDestroys.Add((obj, obj.generation, clock.gameTime + delay));
            return;
        }
        if (obj.pendingDestroy) return;
        if (obj is Transform) throw new InvalidOperationException("A transform cannot be destroyed; destroy its object");
        TouchUiOf(obj);
        MarkPending(obj);
        pendingDestroys.Add(obj);
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        TouchUiOf(obj);
        switch (obj)
        {
            case GameObject go:
                go.transform.parentTransform?.children.Remove(go.transform);
                DestroyTree(go);
                // The root of this destroy, even one parented under another object (a beam on its muzzle):
                // a reused clone starts again without a parent.
                if (go.reuseSource is not null) pool.Retire(go);
                break;
            case Transform:
                throw new InvalidOperationException("A transform cannot be destroyed; destroy its object");
            case Component c:
                DestroyComponent(c);
                if (c._go is not { } owner || !owner.components.Remove(c)) break;
                if (HookSet.ReceivesTriggers(c)) owner.triggerReceivers--;
                if (owner.reuseSource is not null) (owner.detached ??= new List<Component>(1)).Add(c);
                break;
        }
    }

    internal void KeepAcrossScenes(GameObject root)
    {
        if (root.owner is null) return;
        SetOwner(root, keptScene);
    }

    private static void SetOwner(GameObject go, Scene scene)
    {
        go.owner = scene;
        foreach (var c in go.transform.children) SetOwner(c.gameObject, scene);
    }

    private void MarkPending(EngineObject obj)
    {
        obj.pendingDestroy = true;
        if (obj is Component part) registry.Touch(part);
        if (obj is not GameObject go) return;
        foreach (var c in go.components) c.pendingDestroy = true;
        registry.Touch(go);
        foreach (var child in go.transform.children) MarkPending(child.gameObject);
    }

    private void DestroyTree(GameObject go)
    {
        foreach (var c in go.components) DestroyComponent(c);
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) DestroyTree(children[i].gameObject);
        go.destroyed = true;
        go.pendingDestroy = true;
        registry.Forget(go);
        go.activeInHierarchy = false;
    }

    private void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            lifecycle.Deactivate(b);
            if (b.awoken) b.OnDestroy();
        }
        c.destroyed = true;
        c.pendingDestroy = true;
        registry.Forget(c);
        if (c is Canvas) TouchLayout();
    }

    private void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            starting.Clear();
            starting.AddRange(startQueue);
            startQueue.Clear();
            foreach (var b in starting)
            {
                b.startQueued = false;
                if (b.startRan || !b.isActiveAndEnabled || b.pendingDestroy) continue;
                b.startRan = true;
                b.Start();
            }
        }
    }

    private static void RunUpdates(List<Behaviour> list, bool late)
    {
        // Behaviours that come during the walk wait for the next frame; they are only ever added at the end, so the
        // entries walked stay where they are even when the list grows into a new array.
        var walked = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < walked.Length; i++)
        {
            var b = walked[i];
            if (!b.startRan || !b.live || b.destroyed) continue;
            if (late) b.LateUpdate();
            else b.Update();
        }
    }

    /// <summary>
    /// Changed preferences reach the disk at the end of the frame, at most once a second: a record broken by every
    /// kill would otherwise rewrite the file (and wait for the disk) every frame. Quitting, closing and a scene
    /// change write at once.
    /// </summary>
    private void FlushPrefs(bool now = false)
    {
        if (!now && clock.realTime - prefsWrittenAt < PrefsFlushInterval) return;
        if (Prefs.FlushIfDirty()) prefsWrittenAt = clock.realTime;
    }

    internal const double PrefsFlushInterval = 1.0;

    private void WriteLog(string line)
    {
        if (Log is null) Console.Error.WriteLine(line);
        else Log.Write(line);
    }

    private void ProcessDestroys()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, generation, due) = delayedDestroys[i];
            if (due > clock.gameTime) continue;
            delayedDestroys.RemoveAt(i);
            // A reused shot is another shot: the old one's delayed destroy is not for it.
            if (!obj.destroyed && obj.generation == generation) Destroy(obj, 0f);
        }
        for (var i = 0; i < pendingDestroys.Count; i++) DestroyNow(pendingDestroys[i]);
        pendingDestroys.Clear();
    }

    private void ProcessSceneLoad()
    {
        if (SceneLoadsHeld) return;
        if (pendingAsync is { } a)
        {
            a.op.progress = 0.9f;
            if (a.frames > 1) pendingAsync = (a.op, a.index, a.frames - 1);
            else
            {
                pendingAsync = null;
                FlushBeforeSceneChange();
                LoadNow(a.index);
                a.op.progress = 1f;
                a.op.isDone = true;
                return;
            }
        }
        if (pendingLoad < 0) return;
        var index = pendingLoad;
        pendingLoad = -1;
        FlushBeforeSceneChange();
        LoadNow(index);
    }

    // A scene change is a moment the player expects the game to have saved: nothing waits past it.
    private void FlushBeforeSceneChange()
    {
        FlushPrefs(now: true);
        Files.Flush();
    }

    private void LoadNow(int index)
    {
        UnloadActive();
        BuildScene(new Scene(Scenes.NameAt(index), index), Scenes.BuilderAt(index));
    }

    private void UnloadActive()
    {
        var old = ActiveScene;
        foreach (var go in registry.objects.ToArray())
            if (go.owner == old && go.transform.parentTransform is null && !go.destroyed) DestroyNow(go);
        old.isLoaded = false;
        delayedDestroys.RemoveAll(d => d.obj.destroyed);
        pool.Clear();
        registry.Compact(all: true);
    }

    private Scene BuildScene(Scene scene, Action<Scene> build)
    {
        ActiveScene = scene;
        building = scene;
        lifecycle.BeginDefer();
        try
        {
            build(scene);
        }
        finally
        {
            building = null;
            lifecycle.EndDefer();
        }
        scene.isLoaded = true;
        return scene;
    }
}
