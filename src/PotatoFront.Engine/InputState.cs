using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>The pointer, buttons and keys as they stand this frame; filled by the backend or a test script.</summary>
public sealed partial class InputState
{
    private const int KeyCount = 512;
    private readonly bool[] held = new bool[3];
    private readonly bool[] down = new bool[3];
    private readonly bool[] up = new bool[3];
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysUp = new bool[KeyCount];

    /// <summary>Pointer position in screen pixels, origin bottom-left.</summary>
    public Vector2 pointer;

    public Vector2 scroll;
    public string typed = "";

    /// <summary>Clears what lasts one frame only: presses, releases, typed text and the wheel.</summary>
    public void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(keysDown);
        Array.Clear(keysUp);
        typed = "";
        scroll = Vector2.Zero;
        gamepad.BeginFrame();
    }

    public void SetButton(int button, bool isDown)
    {
        if (isDown && !held[button]) down[button] = true;
        if (!isDown && held[button]) up[button] = true;
        held[button] = isDown;
    }

    public void SetKey(KeyCode key, bool isDown)
    {
        var k = (int)key;
        if (k <= 0 || k >= KeyCount) return;
        if (isDown && !keysHeld[k]) keysDown[k] = true;
        if (!isDown && keysHeld[k]) keysUp[k] = true;
        keysHeld[k] = isDown;
    }

    public bool ButtonHeld(int b) => b is >= 0 and < 3 && held[b];
    public bool ButtonDown(int b) => b is >= 0 and < 3 && down[b];
    public bool ButtonUp(int b) => b is >= 0 and < 3 && up[b];
    public bool KeyHeld(KeyCode k) => (int)k is > 0 and < KeyCount && keysHeld[(int)k];
    public bool KeyDown(KeyCode k) => (int)k is > 0 and < KeyCount && keysDown[(int)k];
    public bool KeyUp(KeyCode k) => (int)k is > 0 and < KeyCount && keysUp[(int)k];
    public bool AnyKeyHeld() => Array.IndexOf(keysHeld, true) >= 0 || held[0] || held[1] || gamepad.AnyHeld();
}

/// <summary>Reads the pointer and keyboard for game rules.</summary>
public static class Input
{
    private static InputState State => Engine.Current.Input;

    /// <summary>Pointer position in screen pixels, origin bottom-left, z = 0.</summary>
    public static Vector3 mousePosition => new(State.pointer, 0f);

    public static Vector2 mouseScrollDelta => State.scroll;
    public static string inputString => State.typed;
    public static bool anyKey => State.AnyKeyHeld();
    public static bool GetMouseButtonDown(int button) => State.ButtonDown(button);
    public static bool GetMouseButton(int button) => State.ButtonHeld(button);
    public static bool GetMouseButtonUp(int button) => State.ButtonUp(button);
    public static bool GetKeyDown(KeyCode key) => State.KeyDown(key);
    public static bool GetKey(KeyCode key) => State.KeyHeld(key);
    public static bool GetKeyUp(KeyCode key) => State.KeyUp(key);

    public static bool gamepadConnected => State.gamepad.connected;
    public static bool GetGamepadButtonDown(GamepadButton button) => State.gamepad.Down(button);
    public static bool GetGamepadButton(GamepadButton button) => State.gamepad.Held(button);
    public static bool GetGamepadButtonUp(GamepadButton button) => State.gamepad.Up(button);

    /// <summary>The left stick with its dead zone taken out, x to the right and y up.</summary>
    public static Vector2 leftStick => GamepadState.Live(State.gamepad.leftStick);

    public static Vector2 rightStick => GamepadState.Live(State.gamepad.rightStick);

    /// <summary>The device of the player's last press or move: prompts name its buttons.</summary>
    public static InputDevice lastDevice => State.lastDevice;

    /// <summary>Puts the pointer at a screen position from the next frame on, until the mouse moves.</summary>
    public static void DrivePointer(Vector2 screen) => State.DrivePointer(screen);

    /// <summary>Presses a pointer button where the pointer is driven: down next frame, up the one after.</summary>
    public static void DriveClick(int button) => State.DriveClick(button);

    public static bool pointerDriven => State.PointerDriven;
}
