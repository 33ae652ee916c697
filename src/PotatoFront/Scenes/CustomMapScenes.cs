using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Platform;
using PotatoFront.Replays;

namespace PotatoFront.Scenes;

/// <summary>
/// A player's maps as scenes of the build, after the shipped ones: each is a normal match, played, recorded and
/// saved under its own scene name like a shipped map.
/// </summary>
public static class CustomMapScenes
{
    /// <summary>Every map of the store, at start-up: a saved match of one can be continued like any other.</summary>
    public static void RegisterAll(Engine engine, GameContent content)
    {
        foreach (var map in CustomMapStore.Of(engine).Maps)
        {
            Add(engine, map.scene, content);
        }
    }

    /// <summary>A map of the store; its scene is built from the map as it stands when the match opens.</summary>
    public static void Add(Engine engine, string scene, GameContent content)
    {
        if (engine.Scenes.Contains(scene)) return;
        engine.Scenes.Add(scene, _ =>
        {
            if (CustomMapStore.Of(Engine.Current).Find(scene) is { } custom)
            {
                ReplaySession.AroundMatch(scene, () => MatchScene.Build(MapPictures.Of(Engine.Current).Add(custom.map), content),
                    custom.map);
            }
            else
            {
                // Deleted since: the map selection is where its card was.
                SceneManager.LoadScene(LevelSelectorScene.Name);
            }
        });
    }

    /// <summary>A map from outside the store (the command line's map file), played as it is.</summary>
    public static void AddFixed(Engine engine, MapDefinition map, GameContent content)
    {
        if (engine.Scenes.Contains(map.scene)) return;
        engine.Scenes.Add(map.scene, _ => ReplaySession.AroundMatch(map.scene,
            () => MatchScene.Build(MapPictures.Of(Engine.Current).Add(map), content), map));
    }
}
