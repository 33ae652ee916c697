using System.Collections.Immutable;
using System.Numerics;
using PotatoFront.Platform;
using Pad = Raylib_cs.GamepadButton;
using PadAxis = Raylib_cs.GamepadAxis;
using Raylib = Raylib_cs.Raylib;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>Reads the first gamepad through Raylib into the engine's gamepad state; y turned up, as the game reads it.</summary>
internal sealed class RaylibGamepad
{
    private const int First = 0;

    private static readonly ImmutableArray<(GamepadButton Game, Pad Raylib)> Buttons =
    [
        (GamepadButton.A, Pad.RightFaceDown),
        (GamepadButton.B, Pad.RightFaceRight),
        (GamepadButton.X, Pad.RightFaceLeft),
        (GamepadButton.Y, Pad.RightFaceUp),
        (GamepadButton.LeftShoulder, Pad.LeftTrigger1),
        (GamepadButton.RightShoulder, Pad.RightTrigger1),
        (GamepadButton.LeftTrigger, Pad.LeftTrigger2),
        (GamepadButton.RightTrigger, Pad.RightTrigger2),
        (GamepadButton.Back, Pad.MiddleLeft),
        (GamepadButton.Start, Pad.MiddleRight),
        (GamepadButton.LeftStick, Pad.LeftThumb),
        (GamepadButton.RightStick, Pad.RightThumb),
        (GamepadButton.DpadUp, Pad.LeftFaceUp),
        (GamepadButton.DpadDown, Pad.LeftFaceDown),
        (GamepadButton.DpadLeft, Pad.LeftFaceLeft),
        (GamepadButton.DpadRight, Pad.LeftFaceRight),
    ];

    private bool present;

    public void Read(GamepadState pad)
    {
        var now = Raylib.IsGamepadAvailable(First);
        if (!now)
        {
            if (present)
            {
                // A pad pulled out mid-press lets go of everything it held.
                foreach (var (game, _) in Buttons)
                {
                    pad.SetButton(game, false);
                }

                pad.leftStick = pad.rightStick = Vector2.Zero;
            }

            present = pad.connected = false;
            return;
        }

        present = pad.connected = true;

        foreach (var (game, raylib) in Buttons)
        {
            pad.SetButton(game, Raylib.IsGamepadButtonDown(First, raylib));
        }

        pad.leftStick = Stick(PadAxis.LeftX, PadAxis.LeftY);
        pad.rightStick = Stick(PadAxis.RightX, PadAxis.RightY);
    }

    private static Vector2 Stick(PadAxis x, PadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(First, x), -Raylib.GetGamepadAxisMovement(First, y));
}
