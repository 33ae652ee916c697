using PotatoFront.Platform.Services;

namespace PotatoFront.Platform;

/// <summary>The engine's achievements service, with the guard every rule uses: ask first, unlock only if locked.</summary>
public static class Achievements
{
    public static IAchievementService Service
    {
        get
        {
            var services = Engine.Current.Services;
            var s = services.Get<IAchievementService>();
            if (s is null)
            {
                s = new LocalAchievementService(Application.persistentDataPath);
                services.Register(s);
            }
            return s;
        }
    }

    public static bool IsUnlocked(string achievement) => Service.IsUnlocked(achievement);

    /// <summary>Unlocks the achievement unless it already is.</summary>
    public static void UnlockOnce(string achievement)
    {
        var s = Service;
        if (!s.IsUnlocked(achievement)) s.Unlock(achievement);
    }
}
