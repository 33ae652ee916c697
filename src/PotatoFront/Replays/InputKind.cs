namespace PotatoFront.Replays;

/// <summary>What an input was. The numbers are written into replay files and never change meaning.</summary>
public enum InputKind : byte
{
    /// <summary>The pointer moved to (A, B) as float bits, in screen pixels.</summary>
    Pointer = 1,
    /// <summary>Mouse button A: bit 0 pressed this frame, bit 1 held at its end.</summary>
    Button = 2,
    /// <summary>Key A, with the same bits as a button.</summary>
    Key = 3,
    /// <summary>The wheel turned by (A, B) as float bits.</summary>
    Scroll = 4,
    /// <summary>Text typed this frame.</summary>
    Typed = 5,
    /// <summary>Gamepad button A, with the same bits as a mouse button.</summary>
    Pad = 6,
    /// <summary>The left stick stands at (A, B) as float bits.</summary>
    LeftStick = 7,
    /// <summary>The right stick stands at (A, B) as float bits.</summary>
    RightStick = 8,
    /// <summary>A gamepad is connected (A = 1) or not (A = 0).</summary>
    PadConnected = 9,
    /// <summary>A finger is on the screen (A = 1) or not (A = 0).</summary>
    Touch = 10,
    /// <summary>The window now measures A by B pixels (the player resized it).</summary>
    WindowSize = 11,

    // A bot's presses, made between frames.
    Choose = 20,
    Confirm = 21,
    Cancel = 22,
    Upgrade = 23,
    Sell = 24,
    Unselect = 25,
    Play = 26,
    Press = 27,
    Continue = 28,
    NextChat = 29,
    NextStage = 30,
    Tap = 31,
}
