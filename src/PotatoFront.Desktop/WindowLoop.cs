using PotatoFront.Content;
using PotatoFront.Desktop.Art;
using PotatoFront.Desktop.CommandLine;
using PotatoFront.Desktop.Links;
using PotatoFront.Desktop.RaylibHost;
using PotatoFront.Desktop.Text;
using PotatoFront.Platform;
using Raylib_cs;

namespace PotatoFront.Desktop;

/// <summary>The game in its window: one engine frame per drawn frame until the player quits.</summary>
internal static class WindowLoop
{
    public static int Run(DesktopOptions options, string dataFolder, GameContent content)
    {
        if (DisplayProbe.Problem() is string problem || !OpenWindow(out problem))
        {
            Console.Error.WriteLine($"PotatoFront: no window can be opened: {problem}. --headless runs without one.");
            return 1;
        }

        var fonts = new FontLibrary(Debug.Log);
        var layout = new TextLayout(fonts);
        var canvas = new RaylibCanvas(
            new SpriteAtlas(PainterRegistry.Discover<ISpritePainter>(content), Debug.Log),
            fonts.HasSystemFont ? new TextTextureCache(layout) : null);
        var renderer = new RaylibRenderer(canvas);
        var audio = new RaylibAudio(Debug.Log);
        var engine = new Engine(new EngineOptions
        {
            DataFolder = dataFolder,
            Input = new RaylibInput(),
            Renderer = renderer,
            Window = new RaylibWindow(),
            Audio = audio,
            TextMeasurer = new SkiaTextMeasurer(new TextMeasurer(fonts.HasSystemFont ? layout : null)),
            UrlOpener = new DesktopUrlOpener(),
            Reachability = new Online.NetworkProbe().Reachability,
        });
        try
        {
            DesktopHost.Prepare(engine, options, content);
            return Loop(engine, renderer, audio, options, fonts);
        }
        finally
        {
            // Textures and sounds must go while the GL context and the audio device still exist.
            engine.Dispose();
            audio.Dispose();
            canvas.Dispose();
            layout.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static bool OpenWindow(out string problem)
    {
        problem = "Raylib could not create the window";
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Potato Front");
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        Raylib.SetWindowMinSize(640, 360);
        WindowIcon.Apply();
        // Escape belongs to the game (pause, back), not to Raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(RaylibWindow.DefaultFrameRate);
        return true;
    }

    private static int Loop(Engine engine, RaylibRenderer renderer, RaylibAudio audio, DesktopOptions options, FontLibrary fonts)
    {
        if (!fonts.HasSystemFont)
        {
            Debug.LogWarning("No system font found; text is drawn with Raylib's built-in font.");
        }

        engine.Boot(options.Scene);
        for (var frame = 1; !Raylib.WindowShouldClose() && !engine.QuitRequested; frame++)
        {
            var last = frame == options.Frames;
            if (last && options.Screenshot is not null)
            {
                renderer.CaptureNextFrame(options.Screenshot);
            }

            engine.Step();
            audio.Update();
            if (last)
            {
                return renderer.CaptureFailed ? 1 : 0;
            }
        }

        return 0;
    }
}
