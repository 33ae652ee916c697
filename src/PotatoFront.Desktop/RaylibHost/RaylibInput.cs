using System.Numerics;
using System.Text;
using PotatoFront.Platform;
using Raylib_cs;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>
/// Reads Raylib's pointer, buttons, keys and typed text into the engine's input state, with the
/// pointer turned to the bottom-left origin the game's rules use.
/// </summary>
internal sealed class RaylibInput : IInput
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly StringBuilder typed = new();
    private readonly RaylibGamepad gamepad = new();

    // Raylib keeps only the latest state of a key, so a tap released before the frame ends (a quick
    // typist, a script) leaves no trace there; its queue of pressed keys still has it.
    private readonly bool[] queued = new bool[512];

    public void Poll(InputState state)
    {
        state.BeginFrame();
        var mouse = Raylib.GetMousePosition();
        state.pointer = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        state.scroll = Raylib.GetMouseWheelMoveV();
        for (var i = 0; i < Buttons.Length; i++)
        {
            // A click shorter than a frame still counts: pressed, then released, in the same frame.
            if (Raylib.IsMouseButtonPressed(Buttons[i]))
            {
                state.SetButton(i, true);
            }

            state.SetButton(i, Raylib.IsMouseButtonDown(Buttons[i]));
        }

        DrainPressedQueue();
        foreach (var (game, key) in KeyMap.Keys)
        {
            if (Raylib.IsKeyPressed(key) || WasQueued(key))
            {
                state.SetKey(game, true);
            }

            state.SetKey(game, Raylib.IsKeyDown(key));
        }

        ReadTyped(state);
        state.touch = Raylib.GetTouchPointCount() > 0;
        gamepad.Read(state.gamepad);
    }

    private void DrainPressedQueue()
    {
        Array.Clear(queued);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key > 0 && key < queued.Length)
            {
                queued[key] = true;
            }
        }
    }

    private bool WasQueued(KeyboardKey key) => queued[(int)key];

    private void ReadTyped(InputState state)
    {
        typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            typed.Append(char.ConvertFromUtf32(c));
        }

        // Text fields read editing keys from the typed string, as "\b" and "\n".
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || WasQueued(KeyboardKey.Backspace)
            || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            typed.Append('\b');
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || WasQueued(KeyboardKey.Enter)
            || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || WasQueued(KeyboardKey.KpEnter))
        {
            typed.Append('\n');
        }

        if (typed.Length > 0)
        {
            state.typed = typed.ToString();
        }
    }
}
