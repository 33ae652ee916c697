using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Simulation;

/// <summary>The bot's pointer: it only ever moves, and the engine reads it like a player's mouse.</summary>
public sealed class BotInput : IInput
{
    /// <summary>Screen position in pixels, origin bottom-left, as the engine expects it.</summary>
    public Vector2 pointer;

    bool press;
    bool release;

    /// <summary>Presses the primary button on the next frame and lets it go on the one after.</summary>
    public void Tap() => press = true;

    public void Poll(InputState state)
    {
        state.BeginFrame();
        state.pointer = pointer;
        if (press)
        {
            state.SetButton(0, true);
            press = false;
            release = true;
        }
        else if (release)
        {
            state.SetButton(0, false);
            release = false;
        }
    }
}
