using System.Numerics;
using PotatoFront.Desktop.Art;
using PotatoFront.Desktop.Backend;
using PotatoFront.Desktop.CommandLine;
using PotatoFront.Desktop.Text;
using Raylib_cs;

namespace PotatoFront.Desktop;

/// <summary>Opens the window and runs the frame loop until the player quits or the frame budget is spent.</summary>
internal static class DesktopHost
{
    public static int Run(DesktopOptions options)
    {
        Action<string> log = Console.WriteLine;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Potato Front");
        // Escape belongs to the game (pause, back), not to Raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        var fonts = new FontLibrary(log);
        if (!fonts.HasSystemFont)
        {
            log("No system font found; text falls back to Raylib's built-in font.");
        }

        var layout = new TextLayout(fonts);
        var canvas = new RaylibCanvas(
            new SpriteAtlas(PainterRegistry.Discover<ISpritePainter>(), log),
            fonts.HasSystemFont ? new TextTextureCache(layout) : null);

        var audio = new RaylibAudio(log);
        log($"audio ready: {audio.Ready}, click {audio.Length("ui/click")} s");
        var status = 0;
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            canvas.BeginFrame(new Color(34, 52, 74, 255));
            Preview(canvas, frame);
            if (frame % 10 == 0)
            {
                audio.Play(frame % 20 == 0 ? "ui/click" : "ui/pop", 1, 1);
            }

            canvas.EndFrame();
            if (options.Frames is int last && frame >= last)
            {
                if (options.Screenshot is not null)
                {
                    status = Screenshot.Write(options.Screenshot, log) ? 0 : 1;
                }

                Raylib.EndDrawing();
                break;
            }

            Raylib.EndDrawing();
        }

        // Textures must go while the GL context still exists.
        audio.Dispose();
        canvas.Dispose();
        layout.Dispose();
        Raylib.CloseWindow();
        return status;
    }

    private static void Preview(RaylibCanvas canvas, int frame)
    {
        canvas.Box(new Rectangle(60, 60, 700, 500), "ui/panel", new Color(255, 255, 255, 255));
        canvas.Box(new Rectangle(100, 100, 260, 80), "ui/button", new Color(90, 170, 255, 255));
        canvas.FilledBox(new Rectangle(800, 400, 120, 120), "ui/star", Color.White, 0.7f, FillKind.Radial, false, 90, true);
        canvas.FilledBox(new Rectangle(950, 400, 120, 120), null, Color.Red, 0.3f, FillKind.Radial, false, 90, false);
        canvas.FilledBox(new Rectangle(800, 300, 300, 40), "ui/button", Color.Green, 0.6f, FillKind.Horizontal, false, 0, false);
        canvas.FilledBox(new Rectangle(800, 200, 300, 40), null, Color.Yellow, 0.5f, FillKind.Horizontal, true, 0, false);
        canvas.Label(new Rectangle(100, 100, 260, 80), "Play", new TextStyle("", 34, true, TextHAlign.Center, 0), TextVAlign.Middle, Color.White);
        canvas.Label(new Rectangle(100, 400, 600, 120), "Potato Front — Привет, გამარჯობა, বাংলা ভাষা", new TextStyle("", 28, false, TextHAlign.Left, 600), TextVAlign.Top, new Color(30, 30, 40, 255));
        var keys = new[] { "ui/circle", "ui/ring", "ui/checkmark", "ui/arrow", "ui/padlock", "ui/star", "fx/particle", "fx/glow", "nope/unknown" };
        for (var i = 0; i < keys.Length; i++)
        {
            canvas.Sprite(keys[i], new Vector2(420 + i % 3 * 100, 330 - i / 3 * 90), new Vector2(72, 72), i == 3 ? frame : 0, i < 4 ? Color.Orange : Color.White, false, false);
        }
    }
}
