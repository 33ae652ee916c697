using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Scenes;

/// <summary>What every match carries for achievements and skins: the map checks, the skins and the unlock banner.</summary>
public static class MatchCosmetics
{
    public static void Build(GameObject managers)
    {
        managers.AddComponent<AchievementManager>();
        managers.AddComponent<SkinManager>().skinConfigs = SkinShelf.Configs();
        AchievementBanner.Create();
    }
}
