using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// The preferences a match reads, carried in its replay. Only these: a replay is shared, and the player's name,
/// mail address and sign-in never go with it.
/// </summary>
public static class ReplayPrefs
{
    static readonly string[] Keys =
    [
        PrefKeys.GameMode, PrefKeys.AutoWaves, PrefKeys.ReverseMode, PrefKeys.Hotkeys, PrefKeys.PurchaseConfirmation,
        PrefKeys.FirstMatchHints, PrefKeys.Language, PrefKeys.FirstTime, PrefKeys.Trails, PrefKeys.XP, PrefKeys.Level,
        PrefKeys.MatchFinished, PrefKeys.PatternColor, PrefKeys.CameraColor, PrefKeys.SkinCount, Placement.DailyRoster.Key,
        PrefKeys.InterfaceScale, PrefKeys.ColourVision,
    ];

    /// <summary>The settings and keys, the map's own story and record keys, and each countryball's unlock and skins.</summary>
    public static List<KeyValuePair<string, string>> Take(PrefStore prefs, string scene, IEnumerable<string> refers)
    {
        var taken = new List<KeyValuePair<string, string>>();
        void Add(string key)
        {
            if (prefs.Describe(key) is { } value) taken.Add(new(key, value));
        }
        foreach (var key in Keys) Add(key);
        // The player's own keys: a rebound key pressed in the match must do in the replay what it did then.
        foreach (var action in KeyBindings.Actions) Add(KeyBindings.PrefKey(action));
        Add(PrefKeys.Stage(scene));
        Add(PrefKeys.Complete(scene));
        Add(PrefKeys.MaxWaves(scene));
        Add(PrefKeys.MaxKills(scene));
        foreach (var refer in refers)
        {
            Add(PrefKeys.SMunlocked(refer));
            Add(PrefKeys.SkinBought(refer));
        }
        var skins = Math.Clamp(prefs.GetInt(PrefKeys.SkinCount), 0, 256);
        for (var i = 0; i < skins; i++) Add(PrefKeys.SkinEquip(i));
        return taken;
    }
}
