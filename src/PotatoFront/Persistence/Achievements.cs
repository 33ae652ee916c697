using PotatoFront.Platform;
using PotatoFront.Platform.Services;

namespace PotatoFront.Persistence;

/// <summary>
/// The engine's achievements service, with the guard every rule uses: ask first, unlock only if locked.
/// Rules name achievements by the game's internal name; the service hears the platform identifier.
/// </summary>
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
                var local = new LocalAchievementService(Application.persistentDataPath, Identifiers.ByName, Engine.Current.Dispatcher,
                    files: Engine.Current.Files);
                services.Register<IAchievementService>(local);
                s = local;
            }
            return s;
        }
    }

    public static AchievementIdentifiers Identifiers
    {
        get
        {
            var services = Engine.Current.Services;
            var ids = services.Get<AchievementIdentifiers>();
            if (ids is null)
            {
                ids = new AchievementIdentifiers(new Dictionary<string, string>());
                services.Register(ids);
            }
            return ids;
        }
    }

    public static bool IsUnlocked(string achievement) => Service.IsUnlocked(Identifiers.Of(achievement));

    /// <summary>
    /// Set while a sandbox match is on: with its free potatoes, oil and health nothing is earned there, as in any
    /// game's sandbox, and the mode's choice says so.
    /// </summary>
    public static bool withheld
    {
        get => Engine.Current.Services.GetOrCreate<Held>().on;
        set => Engine.Current.Services.GetOrCreate<Held>().on = value;
    }

    /// <summary>Unlocks the achievement unless it already is, or a sandbox match is on.</summary>
    public static void UnlockOnce(string achievement)
    {
        if (withheld)
        {
            return;
        }
        var s = Service;
        var id = Identifiers.Of(achievement);
        if (!s.IsUnlocked(id)) s.Unlock(id);
    }

    /// <summary>Sends the unlock whether or not it is already unlocked (the theme colour pick does).</summary>
    public static void Unlock(string achievement) => Service.Unlock(Identifiers.Of(achievement));

    sealed class Held
    {
        public bool on;
    }

    public static DateTimeOffset? UnlockedAt(string achievement) => Service.UnlockedAt(Identifiers.Of(achievement));
}
