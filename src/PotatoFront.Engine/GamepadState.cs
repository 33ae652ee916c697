using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>Gamepad buttons by their place on the pad, named as on the common layout (A at the bottom of the face).</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}

/// <summary>Which device the player last used; prompts name that device's buttons.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Gamepad,
    Touch,
}

/// <summary>The first gamepad as it stands this frame: buttons held, pressed and released, and both sticks.</summary>
public sealed class GamepadState
{
    /// <summary>A stick nearer its centre than this reads as centred: worn sticks rest a little off.</summary>
    public const float DeadZone = 0.25f;

    private static readonly int Count = Enum.GetValues<GamepadButton>().Length;
    private readonly bool[] held = new bool[Count];
    private readonly bool[] down = new bool[Count];
    private readonly bool[] up = new bool[Count];

    public bool connected;

    /// <summary>The sticks, x to the right and y up, each component -1 to 1.</summary>
    public Vector2 leftStick;

    public Vector2 rightStick;

    public void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
    }

    public void SetButton(GamepadButton button, bool isDown)
    {
        var b = (int)button;
        if ((uint)b >= (uint)Count) return;
        if (isDown && !held[b]) down[b] = true;
        if (!isDown && held[b]) up[b] = true;
        held[b] = isDown;
    }

    public bool Held(GamepadButton b) => (uint)b < (uint)Count && held[(int)b];
    public bool Down(GamepadButton b) => (uint)b < (uint)Count && down[(int)b];
    public bool Up(GamepadButton b) => (uint)b < (uint)Count && up[(int)b];

    public bool AnyHeld() => Array.IndexOf(held, true) >= 0;

    /// <summary>A stick with its dead zone taken out: zero near the centre.</summary>
    public static Vector2 Live(Vector2 stick) => stick.Length() < DeadZone ? Vector2.Zero : stick;

    /// <summary>A button went down or a stick left its centre this frame.</summary>
    internal bool Stirred() => Array.IndexOf(down, true) >= 0 || Live(leftStick) != Vector2.Zero || Live(rightStick) != Vector2.Zero;
}
