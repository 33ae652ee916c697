using PotatoFront.Content;
using PotatoFront.Platform;
using PotatoFront.Replays;

namespace PotatoFront.Scenes;

/// <summary>The game's scenes in build order. Index 0 is the first scene the game opens.</summary>
public static class BuildSettings
{
    public static void Register(SceneList scenes, GameContent content)
    {
        var maps = content.Maps;
        var rockets = content.Rockets;
        scenes.Add(MainMenuScene.Name, _ =>
        {
            // Leaving a test play of the editor's map leads back to the editor.
            if (MapEditorScene.ReturnFromTest()) return;
            Online.DailyChallengeStart.Restore();
            MainMenuScene.Build(maps[0], rockets, content.Config.links);
            MainMenuVersion.Build(content.Config);
            Progression.AchievementBanner.Create();
        });
        scenes.Add(LevelSelectorScene.Name, _ => LevelSelectorScene.Build(maps));
        foreach (var map in maps)
        {
            scenes.Add(map.scene, _ =>
            {
                Online.DailyChallengeStart.Seed(map.scene);
                ReplaySession.AroundMatch(map.scene, () => MatchScene.Build(map, content));
            });
        }
        scenes.Add(DemoScene.Name, DemoScene.Build);
        scenes.Add(TowerTestScene.Name, _ => TowerTestScene.Build(content));
        scenes.Add(LevelRoadScene.Name, _ => LevelRoadScene.Build(content));
        scenes.Add(SettingsScene.Name, _ => SettingsScene.Build(content.Localisation));
        scenes.Add(ControlsScene.Name, _ => ControlsScene.Build());
        scenes.Add(EncyclopediaScene.Name, _ => EncyclopediaScene.Build(content));
        scenes.Add(RocketInfoScene.Name, _ => RocketInfoScene.Build(content.Rockets));
        scenes.Add(ShopScene.Name, _ => ShopScene.Build(content));
        scenes.Add(AchievementsScene.Name, _ => AchievementsScene.Build());
        scenes.Add(CloudAccountScene.Name, _ => CloudAccountScene.Build(maps[0], content));
        scenes.Add(StoryMenuScene.Name, _ => StoryMenuScene.Build(content.Story));
        scenes.Add(DailyChallengeScene.Name, _ => DailyChallengeScene.Build(content));
        scenes.Add(ReplaysScene.Name, _ => ReplaysScene.Build(content));
        scenes.Add(ReplayViewerScene.Name, _ => ReplayViewerScene.Build());
        foreach (var level in content.Story.Scenes)
        {
            scenes.Add(level.scene, _ => ReplaySession.AroundMatch(level.scene, () => StoryMatchScene.Build(level, content)));
        }
        scenes.Add(MapEditorScene.Name, _ => MapEditorScene.Build(content));
        scenes.Add(MapEditorScene.TestName, _ => MapEditorScene.BuildTest(content));
        scenes.Add(SharedMapsScene.Name, _ => SharedMapsScene.Build(content));
    }
}
