/*
 * Plays a list of recorded inputs back into an engine's InputState. The caller sets Frame and then
 * calls Poll, which passes each input due by that frame to Apply. Pointer, sticks, pad connection
 * and touch are kept in fields and written again on every poll, while buttons, keys, wheel and
 * typing go straight into the state. The list must be in frame order, since the position in it
 * only moves forward.
 */
using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// A player's recorded pointer, buttons, keys, wheel and typing, handed to the engine frame by frame as the
/// window once did; a window the player resized is resized here too, so the layout and the pointer agree again.
/// </summary>
public sealed class ReplayFeed(IReadOnlyList<ReplayInput> inputs, IWindow? window = null) : IInput
{
    int next;
    Vector2 pointer;
    Vector2 leftStick;
    Vector2 rightStick;
    bool padConnected;
    bool touch;

    /// <summary>The frame about to run, counted as the recording counts them.</summary>
    public long Frame { get; set; }

    public void Poll(InputState state)
    {
        state.BeginFrame();
        // Inputs of a skipped frame are still applied: with Frame at 12, those for 10 and 12 go in
        // and one for 13 waits, along with everything listed after it.
        while (next < inputs.Count && inputs[next].Frame <= Frame)
        {
            Apply(inputs[next++], state);
        }
        state.pointer = pointer;
        state.touch = touch;
        state.gamepad.connected = padConnected;
        state.gamepad.leftStick = leftStick;
        state.gamepad.rightStick = rightStick;
    }

    void Apply(ReplayInput input, InputState state)
    {
        switch (input.Kind)
        {
            case InputKind.Pointer:
                pointer = new Vector2(input.X, input.Y);
                break;
            case InputKind.Button when input.A is >= 0 and < 3:
                // A press and release within one frame carries Pressed without Held (B = 1), so
                // the state is told of down and then up; setting Held alone would drop the press.
                if ((input.B & ReplayInputFlags.Pressed) != 0) state.SetButton(input.A, true);
                state.SetButton(input.A, (input.B & ReplayInputFlags.Held) != 0);
                break;
            case InputKind.Key:
                if ((input.B & ReplayInputFlags.Pressed) != 0) state.SetKey((KeyCode)input.A, true);
                state.SetKey((KeyCode)input.A, (input.B & ReplayInputFlags.Held) != 0);
                break;
            case InputKind.Scroll:
                state.scroll = new Vector2(input.X, input.Y);
                break;
            case InputKind.Typed:
                state.typed += input.Text ?? "";
                break;
            case InputKind.Pad when input.A is >= 0 and <= (int)GamepadButton.DpadRight:
                if ((input.B & ReplayInputFlags.Pressed) != 0) state.gamepad.SetButton((GamepadButton)input.A, true);
                state.gamepad.SetButton((GamepadButton)input.A, (input.B & ReplayInputFlags.Held) != 0);
                break;
            case InputKind.LeftStick:
                leftStick = new Vector2(input.X, input.Y);
                break;
            case InputKind.RightStick:
                rightStick = new Vector2(input.X, input.Y);
                break;
            case InputKind.PadConnected:
                padConnected = input.A != 0;
                break;
            case InputKind.Touch:
                touch = input.A != 0;
                break;
            // With no window, or a size of zero or less, the input is used up and changes nothing.
            case InputKind.WindowSize when window is not null && input.A > 0 && input.B > 0:
                window.SetMode(window.Mode, input.A, input.B);
                break;
        }
    }
}
