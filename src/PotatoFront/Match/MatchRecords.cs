using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>The per-map records kept in the preference store, keyed by the map's scene name.</summary>
public static class MatchRecords
{
    static string Scene => SceneManager.GetActiveScene().name;

    /// <summary>Story maps are told by their scene name; the open scene's, unless another is named.</summary>
    public static bool IsStoryMap() => IsStoryMap(SceneManager.GetActiveScene().name);

    public static bool IsStoryMap(string scene) => StoryCatalog.IsStoryScene(scene);

    /// <summary>Sandbox mode keeps no records and gives no XP.</summary>
    public static bool IsSandbox() => Prefs.GetInt(PrefKeys.GameMode, PrefKeys.GameModeDefault) == 2;

    /// <summary>The best-kills key exists from the first rocket death on, in every game mode.</summary>
    public static void EnsureKillsRecord()
    {
        var key = PrefKeys.MaxKills(Scene);
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, 0);
        }
    }

    public static void RecordKills(int kills)
    {
        var key = PrefKeys.MaxKills(Scene);
        if (!IsSandbox() && Prefs.GetInt(key, 0) < kills)
        {
            Prefs.SetInt(key, kills);
        }
    }

    public static void RecordWave(int wave)
    {
        if (IsSandbox())
        {
            return;
        }
        var key = PrefKeys.MaxWaves(Scene);
        if (Prefs.GetInt(key, 0) < wave)
        {
            Prefs.SetInt(key, wave);
        }
    }
}
