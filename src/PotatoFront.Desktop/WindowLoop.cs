using PotatoFront.Content;
using PotatoFront.Desktop.Art;
using PotatoFront.Desktop.CommandLine;
using PotatoFront.Desktop.Links;
using PotatoFront.Desktop.RaylibHost;
using PotatoFront.Desktop.Text;
using PotatoFront.Platform;
using PotatoFront.Replays;
using PotatoFront.Scenes;
using Raylib_cs;

namespace PotatoFront.Desktop;

/// <summary>The game in its window: one engine frame per drawn frame until the player quits.</summary>
internal static class WindowLoop
{
    /// <summary>The frame by which the first screen has asked for its pictures, which then go to disk for the next start.</summary>
    private const int FirstScreenFrames = 60;

    /// <param name="loading">The content, read while the window is made; the window shows only once it is whole,
    /// so a broken file or a mistyped scene ends the start with no window flashed up.</param>
    /// <param name="scene">The scene the command line named, checked against the content once it is read.</param>
    public static int Run(DesktopOptions options, string? scene, string dataFolder, Task<GameContent> loading, Startup startup)
    {
        // The system's fonts are looked up while the window opens too; the library is used on this thread only after.
        var fontsLoading = Task.Run(() => new FontLibrary(Debug.Log));
        // The cache's stamp asks a library of its own, which logs nothing: off this thread the game's log is no place.
        var paintedCache = AtlasCache.Open(dataFolder, DesktopHost.ContentRoot(options),
            () => FontsStamp(new FontLibrary(_ => { }), loading.GetAwaiter().GetResult()), Debug.Log);
        if (!OpenWindow(out var problem))
        {
            // A broken content file or a mistyped scene is still told first: either would stop the game anyway.
            if (ContentProblem(loading, scene, out _) is int code) return code;
            Console.Error.WriteLine($"PotatoFront: no window can be opened: {problem}. --headless runs without one.");
            return 1;
        }

        // Everything made from here on goes before the window closes, whatever fails: the message window that
        // tells of a failure needs the window library free again.
        var made = new Stack<IDisposable>();
        try
        {
            if (ContentProblem(loading, scene, out var content) is int code) return code;

            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            var fonts = fontsLoading.GetAwaiter().GetResult();
            // With no system font the labels are drawn, and so must be sized, in Raylib's own font.
            var pixelFont = new PixelTextLayout(RaylibPixelFont.LineWidth);
            var layout = Keep(made, new TextLayout(fonts));
            // Made before the engine, as the painters need it; the engine is handed the same one below.
            var pictures = new CustomMaps.MapPictures();
            var atlas = new SpriteAtlas(PainterRegistry.Discover<ISpritePainter>(content, pictures), Debug.Log, paintedCache);
            var canvas = Keep(made, new RaylibCanvas(atlas, fonts.HasSystemFont ? new TextTextureCache(layout) : null, pixelFont));
            var renderer = new RaylibRenderer(canvas);
            var underlay = new ReplayUnderlay(renderer);
            var clock = new SteadyClock();
            var tap = new ReplayTap(GamepadScript.Over(new RaylibInput(), Environment.GetEnvironmentVariable(GamepadScript.Variable),
                Console.Error.WriteLine));
            var audio = Keep(made, new RaylibAudio(Debug.Log));
            var engine = Keep(made, new Engine(new EngineOptions
            {
                DataFolder = dataFolder,
                Input = tap,
                Renderer = underlay,
                Clock = clock,
                Window = new RaylibWindow(),
                Audio = audio,
                TextMeasurer = new SkiaTextMeasurer(new TextMeasurer(fonts.HasSystemFont ? layout : null, pixelFont)),
                UrlOpener = new DesktopUrlOpener(),
                Reachability = new Online.NetworkProbe().Reachability,
            }));
            engine.Services.Register(pictures);
            DesktopHost.Prepare(engine, options, content);
            underlay.Game = engine;
            tap.Session = ReplayShelf.RecordInto(engine, ContentHash.Of(content), ReplayScores.Offer);
            engine.Services.Register<IReplayPlayer>(new Simulation.RunnerPlayback.Player(content, engine.TextMeasurer));
            if (options.Replay is not null)
            {
                ReplayWatch.Ask(engine, options.Replay);
            }
            startup.BeforeBoot(engine);
            var played = Loop(engine, renderer, clock, audio, options, fonts, startup, atlas);
            // A match still open when the window closes is kept as far as it went.
            ReplaySession.Of(engine)?.Recorder?.Close();
            return played;
        }
        finally
        {
            // Last made, first gone, and all while the GL context and the audio device still exist: textures and
            // sounds are freed through them.
            while (made.TryPop(out var thing))
            {
                thing.Dispose();
            }

            Raylib.CloseWindow();
        }
    }

    /// <summary>The content once read (a broken file throws), or the exit code of a scene it does not have.</summary>
    private static int? ContentProblem(Task<GameContent> loading, string? scene, out GameContent content)
    {
        content = loading.GetAwaiter().GetResult();
        if (DesktopHost.SceneProblem(scene, content) is not string problem) return null;
        Console.Error.WriteLine($"PotatoFront: {problem}");
        return 2;
    }

    /// <summary>Every font the pictures may draw text in: the labels' own and each language's.</summary>
    private static string FontsStamp(FontLibrary fonts, GameContent content)
    {
        var stamp = new System.Text.StringBuilder(fonts.SystemFontDescription);
        foreach (var language in content.Localisation.Records) stamp.Append('|').Append(fonts.Describe(language.font));
        return stamp.ToString();
    }

    private static T Keep<T>(Stack<IDisposable> made, T thing)
        where T : IDisposable
    {
        made.Push(thing);
        return thing;
    }

    private static bool OpenWindow(out string problem)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow);
        if (!WindowStart.Open(1280, 720, "Potato Front", out problem))
        {
            return false;
        }

        Raylib.SetWindowMinSize(640, 360);
        FitMonitor();
        // Escape belongs to the game (pause, back), not to Raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(RaylibWindow.DefaultFrameRate);
        return true;
    }

    /// <summary>On a screen smaller than the first window, the window takes the screen's size rather than run off it.</summary>
    private static void FitMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (width > 0 && height > 0 && (width < Raylib.GetScreenWidth() || height < Raylib.GetScreenHeight()))
        {
            Raylib.SetWindowSize(width, height);
            Raylib.SetWindowPosition(0, 0);
        }
    }

    private static int Loop(Engine engine, RaylibRenderer renderer, SteadyClock clock, RaylibAudio audio, DesktopOptions options,
        FontLibrary fonts, Startup startup, SpriteAtlas atlas)
    {
        if (!fonts.HasSystemFont)
        {
            Debug.LogWarning("No system font found; text is drawn with Raylib's built-in font.");
        }
        else
        {
            Debug.Log($"Text is drawn with {fonts.SystemFontDescription}.");
        }

        engine.Boot(options.Replay is null ? options.Scene : ReplayViewerScene.Name);
        for (var frame = 1; !Raylib.WindowShouldClose() && !engine.QuitRequested; frame++)
        {
            var last = frame == options.Frames;
            if (last && options.Screenshot is not null)
            {
                renderer.CaptureNextFrame(options.Screenshot);
            }

            clock.Tick();
            engine.Step();

            if (frame == 1 && !last)
            {
                // After the first frame: the title bar can wait a frame for its icon and the ear for the music, the
                // player's first look not.
                WindowIcon.Apply();
                audio.Open();
            }

            startup.FirstFrameRan();
            audio.Update();
            if (frame == FirstScreenFrames)
            {
                atlas.KeepOnDisk();
            }
            if (last)
            {
                return renderer.CaptureFailed ? 1 : 0;
            }
        }

        return 0;
    }
}
