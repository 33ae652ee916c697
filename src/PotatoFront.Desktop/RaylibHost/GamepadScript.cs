using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>
/// A gamepad played by a script, for pictures and checks on machines with no pad (the variable
/// <see cref="Variable"/>): "90:DpadDown, 100:A, 130:Left*20" presses D-pad down at frame 90 and A at frame 100,
/// and holds the left stick left for 20 frames from frame 130. Names are the engine's gamepad buttons, or Left,
/// Right, Up and Down for the left stick. It plays over the real input, which keeps working.
/// </summary>
internal sealed class GamepadScript : IInput
{
    public const string Variable = "POTATOFRONT_GAMEPAD";

    private readonly IInput inner;
    private readonly List<Step> steps;
    private int frame;
    private bool leaning;

    /// <summary>One press or lean, read once: a step names either a button or a direction of the left stick.</summary>
    private readonly record struct Step(int From, int Frames, GamepadButton? Button, Vector2 Lean);

    private GamepadScript(IInput inner, List<Step> steps)
    {
        this.inner = inner;
        this.steps = steps;
    }

    /// <summary>The real input with the script over it when the variable holds one; a bad script is said and left out.</summary>
    public static IInput Over(IInput inner, string? script, Action<string> say)
    {
        if (string.IsNullOrWhiteSpace(script))
        {
            return inner;
        }

        try
        {
            return new GamepadScript(inner, Parse(script));
        }
        catch (FormatException e)
        {
            say($"{Variable} ignored: {e.Message}");
            return inner;
        }
    }

    private static List<Step> Parse(string script)
    {
        var steps = new List<Step>();
        foreach (var raw in script.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var colon = raw.IndexOf(':');
            if (colon <= 0 || !int.TryParse(raw[..colon], out var at) || at < 0)
            {
                throw new FormatException($"'{raw}' is not 'frame:button' (a frame number from 0, a colon, a button)");
            }

            var rest = raw[(colon + 1)..];
            var frames = 1;
            var star = rest.IndexOf('*');
            if (star >= 0)
            {
                if (!int.TryParse(rest[(star + 1)..], out frames) || frames < 1 || frames > 100000)
                {
                    throw new FormatException($"'{raw}' holds for a number of frames from 1 to 100000 after '*'");
                }

                rest = rest[..star];
            }

            if (Enum.TryParse<GamepadButton>(rest, ignoreCase: false, out var button))
            {
                steps.Add(new Step(at, frames, button, Vector2.Zero));
            }
            else if (Direction(rest) is { } lean)
            {
                steps.Add(new Step(at, frames, null, lean));
            }
            else
            {
                throw new FormatException($"'{rest}' in '{raw}' is neither a gamepad button nor Left, Right, Up or Down");
            }
        }

        return steps;
    }

    public void Poll(InputState state)
    {
        inner.Poll(state);
        var stick = Vector2.Zero;
        var any = false;
        foreach (var (from, frames, pressed, lean) in steps)
        {
            var on = frame >= from && frame < from + frames;
            if (pressed is not { } button)
            {
                stick += on ? lean : Vector2.Zero;
            }
            else if (on || frame == from + frames)
            {
                state.gamepad.SetButton(button, on);
            }

            any |= on;
        }

        if (any)
        {
            state.gamepad.connected = true;
        }

        // The script leans the stick only while a hold of it lasts, and lets it go once, so a real pad keeps its own.
        if (stick != Vector2.Zero || leaning)
        {
            state.gamepad.leftStick = stick;
            leaning = stick != Vector2.Zero;
        }

        frame++;
    }

    private static Vector2? Direction(string name) => name switch
    {
        "Left" => new Vector2(-1, 0),
        "Right" => new Vector2(1, 0),
        "Up" => new Vector2(0, 1),
        "Down" => new Vector2(0, -1),
        _ => null,
    };
}
