using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>Starts the achievements service once when the program starts.</summary>
public static class CloudInitializer
{
    public static void StaticStart()
    {
        var service = Achievements.Service;
        service.Initialized += CloudOnInitialize;
        service.Initialize(cloudSave: false, autoSignIn: true, autoCloudLoad: true);
    }

    public static void CloudOnInitialize()
    {
        Achievements.Service.Initialized -= CloudOnInitialize;
    }
}
