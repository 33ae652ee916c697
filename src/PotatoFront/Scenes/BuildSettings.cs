using PotatoFront.Content;
using PotatoFront.Platform;

namespace PotatoFront.Scenes;

/// <summary>The game's scenes in build order. Index 0 is the first scene the game opens.</summary>
public static class BuildSettings
{
    public static void Register(SceneList scenes)
    {
        var maps = MapCatalog.Load();
        var rockets = RocketCatalog.Load();
        scenes.Add(MainMenuScene.Name, _ => MainMenuScene.Build(maps[0], rockets));
        scenes.Add(LevelSelectorScene.Name, _ => LevelSelectorScene.Build(maps));
        foreach (var map in maps)
        {
            scenes.Add(map.scene, _ => MatchScene.Build(map, rockets));
        }
        scenes.Add(DemoScene.Name, DemoScene.Build);
        scenes.Add(TowerTestScene.Name, TowerTestScene.Build);
        scenes.Add(LevelRoadScene.Name, _ => LevelRoadScene.Build());
    }
}
