using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// The pointer a gamepad or the keyboard steers: a menu's focus or a match's tile cursor puts the pointer on a
/// place and presses there, so every press the mouse can make goes through the same widgets and rules. The real
/// mouse takes the pointer back the moment it moves.
/// </summary>
public sealed partial class InputState
{
    private Vector2? driven;
    private Vector2? drivenNext;
    private int pressNext = -1;
    private readonly bool[] drivenHeld = new bool[3];
    private Vector2 backendPointer;
    private bool backendPointerSeen;
    private Vector2 laidPointer;

    /// <summary>The device of the player's last press or move.</summary>
    public InputDevice lastDevice;

    /// <summary>A finger is on the screen this frame (set by the backend).</summary>
    public bool touch;

    public readonly GamepadState gamepad = new();

    /// <summary>The pointer stands where it is driven from the next frame on, until the mouse moves.</summary>
    public void DrivePointer(Vector2 screen) => drivenNext = screen;

    /// <summary>A press of a pointer button where the pointer is driven: down next frame, up the frame after.</summary>
    public void DriveClick(int button)
    {
        if (button is >= 0 and < 3) pressNext = button;
    }

    /// <summary>Whether the pointer stands where a gamepad or the keyboard put it.</summary>
    public bool PointerDriven => driven is not null;

    /// <summary>After the backend's poll: notes the device used, then lays the driven pointer and presses over it.</summary>
    public void AfterPoll()
    {
        // A backend that leaves the pointer alone (a script) leaves it where it was laid, which is no move.
        var moved = backendPointerSeen && pointer != backendPointer && !(driven is not null && pointer == laidPointer);
        if (!(driven is not null && pointer == laidPointer)) backendPointer = pointer;
        backendPointerSeen = true;
        if (moved || ButtonDown(0) || ButtonDown(1) || ButtonDown(2) || Array.IndexOf(keysDown, true) >= 0)
        {
            lastDevice = touch ? InputDevice.Touch : InputDevice.KeyboardMouse;
        }
        if (gamepad.Stirred()) lastDevice = InputDevice.Gamepad;
        if (moved || ButtonDown(0) || ButtonDown(1))
        {
            driven = drivenNext = null;
            pressNext = -1;
        }
        if (drivenNext is { } next)
        {
            driven = next;
            drivenNext = null;
        }
        if (driven is { } at) pointer = at;
        laidPointer = pointer;
        for (var b = 0; b < drivenHeld.Length; b++)
        {
            if (!drivenHeld[b]) continue;
            drivenHeld[b] = false;
            SetButton(b, false);
        }
        if (pressNext >= 0 && driven is not null)
        {
            SetButton(pressNext, true);
            drivenHeld[pressNext] = true;
        }
        pressNext = -1;
    }
}
