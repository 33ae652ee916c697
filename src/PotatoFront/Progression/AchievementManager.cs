using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Progression;

/// <summary>
/// Once a second of game time, tests the five achievements that depend on what stands on the map.
/// An active tower is one whose behaviour is enabled on an object active in the scene.
/// </summary>
public class AchievementManager : Behaviour
{
    readonly List<TowerA> shooters = new();
    readonly List<TowerB> producers = new();

    public override void Start() => InvokeRepeating(nameof(SlowUpdate), 1f, 1f);

    public void SlowUpdate()
    {
        CheckGermanyCount();
        CheckBangladeshCount();
        CheckArtilleryCount();
        CheckCzechChess();
        CheckSwords();
    }

    public void CheckGermanyCount()
    {
        if (Achievements.IsUnlocked("achievement_germany")) return;
        FindObjectsOfType(shooters);
        if (shooters.Count < 10) return;
        if (CountActive(shooters, "flamethrower_", null) >= 10) Achievements.UnlockOnce("achievement_germany");
    }

    public void CheckBangladeshCount()
    {
        if (Achievements.IsUnlocked("achievement_gangladesh")) return;
        FindObjectsOfType(producers);
        if (producers.Count < 10) return;
        if (CountActive(producers, "farm_bng", null) >= 10) Achievements.UnlockOnce("achievement_gangladesh");
    }

    public void CheckArtilleryCount() => CheckLandFilledWith("achievement_artillery_only", "india", null);

    public void CheckCzechChess()
    {
        if (Achievements.IsUnlocked("achievement_czechmate")) return;
        if (SceneManager.GetActiveScene().name != "Map3") return;
        var tiles = TileParent();
        if (tiles is null) return;
        FindObjectsOfType(shooters);
        if (CountActive(shooters, "smg_cze", null) >= tiles.childCount) Achievements.UnlockOnce("achievement_czechmate");
    }

    public void CheckSwords() => CheckLandFilledWith("achievement_swords_swinging", "georgia", "hungary");

    void CheckLandFilledWith(string achievement, string name, string? otherName)
    {
        if (Achievements.IsUnlocked(achievement)) return;
        var tiles = TileParent();
        if (tiles is null) return;
        var land = 0;
        for (var i = 0; i < tiles.childCount; i++)
        {
            if (tiles.GetChild(i).GetComponent<PlacableTile>() is { isWater: false }) land++;
        }
        FindObjectsOfType(shooters);
        if (shooters.Count == 0 || shooters.Count < land) return;
        if (CountActive(shooters, name, otherName) >= land) Achievements.UnlockOnce(achievement);
    }

    /// <summary>The tiles lie below the second child of the map's picture.</summary>
    static Transform? TileParent()
    {
        var map = GameObject.Find("Map Sprite");
        return map is null || map.transform.childCount < 2 ? null : map.transform.GetChild(1);
    }

    static int CountActive<T>(List<T> towers, string name, string? otherName)
        where T : Behaviour
    {
        var n = 0;
        foreach (var t in towers)
        {
            if (!t.isActiveAndEnabled) continue;
            // Names are compared ignoring case, without making a lower-case copy of each every second.
            var own = t.gameObject.name;
            if (own.Contains(name, StringComparison.OrdinalIgnoreCase)
                || (otherName is not null && own.Contains(otherName, StringComparison.OrdinalIgnoreCase))) n++;
        }
        return n;
    }
}
