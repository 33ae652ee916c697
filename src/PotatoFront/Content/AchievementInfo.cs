namespace PotatoFront.Content;

/// <summary>
/// One achievement: the internal name the rules unlock it by, the short id of its handle, the words the
/// achievements screen shows, the countryball whose flag its medal carries ("" for a plain medal) and, for those
/// the board decides, the numbers of its rule.
/// </summary>
public sealed record AchievementInfo(string name, string shortId, string title, string howTo, string flag, AchievementRule? rule = null);

/// <summary>
/// The numbers of an achievement's rule: the towers it is about, by a part of their object name (<paramref name="names"/>,
/// compared ignoring case; none: any tower), the count it needs (a wave, an amount of oil or health, kills, towers or a
/// level, as its rule reads it), the one scene it is tested in (null: every scene) and, where a rule wants an exact
/// line-up, how many towers of each of its names must stand (<paramref name="each"/>, in the order of the names).
/// </summary>
public sealed record AchievementRule(IReadOnlyList<string>? names = null, int count = 0, string? scene = null, IReadOnlyList<int>? each = null)
{
    /// <summary>Whether a tower of this object name is one the rule is about.</summary>
    public bool IsAbout(string objectName)
    {
        if (names is null || names.Count == 0) return true;
        // By index, and ignoring case without a lower-case copy: a shooter with enough kills asks every frame.
        for (var i = 0; i < names.Count; i++)
        {
            if (objectName.Contains(names[i], StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }
}
