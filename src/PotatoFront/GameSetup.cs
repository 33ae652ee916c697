using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Scenes;

namespace PotatoFront;

/// <summary>Makes an engine into the game: its scenes in build order and its start-up steps, in the order they run.</summary>
public static class GameSetup
{
    public static void Configure(Engine engine, GameContent content)
    {
        engine.Services.Register(content);
        BuildSettings.Register(engine.Scenes, content);
        WriteProblemNotice.Attach(engine);
        engine.StartupSteps.Add(() => RemoveStaleTemporaries(engine));
        engine.Scenes.AddToEveryScene(_ => Localisation.LocalisationSetup.Create(content.Localisation));
        engine.Scenes.AddToEveryScene(_ => Ui.MenuFocus.Create());
        engine.StartupSteps.Add(DataManager.CreateSaveFiles);
        engine.StartupSteps.Add(() => PreferenceManager.LoadPrefs(SkinEquiper.skinEquips));
        engine.StartupSteps.Add(() => CustomMapScenes.RegisterAll(engine, content));
        engine.StartupSteps.Add(CloudInitializer.StaticStart);
        // The stored volume holds from the first frame, whichever scene the game opens on.
        engine.StartupSteps.Add(Ui.VolumeSetter.Apply);
        // The interface's size and colours hold from the first frame too.
        engine.StartupSteps.Add(Ui.InterfaceSizeChoice.Apply);
        engine.StartupSteps.Add(Ui.ColourVisionChoice.Apply);
        engine.StartupSteps.Add(Online.RememberedLogin.MoveOldPassword);
        engine.Services.Register(new DeveloperStart { mode = Environment.GetEnvironmentVariable(DeveloperStart.Variable) });
    }

    /// <summary>Temporary files of writes a crash cut short would otherwise gather in the data folder forever.</summary>
    static void RemoveStaleTemporaries(Engine engine)
    {
        var removed = engine.Files.Atomic.RemoveStaleTemporaries(engine.App.persistentDataPath, DateTime.UtcNow);
        if (removed > 0)
        {
            Debug.Log($"Removed {removed} temporary files left by interrupted writes");
        }
    }
}
