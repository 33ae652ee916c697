using PotatoFront.Desktop.RaylibHost;
using PotatoFront.Desktop.Text;
using Raylib_cs;
using FileWritePolicy = PotatoFront.Platform.FileWritePolicy;

namespace PotatoFront.Desktop;

/// <summary>
/// A plain window with one message and an OK button, for what must stop the game before its own window opens:
/// a player who started the game from a desktop never sees the terminal.
/// </summary>
internal static class MessageWindow
{
    const int Width = 760;
    const int Margin = 28;
    const int TitleSize = 26;
    const int TextSize = 20;
    const int LineGap = 6;
    static readonly Color Background = new(34, 39, 48, 255);
    static readonly Color Ink = new(236, 238, 242, 255);
    static readonly Color Title = new(244, 196, 64, 255);
    static readonly Color ButtonColour = new(76, 112, 168, 255);
    static readonly Color ButtonHover = new(96, 136, 196, 255);

    /// <summary>Shows the message until the player closes it; with a frame budget (scripted runs) it closes itself.</summary>
    public static void Show(string title, string message, int? frames = null, string? screenshot = null)
    {
        if (!WindowStart.Open(Width, 200, title, out var problem))
        {
            Console.Error.WriteLine($"PotatoFront: the message cannot be shown in a window: {problem}");
            return;
        }

        // The game's own window opens hidden until its content is read; the window library keeps that wish for the
        // next window, which must show.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        try
        {
            var lines = Wrap(message, Width - Margin * 2);
            var height = Margin * 2 + TitleSize + 18 + lines.Count * (TextSize + LineGap) + 24 + 44;
            Raylib.SetWindowSize(Width, height);
            Raylib.SetTargetFPS(30);
            Loop(title, lines, height, frames, screenshot);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static void Loop(string title, List<string> lines, int height, int? frames, string? screenshot)
    {
        var button = new Rectangle(Width - Margin - 140, height - Margin - 44, 140, 44);
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            var hover = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
            if ((hover && Raylib.IsMouseButtonReleased(MouseButton.Left)) || Raylib.IsKeyPressed(KeyboardKey.Enter)
                || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            {
                return;
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            Raylib.DrawText(title, Margin, Margin, TitleSize, Title);
            var y = Margin + TitleSize + 18;
            foreach (var line in lines)
            {
                Raylib.DrawText(line, Margin, y, TextSize, Ink);
                y += TextSize + LineGap;
            }

            Raylib.DrawRectangleRounded(button, 0.3f, 8, hover ? ButtonHover : ButtonColour);
            var label = Raylib.MeasureText("OK", TextSize);
            Raylib.DrawText("OK", (int)(button.X + (button.Width - label) / 2), (int)(button.Y + (button.Height - TextSize) / 2),
                TextSize, Ink);
            var last = frame == frames;
            if (last && screenshot is not null)
            {
                Screenshot.Write(screenshot, FileWritePolicy.OnDisk(), Console.WriteLine);
            }

            Raylib.EndDrawing();
            if (last)
            {
                return;
            }
        }
    }

    /// <summary>Breaks the message into lines that fit the window, at spaces where it can.</summary>
    internal static List<string> Wrap(string message, int width, Func<string, int>? measure = null)
    {
        measure ??= s => Raylib.MeasureText(s, TextSize);
        return new PixelTextLayout((line, _) => measure(line)).Lines(message, TextSize, width);
    }
}
