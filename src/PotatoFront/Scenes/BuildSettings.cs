using PotatoFront.Platform;

namespace PotatoFront.Scenes;

/// <summary>The game's scenes in build order. Index 0 is the first scene the game opens.</summary>
public static class BuildSettings
{
    public static void Register(SceneList scenes)
    {
        scenes.Add(DemoScene.Name, DemoScene.Build);
    }
}
