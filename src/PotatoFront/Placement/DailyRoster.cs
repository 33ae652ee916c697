using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>
/// The roster a daily challenge allows, kept in the preference store while its match runs so that a replay of the
/// match, which starts from the same preferences, offers the same countryballs. Empty outside a daily challenge.
/// </summary>
public static class DailyRoster
{
    public const string Key = "DailyRoster";

    /// <summary>The challenge's countryballs, whatever the player's level; null when no challenge is under way.</summary>
    public static HashSet<string>? Current()
    {
        var text = Prefs.GetString(Key, "");
        return text.Length == 0 ? null : new HashSet<string>(text.Split(','), StringComparer.Ordinal);
    }

    public static bool Active => Prefs.GetString(Key, "").Length > 0;
}
