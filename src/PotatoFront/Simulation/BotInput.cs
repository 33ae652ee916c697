using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Platform.Backend;

namespace PotatoFront.Simulation;

/// <summary>The bot's pointer: it only ever moves, and the engine reads it like a player's mouse.</summary>
public sealed class BotInput : IInput
{
    /// <summary>Screen position in pixels, origin bottom-left, as the engine expects it.</summary>
    public Vector2 pointer;

    public void Poll(InputState state)
    {
        state.BeginFrame();
        state.pointer = pointer;
    }
}
