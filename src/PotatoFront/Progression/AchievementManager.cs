using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Progression;

/// <summary>
/// Once a second of game time, tests the achievements that depend on what stands on the map.
/// An active tower is one whose behaviour is enabled on an object active in the scene.
/// </summary>
public class AchievementManager : Behaviour
{
    readonly List<TowerA> shooters = new();
    readonly List<TowerB> producers = new();
    readonly HashSet<string> kinds = new(StringComparer.OrdinalIgnoreCase);

    public override void Start() => InvokeRepeating(nameof(SlowUpdate), 1f, 1f);

    public void SlowUpdate()
    {
        CheckGermanyCount();
        CheckBangladeshCount();
        CheckArtilleryCount();
        CheckCzechChess();
        CheckSwords();
        CheckFirepower();
        CheckCrudeOil();
        CheckSevenOne();
        CheckBritannia();
        CheckSongLine();
    }

    public void CheckFirepower() => CheckCount("achievement_ultimate_firepower", shooters);

    public void CheckCrudeOil() => CheckCount("achievement_no_renewable_energies", producers);

    /// <summary>The scoreline on the board: exactly so many towers of each name, among the rule's count of shooters.</summary>
    public void CheckSevenOne()
    {
        const string achievement = "achievement_71";
        if (Achievements.IsUnlocked(achievement) || Rule(achievement) is not { names: { } names, each: { } each } rule) return;
        FindObjectsOfType(shooters);
        if (shooters.Count < rule.count) return;
        for (var i = 0; i < names.Count; i++)
        {
            if (CountActive(shooters, names[i]) != each[i]) return;
        }
        Achievements.UnlockOnce(achievement);
    }

    public void CheckBritannia()
    {
        const string achievement = "achievement_rule_britania";
        if (Achievements.IsUnlocked(achievement) || Rule(achievement) is not { } rule) return;
        var tiles = TileParent();
        if (tiles is null) return;
        var water = TilesOf(tiles, water: true);
        // A map without water has no waves to rule.
        if (water == 0) return;
        FindObjectsOfType(shooters);
        if (shooters.Count < water) return;
        if (CountActive(shooters, rule) >= water) Achievements.UnlockOnce(achievement);
    }

    /// <summary>So many different shooting countryballs at once, told apart by their object names.</summary>
    public void CheckSongLine()
    {
        const string achievement = "achievement_song_line";
        if (Achievements.IsUnlocked(achievement) || Rule(achievement) is not { } rule) return;
        FindObjectsOfType(shooters);
        if (shooters.Count < rule.count) return;
        kinds.Clear();
        foreach (var t in shooters)
        {
            if (t.isActiveAndEnabled && rule.IsAbout(t.gameObject.name)) kinds.Add(KindOf(t.gameObject.name));
        }
        if (kinds.Count >= rule.count) Achievements.UnlockOnce(achievement);
    }

    static string KindOf(string objectName)
    {
        const string clone = "(Clone)";
        var end = objectName.IndexOf(clone, StringComparison.Ordinal);
        return end < 0 ? objectName : objectName[..end];
    }

    public void CheckGermanyCount() => CheckCount("achievement_germany", shooters);

    public void CheckBangladeshCount() => CheckCount("achievement_gangladesh", producers);

    public void CheckArtilleryCount() => CheckLandFilledWith("achievement_artillery_only");

    public void CheckCzechChess()
    {
        const string achievement = "achievement_czechmate";
        if (Achievements.IsUnlocked(achievement) || Rule(achievement) is not { } rule) return;
        if (rule.scene is not null && SceneManager.GetActiveScene().name != rule.scene) return;
        var tiles = TileParent();
        if (tiles is null) return;
        FindObjectsOfType(shooters);
        if (CountActive(shooters, rule) >= tiles.childCount) Achievements.UnlockOnce(achievement);
    }

    public void CheckSwords() => CheckLandFilledWith("achievement_swords_swinging");

    /// <summary>Unlocks once the rule's count of towers of its names stand, among at least as many of their kind.</summary>
    void CheckCount<T>(string achievement, List<T> towers)
        where T : Behaviour
    {
        if (Achievements.IsUnlocked(achievement) || Rule(achievement) is not { } rule) return;
        FindObjectsOfType(towers);
        if (towers.Count < rule.count) return;
        if (CountActive(towers, rule) >= rule.count) Achievements.UnlockOnce(achievement);
    }

    void CheckLandFilledWith(string achievement)
    {
        if (Achievements.IsUnlocked(achievement) || Rule(achievement) is not { } rule) return;
        var tiles = TileParent();
        if (tiles is null) return;
        var land = TilesOf(tiles, water: false);
        FindObjectsOfType(shooters);
        if (shooters.Count == 0 || shooters.Count < land) return;
        if (CountActive(shooters, rule) >= land) Achievements.UnlockOnce(achievement);
    }

    /// <summary>The content's numbers for a board achievement; without a rule it is never unlocked here.</summary>
    static AchievementRule? Rule(string achievement) => GameContent.Of(Engine.Current).AchievementCatalog.RuleOf(achievement);

    /// <summary>The tiles lie below the second child of the map's picture.</summary>
    static Transform? TileParent()
    {
        var map = GameObject.Find("Map Sprite");
        return map is null || map.transform.childCount < 2 ? null : map.transform.GetChild(1);
    }

    static int TilesOf(Transform tiles, bool water)
    {
        var n = 0;
        for (var i = 0; i < tiles.childCount; i++)
        {
            if (tiles.GetChild(i).GetComponent<PlacableTile>() is { } tile && tile.isWater == water) n++;
        }
        return n;
    }

    static int CountActive(List<TowerA> towers, string name)
    {
        var n = 0;
        foreach (var t in towers)
        {
            if (t.isActiveAndEnabled && t.gameObject.name.Contains(name, StringComparison.OrdinalIgnoreCase)) n++;
        }
        return n;
    }

    static int CountActive<T>(List<T> towers, AchievementRule rule)
        where T : Behaviour
    {
        var n = 0;
        foreach (var t in towers)
        {
            if (t.isActiveAndEnabled && rule.IsAbout(t.gameObject.name)) n++;
        }
        return n;
    }
}
