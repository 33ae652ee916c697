using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;

namespace PotatoFront.Progression;

/// <summary>Starts the achievements service once when the program starts.</summary>
public static class CloudInitializer
{
    [Phrase] public const string Unopened = "Could not open {0}: achievements of this session will not be saved.";

    public static void StaticStart()
    {
        var services = Engine.Current.Services;
        if (services.Get<AchievementIdentifiers>() is null)
        {
            services.Register(new AchievementIdentifiers(GameContent.Of(Engine.Current).Config.achievements));
        }
        var service = Achievements.Service;
        ReportStore(service);
        service.Initialized += CloudOnInitialize;
        service.Initialize(cloudSave: false, autoSignIn: true, autoCloudLoad: true);
    }

    public static void CloudOnInitialize()
    {
        Achievements.Service.Initialized -= CloudOnInitialize;
    }

    // The store is reported like the save files: the player hears where the old one went.
    static void ReportStore(IAchievementService service)
    {
        if (service is not LocalAchievementService local) return;
        if (local.KeptAsidePath is not null)
        {
            SaveProblemNotice.FileKeptAside(LocalAchievementService.FileName, Path.GetFileName(local.KeptAsidePath));
        }
        else if (local.Problem is not null)
        {
            Toast.ShowWhenReady(Localised.Format(Unopened, LocalAchievementService.FileName),
                6, ToastColor.Red);
        }
    }
}
