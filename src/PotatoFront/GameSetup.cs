using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront;

/// <summary>Makes an engine into the game: its scenes in build order and its start-up steps, in the order they run.</summary>
public static class GameSetup
{
    public static void Configure(Engine engine)
    {
        BuildSettings.Register(engine.Scenes);
        Ui.TestMode.developerStart = Environment.GetEnvironmentVariable(Ui.TestMode.Variable);
    }
}
