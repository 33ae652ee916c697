using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// A direction asked by the d-pad, the left stick pushed well over, or the arrow keys, that steps once when pressed
/// and, held, again after <see cref="FirstRepeat"/> and then every <see cref="Repeat"/> seconds of real time, so a
/// long list is walked without a press per row.
/// </summary>
public sealed class HeldDirection
{
    public const float FirstRepeat = 0.4f;
    public const float Repeat = 0.11f;

    /// <summary>How far the stick must lean before it steps like the d-pad.</summary>
    public const float StickStep = 0.55f;

    Vector2 held;
    float wait;

    /// <param name="keys">Whether the arrow keys count (not while they belong to something else).</param>
    /// <param name="stick">Whether the left stick counts (the match moves its cursor with it instead).</param>
    public Vector2 Step(bool keys, bool stick)
    {
        var now = Asked(keys, stick);
        if (now == Vector2.Zero)
        {
            held = Vector2.Zero;
            return Vector2.Zero;
        }
        if (now != held)
        {
            held = now;
            wait = FirstRepeat;
            return now;
        }
        wait -= Time.unscaledDeltaTime;
        if (wait > 0) return Vector2.Zero;
        wait += Repeat;
        return now;
    }

    static Vector2 Asked(bool keys, bool stick)
    {
        if (Input.GetGamepadButton(GamepadButton.DpadUp) || keys && Input.GetKey(KeyCode.UpArrow)) return Vector2.UnitY;
        if (Input.GetGamepadButton(GamepadButton.DpadDown) || keys && Input.GetKey(KeyCode.DownArrow)) return -Vector2.UnitY;
        if (Input.GetGamepadButton(GamepadButton.DpadLeft) || keys && Input.GetKey(KeyCode.LeftArrow)) return -Vector2.UnitX;
        if (Input.GetGamepadButton(GamepadButton.DpadRight) || keys && Input.GetKey(KeyCode.RightArrow)) return Vector2.UnitX;
        if (!stick) return Vector2.Zero;
        var s = Input.leftStick;
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < StickStep) return Vector2.Zero;
        return MathF.Abs(s.X) > MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0) : new Vector2(0, MathF.Sign(s.Y));
    }
}
