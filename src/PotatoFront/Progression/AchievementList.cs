using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>The achievements of the running game's content, in the order the achievements screen lists them.</summary>
public static class AchievementList
{
    public static IReadOnlyList<AchievementInfo> All => Catalog.All;

    public static AchievementInfo? ByName(string name) => Catalog.ByName(name);

    public static AchievementInfo? ByShortId(string shortId) => Catalog.ByShortId(shortId);

    /// <summary>How many of them are unlocked.</summary>
    public static int UnlockedCount()
    {
        var n = 0;
        foreach (var a in All)
        {
            if (Achievements.IsUnlocked(a.name)) n++;
        }
        return n;
    }

    static AchievementCatalog Catalog => GameContent.Of(Engine.Current).AchievementCatalog;
}
