using PotatoFront.Platform;

namespace PotatoFront.Persistence;

/// <summary>
/// The equipped-skin list in the store, a few settings, the start-up defaults and the theme
/// colours of the first scene. Keeps no state of its own.
/// </summary>
public static class PreferenceManager
{
    public static void SaveTrailPref(int value) => Prefs.SetInt(PrefKeys.Trails, value);

    public static void SaveScreenPref(int value) => Prefs.SetInt(PrefKeys.Screen, value);

    public static void ClearPrefs() => Prefs.DeleteAll();

    /// <summary>Writes the equipped-skin list (the one <c>SkinEquiper</c> holds) in place of the stored one.</summary>
    public static void SaveSkinPrefs(List<string> skins)
    {
        var oldCount = Prefs.GetInt(PrefKeys.SkinCount, 0);
        for (var i = 0; i < oldCount; i++)
        {
            if (Prefs.HasKey(PrefKeys.SkinEquip(i)))
            {
                Prefs.DeleteKey(PrefKeys.SkinEquip(i));
            }
        }
        Prefs.SetInt(PrefKeys.SkinCount, skins.Count);
        for (var i = 0; i < skins.Count; i++)
        {
            Prefs.SetString(PrefKeys.SkinEquip(i), skins[i]);
        }
    }

    /// <summary>Start-up step, run once before the first scene; fills the equipped-skin list it is given.</summary>
    public static void LoadPrefs(List<string> skins)
    {
        ReportStoreKeptAside();
        LoadSkins(skins);
        CreateDefault(PrefKeys.Trails, 1);
        CreateDefault(PrefKeys.Screen, 1);
        if (!Prefs.HasKey(PrefKeys.XP))
        {
            Prefs.SetFloat(PrefKeys.XP, 0f);
        }
        CreateDefault(PrefKeys.Level, 1);
        ApplyThemeColors();
    }

    /// <summary>
    /// Reads the equipped skins. The stored entries are kept, so the list survives every start;
    /// the only clean-up drops blank and repeated entries (a skin is equipped at most once),
    /// and the list is written back only when that changed something.
    /// </summary>
    static void LoadSkins(List<string> skins)
    {
        var count = Prefs.GetInt(PrefKeys.SkinCount, 0);
        var cleaned = false;
        for (var i = 0; i < count; i++)
        {
            var refer = Prefs.GetString(PrefKeys.SkinEquip(i), "");
            if (refer.Length == 0 || skins.Contains(refer))
            {
                cleaned = true;
                continue;
            }
            skins.Add(refer);
        }
        if (cleaned)
        {
            SaveSkinPrefs(skins);
        }
    }

    static void CreateDefault(string key, int value)
    {
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, value);
        }
    }

    static void ApplyThemeColors()
    {
        var scene = SceneManager.GetActiveScene().name.ToLowerInvariant();
        if (Prefs.HasKey(PrefKeys.PatternColor) && !scene.Contains("map") && !scene.Contains("level")
            && Color.TryFromHex("#" + Prefs.GetString(PrefKeys.PatternColor, ""), out var pattern))
        {
            var stripe = GameObject.Find("White stripe")?.GetComponent<SpriteRenderer>();
            if (IsAlive(stripe) && stripe!.sprite != null)
            {
                stripe.color = pattern;
            }
        }
        if (Prefs.HasKey(PrefKeys.CameraColor) && !scene.Contains("map")
            && Color.TryFromHex("#" + Prefs.GetString(PrefKeys.CameraColor, ""), out var background))
        {
            var camera = GameObject.Find("Main Camera")?.GetComponent<Camera>();
            if (IsAlive(camera))
            {
                camera!.backgroundColor = background;
            }
        }
    }

    static bool IsAlive(EngineObject? o) => EngineObject.IsAlive(o);

    static void ReportStoreKeptAside()
    {
        var store = Engine.Current.Prefs;
        if (store.KeptAsidePath != null && store.KeptAsidePath != store.FilePath)
        {
            SaveProblemNotice.FileKeptAside(Path.GetFileName(store.FilePath), Path.GetFileName(store.KeptAsidePath));
        }
        if (store.LeftInPlaceReason != null)
        {
            SaveProblemNotice.FileLeftInPlace(Path.GetFileName(store.FilePath), store.LeftInPlaceReason);
        }
    }
}
